using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.UI;

/// <summary>Shared pieces of the UI look: framed boxes, gloss, drop shadows, icon canvases.</summary>
public static class UIKit
{
    /// <summary>A canvas of the given pixel size whose painter draws in a design box of <paramref name="design"/> units.</summary>
    public static Canvas Icon(int size, float design, Action<Painter> draw) => Icon(size, size, design, draw);

    public static Canvas Icon(int w, int h, float design, Action<Painter> draw)
    {
        var c = new Canvas(w, h);
        draw(new Painter(c) { Scale = MathF.Min(w, h) / design, Ink = UIPalette.Ink });
        return c;
    }

    /// <summary>
    /// A rounded box with a dark outline, a light rim, a vertical body gradient and a soft top gloss:
    /// the frame of panels, buttons, tabs and bars.
    /// </summary>
    public static void Box(Painter p, float x, float y, float w, float h, float r, Rgba top, Rgba bottom, Rgba rim, float outline = 4, float rimWidth = 3, float gloss = 0.16f)
    {
        var outer = Shapes.RoundRect(x, y, w, h, r);
        p.Fill(outer, UIPalette.Ink);
        var o = outline;
        p.Fill(Shapes.RoundRect(x + o, y + o, w - 2 * o, h - 2 * o, MathF.Max(1, r - o)), rim);
        var i = o + rimWidth;
        var body = Shapes.RoundRect(x + i, y + i, w - 2 * i, h - 2 * i, MathF.Max(1, r - i));
        p.Fill(body, LinearGradient.Vertical(y + i, y + h - i, top, bottom));
        if (gloss > 0)
        {
            var gh = (h - 2 * i) * 0.45f;
            p.Fill(Shapes.RoundRect(x + i + 2, y + i + 2, w - 2 * i - 4, gh, MathF.Max(1, r - i - 2)),
                LinearGradient.Vertical(y + i, y + i + gh, Rgba.White.WithAlpha(gloss), Rgba.White.WithAlpha(0)));
        }
    }

    /// <summary>A soft shadow under an icon.</summary>
    public static void GroundShadow(Painter p, float cx, float cy, float rx, float ry) =>
        p.Fill(Shapes.Ellipse(cx, cy, rx, ry), new FuncPaint((x, y) =>
        {
            var dx = (x - cx) / rx;
            var dy = (y - cy) / ry;
            return UIPalette.Ink.WithAlpha(MathF.Max(0, 1 - MathF.Sqrt(dx * dx + dy * dy)) * 0.45f);
        }));

    /// <summary>A white shine spot, the flat-art highlight of round things.</summary>
    public static void Shine(Painter p, float cx, float cy, float rx, float ry, float alpha = 0.55f) =>
        p.Fill(Shapes.Ellipse(cx, cy, rx, ry), Rgba.White.WithAlpha(alpha));
}
