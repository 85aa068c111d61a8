/*
 * Builds the boss's slam as one non-looping Move lasting 1.2 seconds. Each pose is derived from
 * the one before or from the guard with a "with" copy, and the last key returns to the guard.
 * Body, lean and feet are set first, then the arms in a second step, because ArmTo takes the
 * finished pose as its input.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves.Enemy;

/// <summary>The boss's heavy blow: both fists raised high over the head, then hammered down into the street in a burst of dust.</summary>
public static class BossSlam
{
    public static Move Slam(Body b)
    {
        var guard = Stance.Guard(b);
        var raise = guard with
        {
            Hip = guard.Hip + b.P(-0.08f, 0.03f),
            Lean = -16f,
            Nod = -10f,
            LegBack = b.FootAt(b.Feet / b.S - 0.05f, 0.12f, 10f),
        };
        raise = raise with { ArmBack = b.ArmTo(raise, Side.Back, 0.3f, 0.9f, 20f), ArmFront = b.ArmTo(raise, Side.Front, 0.18f, 0.92f, 20f) };
        var top = raise with { Hip = raise.Hip + b.P(-0.02f, 0.01f), Lean = -20f };
        top = top with { ArmBack = b.ArmTo(top, Side.Back, 0.18f, 0.95f, 25f), ArmFront = b.ArmTo(top, Side.Front, 0.08f, 0.96f, 25f) };
        var slam = guard with
        {
            Hip = guard.Hip + b.P(0.14f, -0.2f),
            Lean = 48f,
            Nod = 12f,
            LegBack = b.FootAt(b.Feet / b.S + 0.24f, 0f, 0f),
            LegFront = b.FootAt(-b.Feet / b.S - 0.04f, 0f, -20f),
        };
        // The belly size is added to the reach, so a boss with a larger belly raises the dust
        // further forward; y is 0, at street level.
        var ground = new Vector2(0.95f * b.S + b.Plan.Belly, 0f);
        slam = slam with
        {
            ArmBack = b.ArmTo(slam, Side.Back, 0.72f, -0.62f, 10f),
            ArmFront = b.ArmTo(slam, Side.Front, 0.7f, -0.64f, 10f),
            Fx = Fx.Show(FxKind.Dust, ground, 0f, 1.4f * b.S, 1f),
        };
        // Fade replaces alpha but multiplies scale: the dust grows from 1.4 S to 1.4 x 1.4 = 1.96
        // S here. The last key fades from slam again, not from hold, giving 2.24 S.
        var hold = slam with { Lean = 44f, Fx = slam.Fx.Fade(0.7f, 1.4f) };
        // The hit time repeats the time of the slam key, so move both together.
        return new Move("BossAttack01", 1.2f)
            .Key(0f, guard)
            .Key(0.38f, raise, Ease.Out)
            .Key(0.52f, top, Ease.Gather)
            .Key(0.64f, slam, Ease.Out)
            .Key(0.86f, hold, Ease.InOut)
            .Key(1.2f, guard with { Fx = slam.Fx.Fade(0f, 1.6f) })
            .Hit(0.64f);
    }
}
