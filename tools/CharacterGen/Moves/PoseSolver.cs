using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Rig;
using B = IdleBrawler.CharacterGen.Rig.BoneNames;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// Turns a <see cref="Pose"/> into bone values for one body plan: forward kinematics for the trunk, two-bone
/// inverse kinematics for limbs given by a target. Targets are solved as if the body did not spin (x scale 1);
/// the spin then squeezes the solved pose as a whole.
/// </summary>
public sealed class PoseSolver
{
    private readonly BodyPlan plan;

    public PoseSolver(BodyPlan plan) => this.plan = plan;

    public BodyPlan Plan => plan;

    public Dictionary<string, BoneValues> Solve(Pose pose)
    {
        var f = new Dictionary<string, BoneValues>(StringComparer.Ordinal);
        var hipPos = new Vector2(0f, plan.HipHeight) + pose.Hip;
        var hipRot = -pose.Pitch;
        var torsoAbs = hipRot - pose.Lean;
        var waist = hipPos + Geometry.Rotate(new Vector2(0f, plan.WaistRise), hipRot);

        f[B.Hip] = new BoneValues(hipRot, pose.Hip.X, pose.Hip.Y, pose.Spin, 1f);
        f[B.Torso] = new BoneValues(-pose.Lean);
        f[B.Head] = new BoneValues(-pose.Nod);
        f[B.Tail] = new BoneValues(-pose.Tail);

        Arm(f, pose.ArmBack, waist + Geometry.Rotate(plan.Shoulder(Side.Back), torsoAbs), torsoAbs, B.UpperArmBack, B.ForearmBack, B.HandBack);
        Arm(f, pose.ArmFront, waist + Geometry.Rotate(plan.Shoulder(Side.Front), torsoAbs), torsoAbs, B.UpperArmFront, B.ForearmFront, B.HandFront);
        Leg(f, pose.LegBack, hipPos + Geometry.Rotate(plan.HipJoint(Side.Back), hipRot), hipRot, B.ThighBack, B.ShinBack, B.FootBack);
        Leg(f, pose.LegFront, hipPos + Geometry.Rotate(plan.HipJoint(Side.Front), hipRot), hipRot, B.ThighFront, B.ShinFront, B.FootFront);

        var fx = pose.Fx;
        f[B.Fx] = new BoneValues(fx.Rotation, fx.At.X, fx.At.Y, fx.Scale, (fx.Mirror ? -fx.Scale : fx.Scale) * fx.Squash);

        // The drop shadow shrinks as the body leaves the ground and stretches as it lies down.
        var lift = Math.Clamp(1f - MathF.Max(0f, pose.Hip.Y) / plan.Height * 0.9f, 0.45f, 1f);
        var lying = MathF.Abs(MathF.Sin(pose.Pitch * Geometry.Deg));
        f[ShadowBone] = new BoneValues(0f, pose.Hip.X, 0f, (1f + 0.75f * lying) * lift, lift);
        return f;
    }

    /// <summary>The bone under the drop shadow.</summary>
    public const string ShadowBone = "shadow";

    private void Arm(Dictionary<string, BoneValues> f, Limb limb, Vector2 shoulder, float parentAbs, string upper, string fore, string hand)
    {
        if (limb.Reach)
        {
            var (a, b) = TwoBone(shoulder, limb.Target, plan.UpperArmLength, plan.ForearmLength, limb.Bend == 0 ? -1 : limb.Bend);
            f[upper] = new BoneValues(a - parentAbs);
            f[fore] = new BoneValues(b - a);
        }
        else
        {
            f[upper] = new BoneValues(limb.Upper);
            f[fore] = new BoneValues(limb.Lower);
        }
        f[hand] = new BoneValues(limb.End);
    }

    private void Leg(Dictionary<string, BoneValues> f, Limb limb, Vector2 joint, float parentAbs, string thigh, string shin, string foot)
    {
        if (limb.Reach)
        {
            var (a, b) = TwoBone(joint, limb.Target, plan.ThighLength, plan.ShinLength, limb.Bend == 0 ? 1 : limb.Bend);
            f[thigh] = new BoneValues(a - parentAbs);
            f[shin] = new BoneValues(b - a);
            f[foot] = new BoneValues(limb.End - b);
        }
        else
        {
            f[thigh] = new BoneValues(limb.Upper);
            f[shin] = new BoneValues(limb.Lower);
            f[foot] = new BoneValues(limb.End);
        }
    }

    /// <summary>
    /// Absolute angles (counter-clockwise from straight down) of two bones from <paramref name="origin"/> towards
    /// <paramref name="target"/>; the middle joint goes to the left of the line when <paramref name="bend"/> is +1.
    /// A target out of reach straightens the limb towards it.
    /// </summary>
    public static (float Upper, float Lower) TwoBone(Vector2 origin, Vector2 target, float l1, float l2, int bend)
    {
        var d = target - origin;
        var dist = Math.Clamp(d.Length(), MathF.Abs(l1 - l2) + 1e-3f, (l1 + l2) * 0.9995f);
        var line = AngleOf(d);
        var cos = Math.Clamp((l1 * l1 + dist * dist - l2 * l2) / (2f * l1 * dist), -1f, 1f);
        var upper = line + bend * MathF.Acos(cos) / Geometry.Deg;
        var joint = origin + Direction(upper) * l1;
        var end = origin + Direction(line) * dist;
        return (upper, AngleOf(end - joint));
    }

    public static Vector2 Direction(float angle)
    {
        var (s, c) = MathF.SinCos(angle * Geometry.Deg);
        return new Vector2(s, -c);
    }

    public static float AngleOf(Vector2 v) => MathF.Atan2(v.X, -v.Y) / Geometry.Deg;
}
