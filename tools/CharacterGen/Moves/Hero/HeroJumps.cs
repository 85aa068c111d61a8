using System.Numerics;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves.Hero;

/// <summary>
/// The passive specials that leave the ground. Their hits come early (the game strikes every 0.05 s for the
/// first fifth of a second), so the blow lands on the way up and the rest of the move is the flight and landing.
/// </summary>
public static class HeroJumps
{
    /// <summary>A leaping uppercut: dip, the rear fist drives up through the target, float, land.</summary>
    public static Move JumpHook(Body b)
    {
        var guard = Stance.Guard(b);
        var dip = guard with { Hip = guard.Hip + b.P(0.02f, -0.12f), Lean = guard.Lean + 14f, Tail = 5f };
        dip = dip with { ArmFront = b.ArmTo(dip, Side.Front, 0.25f, -0.55f, 10f), ArmBack = b.ArmTo(dip, Side.Back, 0.35f, -0.05f) };
        var rise = Air(b, 0.1f, 0.32f) with { Lean = -4f, Nod = -8f, Tail = 30f };
        var fist = b.Shoulder(rise, Side.Front) + new Vector2(0.45f, 0.88f) * b.Arm;
        rise = rise with
        {
            ArmFront = Limb.At(fist, 0f),
            ArmBack = b.ArmTo(rise, Side.Back, 0.1f, -0.55f, 10f),
            LegBack = Lift(b, rise, 0.14f, 0.2f, 0f),
            LegFront = Lift(b, rise, -0.1f, 0.02f, -40f),
            Fx = Fx.Show(FxKind.Swoosh, b.Shoulder(rise, Side.Front) + new Vector2(0.05f, 0.1f) * b.Arm, 62f, b.Arm * 1.9f, 1f, true),
        };
        var peak = Air(b, 0.14f, 0.6f) with { Lean = -8f, Nod = -12f, Tail = 45f };
        peak = peak with
        {
            ArmFront = b.ArmTo(peak, Side.Front, 0.25f, 0.95f, 0f),
            ArmBack = b.ArmTo(peak, Side.Back, 0.0f, -0.6f, 10f),
            LegBack = Lift(b, peak, 0.2f, 0.35f, 10f),
            LegFront = Lift(b, peak, -0.12f, 0.0f, -45f),
            Fx = rise.Fx.Fade(0f, 1.1f),
        };
        var land = guard with { Hip = guard.Hip + b.P(0.1f, -0.1f), Lean = guard.Lean + 10f, LegBack = b.FootAt(b.Feet / b.S + 0.12f), LegFront = b.FootAt(-b.Feet / b.S + 0.1f), Tail = 0f };
        land = land with { ArmBack = b.ArmTo(land, Side.Back, 0.4f, -0.1f), ArmFront = b.ArmTo(land, Side.Front, 0.3f, -0.3f) };
        return new Move("JumpHook", 0.85f)
            .Key(0f, guard)
            .Key(0.07f, dip, Ease.Out)
            .Key(0.16f, rise, Ease.Out)
            .Key(0.36f, peak, Ease.In)
            .Key(0.6f, land with { Fx = Fx.Off }, Ease.Out)
            .Key(0.85f, guard)
            .Hit(0.16f);
    }

    /// <summary>A flying side kick: spring forward, the rear leg shoots out level, glide, land. Played at speed 1.2.</summary>
    public static Move JumpKick(Body b)
    {
        var guard = Stance.Guard(b);
        var dip = guard with { Hip = guard.Hip + b.P(-0.02f, -0.1f), Lean = guard.Lean + 10f, Tail = 5f };
        var kick = Air(b, 0.22f, 0.42f) with { Lean = -22f, Nod = 6f, Tail = 40f };
        var hip = b.HipJointAt(kick, Side.Front);
        var foot = hip + new Vector2(0.97f, 0.04f) * b.Leg;
        kick = kick with
        {
            LegFront = Limb.At(foot, 80f),
            LegBack = Limb.Angles(70f, -125f, 0f),
            ArmBack = b.ArmTo(kick, Side.Back, 0.35f, 0.1f),
            ArmFront = b.ArmTo(kick, Side.Front, -0.55f, -0.25f, 10f),
            Fx = Fx.Show(FxKind.Streak, foot + new Vector2(0.14f, 0.02f) * b.S, 0f, 1.5f * b.S),
        };
        var glide = Air(b, 0.32f, 0.46f) with { Lean = -20f, Nod = 6f, Tail = 45f };
        glide = glide with
        {
            LegFront = Limb.At(b.HipJointAt(glide, Side.Front) + new Vector2(0.95f, 0.02f) * b.Leg, 78f),
            LegBack = kick.LegBack,
            ArmBack = kick.ArmBack,
            ArmFront = kick.ArmFront,
            Fx = kick.Fx.Fade(0.3f) with { At = kick.Fx.At + b.P(0.1f, 0.04f) },
        };
        var land = guard with { Hip = guard.Hip + b.P(0.16f, -0.1f), Lean = guard.Lean + 6f, LegBack = b.FootAt(b.Feet / b.S + 0.18f), LegFront = b.FootAt(-b.Feet / b.S + 0.14f), Tail = 10f };
        land = land with { ArmBack = b.ArmTo(land, Side.Back, 0.42f, -0.05f), ArmFront = b.ArmTo(land, Side.Front, 0.25f, -0.15f) };
        return new Move("JumpKick", 0.9f)
            .Key(0f, guard)
            .Key(0.06f, dip, Ease.Out)
            .Key(0.18f, kick, Ease.Out)
            .Key(0.46f, glide, Ease.In)
            .Key(0.68f, land with { Fx = Fx.Off }, Ease.Out)
            .Key(0.9f, guard)
            .Hit(0.18f);
    }

    /// <summary>The guard lifted off the ground by <paramref name="up"/> (units of S), moved forward by <paramref name="forward"/>.</summary>
    public static Pose Air(Body b, float forward, float up)
    {
        var guard = Stance.Guard(b);
        return guard with { Hip = guard.Hip + b.P(forward, up + b.Crouch / b.S) };
    }

    /// <summary>A foot tucked under a body in the air: x from the hips, y above where the sole would stand.</summary>
    public static Limb Lift(Body b, Pose pose, float x, float y, float angle) =>
        Limb.At(new Vector2(pose.Hip.X + x * b.S, b.Ankle + MathF.Max(0f, pose.Hip.Y + b.Crouch) + y * b.S), angle);
}
