/*
 * Builds the hero's death as a single non-looping Move: guard, snap back, flight, landing, one
 * bounce and rest. The backward travel is part of the poses themselves, as the hip offset goes
 * from -0.35 in flight to -0.65 on the ground, and every later pose takes its hips from that
 * landing spot.
 */
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves.Hero;

/// <summary>The hero's defeat: thrown up and back by a rising hook, he crashes down and stays down.</summary>
public static class HeroFalls
{
    public static Move DeathJumpHook(Body b)
    {
        var guard = Stance.Guard(b);
        var snap = guard with { Hip = guard.Hip + b.P(-0.04f, 0.06f), Lean = -24f, Pitch = -12f, Nod = -30f, Tail = 35f };
        snap = snap with
        {
            ArmBack = b.ArmTo(snap, Side.Back, 0.2f, 0.7f, 20f),
            ArmFront = b.ArmTo(snap, Side.Front, 0.45f, 0.25f, 20f),
            LegBack = b.FootAt(0.1f, 0.0f, 20f),
        };
        var flying = new Pose
        {
            Hip = b.P(-0.35f, 0.55f),
            Pitch = -65f,
            Lean = -15f,
            Nod = -25f,
            ArmBack = Limb.Angles(165f, 20f, 10f),
            ArmFront = Limb.Angles(75f, 40f, 10f),
            LegBack = Limb.Angles(40f, -60f, -20f),
            LegFront = Limb.Angles(15f, -20f, -30f),
            Tail = 50f,
        };
        // Shifts the standard lying pose back to where the flight ends. Without it the body would
        // slide forward again as it lands.
        var lying = Stance.Lying(b) with { Hip = Stance.Lying(b).Hip + b.P(-0.65f, 0f) };
        var bounce = lying with { Hip = lying.Hip + b.P(0.03f, 0.1f), Pitch = -82f, LegBack = Limb.Angles(45f, -70f, -20f), LegFront = Limb.Angles(30f, -30f, -30f), ArmBack = Limb.Angles(120f, 40f, 0f), Tail = 10f };
        // This starts from a fresh lying pose that lacks the backward shift, so the hips are
        // copied from the landing pose to keep him in place.
        var still = Stance.Lying(b, 1.15f) with { Hip = lying.Hip, Nod = 24f };
        return new Move("DeathJumpHook", 1.3f)
            .Key(0f, guard, Ease.Out)
            .Key(0.08f, snap, Ease.Out)
            .Key(0.34f, flying, Ease.In)
            .Key(0.58f, lying, Ease.Out)
            .Key(0.7f, bounce, Ease.In)
            .Key(0.84f, lying, Ease.InOut)
            .Key(1.3f, still);
    }
}
