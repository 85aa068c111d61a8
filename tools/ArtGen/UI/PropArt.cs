/*
 * Lists two scroll overlays as assets and paints them on request. Cover stays white so that a tint
 * can set its colour, while Running is a finished, coloured mark.
 */
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>The props screen's own pieces: the cover that drains off a running scroll and its hourglass mark.</summary>
public static class PropArt
{
    public static IEnumerable<Asset> All()
    {
        const string scrolls = "Scrolls";
        yield return new Asset("UI/Icons/Scroll/scroll_cover.png", 128, 128, scrolls,
            "white rounded square with a soft top edge: tint it dark and fill it vertically over a running scroll", Cover);
        yield return new Asset("UI/Icons/Scroll/scroll_running.png", 64, 64, scrolls,
            "hourglass on a gold disc: a scroll's effect is running", Running);
    }

    /// <summary>Fills the scroll icon's box; the sand-like top edge shows as the cover drains.</summary>
    public static Canvas Cover() => UIKit.Icon(128, 128, p =>
    {
        p.Fill(Shapes.RoundRect(4, 4, 120, 120, 22), Rgba.White);
        p.Fill(Shapes.RoundRect(10, 6, 108, 6, 3), Rgba.White.WithAlpha(0.6f));
    });

    /// <summary>
    /// The grid is 128 units for a 64-pixel asset, so lengths halve: the 3-unit edge of the glass
    /// comes out 1.5 pixels wide.
    /// </summary>
    public static Canvas Running() => UIKit.Icon(64, 128, p =>
    {
        p.FillOutlined(Shapes.Circle(64, 64, 58), P.Gold.Darker(0.25f), I.Line);
        p.Fill(Shapes.Circle(64, 60, 52), LinearGradient.Vertical(8, 112, P.GoldLight, P.Gold));
        var glass = Shapes.Polygon(38, 26, 90, 26, 70, 62, 90, 98, 38, 98, 58, 62);
        p.FillOutlined(glass, Rgba.White.WithAlpha(0.9f), 3f);
        p.Fill(Shapes.Polygon(48, 40, 80, 40, 64, 58), P.Blue);
        p.Fill(Shapes.Polygon(64, 70, 84, 94, 44, 94), P.Blue);
        // The caps go on last to hide the flat ends of the glass: they span y 17 to 27 over the
        // top edge at 26, and 97 to 107 over the bottom edge at 98.
        foreach (var y in new[] { 22f, 102f }) p.FillOutlined(Shapes.RoundRect(32, y - 5, 64, 10, 5), P.Ink.Lighter(0.25f), 2f);
        UIKit.Shine(p, 46, 34, 8, 5);
    });
}
