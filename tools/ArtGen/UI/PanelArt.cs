using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>Nine-slice panels: the window frame, an inset well, a list row card and a title ribbon.</summary>
public static class PanelArt
{
    public static Canvas Window() => Draw(128, 128, c =>
    {
        UIKit.Box(c, 2, 2, 124, 124, 26, P.PanelTop, P.PanelBottom, P.Border, 4, 3, 0.1f);
        // A fine inner line and gold corner studs give the frame its finish.
        c.Outline(Shapes.RoundRect(15, 15, 98, 98, 16), 1.5f, P.BorderLight.WithAlpha(0.25f));
        foreach (var (x, y) in new[] { (16f, 16f), (112f, 16f), (16f, 112f), (112f, 112f) })
        {
            c.FillOutlined(Shapes.Circle(x, y, 4.5f), P.Gold, 2);
        }
    });

    public static Canvas Inset() => Draw(96, 96, c =>
    {
        c.Fill(Shapes.RoundRect(0, 0, 96, 96, 18), P.Ink.WithAlpha(0.9f));
        c.Fill(Shapes.RoundRect(3, 3, 90, 90, 15), LinearGradient.Vertical(3, 93, P.PanelInset, P.PanelBottom));
        c.Fill(Shapes.RoundRect(3, 3, 90, 10, 8), P.Ink.WithAlpha(0.35f));
        c.Outline(Shapes.RoundRect(3, 3, 90, 90, 15), 1.5f, P.Border.WithAlpha(0.35f));
    });

    public static Canvas Row() => Draw(128, 96, c =>
    {
        UIKit.Box(c, 2, 2, 124, 92, 18, P.PanelTop.Lighter(0.1f), P.PanelTop.Darker(0.1f), P.Border.Darker(0.25f), 3, 2, 0.12f);
        c.Fill(Shapes.RoundRect(8, 8, 6, 80, 3), P.Gold.WithAlpha(0.9f));
    });

    public static Canvas Header() => Draw(320, 80, c =>
    {
        // A gold ribbon: tails first, then the band.
        foreach (var flip in new[] { false, true })
        {
            var tail = Shapes.Polygon(2, 24, 52, 24, 52, 74, 2, 74, 18, 49);
            if (flip) tail = tail.MirrorX(160);
            c.FillOutlined(tail, P.GoldDark, 4);
        }
        UIKit.Box(c, 30, 6, 260, 60, 14, P.GoldLight, P.Gold.Darker(0.1f), P.Gold.Lighter(0.3f), 4, 2, 0.3f);
        c.Fill(Shapes.Rect(42, 56, 236, 4), P.GoldDark.WithAlpha(0.5f));
    });

    /// <summary>
    /// The name banner of a boss or elite fight at the top of the screen: a dark crimson band with spiked gold ends
    /// and a skull on each end, stretched in the middle.
    /// </summary>
    public static Canvas BossBanner() => Draw(360, 96, c =>
    {
        foreach (var flip in new[] { false, true })
        {
            var spike = Shapes.Polygon(4, 48, 46, 14, 70, 30, 70, 66, 46, 82);
            if (flip) spike = spike.MirrorX(180);
            c.FillOutlined(spike, P.GoldDark, 4);
        }
        UIKit.Box(c, 40, 10, 280, 76, 18, P.Red.Darker(0.25f), Rgba.Hex("#4a0d14"), P.Gold, 4, 3, 0.22f);
        foreach (var x in new[] { 66f, 294f })
        {
            c.FillOutlined(Shapes.Circle(x, 44, 15) + Shapes.RoundRect(x - 10, 48, 20, 16, 5), P.GoldLight, 3);
            c.Fill(Shapes.Circle(x - 6, 44, 4.5f) + Shapes.Circle(x + 6, 44, 4.5f), P.Ink);
            c.Fill(Shapes.Rect(x - 5, 56, 2.5f, 6) + Shapes.Rect(x - 1, 56, 2.5f, 6) + Shapes.Rect(x + 3, 56, 2.5f, 6), P.Ink);
        }
        c.Fill(Shapes.Rect(92, 76, 176, 4), P.Ink.WithAlpha(0.35f));
    });

    /// <summary>A dark rounded plate for numbers (currency counters, wave label).</summary>
    public static Canvas Plate() => Draw(96, 48, c =>
    {
        c.Fill(Shapes.RoundRect(1, 1, 94, 46, 23), P.Ink.WithAlpha(0.85f));
        c.Fill(Shapes.RoundRect(4, 4, 88, 40, 20), P.PanelBottom.WithAlpha(0.9f));
        c.Outline(Shapes.RoundRect(4, 4, 88, 40, 20), 1.5f, P.Border.WithAlpha(0.5f));
    });

    private static Canvas Draw(int w, int h, Action<Painter> draw)
    {
        var canvas = new Canvas(w, h);
        draw(new Painter(canvas) { Ink = P.Ink });
        return canvas;
    }
}
