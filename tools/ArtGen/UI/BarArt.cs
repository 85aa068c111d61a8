/*
 * Paints bar parts as stacked rounded rectangles on a new canvas, each fill covering part of the
 * one before. Frame and Fill take their size from the caller and round their ends to half the
 * height, while the health pair has fixed sizes and small corners. Colours come in as arguments
 * for the fills and from the palette or constants for the troughs.
 */
using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// Progress and health bars. Frames are dark troughs; fills are short nine-slice strips that the
/// game stretches to the filled width, so their ends stay round at any length.
/// </summary>
public static class BarArt
{
    public static readonly (string Name, Rgba Colour)[] Fills =
    {
        ("exp", P.Cyan), ("wave", P.Orange), ("loading", P.Gold), ("task", P.Green),
    };

    public static Canvas Frame(int w, int h)
    {
        var c = new Canvas(w, h);
        var p = new Painter(c);
        var r = h / 2f;
        p.Fill(Shapes.RoundRect(0, 0, w, h, r), P.Ink);
        // The radius shrinks by the same amount as the inset, so the rings keep an even width
        // round the ends: at h = 40 the radii are 20, 17 and 15. The innermost layer needs w and h
        // above 10.
        p.Fill(Shapes.RoundRect(3, 3, w - 6, h - 6, r - 3), P.Border.Darker(0.3f));
        p.Fill(Shapes.RoundRect(5, 5, w - 10, h - 10, r - 5), LinearGradient.Vertical(5, h - 5, P.PanelInset.Darker(0.4f), P.PanelInset));
        p.Fill(Shapes.RoundRect(5, 5, w - 10, (h - 10) * 0.35f, r - 5), P.Ink.WithAlpha(0.4f));
        return c;
    }

    public static Canvas Fill(int w, int h, Rgba colour)
    {
        var c = new Canvas(w, h);
        var p = new Painter(c);
        var r = h / 2f;
        p.Fill(Shapes.RoundRect(0, 0, w, h, r), LinearGradient.Vertical(0, h, colour.Lighter(0.25f), colour.Darker(0.25f)));
        p.Fill(Shapes.RoundRect(3, 2, w - 6, h * 0.38f, r * 0.6f), Rgba.White.WithAlpha(0.42f));
        // The lower shade line runs from r to w - r, so it stays clear of the round ends.
        p.Fill(Shapes.Rect(r, h - 3.5f, w - 2 * r, 2), colour.Darker(0.45f).WithAlpha(0.6f));
        return c;
    }

    /// <summary>The health bar trough that sits over a fighter.</summary>
    public static Canvas HealthFrame()
    {
        var c = new Canvas(128, 20);
        var p = new Painter(c);
        p.Fill(Shapes.RoundRect(0, 0, 128, 20, 6), P.Ink);
        p.Fill(Shapes.RoundRect(2, 2, 124, 16, 4), Rgba.Hex("#3a1418"));
        p.Fill(Shapes.RoundRect(2, 2, 124, 6, 3), P.Ink.WithAlpha(0.4f));
        return c;
    }

    public static Canvas HealthFill(Rgba colour)
    {
        // The height of 16 equals the space HealthFrame leaves inside its 2-pixel border.
        var c = new Canvas(64, 16);
        var p = new Painter(c);
        p.Fill(Shapes.RoundRect(0, 0, 64, 16, 4), LinearGradient.Vertical(0, 16, colour.Lighter(0.3f), colour.Darker(0.2f)));
        p.Fill(Shapes.RoundRect(2, 2, 60, 5, 2), Rgba.White.WithAlpha(0.45f));
        return c;
    }
}
