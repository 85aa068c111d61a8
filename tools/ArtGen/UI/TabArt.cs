/*
 * Paints the two looks of a tab button on canvases of the same size. Each method stacks rounded
 * rectangles inset step by step, so an outer layer shows only as a border around the next. The
 * outermost shapes must match for Selected to lie exactly over Normal.
 */
using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>Tab buttons: the idle tab, and the "select" mark laid over the chosen one.</summary>
public static class TabArt
{
    public const int Width = 200;
    public const int Height = 72;

    public static Canvas Normal()
    {
        var c = new Canvas(Width, Height);
        var p = new Painter(c);
        // This reaches y = 78 on a canvas 72 high, so its bottom edge, like those of the next two
        // layers, falls outside the picture.
        p.Fill(Shapes.RoundRect(2, 2, 196, 76, 18), P.Ink);
        p.Fill(Shapes.RoundRect(5, 5, 190, 70, 15), P.Border.Darker(0.35f));
        p.Fill(Shapes.RoundRect(8, 8, 184, 66, 12), LinearGradient.Vertical(8, 72, P.PanelTop.Darker(0.05f), P.PanelBottom));
        p.Fill(Shapes.RoundRect(12, 10, 176, 18, 8), Rgba.White.WithAlpha(0.07f));
        return c;
    }

    public static Canvas Selected()
    {
        var c = new Canvas(Width, Height);
        var p = new Painter(c);
        p.Fill(Shapes.RoundRect(2, 2, 196, 76, 18), P.Ink);
        p.Fill(Shapes.RoundRect(5, 5, 190, 70, 15), P.Gold);
        p.Fill(Shapes.RoundRect(9, 9, 182, 66, 11), LinearGradient.Vertical(9, 72, P.Blue.Lighter(0.1f), P.Blue.Darker(0.35f)));
        p.Fill(Shapes.RoundRect(13, 11, 174, 22, 8), Rgba.White.WithAlpha(0.25f));
        // A little gold notch under the tab points at its page.
        p.FillOutlined(Shapes.Polygon(88, 62, 112, 62, 100, 71), P.Gold, 0);
        return c;
    }
}
