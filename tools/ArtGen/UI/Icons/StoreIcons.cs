/*
 * Paints one offer picture per index on a shared ground shadow. Draw maps the index to a coin
 * stack, a heap or a group of gems, and the coin routine is passed in as a delegate so that one
 * stack layout can serve different currencies. All positions are fixed or computed from loop
 * counters, so a given index repeats the same layout on each run.
 */
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>
/// Store offer pictures: a small and a large pile of each currency, in the order of the store's
/// picture list (gold small, gold large, diamonds small, diamonds large, reincarnation small, large).
/// </summary>
public static class StoreIcons
{
    /// <summary>
    /// The position is the index for Draw, so reordering the names means reordering its cases too.
    /// </summary>
    public static readonly string[] Names = { "gold_small", "gold_large", "diamond_small", "diamond_large", "reincarn_small", "reincarn_large" };

    public static Canvas Draw(int index) => UIKit.Icon(160, 128, p =>
    {
        UIKit.GroundShadow(p, 64, 112, 54, 10);
        switch (index)
        {
            case 0: CoinStack(p, false, I.GoldCoin); break;
            case 1: GoldHeap(p); break;
            case 2: Gems(p, 2); break;
            case 3: Gems(p, 5); break;
            case 4: CoinStack(p, false, I.RebornCoin); break;
            default: CoinStack(p, true, I.RebornCoin); break;
        }
    });

    private static void CoinStack(Painter p, bool large, Action<Painter, float, float, float> coin)
    {
        // Each pair is a stack's x position and its number of coins.
        var stacks = large ? new[] { (36f, 4), (64f, 6), (92f, 3) } : new[] { (48f, 3), (80f, 2) };
        foreach (var (x, n) in stacks)
        {
            for (var k = 0; k < n; k++)
            {
                // Coins are piled upwards, 11 units apart: a stack of four sits at y = 100, 89, 78
                // and 67. Painting from the bottom lets each coin overlap the one below.
                var y = 100 - k * 11;
                p.FillOutlined(Shapes.Ellipse(x, y, 22, 9), P.GoldDark, 4);
            }
        }
        coin(p, large ? 70 : 60, large ? 40 : 56, large ? 24 : 28);
        if (large) coin(p, 34, 50, 18);
    }

    private static void GoldHeap(Painter p)
    {
        var heap = new PathBuilder().MoveTo(10, 108).CubicTo(20, 60, 50, 44, 64, 44).CubicTo(78, 44, 108, 60, 118, 108).ToShape();
        p.Part(heap, LinearGradient.Vertical(44, 108, P.GoldLight, P.GoldDark), I.Line, s =>
        {
            for (var k = 0; k < 14; k++)
            {
                // The remainders scatter the coins without random numbers. The first three land at
                // (22, 60), (59, 83) and (96, 62); those past the slope rely on the heap's shape
                // to crop them.
                var x = 22 + (k * 37) % 84;
                var y = 60 + (k * 23) % 44;
                s.Fill(Shapes.Ellipse(x, y, 9, 4), P.GoldDark.Darker(0.1f));
                s.Fill(Shapes.Ellipse(x, y - 1.5f, 8, 3), P.Gold.Lighter(0.2f));
            }
        });
        I.GoldCoin(p, 40, 48, 20);
        I.GoldCoin(p, 86, 42, 22);
        I.GoldCoin(p, 62, 30, 18);
        p.Fill(Shapes.Star(98, 22, 10, 2.5f, 4), Rgba.White);
    }

    private static void Gems(Painter p, int count)
    {
        // Only a count of 2 selects the small layout; other values give the five gems. The largest
        // gem is last in each list, so it is painted in front.
        var spots = count == 2
            ? new[] { (44f, 74f, 28f), (80f, 66f, 34f) }
            : new[] { (26f, 86f, 22f), (102f, 86f, 22f), (44f, 70f, 26f), (84f, 68f, 28f), (64f, 48f, 34f) };
        foreach (var (x, y, r) in spots) I.Diamond(p, x, y, r, I.DiamondColour);
        p.Fill(Shapes.Star(106, 30, 10, 2.5f, 4), Rgba.White);
    }
}
