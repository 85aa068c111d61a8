using System.Numerics;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// Measures of one body plan that moves aim with: where the shoulders and hips are at rest, the reach of the
/// limbs and one unit of size (<see cref="S"/> = 1 for a 1.9-unit fighter), so a move scales to any fighter.
/// </summary>
public sealed class Body
{
    public Body(BodyPlan plan, Style style)
    {
        Plan = plan;
        Style = style;
        Solver = new PoseSolver(plan);
    }

    public BodyPlan Plan { get; }
    public Style Style { get; }
    public PoseSolver Solver { get; }

    public float S => Plan.Height / 1.9f;
    public float H => Plan.Height;
    public float Arm => Plan.ArmLength;
    public float Leg => Plan.LegLength;
    public float Ankle => Plan.AnkleHeight;
    public float HipY => Plan.HipHeight;
    /// <summary>Height of the shoulders at rest.</summary>
    public float ShoulderY => Plan.NeckHeight - Plan.ShoulderDrop;
    /// <summary>Hip drop of the fighting stance.</summary>
    public float Crouch => Style.Crouch * H;
    /// <summary>Half the distance between the feet in the stance.</summary>
    public float Feet => Style.Stance * H / 2f;

    /// <summary>Height a body lying on its back keeps its hips off the ground.</summary>
    public float LyingHip => Plan.ChestDepth * 0.5f + 0.02f * S;

    /// <summary>Seconds scaled by the fighter's tempo.</summary>
    public float T(float seconds) => seconds * Style.Tempo;

    /// <summary>A point given in units of <see cref="S"/>.</summary>
    public Vector2 P(float x, float y) => new(x * S, y * S);

    /// <summary>Where a shoulder is in a pose (before any spin).</summary>
    public Vector2 Shoulder(Pose pose, Side side)
    {
        var hip = new Vector2(0f, HipY) + pose.Hip;
        var waist = hip + Drawing.Geometry.Rotate(new Vector2(0f, Plan.WaistRise), -pose.Pitch);
        return waist + Drawing.Geometry.Rotate(Plan.Shoulder(side), -pose.Pitch - pose.Lean);
    }

    /// <summary>Where a hip joint is in a pose.</summary>
    public Vector2 HipJointAt(Pose pose, Side side) =>
        new Vector2(0f, HipY) + pose.Hip + Drawing.Geometry.Rotate(Plan.HipJoint(side), -pose.Pitch);

    /// <summary>An arm of the pose reaching to a point given from its shoulder in arm lengths (x forward, y up).</summary>
    public Limb ArmTo(Pose pose, Side side, float x, float y, float end = 0f, int bend = 0) =>
        Limb.At(Shoulder(pose, side) + new Vector2(x, y) * Arm, end, bend);

    /// <summary>A foot planted at x (units of S) and lifted by y, its sole turned by the angle (+ toes up).</summary>
    public Limb FootAt(float x, float y = 0f, float angle = 0f) => Limb.At(x * S, Ankle + y * S, angle);
}
