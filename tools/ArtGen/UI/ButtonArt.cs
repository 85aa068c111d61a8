/*
 * Paints buttons in layers from back to front: ink base, lip, face, gloss and a thin rim. Draw and
 * Close both go through Face, which derives its tones from one colour already adjusted for the
 * look. Round builds its own disc from circles and shares only the idea of shifting down when
 * pressed. Each of the three returns a new canvas, whereas Face paints on the caller's Painter.
 */
using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// Chunky buttons with a darker lip under the face. Pressing moves the face down onto the lip;
/// hover brightens it; disabled turns it to slate grey.
/// </summary>
public static class ButtonArt
{
    public static readonly (string Name, Rgba Colour)[] Colours =
    {
        ("primary", P.Blue), ("secondary", Rgba.Hex("#5f6d8f")), ("danger", P.Red), ("gold", Rgba.Hex("#f3b530")), ("green", P.Green),
    };

    public const int Width = 192;
    public const int Height = 80;
    /// <summary>
    /// Height of the lip left showing under an unpressed face; Face also derives the pressed shift
    /// from it.
    /// </summary>
    public const int Lip = 8;

    public static Canvas Draw(Rgba colour, ButtonLook look)
    {
        var c = new Canvas(Width, Height);
        var p = new Painter(c) { Ink = P.Ink };
        Face(p, 0, 0, Width, Height, colour, look, 22);
        return c;
    }

    /// <summary>A button face of any size: used by the wide buttons, the round icon buttons and the close button.</summary>
    public static void Face(Painter p, float x, float y, float w, float h, Rgba colour, ButtonLook look, float r)
    {
        // The look changes the colour before anything is painted, so lip, gradient and rim follow
        // it together.
        if (look == ButtonLook.Disabled) colour = colour.Desaturate(0.85f).Darker(0.25f);
        if (look == ButtonLook.Hover) colour = colour.Lighter(0.14f);
        if (look == ButtonLook.Pressed) colour = colour.Darker(0.08f);
        // A pressed button moves 5 down, less than the full lip, so some of the lip still shows.
        var down = look == ButtonLook.Pressed ? Lip - 3 : 0;
        var lipColour = colour.Darker(0.45f);
        // The shift is added to the top and taken off the height, which keeps the bottom edge
        // where it was.
        p.Fill(Shapes.RoundRect(x + 1, y + 1 + down, w - 2, h - 2 - down, r), P.Ink);
        p.Fill(Shapes.RoundRect(x + 4, y + 4 + down, w - 8, h - 8 - down, r - 3), lipColour);
        // With h = 80 the face is 64 high and ends at 68, above a lip ending at 76. Pressed, it
        // starts at 9, is 62 high and ends at 71, so the visible lip shrinks from 8 to 5.
        var faceH = h - 8 - Lip + (look == ButtonLook.Pressed ? 3 : 0) - down;
        var face = Shapes.RoundRect(x + 4, y + 4 + down, w - 8, faceH, r - 3);
        p.Fill(face, LinearGradient.Vertical(y + 4 + down, y + 4 + down + faceH, colour.Lighter(0.18f), colour.Darker(0.06f)));
        if (look != ButtonLook.Disabled)
        {
            var gy = y + 8 + down;
            // The gloss covers the top 38% of the face; the minimum keeps its corners round when r
            // is small.
            p.Fill(Shapes.RoundRect(x + 10, gy, w - 20, faceH * 0.38f, MathF.Max(2, r - 8)), LinearGradient.Vertical(gy, gy + faceH * 0.38f, Rgba.White.WithAlpha(0.38f), Rgba.White.WithAlpha(0.08f)));
        }
        p.Outline(face, 1.5f, colour.Lighter(0.4f).WithAlpha(0.6f));
    }

    /// <summary>The round button behind the main screen's menu icons.</summary>
    public static Canvas Round(ButtonLook look)
    {
        var c = new Canvas(112, 112);
        var p = new Painter(c) { Ink = P.Ink };
        var colour = P.PanelTop.Lighter(0.08f);
        if (look == ButtonLook.Hover) colour = colour.Lighter(0.15f);
        if (look == ButtonLook.Disabled) colour = colour.Desaturate(0.9f).Darker(0.2f);
        var down = look == ButtonLook.Pressed ? 4f : 0f;
        // This shadow ignores the shift, so the button sinks towards it. A pressed disc reaches 56
        // + 4 + 52 = 112, exactly the canvas edge, which leaves no room for a larger shift.
        p.Fill(Shapes.Circle(56, 58, 54), P.Ink.WithAlpha(0.5f));
        p.Fill(Shapes.Circle(56, 56 + down, 52), P.Ink);
        p.Fill(Shapes.Circle(56, 56 + down, 48), look == ButtonLook.Disabled ? P.Grey : P.Gold);
        p.Fill(Shapes.Circle(56, 56 + down, 43), LinearGradient.Vertical(13 + down, 99 + down, colour.Lighter(0.12f), colour.Darker(0.25f)));
        p.Fill(Shapes.Ellipse(56, 34 + down, 30, 15), Rgba.White.WithAlpha(look == ButtonLook.Disabled ? 0.05f : 0.14f));
        return c;
    }

    /// <summary>The red round close button with a white X.</summary>
    public static Canvas Close(ButtonLook look)
    {
        var c = new Canvas(80, 80);
        var p = new Painter(c) { Ink = P.Ink };
        Face(p, 0, 0, 80, 80, P.Red, look, 24);
        var down = look == ButtonLook.Pressed ? 5f : 0f;
        // 36 is the middle of the unpressed face, which runs from 4 to 68. The shift of 5 repeats
        // Face's Lip - 3 and must change with it.
        var cy = 36 + down;
        foreach (var (a, b) in new[] { ((24f, cy - 12f), (56f, cy + 12f)), ((56f, cy - 12f), (24f, cy + 12f)) })
        {
            // Both ink strokes go down before either white one; otherwise the second arm's ink
            // would cut across the first. Widths 15 and 9 leave 3 of ink on each side.
            p.Line(a.Item1, a.Item2, b.Item1, b.Item2, 15, P.Ink);
        }
        foreach (var (a, b) in new[] { ((24f, cy - 12f), (56f, cy + 12f)), ((56f, cy - 12f), (24f, cy + 12f)) })
        {
            p.Line(a.Item1, a.Item2, b.Item1, b.Item2, 9, Rgba.White);
        }
        return c;
    }
}
