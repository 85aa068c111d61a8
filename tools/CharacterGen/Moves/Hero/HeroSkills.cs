/*
 * Builds three short loops for the travelling skills and one single-shot ball kick. The loops hold
 * the hero in place with small periodic changes, and their last key falls before the loop's length
 * so that the remaining time leads back to the first. Every pose is made in two steps: body
 * position and angles first, then limbs and effects, because the joint and arm helpers read the
 * finished body. FlyPunch borrows its airborne stance from HeroJumps.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves.Hero;

/// <summary>The travelling skills (looped while the hero moves across the street) and the ball kick.</summary>
public static class HeroSkills
{
    /// <summary>Skill 1003: a slide tackle low along the ground, lead leg out, dust spraying.</summary>
    public static Move Sliding(Body b)
    {
        // The length must stay the number of keys times their spacing: 4 x 0.08 = 0.32 s.
        var move = new Move("Sliding", 0.32f, loop: true);
        for (var i = 0; i < 4; i++)
        {
            // Even keys sit 0.012 S higher and odd keys as much lower, a rattle over the ground
            // that repeats every two keys.
            var jitter = (i % 2 == 0 ? 1f : -1f) * 0.012f * b.S;
            // Hip is an offset from the standing height, so the wanted height above the ground has
            // b.HipY taken off.
            var pose = new Pose
            {
                Hip = new Vector2(-0.05f * b.S, b.LyingHip + 0.16f * b.S - b.HipY + jitter),
                Pitch = -40f,
                Lean = -12f,
                Nod = 30f,
                Tail = 55f + 10f * (i % 2),
            };
            // Read only after hips and pitch are set. The feet take just their x from this joint;
            // their height comes from the ankle, so they stay level on the ground while the hips
            // jitter.
            var hipFront = b.HipJointAt(pose, Side.Front);
            pose = pose with
            {
                LegFront = Limb.At(new Vector2(hipFront.X + 0.93f * b.Leg, b.Ankle + 0.02f * b.S), 75f),
                LegBack = Limb.At(new Vector2(hipFront.X + 0.28f * b.Leg, b.Ankle), 20f),
                ArmBack = b.ArmTo(pose, Side.Back, -0.3f, -0.88f, 60f),
                ArmFront = b.ArmTo(pose, Side.Front, 0.6f + 0.04f * (i % 2), 0.45f),
                Fx = Fx.Show(FxKind.Dust, new Vector2(0.45f * b.S, 0f), 0f, b.S * (1.3f + 0.15f * (i % 2)), 0.9f),
            };
            move.Key(i * 0.08f, pose, Ease.Linear);
        }
        return move;
    }

    /// <summary>Skill 1004: flying flat out like a missile, fist first, legs together behind.</summary>
    public static Move FlyHit(Body b)
    {
        var move = new Move("Skill01", 0.4f, loop: true);
        for (var i = 0; i < 4; i++)
        {
            // Over the four keys this is 0, 1, 0 and -1, one smooth wave per loop. The streak's
            // alpha follows it as 0.75, 0.9, 0.75 and 0.6.
            var flutter = MathF.Sin(i * MathF.PI / 2f);
            var pose = new Pose
            {
                Hip = new Vector2(-0.1f * b.S, 0.35f * b.S + 0.02f * b.S * flutter),
                Pitch = 78f,
                Lean = -6f,
                Nod = -55f,
                Tail = 80f + 8f * flutter,
            };
            // The flutter is added to one leg and subtracted from the other, so they scissor: at
            // the second key the angles are 12 and -10, at the fourth 0 and 2.
            pose = pose with
            {
                ArmFront = b.ArmTo(pose, Side.Front, 0.98f, 0.16f),
                ArmBack = Limb.Angles(-20f, 40f, 0f),
                LegBack = Limb.Angles(6f + 6f * flutter, -8f, 60f),
                LegFront = Limb.Angles(-4f - 6f * flutter, -14f, 60f),
                Fx = Fx.Show(FxKind.Streak, new Vector2(-0.55f * b.S, b.HipY + 0.38f * b.S), 0f, 2.2f * b.S, 0.75f + 0.15f * flutter),
            };
            move.Key(i * 0.1f, pose, Ease.InOut);
        }
        return move;
    }

    /// <summary>Passive 2003: a flurry of punches while flying forward, knees tucked.</summary>
    public static Move FlyPunch(Body b)
    {
        var move = new Move("Skill02", 0.3f, loop: true);
        // Hips are lifted first because Lift measures both feet from the pose's hip position.
        var air = HeroJumps.Air(b, 0f, 0.38f) with { Lean = 22f, Nod = 6f, Tail = 60f };
        air = air with
        {
            LegBack = HeroJumps.Lift(b, air, 0.18f, 0.28f, 10f),
            LegFront = HeroJumps.Lift(b, air, -0.05f, 0.16f, -20f),
        };
        // Captures air, which must already have its legs. Both punches share that body and differ
        // only in which arm strikes, which is drawn in, and where the streak lies.
        Pose Punch(Side side)
        {
            var other = side == Side.Back ? Side.Front : Side.Back;
            // Aims at 0.97 of the arm's length from the striking shoulder, just short of full
            // stretch. The streak is then placed one fist size beyond this point.
            var fist = b.Shoulder(air, side) + new Vector2(0.97f, 0.02f) * b.Arm;
            var striking = Limb.At(fist);
            var chambered = b.ArmTo(air, other, 0.22f, -0.12f);
            var p = side == Side.Back ? air with { ArmBack = striking, ArmFront = chambered } : air with { ArmFront = striking, ArmBack = chambered };
            return p with { Fx = Fx.Show(FxKind.Streak, fist + new Vector2(b.Plan.FistSize, 0f), 0f, b.S * 1.1f, 0.9f) };
        }
        // Two keys split the 0.3 s loop evenly, so each fist gets 0.15 s.
        return move
            .Key(0f, Punch(Side.Back), Ease.Out)
            .Key(0.15f, Punch(Side.Front), Ease.Out);
    }

    /// <summary>Skill 1002: a high swinging kick that launches the ball from in front of the hero at chest height.</summary>
    public static Move KickBall(Body b)
    {
        var guard = Stance.Guard(b);
        var wind = guard with { Hip = guard.Hip + b.P(-0.06f, 0f), Lean = guard.Lean - 4f, LegFront = b.FootAt(-0.36f, 0.1f, -30f), Tail = 12f };
        wind = wind with { ArmBack = b.ArmTo(wind, Side.Back, 0.5f, -0.2f), ArmFront = b.ArmTo(wind, Side.Front, -0.45f, -0.3f) };
        var kick = guard with { Hip = guard.Hip + b.P(0.05f, 0.04f), Lean = -26f, Nod = 10f, LegBack = b.FootAt(0.08f, 0f, 0f), Tail = 30f };
        var hip = b.HipJointAt(kick, Side.Front);
        // Turning a vector of fixed length sets the leg's reach and its angle separately: 0.97 of
        // the leg at 24 degrees here, 0.96 at 45 degrees in the follow-through.
        var foot = hip + Rotate(new Vector2(0.97f * b.Leg, 0f), 24f);
        kick = kick with
        {
            LegFront = Limb.At(foot, 60f),
            ArmBack = b.ArmTo(kick, Side.Back, -0.6f, -0.2f),
            ArmFront = b.ArmTo(kick, Side.Front, 0.45f, 0.1f),
            Fx = Fx.Show(FxKind.Swoosh, hip, 70f, 2f * b.Leg, 1f, true),
        };
        // The smear turns from 70 to 88 degrees while its alpha drops to 0, so it follows the leg
        // as it vanishes. The next pose can then switch the effect off without a visible pop.
        var follow = kick with { LegFront = Limb.At(hip + Rotate(new Vector2(0.96f * b.Leg, 0f), 45f), 70f), Lean = -30f, Fx = kick.Fx.Fade(0f) with { Rotation = 88f } };
        var down = guard with { Hip = guard.Hip + b.P(0.04f, -0.05f), LegFront = b.FootAt(0.2f, 0.15f, 20f), Fx = Fx.Off };
        // The hit shares its 0.3 s with the kick key; retime them together.
        return new Move("Skill05", 0.8f)
            .Key(0f, guard)
            .Key(0.16f, wind, Ease.Gather)
            .Key(0.3f, kick, Ease.Out)
            .Key(0.42f, follow)
            .Key(0.6f, down)
            .Key(0.8f, guard)
            .Hit(0.3f);
    }

    private static Vector2 Rotate(Vector2 v, float degrees) => Drawing.Geometry.Rotate(v, degrees);
}
