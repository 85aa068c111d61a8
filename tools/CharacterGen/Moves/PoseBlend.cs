namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// In-between poses blended in pose space (hip place, targets), not in bone angles: a foot moving along the
/// ground between two planted poses stays on it, where blending the angles would swing it through the floor.
/// </summary>
public static class PoseBlend
{
    public static Pose Lerp(Pose a, Pose b, float t) => new()
    {
        Hip = a.Hip + (b.Hip - a.Hip) * t,
        Pitch = L(a.Pitch, b.Pitch, t),
        Spin = L(a.Spin, b.Spin, t),
        Lean = L(a.Lean, b.Lean, t),
        Nod = L(a.Nod, b.Nod, t),
        ArmBack = Limb(a.ArmBack, b.ArmBack, t),
        ArmFront = Limb(a.ArmFront, b.ArmFront, t),
        LegBack = Limb(a.LegBack, b.LegBack, t),
        LegFront = Limb(a.LegFront, b.LegFront, t),
        Tail = L(a.Tail, b.Tail, t),
        Fx = t < 0.5f ? a.Fx : b.Fx,
    };

    private static Limb Limb(Limb a, Limb b, float t)
    {
        if (a.Reach != b.Reach) return t < 0.5f ? a : b;
        return a with
        {
            Target = a.Target + (b.Target - a.Target) * t,
            Upper = L(a.Upper, b.Upper, t),
            Lower = L(a.Lower, b.Lower, t),
            End = L(a.End, b.End, t),
        };
    }

    private static float L(float a, float b, float t) => a + (b - a) * t;
}
