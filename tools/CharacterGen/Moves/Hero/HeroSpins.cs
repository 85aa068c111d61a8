using System.Numerics;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves.Hero;

/// <summary>
/// Moves that turn about the vertical axis. A side view cannot rotate a body in depth, so the spin is the
/// body's x scale swinging between 1 and -1 (facing right, then left), eased so it reads as a turn.
/// </summary>
public static class HeroSpins
{
    /// <summary>Two full turns on a hop with the arm flung out, then a hook.</summary>
    public static Move Hook720(Body b)
    {
        var guard = Stance.Guard(b);
        var move = new Move("720Hook", 1.0f).Key(0f, guard);
        var spin = HeroJumps.Air(b, 0.06f, 0.18f) with { Lean = 4f, Tail = 30f };
        spin = spin with
        {
            ArmBack = b.ArmTo(spin, Side.Back, 0.97f, 0.0f),
            ArmFront = b.ArmTo(spin, Side.Front, -0.97f, 0.0f),
            LegBack = Limb.Angles(0f, 0f, -10f),
            LegFront = Limb.Angles(0f, 0f, -25f),
            Fx = Fx.Show(FxKind.Swoosh, new Vector2(0f, b.ShoulderY + 0.05f * b.S), 0f, 1.5f * b.Arm * 2f, 0.8f, false, 0.35f),
        };
        move.Key(0.08f, guard with { Hip = guard.Hip + b.P(0f, -0.08f), Lean = guard.Lean + 8f }, Ease.Out);
        var done = Turns.Spin(move, 0.12f, 0.52f, 0.1f, i => spin with { Hip = spin.Hip + b.P(0.02f * i, i is 1 or 2 ? 0.08f : 0f), Fx = spin.Fx with { Mirror = i % 2 == 1 } });
        move.Key(done, spin with { Hip = spin.Hip + b.P(0.08f, 0f) }, Ease.Out);
        var hit = guard with { Hip = guard.Hip + b.P(0.12f, 0f), Lean = guard.Lean + 22f, Nod = 5f, LegFront = b.FootAt(-b.Feet / b.S + 0.08f, 0f, -30f), Tail = 25f };
        var shoulder = b.Shoulder(hit, Side.Front);
        hit = hit with
        {
            ArmFront = b.ArmTo(hit, Side.Front, 0.86f, 0.2f, 25f),
            ArmBack = b.ArmTo(hit, Side.Back, 0.3f, -0.1f),
            Fx = Fx.Show(FxKind.Swoosh, shoulder + new Vector2(0.2f, 0.14f) * b.Arm, -4f, b.Arm * 2.3f, 1f, false, 0.4f),
        };
        return move
            .Key(0.6f, hit, Ease.Out)
            .Key(0.72f, hit with { Lean = guard.Lean + 26f, Fx = hit.Fx.Fade(0f) with { Rotation = -25f } })
            .Key(1.0f, guard with { Fx = Fx.Off })
            .Hit(0.6f);
    }

    /// <summary>Skill 1001: up into the air and a whirlwind of fists for three seconds, arms spread like propeller blades.</summary>
    public static Move RotateFly(Body b)
    {
        var guard = Stance.Guard(b);
        var move = new Move("Skill03", 3.2f).Key(0f, guard);
        move.Key(0.14f, guard with { Hip = guard.Hip + b.P(0f, -0.14f), Lean = guard.Lean + 12f, Tail = 0f }, Ease.Out);
        var spread = HeroJumps.Air(b, 0f, 0.55f) with { Lean = 2f, Nod = 4f, Tail = 50f };
        spread = spread with
        {
            ArmBack = b.ArmTo(spread, Side.Back, 0.97f, 0.0f),
            ArmFront = b.ArmTo(spread, Side.Front, -0.97f, 0.0f),
            LegBack = Limb.Angles(0f, 0f, -20f),
            LegFront = Limb.Angles(0f, 0f, -35f),
        };
        var ring = Fx.Show(FxKind.Swoosh, new Vector2(0f, b.ShoulderY + 0.6f * b.S), 0f, 2.2f * b.Arm, 0.85f, false, 0.32f);
        var t = Turns.Spin(move, 0.3f, 2.9f, 0.13f, i => spread with { Hip = spread.Hip + b.P(0f, 0.05f * MathF.Sin(i * 0.9f)), Fx = ring with { Mirror = i % 2 == 1, Rotation = 6f * MathF.Sin(i) } });
        move.Key(t, spread, Ease.InOut);
        var land = guard with { Hip = guard.Hip + b.P(0f, -0.1f), Lean = guard.Lean + 10f };
        return move
            .Key(2.98f, land with { Fx = ring.Fade(0f) }, Ease.Out)
            .Key(3.2f, guard);
    }

    /// <summary>Passive 2004: a low spinning kick for three and a half seconds, the leg sweeping round like a blade.</summary>
    public static Move RotateKick(Body b)
    {
        var guard = Stance.Guard(b);
        var move = new Move("Skill04", 3.6f).Key(0f, guard);
        // Limbs kept level or upright while turning: squeezing the body leaves them whole.
        var low = guard with { Hip = new Vector2(0f, 0.02f * b.S), Lean = -6f, Tail = 30f };
        var hip = b.HipJointAt(low, Side.Front);
        low = low with
        {
            LegFront = Limb.At(hip + new Vector2(0.99f, 0.0f) * b.Leg, 80f),
            LegBack = Limb.Angles(0f, 0f, 0f),
            ArmBack = b.ArmTo(low, Side.Back, 0.97f, 0.0f),
            ArmFront = b.ArmTo(low, Side.Front, -0.97f, 0.0f),
        };
        var sweep = Fx.Show(FxKind.Swoosh, hip + new Vector2(0f, 0.05f * b.S), 0f, 2.1f * b.Leg, 0.85f, false, 0.3f);
        var t = Turns.Spin(move, 0.16f, 3.36f, 0.16f, i => low with { Hip = low.Hip + b.P(0f, i % 4 == 1 ? 0.05f : 0f), Fx = sweep with { Mirror = i % 2 == 1 } });
        move.Key(t, low, Ease.Out);
        return move
            .Key(3.42f, guard with { Hip = guard.Hip + b.P(0f, -0.06f), Fx = sweep.Fade(0f) }, Ease.Out)
            .Key(3.6f, guard);
    }
}
