using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// Where a damage number stands off its hit and which way it drifts. Numbers shown in one frame take slots one
/// above the other, alternately left and right of the hit, so two hits on enemies standing together never print
/// one number over the other ("4949"); the slots run on through a flurry of blows and start again after a lull,
/// so the numbers of the next frames land beside those still rising. The drift is drawn from <see cref="CosmeticRandom"/>: a seeded game plays
/// the same however its numbers float.
/// </summary>
public static class DamageSpread
{
    /// <summary>How far each slot stands above the one before it, in canvas units: most of a plain number's height.</summary>
    public const float SlotRise = 50f;
    /// <summary>How far sideways each pair of slots stands from the hit.</summary>
    public const float SlotSide = 64f;
    /// <summary>Slots of one frame before they start again, shifted half a slot sideways.</summary>
    public const int Slots = 8;
    /// <summary>The most a number drifts sideways over its rise, besides its slot.</summary>
    public const float Drift = 36f;
    /// <summary>Frames without a number after which the next one takes the first slot again.</summary>
    public const int Lull = 20;

    private static long frame = -Lull - 1;
    private static int shown;

    /// <summary>
    /// The start offset of the next number and its sideways drift over the rise; a big number (a critical hit)
    /// takes <paramref name="slots"/> slots and stands in the middle of them.
    /// </summary>
    public static (Vector2 Offset, float Drift) Next(int slots = 1)
    {
        // a new game counts its frames from 0 again
        if (Time.FrameCount - frame > Lull || Time.FrameCount < frame) shown = 0;
        frame = Time.FrameCount;
        var k = shown;
        shown += Math.Max(1, slots);
        var slot = k % Slots;
        var round = k / Slots;
        // slot 0 sits on the hit; 1, 3, 5 … go right, 2, 4, 6 … left, each a row higher than the one before
        var side = slot == 0 ? 0 : (slot % 2 == 1 ? 1 : -1);
        var x = side * ((slot + 1) / 2) * SlotSide + round * SlotSide * 0.5f;
        // a flurry beyond the slots starts them again half a slot over and up, between the numbers still rising
        var y = (slot + (Math.Max(1, slots) - 1) * 0.5f + (round % 2) * 0.5f) * SlotRise;
        var lean = side == 0 ? (CosmeticRandom.Value < 0.5f ? -1f : 1f) : side;
        return (new Vector2(x, y), lean * CosmeticRandom.Range(0.35f, 1f) * Drift);
    }
}
