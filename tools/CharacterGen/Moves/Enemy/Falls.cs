/*
 * Builds the three non-looping moves of an enemy going down, staying down or getting up. They join
 * through one shared pose, Stance.Lying(b): KnockedFlying ends on it, and Collapse and StandUp
 * begin on it. Changing that pose at one end only would make the body jump between moves. Poses
 * that aim the arms with ArmTo are completed in two steps, since ArmTo needs the body pose first.
 */
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves.Enemy;

/// <summary>
/// An enemy knocked down: the game throws the body through the air while "Death01" plays once and holds its
/// last pose, flat on the back, so it lands lying. "Death02" (killed) and "DeathStandUp" (not yet) both start
/// from that pose.
/// </summary>
public static class Falls
{
    public static Move KnockedFlying(Body b)
    {
        var guard = Stance.Guard(b);
        // The recoil is already the pose of the key at time 0, so the move starts on the blow
        // itself with no wind-up from the guard.
        var hit = guard with { Hip = guard.Hip + b.P(-0.05f, 0.04f), Lean = -22f, Nod = -28f };
        hit = hit with { ArmBack = b.ArmTo(hit, Side.Back, 0.1f, 0.6f, 20f), ArmFront = b.ArmTo(hit, Side.Front, 0.5f, 0.15f, 20f) };
        var tumble = new Pose
        {
            Hip = b.P(-0.06f, 0.12f),
            Pitch = -38f,
            Lean = -12f,
            Nod = -22f,
            ArmBack = Limb.Angles(160f, 25f, 10f),
            ArmFront = Limb.Angles(80f, 30f, 10f),
            LegBack = Limb.Angles(38f, -45f, -10f),
            LegFront = Limb.Angles(18f, -15f, -20f),
        };
        var over = tumble with { Hip = b.P(-0.08f, 0.1f), Pitch = -72f, Lean = -8f, ArmBack = Limb.Angles(170f, 12f, 10f), ArmFront = Limb.Angles(60f, 30f, 10f), LegBack = Limb.Angles(46f, -52f, -20f), LegFront = Limb.Angles(28f, -22f, -30f) };
        return new Move("Death01", 0.5f)
            .Key(0f, hit, Ease.Out)
            .Key(0.12f, tumble, Ease.Linear)
            .Key(0.3f, over, Ease.Out)
            .Key(0.5f, Stance.Lying(b));
    }

    public static Move Collapse(Body b)
    {
        // The body bounces twice with shrinking height: the hips rise by 0.1 at 0.1 s, are back
        // down at 0.24 s, rise by only 0.03 at 0.34 s and rest again at 0.44 s before the limp
        // final pose.
        var lying = Stance.Lying(b);
        var bounce = lying with
        {
            Hip = lying.Hip + b.P(0.02f, 0.1f),
            Pitch = -84f,
            ArmBack = Limb.Angles(130f, 40f, 10f),
            ArmFront = Limb.Angles(70f, 40f, 10f),
            LegBack = Limb.Angles(42f, -62f, -20f),
            LegFront = Limb.Angles(25f, -28f, -30f),
            Nod = -6f,
        };
        var settle = lying with { Hip = lying.Hip + b.P(0.01f, 0.03f), Pitch = -88f };
        // The hips are placed from the first lying pose, so the body only slides 0.03 along the
        // ground while the head and rear leg go slack.
        var dead = Stance.Lying(b, 1.12f) with { Hip = lying.Hip + b.P(0.03f, 0f), Nod = 26f, LegBack = Limb.Angles(10f, -14f, -35f) };
        return new Move("Death02", 0.8f)
            .Key(0f, lying, Ease.Out)
            .Key(0.1f, bounce, Ease.In)
            .Key(0.24f, lying, Ease.Out)
            .Key(0.34f, settle, Ease.In)
            .Key(0.44f, lying, Ease.InOut)
            .Key(0.8f, dead);
    }

    public static Move StandUp(Body b)
    {
        var guard = Stance.Guard(b);
        var rising = guard with { Hip = guard.Hip + b.P(-0.02f, -0.14f), Lean = 22f, Nod = 8f };
        rising = rising with { ArmBack = b.ArmTo(rising, Side.Back, 0.35f, -0.45f, 10f), ArmFront = b.ArmTo(rising, Side.Front, 0.2f, -0.55f, 10f) };
        // The length and the key times all pass through b.T, so the whole move is retimed
        // together; a bare number among them would fall out of step. The half-and-half blend sits
        // at 0.36, midway between sitting at 0.22 and squatting at 0.5.
        return new Move("DeathStandUp", b.T(0.9f))
            .Key(0f, Stance.Lying(b), Ease.InOut)
            .Key(b.T(0.22f), Stance.Sitting(b), Ease.InOut)
            .Key(b.T(0.36f), PoseBlend.Lerp(Stance.Sitting(b), Stance.Squat(b), 0.5f), Ease.InOut)
            .Key(b.T(0.5f), Stance.Squat(b), Ease.InOut)
            .Key(b.T(0.72f), rising, Ease.Out)
            .Key(b.T(0.9f), guard);
    }
}
