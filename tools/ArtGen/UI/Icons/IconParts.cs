/*
 * Draws coins, gems, tools and containers by stacking fills on the Painter passed in, so the order
 * of calls inside a method decides what lies in front. Apart from SpeedLines, the methods take a
 * centre and a size and scale their proportions from it, while Line and some small widths stay
 * fixed whatever the size. y grows downward. GearShape and Bolt return a shape and paint nothing;
 * Coin and Scroll pass an optional emblem callback the centre and size it should draw to.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>Drawn objects the icons share, in design units (an icon is a 128-unit box).</summary>
public static class IconParts
{
    /// <summary>
    /// Ink width for main outlines, in design units. It does not scale with the object, so a small
    /// object gets a relatively heavier outline.
    /// </summary>
    public const float Line = 5f;

    public static void Coin(Painter p, float cx, float cy, float r, Rgba face, Rgba rim, Action<Painter, float, float, float>? emblem = null)
    {
        // A darker ellipse set slightly lower gives the coin its thickness: with r = 50 it ends 55
        // below the centre, leaving 5 showing under the face.
        p.FillOutlined(Shapes.Ellipse(cx, cy + r * 0.12f, r, r * 0.98f), rim.Darker(0.25f), Line);
        p.Part(Shapes.Circle(cx, cy, r), LinearGradient.Vertical(cy - r, cy + r, face.Lighter(0.3f), rim), Line, s =>
        {
            s.Outline(Shapes.Circle(cx, cy, r * 0.76f), r * 0.08f, rim.Darker(0.15f));
            s.Shade(Shapes.Pie(cx, cy, r * 1.1f, -0.2f, 1.6f), rim.Darker(0.15f).WithAlpha(0.4f));
        });
        // The emblem goes over the finished face but under the shine. It gets 0.55 of the radius,
        // 27.5 for r = 50, which keeps it inside the inner ring at 0.76.
        emblem?.Invoke(p, cx, cy, r * 0.55f);
        UIKit.Shine(p, cx - r * 0.42f, cy - r * 0.45f, r * 0.16f, r * 0.1f, 0.7f);
    }

    public static void GoldCoin(Painter p, float cx, float cy, float r) =>
        Coin(p, cx, cy, r, P.Gold, P.GoldDark.Lighter(0.2f), (q, x, y, s) => q.FillOutlined(Shapes.Star(x, y, s, s * 0.45f, 5), P.GoldLight, 2.5f, P.GoldDark.Darker(0.3f)));

    public static void RebornCoin(Painter p, float cx, float cy, float r)
    {
        var face = Rgba.Hex("#a6ec55");
        var rim = Rgba.Hex("#3f9a3c");
        Coin(p, cx, cy, r, face, rim, (q, x, y, s) =>
        {
            // Two chasing arrows: the cycle of rebirth.
            var ink = Rgba.Hex("#1d5a2a");
            q.Fill(Shapes.Arc(x, y, s * 0.7f, -2.6f, 0.2f, s * 0.3f), ink);
            // The second arrow is the first turned by half a circle: -2.6 and 0.2 plus pi give
            // 0.54 and 3.34, and its arrowhead has the same offsets with the signs flipped. Change
            // both arrows together.
            q.Fill(Shapes.Arc(x, y, s * 0.7f, 0.54f, 3.34f, s * 0.3f), ink);
            // The arrowhead's base is centred near the arc's radius and starts just before the
            // arc's end, so the two join without a gap.
            q.Fill(Shapes.Polygon(x + s * 0.72f + s * 0.35f, y + s * 0.1f, x + s * 0.72f - s * 0.35f, y + s * 0.1f, x + s * 0.72f, y + s * 0.55f), ink);
            q.Fill(Shapes.Polygon(x - s * 0.72f - s * 0.35f, y - s * 0.1f, x - s * 0.72f + s * 0.35f, y - s * 0.1f, x - s * 0.72f, y - s * 0.55f), ink);
        });
    }

    /// <summary>A cut gem seen from the front: crown facets over a pointed pavilion.</summary>
    public static void Diamond(Painter p, float cx, float cy, float r, Rgba colour)
    {
        // The gem reaches 0.62 r above cy but a full r below it, so cy is not its middle. With cy
        // = 66 and r = 54 it runs from about 32.5 to 120.
        var top = cy - r * 0.62f;
        var girdle = cy - r * 0.12f;
        var bottom = cy + r;
        var outline = Shapes.Polygon(cx - r * 0.5f, top, cx + r * 0.5f, top, cx + r, girdle, cx, bottom, cx - r, girdle);
        p.Part(outline, colour, Line, s =>
        {
            // The six facets meet at the same points on the girdle, at r and 0.2 r either side of
            // cx, and together fill the outline exactly. Moving one corner means moving it in each
            // facet that uses it. The tones go from light at the upper left to dark at the lower
            // right.
            s.Fill(Shapes.Polygon(cx - r * 0.5f, top, cx - r * 0.2f, girdle, cx - r, girdle), colour.Lighter(0.35f));
            s.Fill(Shapes.Polygon(cx - r * 0.5f, top, cx + r * 0.5f, top, cx + r * 0.2f, girdle, cx - r * 0.2f, girdle), colour.Lighter(0.55f));
            s.Fill(Shapes.Polygon(cx + r * 0.5f, top, cx + r, girdle, cx + r * 0.2f, girdle), colour.Lighter(0.15f));
            s.Fill(Shapes.Polygon(cx - r, girdle, cx - r * 0.2f, girdle, cx, bottom), colour.Lighter(0.1f));
            s.Fill(Shapes.Polygon(cx + r, girdle, cx + r * 0.2f, girdle, cx, bottom), colour.Darker(0.3f));
            s.Fill(Shapes.Polygon(cx - r * 0.2f, girdle, cx + r * 0.2f, girdle, cx, bottom), colour.Darker(0.1f));
        });
        // Drawn after the facets so that the line covers the joint between crown and pavilion.
        p.Line(cx - r, girdle, cx + r, girdle, 2.5f, P.Ink.WithAlpha(0.6f));
        p.Fill(Shapes.Star(cx - r * 0.35f, top + r * 0.2f, r * 0.22f, r * 0.06f, 4), Rgba.White);
    }

    public static readonly Rgba DiamondColour = Rgba.Hex("#3fd6f5");

    /// <summary>A clenched fist seen from the knuckles' side, pointing right.</summary>
    public static void Fist(Painter p, float cx, float cy, float s, Rgba skin, Rgba wrap)
    {
        var body = Shapes.RoundRect(cx - s * 0.55f, cy - s * 0.5f, s * 1.05f, s, s * 0.3f);
        p.Part(body, skin, Line, l =>
        {
            for (var k = 0; k < 4; k++)
            {
                var fy = cy - s * 0.5f + k * s * 0.25f;
                // Each finger takes a quarter of the height less a fixed gap of 2: with s = 64 the
                // step is 16 and the finger 14 high. The gap does not scale, so s must be above 8.
                l.Fill(Shapes.RoundRect(cx + s * 0.1f, fy + 2, s * 0.45f, s * 0.25f - 2, s * 0.12f), skin.Lighter(0.12f));
                l.Outline(Shapes.RoundRect(cx + s * 0.1f, fy + 2, s * 0.45f, s * 0.25f - 2, s * 0.12f), 2.5f, skin.Darker(0.45f));
            }
            // The wrap starts left of the body and overruns it above and below, so no skin shows
            // at the wrist end.
            l.Fill(Shapes.Rect(cx - s * 0.6f, cy - s * 0.55f, s * 0.3f, s * 1.1f), wrap);
            l.Fill(Shapes.Rect(cx - s * 0.6f, cy - s * 0.1f, s * 0.3f, s * 0.08f), wrap.Darker(0.25f));
        });
        // The thumb comes last because it crosses the fingers, which start at 0.1 s.
        var thumb = Shapes.RoundRect(cx - s * 0.3f, cy + s * 0.05f, s * 0.62f, s * 0.26f, s * 0.13f);
        p.FillOutlined(thumb, skin.Darker(0.05f), 3.5f);
    }

    /// <summary>
    /// The right half is shaded, which makes the star look folded along its middle.
    /// </summary>
    public static void Star(Painter p, float cx, float cy, float r, Rgba colour) =>
        p.Part(Shapes.Star(cx, cy, r, r * 0.48f, 5), colour, Line, s => s.Shade(Shapes.Rect(cx, cy - r, r, r * 2), colour.Darker(0.18f)));

    public static void Check(Painter p, float cx, float cy, float s, Rgba colour)
    {
        var pts = new[] { new Vector2(cx - s * 0.5f, cy), new Vector2(cx - s * 0.12f, cy + s * 0.38f), new Vector2(cx + s * 0.55f, cy - s * 0.42f) };
        // The same points are stroked twice, ink first and wider by Line on each side: for s = 40
        // the widths are 22 and 12. This gives an even outline round the tick.
        p.Stroke(pts, s * 0.3f + Line * 2, P.Ink);
        p.Stroke(pts, s * 0.3f, colour);
        // A thin highlight, moved up and to the left so that it sits off the centre of the stroke.
        p.Stroke(pts.Select(v => v + new Vector2(-1, -2)).ToArray(), s * 0.08f, Rgba.White.WithAlpha(0.5f));
    }

    public static void Padlock(Painter p, float cx, float cy, float s, Rgba body)
    {
        // The bow and its two legs are joined into one shape so that they are outlined together.
        // The legs are centred on the arc's radius of 0.3 s and are as wide as its band, 0.14 s.
        var shackle = Shapes.Arc(cx, cy - s * 0.15f, s * 0.3f, MathF.PI, 2 * MathF.PI, s * 0.14f)
            + Shapes.Rect(cx - s * 0.37f, cy - s * 0.16f, s * 0.14f, s * 0.2f) + Shapes.Rect(cx + s * 0.23f, cy - s * 0.16f, s * 0.14f, s * 0.2f);
        p.Blob(shackle, Rgba.Hex("#c7cfdc"), Line);
        // The body is painted after the shackle and hides the leg ends, which reach 0.04 s below
        // its top.
        p.Part(Shapes.RoundRect(cx - s * 0.5f, cy, s, s * 0.72f, s * 0.14f), LinearGradient.Vertical(cy, cy + s * 0.72f, body.Lighter(0.25f), body.Darker(0.15f)), Line, l =>
        {
            l.Shade(Shapes.Rect(cx - s * 0.5f, cy, s, s * 0.12f), Rgba.White.WithAlpha(0.25f));
        });
        p.Fill(Shapes.Circle(cx, cy + s * 0.3f, s * 0.1f), P.Ink);
        p.Fill(Shapes.Polygon(cx - s * 0.05f, cy + s * 0.32f, cx + s * 0.05f, cy + s * 0.32f, cx + s * 0.07f, cy + s * 0.55f, cx - s * 0.07f, cy + s * 0.55f), P.Ink);
    }

    /// <summary>
    /// Returns the outline with the centre hole already cut out, leaving colour and ink to the
    /// caller.
    /// </summary>
    public static Shape GearShape(float cx, float cy, float r, int teeth)
    {
        var pts = new List<Vector2>();
        // Four points make one tooth: two on the outer radius, then two on the root at 0.78 r.
        var n = teeth * 4;
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI * 2 * i / n - MathF.PI / 2;
            var rr = (i % 4) < 2 ? r : r * 0.78f;
            // Nudging the points narrows both tip and root to 0.7 of a step and slopes the flanks.
            // With 8 teeth a step is 11.25 degrees, so a tip spans about 7.9 and a flank about
            // 14.6.
            var a2 = a + MathF.PI * 2 / n * ((i % 4) is 0 or 2 ? 0.15f : -0.15f);
            pts.Add(new Vector2(cx + MathF.Cos(a2) * rr, cy + MathF.Sin(a2) * rr));
        }
        return Shapes.Polygon(pts.ToArray()) - Shapes.Circle(cx, cy, r * 0.32f);
    }

    /// <summary>
    /// The inner ring at 0.55 r lies between the hole at 0.32 r and the tooth roots at 0.78 r.
    /// </summary>
    public static void Gear(Painter p, float cx, float cy, float r, Rgba colour) =>
        p.Part(GearShape(cx, cy, r, 8), LinearGradient.Vertical(cy - r, cy + r, colour.Lighter(0.3f), colour.Darker(0.2f)), Line, s =>
            s.Outline(Shapes.Circle(cx, cy, r * 0.55f), 3, colour.Darker(0.3f)));

    public static void Shield(Painter p, float cx, float cy, float s, Rgba colour)
    {
        // The path runs down the right side and back up the left with mirrored offsets, so a
        // change to one side needs the same change on the other.
        var shape = new PathBuilder().MoveTo(cx, cy - s * 0.55f).QuadTo(cx + s * 0.25f, cy - s * 0.4f, cx + s * 0.5f, cy - s * 0.42f)
            .CubicTo(cx + s * 0.52f, cy + s * 0.1f, cx + s * 0.3f, cy + s * 0.4f, cx, cy + s * 0.58f)
            .CubicTo(cx - s * 0.3f, cy + s * 0.4f, cx - s * 0.52f, cy + s * 0.1f, cx - s * 0.5f, cy - s * 0.42f)
            .QuadTo(cx - s * 0.25f, cy - s * 0.4f, cx, cy - s * 0.55f).ToShape();
        p.Part(shape, colour, Line, l =>
        {
            l.Shade(Shapes.Rect(cx, cy - s, s, s * 2), colour.Darker(0.2f));
            // The gold line reuses the outer shape at 72%, so it follows any change to the
            // outline.
            l.Outline(shape.Scale(0.72f, 0.72f, new Vector2(cx, cy)), 3.5f, P.GoldLight);
        });
    }

    /// <summary>
    /// Returns only the outline, 1.1 s high and 0.72 s wide; the caller chooses fill and ink.
    /// </summary>
    public static Shape Bolt(float cx, float cy, float s) => Shapes.Polygon(
        cx + s * 0.12f, cy - s * 0.55f, cx - s * 0.36f, cy + s * 0.08f, cx - s * 0.02f, cy + s * 0.08f,
        cx - s * 0.14f, cy + s * 0.55f, cx + s * 0.36f, cy - s * 0.1f, cx + s * 0.02f, cy - s * 0.1f);

    /// <summary>A rolled parchment scroll lying across the icon, with a coloured wax seal.</summary>
    public static void Scroll(Painter p, float cx, float cy, float s, Rgba seal, Action<Painter, float, float, float>? emblem = null)
    {
        var paper = Rgba.Hex("#f3e2b8");
        var edge = Rgba.Hex("#c9a66b");
        var sheet = Shapes.Rect(cx - s * 0.42f, cy - s * 0.36f, s * 0.84f, s * 0.72f);
        // The sheet is painted first because the rolls then cover its side edges: it ends 0.42 s
        // from the centre, while each roll spans 0.36 s to 0.54 s.
        p.Part(sheet, LinearGradient.Vertical(cy - s * 0.36f, cy + s * 0.36f, paper, paper.Darker(0.08f)), Line, l =>
        {
            for (var k = 0; k < 3; k++) l.Fill(Shapes.RoundRect(cx - s * 0.3f, cy - s * 0.2f + k * s * 0.14f, s * 0.34f, 3.5f, 1.5f), edge);
        });
        foreach (var side in new[] { -1f, 1f })
        {
            var rx = cx + side * s * 0.45f;
            p.Part(Shapes.RoundRect(rx - s * 0.09f, cy - s * 0.46f, s * 0.18f, s * 0.92f, s * 0.09f), LinearGradient.Vertical(cy - s * 0.46f, cy + s * 0.46f, paper, edge), Line, l =>
                l.Shade(Shapes.Rect(rx + s * 0.02f, cy - s * 0.5f, s * 0.1f, s), edge.Darker(0.1f).WithAlpha(0.6f)));
            // The knobs overlap the roll ends by 0.01 s, so no gap opens between them.
            p.FillOutlined(Shapes.RoundRect(rx - s * 0.05f, cy - s * 0.55f, s * 0.1f, s * 0.1f, 3), Rgba.Hex("#8a5a32"), 3.5f);
            p.FillOutlined(Shapes.RoundRect(rx - s * 0.05f, cy + s * 0.45f, s * 0.1f, s * 0.1f, 3), Rgba.Hex("#8a5a32"), 3.5f);
        }
        var sx = cx + s * 0.16f;
        var sy = cy + s * 0.12f;
        // Twelve points with close radii, 0.25 s and 0.21 s, give the wax a wavy edge. The seal is
        // painted after the writing and covers part of it.
        p.FillOutlined(Shapes.Star(sx, sy, s * 0.25f, s * 0.21f, 12), seal, Line);
        p.Fill(Shapes.Circle(sx, sy, s * 0.17f), seal.Lighter(0.15f));
        // The emblem's size of 0.15 s stays just inside the lighter disc of 0.17 s.
        emblem?.Invoke(p, sx, sy, s * 0.15f);
    }

    public static void Chest(Painter p, float cx, float cy, float s, bool open = false)
    {
        var wood = Rgba.Hex("#b8743a");
        var band = P.Gold;
        var bx = cx - s * 0.55f;
        // The top edge of the box, from which the lid, bands and lock are measured; cy itself lies
        // slightly below it.
        var by = cy - s * 0.05f;
        var bw = s * 1.1f;
        var bh = s * 0.55f;
        if (open)
        {
            // The raised lid and the gold go down before the box, whose front then hides the lower
            // half of the gold ellipse.
            p.FillOutlined(Shapes.Polygon(bx, by, bx + bw, by, bx + bw - s * 0.08f, by - s * 0.45f, bx + s * 0.08f, by - s * 0.45f), wood.Darker(0.35f), Line);
            p.Fill(Shapes.Ellipse(cx, by, s * 0.48f, s * 0.12f), P.GoldLight);
        }
        p.Part(Shapes.RoundRect(bx, by, bw, bh, s * 0.06f), LinearGradient.Vertical(by, by + bh, wood, wood.Darker(0.25f)), Line, l =>
        {
            for (var k = 1; k < 3; k++) l.Fill(Shapes.Rect(bx, by + k * bh / 3, bw, 2.5f), wood.Darker(0.35f));
            l.Fill(Shapes.Rect(bx + bw * 0.14f, by, s * 0.1f, bh), band);
            // The band's width is subtracted so that it mirrors the left one: with s = 100 the
            // bands cover 15.4 to 25.4 and 84.6 to 94.6 of a box 110 wide.
            l.Fill(Shapes.Rect(bx + bw * 0.86f - s * 0.1f, by, s * 0.1f, bh), band);
        });
        if (!open)
        {
            // The closed lid reaches 0.04 s below the top of the box and so covers the seam.
            var lid = Shapes.RoundRect(bx - s * 0.04f, by - s * 0.36f, bw + s * 0.08f, s * 0.4f, s * 0.16f);
            p.Part(lid, LinearGradient.Vertical(by - s * 0.36f, by, wood.Lighter(0.2f), wood), Line, l =>
            {
                // These bands use the same x positions as those on the box, so the metal looks
                // continuous, and they start above the lid to cross its full height.
                l.Fill(Shapes.Rect(bx + bw * 0.14f, by - s * 0.4f, s * 0.1f, s * 0.45f), band);
                l.Fill(Shapes.Rect(bx + bw * 0.86f - s * 0.1f, by - s * 0.4f, s * 0.1f, s * 0.45f), band);
                l.Fill(Shapes.RoundRect(bx + 6, by - s * 0.3f, bw - 12, s * 0.08f, 3), Rgba.White.WithAlpha(0.25f));
            });
        }
        // The lock is painted last, in either state, because it straddles the edge between lid and
        // box.
        p.FillOutlined(Shapes.RoundRect(cx - s * 0.12f, by - s * 0.1f, s * 0.24f, s * 0.26f, s * 0.05f), band, 4);
        p.Fill(Shapes.Circle(cx, by + s * 0.02f, s * 0.04f), P.Ink);
    }

    public static void SpeedLines(Painter p, float x0, float x1, float y, float spacing, int count, Rgba colour)
    {
        for (var k = 0; k < count; k++)
        {
            var yy = y + k * spacing;
            // Odd lines start a quarter of the length later and end an eighth earlier, for a
            // staggered look: from 22 to 44, they run from 27.5 to 41.25.
            var shift = (k % 2) * (x1 - x0) * 0.25f;
            p.Fill(Shapes.Capsule(new Vector2(x0 + shift, yy), new Vector2(x1 - shift * 0.5f, yy), 5), colour);
        }
    }
}
