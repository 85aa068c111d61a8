using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// Where a damage number stands off its hit and which way it drifts. Numbers shown in one frame take slots one
/// above the other, alternately left and right of the hit, so two hits on enemies standing together never print
/// one number over the other ("4949"). The drift is drawn from <see cref="CosmeticRandom"/>: a seeded game plays
/// the same however its numbers float.
/// </summary>
public static class DamageSpread
{
    /// <summary>How far each slot stands above the one before it, in canvas units: most of a plain number's height.</summary>
    public const float SlotRise = 44f;
    /// <summary>How far sideways each pair of slots stands from the hit.</summary>
    public const float SlotSide = 64f;
    /// <summary>Slots of one frame before they start again, shifted half a slot sideways.</summary>
    public const int Slots = 8;
    /// <summary>The most a number drifts sideways over its rise, besides its slot.</summary>
    public const float Drift = 36f;

    private static long frame = -1;
    private static int shown;

    /// <summary>The start offset of the next number shown this frame and its sideways drift over the rise.</summary>
    public static (Vector2 Offset, float Drift) Next()
    {
        if (Time.FrameCount != frame)
        {
            frame = Time.FrameCount;
            shown = 0;
        }
        var k = shown++;
        var slot = k % Slots;
        var round = k / Slots;
        // slot 0 sits on the hit; 1, 3, 5 … go right, 2, 4, 6 … left, each a row higher than the one before
        var side = slot == 0 ? 0 : (slot % 2 == 1 ? 1 : -1);
        var x = side * ((slot + 1) / 2) * SlotSide + round * SlotSide * 0.5f;
        var y = slot * SlotRise;
        var lean = side == 0 ? (CosmeticRandom.Value < 0.5f ? -1f : 1f) : side;
        return (new Vector2(x, y), lean * CosmeticRandom.Range(0.35f, 1f) * Drift);
    }
}
