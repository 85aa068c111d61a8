/*
 * Draws reusable street pieces straight onto the painter it is given, and holds no state beyond
 * two line widths. Ground lays the full-width pavement, kerb and road and has to run before
 * anything that stands on them. The other pieces are placed by the caller: most take x as their
 * centre and baseY as their foot, while windows, doors and awnings take a left edge. Within each
 * piece, later shapes cover earlier ones, so the order of fills matters. Texture differs in that
 * callers hand it the painter received in a Part callback, to shade a wall already being drawn.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>Street pieces every area uses: ground band, windows, doors, lamps, trees, bins.</summary>
public static class StreetKit
{
    /// <summary>
    /// Thicker outline for main shapes; Thin is for details, so small parts are not swallowed by
    /// their outlines.
    /// </summary>
    public const float Line = 4f;
    public const float Thin = 2.5f;

    /// <summary>Pavement, kerb and road across the whole strip; all periods divide the piece width.</summary>
    public static void Ground(Painter p, AreaPalette pal, Noise noise, int slab, int dash)
    {
        var width = (float)StripWidth;
        var pave = new FuncPaint((x, y) =>
        {
            var t = (y - FacadeBase) / (KerbTop - FacadeBase);
            // The far tint runs out before the kerb: t * 1.6 reaches 1 at 62.5% of the pavement's
            // depth, and the cap keeps the blend from overshooting.
            var baseC = pal.PavementFar.Lerp(pal.Pavement, MathF.Min(1, t * 1.6f));
            // Subtracting 0.5 centres the noise, so a value of 0.5 leaves the colour unchanged and
            // others lighten or darken it slightly.
            var n = noise.Fbm(x, y * 2, 40, 3, width) - 0.5f;
            return baseC.Scale(1 + n * 0.12f);
        });
        p.Fill(Shapes.Rect(0, FacadeBase, width, KerbTop - FacadeBase), pave);
        // Slab joints: rows get wider towards the viewer; columns lean a little for depth.
        foreach (var row in new[] { 744f, 778f, 826f })
        {
            p.Fill(Shapes.Rect(0, row, width, 2f), pal.PavementJoint);
        }
        for (var x = 0f; x < width; x += slab)
        {
            // Each joint ends 34 pixels left of where it starts, so the first one, at x 0, runs
            // past the left edge of the strip.
            p.Line(x, FacadeBase, x - 34, KerbTop, 2f, pal.PavementJoint, false);
        }
        // Shadow where the buildings meet the pavement.
        p.Fill(Shapes.Rect(0, FacadeBase, width, 40), LinearGradient.Vertical(FacadeBase, FacadeBase + 40, pal.Ink.WithAlpha(0.35f), pal.Ink.WithAlpha(0)));

        p.Fill(Shapes.Rect(0, KerbTop, width, 7), pal.Kerb);
        p.Fill(Shapes.Rect(0, KerbTop + 7, width, KerbBottom - KerbTop - 7), pal.KerbFace);
        for (var x = 0f; x < width; x += slab * 2) p.Fill(Shapes.Rect(x, KerbTop, 2, KerbBottom - KerbTop), pal.KerbFace.Darker(0.3f));
        p.Fill(Shapes.Rect(0, KerbTop - 1.5f, width, 3), pal.Ink.WithAlpha(0.6f));

        var road = new FuncPaint((x, y) =>
        {
            var n = noise.Fbm(x, y * 1.5f, 24, 4, width) - 0.5f;
            var g = noise.Grain((int)x, (int)y) - 0.5f;
            var t = (y - KerbBottom) / (Height - KerbBottom);
            // Three effects add up: broad noise, fine grain per pixel, and a darkening that
            // reaches 12% at the bottom edge.
            return pal.Road.Scale(1 + n * 0.18f + g * 0.06f - t * 0.12f);
        });
        p.Fill(Shapes.Rect(0, KerbBottom, width, Height - KerbBottom), road);
        p.Fill(Shapes.Rect(0, KerbBottom, width, 14), LinearGradient.Vertical(KerbBottom, KerbBottom + 14, pal.Ink.WithAlpha(0.45f), pal.Ink.WithAlpha(0)));
        for (var x = 0f; x < width; x += dash)
        {
            // Half of each period is painted and half left as gap: dash 190 gives marks 95 long.
            // The lower edge shifts 8 left, slanting them the same way as the slab joints.
            p.Fill(Shapes.Polygon(x, 1000, x + dash * 0.5f, 1000, x + dash * 0.5f - 8, 1016, x - 8, 1016), pal.RoadMark.WithAlpha(0.85f));
        }
    }

    /// <summary>A framed window; lit ones glow warm, dark ones reflect the sky.</summary>
    public static void Window(Painter p, AreaPalette pal, float x, float y, float w, float h, bool lit, Rgba frame, int panes = 2, bool curtains = false)
    {
        p.FillOutlined(Shapes.Rect(x - 5, y - 5, w + 10, h + 10), frame, Thin);
        var glass = lit
            ? (IPaint)LinearGradient.Vertical(y, y + h, pal.WindowLit, pal.WindowLitEdge)
            : LinearGradient.Vertical(y, y + h, pal.WindowDark, pal.WindowDarkEdge);
        p.Part(Shapes.Rect(x, y, w, h), glass, Thin, s =>
        {
            if (!lit)
            {
                s.Shade(Shapes.Polygon(x + w * 0.15f, y + h, x + w * 0.55f, y, x + w * 0.75f, y, x + w * 0.35f, y + h), Rgba.White.WithAlpha(0.18f));
            }
            else if (curtains)
            {
                s.Shade(Shapes.Polygon(x, y, x + w * 0.28f, y, x + w * 0.16f, y + h, x, y + h), frame.Darker(0.05f).Lerp(pal.Accents[0], 0.5f));
                s.Shade(Shapes.Polygon(x + w, y, x + w * 0.72f, y, x + w * 0.84f, y + h, x + w, y + h), frame.Darker(0.05f).Lerp(pal.Accents[0], 0.5f));
            }
        }, pal.Ink);
        if (panes >= 2) p.Fill(Shapes.Rect(x + w / 2 - 2, y, 4, h), frame);
        // Tall windows get a crossbar even with two panes. At 60 by 92 the limit is 78, so the bar
        // appears; at 89 by 70 it needs panes to be 3 or more.
        if (panes >= 3 || h > w * 1.3f) p.Fill(Shapes.Rect(x, y + h * 0.42f - 2, w, 4), frame);
        p.FillOutlined(Shapes.Rect(x - 9, y + h + 4, w + 18, 8), frame.Darker(0.12f), Thin);
    }

    /// <summary>
    /// Places a door by its left edge with its foot on FacadeBase, so it only suits buildings that
    /// reach the pavement. The glass flag swaps the two recessed panels for one upper pane in the
    /// lit window colours.
    /// </summary>
    public static void Door(Painter p, AreaPalette pal, float x, float w, float h, Rgba colour, bool glass)
    {
        var top = FacadeBase - h;
        p.FillOutlined(Shapes.Rect(x - 6, top - 6, w + 12, h + 6), pal.Frame.Darker(0.1f), Thin);
        p.Part(Shapes.Rect(x, top, w, h), colour, Line, s =>
        {
            s.Shade(Shapes.Rect(x + w * 0.7f, top, w * 0.3f, h), pal.Ink.WithAlpha(0.15f));
            if (glass) s.Fill(Shapes.RoundRect(x + w * 0.18f, top + h * 0.1f, w * 0.64f, h * 0.42f, 6), LinearGradient.Vertical(top, top + h * 0.5f, pal.WindowLit, pal.WindowLitEdge));
            else
            {
                s.Fill(Shapes.Rect(x + w * 0.15f, top + h * 0.12f, w * 0.7f, h * 0.3f), colour.Darker(0.15f));
                s.Fill(Shapes.Rect(x + w * 0.15f, top + h * 0.52f, w * 0.7f, h * 0.36f), colour.Darker(0.15f));
            }
        }, pal.Ink);
        p.FillOutlined(Shapes.Circle(x + w * 0.82f, top + h * 0.58f, 4), pal.Accents[3], 2f, pal.Ink);
        p.FillOutlined(Shapes.Rect(x - 12, FacadeBase - 6, w + 24, 8), pal.Kerb, Thin, pal.Ink);
    }

    /// <summary>Striped shop awning with a scalloped valance.</summary>
    public static void Awning(Painter p, AreaPalette pal, float x, float y, float w, Rgba a, Rgba b)
    {
        const float depth = 46f;
        var body = Shapes.Polygon(x + 8, y, x + w - 8, y, x + w + 10, y + depth, x - 10, y + depth);
        p.Part(body, a, Line, s =>
        {
            var stripe = 26f;
            // Stepping by two paints every second stripe in b and leaves the body colour a between
            // them. Each stripe slants 18 pixels left on its way down, and the first one follows
            // the awning's left edge.
            for (var i = 0; x + i * stripe < x + w + 10; i += 2)
            {
                var sx = x + i * stripe;
                s.Shade(Shapes.Polygon(sx + 8 - i * 0.0f, y, sx + stripe + 8, y, sx + stripe - 10 + (i * stripe) * 0.0f + 0, y + depth, sx - 10, y + depth), b);
            }
            s.Shade(Shapes.Rect(x - 10, y, w + 20, 8), Rgba.White.WithAlpha(0.2f));
        }, pal.Ink);
        // The count is rounded and the width then recomputed, so whole scallops fill the lower
        // edge exactly. For w 260 that is 280 / 28 = 10 of 28 each; for w 40 the minimum gives 3
        // of 20.
        var scallops = Math.Max(3, (int)MathF.Round((w + 20) / 28));
        var sw = (w + 20) / scallops;
        for (var i = 0; i < scallops; i++)
        {
            var cx = x - 10 + sw * (i + 0.5f);
            p.FillOutlined(Shapes.Pie(cx, y + depth - 1, sw / 2, 0, MathF.PI), i % 2 == 0 ? a : b, Thin, pal.Ink);
        }
        // The wall shadow starts level with the scallops' lowest points, so it depends on sw and
        // must come after it is worked out.
        p.Fill(Shapes.Rect(x - 10, y + depth + sw / 2, w + 20, 30), LinearGradient.Vertical(y + depth + sw / 2, y + depth + sw / 2 + 30, pal.Ink.WithAlpha(0.25f), pal.Ink.WithAlpha(0)));
    }

    /// <summary>A street lamp standing on the pavement at x with a soft pool of light.</summary>
    public static void Lamp(Painter p, AreaPalette pal, float x, float baseY, float height, bool lit = true)
    {
        var top = baseY - height;
        if (lit)
        {
            // The glow is centred on the lantern, 34 to the right of the pole, and painted first
            // so that the post and head stay crisp on top of it.
            p.Fill(Shapes.Ellipse(x + 34, top + 20, 120, 120), new RadialGradient(new Vector2(x + 34, top + 20), 120,
                new GradientStops((0f, pal.LampGlow.WithAlpha(0.45f)), (0.35f, pal.LampGlow.WithAlpha(0.16f)), (1f, pal.LampGlow.WithAlpha(0)))));
            p.Fill(Shapes.Ellipse(x + 30, baseY + 6, 90, 18), pal.LampGlow.WithAlpha(0.18f));
        }
        p.FillOutlined(Shapes.RoundRect(x - 14, baseY - 30, 28, 34, 6), pal.Metal, Line);
        p.FillOutlined(Shapes.Rect(x - 5, top + 10, 10, height - 36), pal.Metal, Line);
        var arm = new PathBuilder().MoveTo(x, top + 14).QuadTo(x + 2, top - 14, x + 34, top - 8).Points.ToArray();
        // A wide ink stroke under a 7 pixel metal one gives the arm a Line-wide outline on both
        // sides.
        p.Stroke(arm, 7 + Line * 2, pal.Ink);
        p.Stroke(arm, 7, pal.Metal);
        var head = Shapes.Polygon(x + 18, top - 6, x + 50, top - 6, x + 44, top + 12, x + 24, top + 12);
        p.FillOutlined(head, pal.Metal, Line);
        p.FillOutlined(Shapes.Polygon(x + 25, top + 12, x + 43, top + 12, x + 40, top + 30, x + 28, top + 30),
            lit ? pal.LampGlow : pal.WindowDark, Thin);
        p.Fill(Shapes.Rect(x - 5, top + 10, 3, height - 40), Rgba.White.WithAlpha(0.18f));
    }

    /// <summary>A tree of overlapping leaf clumps with a grate at its foot.</summary>
    public static void Tree(Painter p, AreaPalette pal, Rng rng, float x, float baseY, float size)
    {
        var trunkTop = baseY - size * 0.9f;
        var trunk = Shapes.Polygon(x - size * 0.07f, baseY, x + size * 0.07f, baseY, x + size * 0.045f, trunkTop, x - size * 0.045f, trunkTop);
        p.Part(trunk, pal.Trunk, Line, s => s.Shade(Shapes.Rect(x, trunkTop, size * 0.1f, size), pal.Ink.WithAlpha(0.25f)));
        var clumps = new List<(float X, float Y, float R)>();
        var cy = baseY - size * 1.25f;
        for (var i = 0; i < 7; i++)
        {
            var a = i / 7f * MathF.PI * 2;
            clumps.Add((x + MathF.Cos(a) * size * 0.36f * rng.Range(0.8f, 1.1f), cy + MathF.Sin(a) * size * 0.26f, size * rng.Range(0.26f, 0.34f)));
        }
        // A larger clump near the middle fills the space inside the ring of seven.
        clumps.Add((x, cy - size * 0.12f, size * 0.38f));
        // The circles are gathered into one shape so the crown is painted in a single call, while
        // the list is kept to place the shading clump by clump.
        var crown = new Shape(clumps.SelectMany(c => Shapes.Circle(c.X, c.Y, c.R).Contours));
        p.Blob(crown, pal.Foliage, Line, s =>
        {
            foreach (var c in clumps.Where(c => c.Y > cy)) s.Shade(Shapes.Circle(c.X + c.R * 0.15f, c.Y + c.R * 0.35f, c.R * 0.85f), pal.FoliageDark);
            // The first ring clump sits exactly at cy and counts as upper. Highlights come after
            // the dark patches, so they win where the two overlap.
            foreach (var c in clumps.Where(c => c.Y <= cy)) s.Shade(Shapes.Circle(c.X - c.R * 0.2f, c.Y - c.R * 0.25f, c.R * 0.55f), pal.FoliageLight);
        });
        p.Fill(Shapes.Ellipse(x, baseY + 2, size * 0.28f, 7), pal.Ink.WithAlpha(0.3f));
        p.FillOutlined(Shapes.Rect(x - size * 0.22f, baseY - 4, size * 0.44f, 8), pal.Metal, Thin);
    }

    public static void Bin(Painter p, AreaPalette pal, float x, float baseY, Rgba colour)
    {
        var body = Shapes.Polygon(x - 22, baseY - 58, x + 22, baseY - 58, x + 18, baseY, x - 18, baseY);
        p.Part(body, colour, Line, s =>
        {
            s.Shade(Shapes.Rect(x + 6, baseY - 60, 20, 62), pal.Ink.WithAlpha(0.22f));
            // Three ribs, 11 apart, are centred on x.
            for (var i = -1; i <= 1; i++) s.Shade(Shapes.Rect(x + i * 11 - 1.5f, baseY - 50, 3, 42), colour.Darker(0.25f));
        });
        p.FillOutlined(Shapes.RoundRect(x - 26, baseY - 68, 52, 12, 5), colour.Darker(0.15f), Line);
        p.Fill(Shapes.Ellipse(x, baseY + 1, 26, 5), pal.Ink.WithAlpha(0.3f));
    }

    public static void Hydrant(Painter p, AreaPalette pal, float x, float baseY, Rgba colour)
    {
        p.Part(Shapes.RoundRect(x - 12, baseY - 44, 24, 44, 5), colour, Line, s => s.Shade(Shapes.Rect(x + 4, baseY - 50, 10, 50), pal.Ink.WithAlpha(0.2f)));
        p.FillOutlined(Shapes.Pie(x, baseY - 44, 13, MathF.PI, 2 * MathF.PI), colour, Line);
        p.FillOutlined(Shapes.RoundRect(x - 20, baseY - 34, 40, 10, 4), colour.Darker(0.1f), Thin);
        p.FillOutlined(Shapes.RoundRect(x - 16, baseY - 6, 32, 8, 3), colour.Darker(0.2f), Thin);
    }

    /// <summary>
    /// The bench is 120 wide and centred on x, with legs set in 8 from each end. The lowest board
    /// is the seat and the two above form the back.
    /// </summary>
    public static void Bench(Painter p, AreaPalette pal, float x, float baseY, Rgba wood)
    {
        p.FillOutlined(Shapes.Rect(x - 52, baseY - 28, 6, 28), pal.Metal, Thin);
        p.FillOutlined(Shapes.Rect(x + 46, baseY - 28, 6, 28), pal.Metal, Thin);
        p.FillOutlined(Shapes.RoundRect(x - 60, baseY - 34, 120, 9, 3), wood, Thin);
        p.FillOutlined(Shapes.RoundRect(x - 60, baseY - 62, 120, 9, 3), wood, Thin);
        p.FillOutlined(Shapes.RoundRect(x - 60, baseY - 50, 120, 9, 3), wood.Darker(0.08f), Thin);
        p.Fill(Shapes.Ellipse(x, baseY + 1, 62, 5), pal.Ink.WithAlpha(0.25f));
    }

    /// <summary>A wall texture laid over a facade: fine noise plus optional brick courses.</summary>
    public static void Texture(Painter s, Noise noise, float x, float y, float w, float h, Rgba wall, bool bricks)
    {
        var width = (float)StripWidth;
        s.Shade(Shapes.Rect(x, y, w, h), new FuncPaint((px, py) =>
        {
            // Noise above the middle lightens the wall and noise below darkens it, with strength
            // growing with the distance: n 0.2 gives white at alpha 0.026. It is sampled at canvas
            // positions, so separate walls do not repeat the same patch.
            var n = noise.Fbm(px, py, 30, 3, width) - 0.5f;
            var c = n > 0 ? Rgba.White : Rgba.Black;
            return c.WithAlpha(MathF.Abs(n) * 0.13f);
        }));
        if (!bricks) return;
        var mortar = wall.Darker(0.28f).WithAlpha(0.55f);
        for (var row = 0; y + row * 14 < y + h; row++)
        {
            var ry = y + row * 14;
            s.Shade(Shapes.Rect(x, ry, w, 2), mortar);
            // Odd courses shift by 17, half the 34 pixel brick, so upright joints do not line up
            // from one course to the next.
            var off = row % 2 == 0 ? 0 : 17;
            for (var bx = x + off; bx < x + w; bx += 34) s.Shade(Shapes.Rect(bx, ry, 2, 14), mortar);
        }
    }
}
