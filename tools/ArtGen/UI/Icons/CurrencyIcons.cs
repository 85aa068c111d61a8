/*
 * Picks the IconParts drawing for a currency index and renders it at the requested size.
 */
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>The three currencies: gold coin, diamond, reincarnation coin.</summary>
public static class CurrencyIcons
{
    /// <summary>
    /// The order must match the cases in Draw, where an index other than 0 or 1 gives the
    /// reincarnation coin.
    /// </summary>
    public static readonly string[] Names = { "gold", "diamond", "reincarn" };

    public static Canvas Draw(int index, int size = 96) => UIKit.Icon(size, 128, p =>
    {
        switch (index)
        {
            case 0: I.GoldCoin(p, 64, 62, 50); break;
            case 1: I.Diamond(p, 64, 66, 54, I.DiamondColour); break;
            default: I.RebornCoin(p, 64, 62, 50); break;
        }
    });
}
