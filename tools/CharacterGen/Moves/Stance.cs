using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>The poses most moves start from, return to or pass through.</summary>
public static class Stance
{
    /// <summary>
    /// The fighting stance: lead (far) foot forward, knees soft, fists up as the style holds them.
    /// <paramref name="sink"/> lowers the hips (breathing, bouncing), <paramref name="raise"/> lifts the fists.
    /// </summary>
    public static Pose Guard(Body b, float sink = 0f, float raise = 0f)
    {
        var s = b.Style;
        var pose = new Pose
        {
            Hip = new(-0.02f * b.S, -b.Crouch - sink),
            Lean = s.Lean,
            LegBack = b.FootAt(b.Feet / b.S),
            LegFront = b.FootAt(-b.Feet / b.S, 0f, -4f),
            Tail = 8f,
        };
        var g = s.Guard;
        return pose with
        {
            ArmBack = b.ArmTo(pose, Side.Back, Lerp(0.3f, 0.42f, g), Lerp(-0.78f, -0.02f, g) + raise, Lerp(10f, 0f, g)),
            ArmFront = b.ArmTo(pose, Side.Front, Lerp(0.1f, 0.3f, g), Lerp(-0.82f, -0.08f, g) + raise, Lerp(10f, 0f, g)),
        };
    }

    /// <summary>Flat on the back, head behind (-x), legs forward along the ground.</summary>
    public static Pose Lying(Body b, float sprawl = 1f) => new()
    {
        Hip = new(-0.1f * b.S, b.LyingHip - b.HipY),
        Pitch = -90f,
        Lean = -4f,
        Nod = 14f,
        ArmBack = Limb.Angles(150f * sprawl + 10f, 25f, 10f),
        ArmFront = Limb.Angles(6f + 12f * sprawl, 22f, 10f),
        LegBack = Limb.Angles(14f * sprawl, -22f * sprawl, -30f),
        LegFront = Limb.Angles(4f, -6f, -40f),
        Tail = -30f,
    };

    /// <summary>Sitting up on the ground after a fall, leaning on one arm.</summary>
    public static Pose Sitting(Body b) => new()
    {
        Hip = new(-0.05f * b.S, b.LyingHip - b.HipY + 0.02f * b.S),
        Pitch = -20f,
        Lean = 28f,
        Nod = 12f,
        ArmBack = Limb.Angles(-30f, 10f, 0f),
        ArmFront = Limb.Angles(40f, 70f, 0f),
        LegBack = b.FootAt(0.42f, 0f, 0f),
        LegFront = b.FootAt(0.78f, 0f, 50f),
        Tail = -10f,
    };

    /// <summary>A deep squat on both feet, hands on the knees: getting up.</summary>
    public static Pose Squat(Body b)
    {
        var pose = new Pose
        {
            Hip = new(-0.02f * b.S, -0.46f * b.Leg),
            Lean = 34f,
            Nod = 4f,
            LegBack = b.FootAt(0.26f),
            LegFront = b.FootAt(-0.1f, 0f, -15f),
            Tail = 0f,
        };
        return pose with
        {
            ArmBack = b.ArmTo(pose, Side.Back, 0.35f, -0.7f, 10f),
            ArmFront = b.ArmTo(pose, Side.Front, 0.2f, -0.75f, 10f),
        };
    }

    public static float Lerp(float a, float c, float t) => a + (c - a) * t;
}
