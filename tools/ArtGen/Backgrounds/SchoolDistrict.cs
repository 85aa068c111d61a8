/*
 * Paints one long street strip from back to front on a single canvas, so the order of calls in
 * Draw decides what hides what. Draw creates one painter, one seeded random source and one noise
 * source, and passes them to helpers that build the school, playground and houses. Railings, the
 * shared ground band, crossings and street furniture then go on top. The random source is shared
 * state: windows and trees draw from it in turn, so an extra draw early on shifts the later
 * results. Helpers take pixel positions and leave their result on the canvas.
 */
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;
using K = IdleBrawler.ArtGen.Backgrounds.StreetKit;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>Area 3, a school district: the school with its clock, railings, trees, a bus stop and a playground.</summary>
public static class SchoolDistrict
{
    public static Canvas Draw()
    {
        var pal = AreaPalettes.School;
        var canvas = new Canvas(StripWidth, Height);
        // The wrap period equals the canvas width because shapes do cross the side edges: the
        // first hedge circle, centred on x 0 with radius 26, begins at -26.
        var p = new Painter(canvas) { WrapPeriod = StripWidth, Ink = pal.Ink };
        var rng = new Rng(303);
        var noise = new Noise(33);

        // Far hedge and lawn strip behind the railings, all the way round the strip.
        var hedge = Shapes.Rect(0, 640, StripWidth, 80);
        // Circles 52 wide every 38 pixels overlap, and neighbours meet at about y 626, above the
        // rectangle's top at 640, so the hedge has bumps but no holes.
        for (var hx = 0f; hx < StripWidth; hx += 38) hedge += Shapes.Circle(hx, 644, 26);
        p.Blob(hedge, pal.FoliageDark, K.Line, s =>
        {
            // Starting at 19, half the 38 step, puts each lighter patch between two bumps.
            for (var hx = 19f; hx < StripWidth; hx += 38) s.Shade(Shapes.Circle(hx, 650, 14), pal.Foliage);
        });

        // The three sections cover x 40 to 1600, 1700 to 2600 and 2700 to 3890. Moving one means
        // checking the tree, lamp, bench and bus stop positions below, which are separate
        // constants.
        School(p, pal, rng, noise, 40, 1560);
        Playground(p, pal, rng, 1700, 900);
        Houses(p, pal, rng, noise, 2700, 1190);

        // Trees stand behind the railings.
        foreach (var tx in new[] { 1640f, 2620f, 3420f, 3940f })
        {
            K.Tree(p, pal, rng, tx, 716, 200);
        }

        // The railings must follow the buildings and trees to stand in front of them, and Ground
        // must follow the railings because its pavement starts at FacadeBase, where the bars end.
        // The crossings need the road already painted.
        Railings(p, pal, 0, StripWidth);
        K.Ground(p, pal, noise, 70, 190);
        Crossing(p, pal, 760);
        Crossing(p, pal, 2800);

        BusStop(p, pal, rng, 2200, 760);
        for (var k = 0; k < 6; k++)
        {
            // Six steps of 665 make 3990, so the gap from the last lamp round to the first matches
            // the others only on a strip of that width.
            var lx = 330 + k * 665f;
            K.Lamp(p, pal, lx, 752, 290, false);
        }
        K.Bin(p, pal, 560, 758, pal.Accents[1]);
        K.Bench(p, pal, 1480, 758, pal.Accents[3].Darker(0.2f));
        K.Bin(p, pal, 3180, 758, pal.Accents[0]);
        K.Bench(p, pal, 3700, 758, pal.Accents[3].Darker(0.2f));
        return canvas;
    }

    /// <summary>
    /// Builds two equal wings around a fixed 300 pixel entrance block, so w must be well above 300.
    /// The wings stop 50 pixels above FacadeBase, and the low wall drawn last fills that band.
    /// </summary>
    private static void School(Painter p, AreaPalette pal, Rng rng, Noise noise, float x, float w)
    {
        var wall = pal.Walls[0];
        var top = FacadeBase - 380;
        var trim = pal.Accents[0];
        p.Part(Shapes.Rect(x, top, w, 330), wall, K.Line, s =>
        {
            K.Texture(s, noise, x, top, w, 330, wall, false);
            s.Shade(Shapes.Rect(x, top + 150, w, 14), trim);
            s.Shade(Shapes.Rect(x, top + 300, w, 30), wall.Darker(0.15f));
        });
        p.FillOutlined(Shapes.Rect(x - 12, top - 20, w + 24, 24), trim, K.Line);
        // For w 1560 each wing is (1560 - 300) / 2 = 630 wide.
        var wing = (w - 300) / 2;
        foreach (var wx0 in new[] { x, x + wing + 300 })
        {
            // Whole columns of at least 95 pixels are fitted, then widened to use up the wing: 630
            // / 95 gives 6 columns of 105. A wing under 95 would give no columns.
            var cols = (int)(wing / 95);
            var cw = wing / cols;
            for (var f = 0; f < 2; f++)
            {
                for (var c = 0; c < cols; c++)
                {
                    // The window takes 68% of its column with 16% spare on each side. Floors are
                    // 150 apart, so the upper panes end at top + 126 and the lower ones start at
                    // top + 184, clear of the trim band at top + 150.
                    K.Window(p, pal, wx0 + c * cw + cw * 0.16f, top + 34 + f * 150, cw * 0.68f, 92, rng.Chance(0.3f), pal.Frame, 3);
                }
            }
        }
        // Entrance block with a gable and the clock.
        var ex = x + wing;
        var etop = top - 120;
        var block = pal.Walls[1];
        p.Part(Shapes.Rect(ex, etop, 300, FacadeBase - 50 - etop), block, K.Line, s =>
        {
            K.Texture(s, noise, ex, etop, 300, FacadeBase - etop, block, false);
            s.Shade(Shapes.Rect(ex + 250, etop, 50, FacadeBase - etop), pal.Ink.WithAlpha(0.1f));
        });
        p.FillOutlined(Shapes.Polygon(ex - 24, etop + 4, ex + 150, etop - 110, ex + 324, etop + 4), trim.Darker(0.15f), K.Line);
        // The pole's foot reaches etop - 100, just below the gable's peak at etop - 110, so it
        // must be drawn after the gable to look planted on it.
        p.FillOutlined(Shapes.Rect(ex + 140, etop - 190, 20, 90), pal.Metal, K.Thin);
        p.FillOutlined(Shapes.Polygon(ex + 160, etop - 188, ex + 220, etop - 172, ex + 160, etop - 156), pal.Accents[2], K.Thin);
        Clock(p, pal, ex + 150, etop + 70, 52);
        // Doors under a canopy, with steps.
        p.FillOutlined(Shapes.Rect(ex + 60, FacadeBase - 200, 180, 150), pal.Frame, K.Line);
        p.Part(Shapes.Rect(ex + 72, FacadeBase - 188, 156, 138), LinearGradient.Vertical(FacadeBase - 188, FacadeBase - 50, pal.WindowDark, pal.WindowDarkEdge), K.Thin, s =>
        {
            s.Shade(Shapes.Rect(ex + 148, FacadeBase - 188, 4, 138), pal.Frame);
            s.Shade(Shapes.Polygon(ex + 90, FacadeBase - 50, ex + 140, FacadeBase - 188, ex + 160, FacadeBase - 188, ex + 110, FacadeBase - 50), Rgba.White.WithAlpha(0.25f));
        });
        p.FillOutlined(Shapes.Polygon(ex + 36, FacadeBase - 214, ex + 264, FacadeBase - 214, ex + 280, FacadeBase - 190, ex + 20, FacadeBase - 190), trim, K.Line);
        for (var st = 0; st < 3; st++)
        {
            // Each lower step is 28 wider and starts 14 further left, which keeps all three
            // centred on ex + 150, the same axis as the doors and clock.
            p.FillOutlined(Shapes.Rect(ex + 40 - st * 14, FacadeBase - 50 + st * 16, 220 + st * 28, 16), pal.Kerb.Darker(0.04f * st), K.Thin);
        }
        // Low wall under the wings.
        p.FillOutlined(Shapes.Rect(x, FacadeBase - 50, wing, 50), pal.Kerb.Darker(0.1f), K.Line);
        p.FillOutlined(Shapes.Rect(x + wing + 300, FacadeBase - 50, wing, 50), pal.Kerb.Darker(0.1f), K.Line);
    }

    /// <summary>
    /// Draws a dial from the outside in, so each smaller disc leaves a ring of the one before. The
    /// hands are fixed pixel offsets and do not scale with r, so a much smaller radius would let
    /// them run over the rim.
    /// </summary>
    private static void Clock(Painter p, AreaPalette pal, float cx, float cy, float r)
    {
        p.FillOutlined(Shapes.Circle(cx, cy, r + 10), pal.Accents[0].Darker(0.2f), K.Line);
        p.FillOutlined(Shapes.Circle(cx, cy, r), Rgba.Hex("#fffdf3"), K.Thin);
        for (var k = 0; k < 12; k++)
        {
            // Angle 0 points right and y grows downwards, so k 0 is the three o'clock mark and k 3
            // is six o'clock. Multiples of three get the longer tick.
            var a = k / 12f * MathF.PI * 2;
            var len = k % 3 == 0 ? 10 : 5;
            p.Line(cx + MathF.Cos(a) * (r - 6), cy + MathF.Sin(a) * (r - 6), cx + MathF.Cos(a) * (r - 6 - len), cy + MathF.Sin(a) * (r - 6 - len), 3, pal.Ink);
        }
        // The short thick hand is about 32 long and the thin one about 38. With r 52 both end
        // inside the short ticks, which start 41 from the centre. Together they read a little
        // before two.
        p.Line(cx, cy, cx + 26, cy - 18, 5, pal.Ink);
        p.Line(cx, cy, cx - 6, cy - 38, 3.5f, pal.Ink);
        p.FillOutlined(Shapes.Circle(cx, cy, 5), pal.Accents[2], 2);
    }

    private static void Playground(Painter p, AreaPalette pal, Rng rng, float x, float w)
    {
        // Slide.
        var sx = x + 120;
        p.FillOutlined(Shapes.Rect(sx, 470, 12, 250), pal.Accents[0], K.Line);
        p.FillOutlined(Shapes.Rect(sx + 90, 470, 12, 250), pal.Accents[0], K.Line);
        // The rungs are 78 wide to fill the space between the two posts exactly, from sx + 12 to
        // sx + 90.
        for (var y = 500f; y < 700; y += 34) p.FillOutlined(Shapes.Rect(sx + 12, y, 78, 8), pal.Accents[3], K.Thin);
        p.FillOutlined(Shapes.Rect(sx - 10, 456, 122, 20), pal.Accents[2], K.Line);
        p.FillOutlined(Shapes.Polygon(sx - 14, 450, sx + 51, 390, sx + 116, 450), pal.Accents[2].Darker(0.1f), K.Line);
        var slide = new PathBuilder().MoveTo(sx + 102, 470).CubicTo(sx + 170, 490, sx + 210, 690, sx + 300, 700).Points.ToArray();
        // The same curve is stroked twice: first in ink at 38 pixels, then in colour at 30, which
        // leaves a 4 pixel outline on both sides. Swapping the two would hide the colour.
        p.Stroke(slide, 30 + K.Line * 2, pal.Ink);
        p.Stroke(slide, 30, pal.Accents[3]);
        p.Stroke(slide.Select(v => v + new System.Numerics.Vector2(0, -8)).ToArray(), 6, pal.Accents[3].Lighter(0.4f));
        // Swings.
        var wx = x + 520;
        p.Stroke(new[] { new System.Numerics.Vector2(wx, 720), new(wx + 40, 480), new(wx + 80, 720) }, 12, pal.Ink);
        p.Stroke(new[] { new System.Numerics.Vector2(wx + 240, 720), new(wx + 280, 480), new(wx + 320, 720) }, 12, pal.Ink);
        p.Stroke(new[] { new System.Numerics.Vector2(wx, 720), new(wx + 40, 480), new(wx + 80, 720) }, 6, pal.Accents[1]);
        p.Stroke(new[] { new System.Numerics.Vector2(wx + 240, 720), new(wx + 280, 480), new(wx + 320, 720) }, 6, pal.Accents[1]);
        // The beam covers the peaks of both frames at y 480, and its lower edge at 488 is where
        // the ropes begin.
        p.FillOutlined(Shapes.Rect(wx + 36, 474, 250, 14), pal.Accents[1], K.Line);
        // The lean moves only the lower rope ends and the seat, so the second swing looks caught
        // in motion while its ropes stay fixed to the beam.
        foreach (var (cx, lean) in new[] { (wx + 110f, 0f), (wx + 210f, 18f) })
        {
            p.Line(cx - 22, 488, cx - 22 + lean, 640, 2.5f, pal.Ink);
            p.Line(cx + 22, 488, cx + 22 + lean, 640, 2.5f, pal.Ink);
            p.FillOutlined(Shapes.RoundRect(cx - 30 + lean, 636, 60, 10, 4), pal.Accents[0], K.Thin);
        }
    }

    /// <summary>
    /// Splits w into equal plots and keeps 40 pixels free on each side of a house. For w 1190 a
    /// plot is about 397 wide and its house about 317.
    /// </summary>
    private static void Houses(Painter p, AreaPalette pal, Rng rng, Noise noise, float x, float w)
    {
        // Small family houses with pitched roofs, the gap before the school again.
        var n = 3;
        var hw = w / n;
        for (var k = 0; k < n; k++)
        {
            var hx = x + k * hw + 40;
            var ww = hw - 80;
            // The middle house, k 1, is 40 pixels taller than its neighbours.
            var top = FacadeBase - 230 - k % 2 * 40;
            // The remainder keeps the index valid for a palette with fewer walls than houses, and
            // the + 1 starts the row on a different wall colour from the school's wings.
            var wall = pal.Walls[(k + 1) % pal.Walls.Length];
            p.FillOutlined(Shapes.Polygon(hx - 24, top + 4, hx + ww / 2, top - ww * 0.36f, hx + ww + 24, top + 4), pal.Accents[k % 2 == 0 ? 2 : 4].Darker(0.2f), K.Line);
            p.Part(Shapes.Rect(hx, top, ww, FacadeBase - 70 - top), wall, K.Line, s => K.Texture(s, noise, hx, top, ww, FacadeBase - top, wall, false));
            // Windows at 14% and 58%, each 28% wide, leave equal margins of 14% at both walls.
            K.Window(p, pal, hx + ww * 0.14f, top + 40, ww * 0.28f, 70, rng.Chance(0.4f), pal.Frame, 2);
            K.Window(p, pal, hx + ww * 0.58f, top + 40, ww * 0.28f, 70, rng.Chance(0.4f), pal.Frame, 2);
        }
    }

    private static void Railings(Painter p, AreaPalette pal, float x, float w)
    {
        var top = FacadeBase - 92;
        var rail = pal.Metal;
        p.FillOutlined(Shapes.Rect(x, top + 8, w, 7), rail, K.Thin);
        p.FillOutlined(Shapes.Rect(x, FacadeBase - 22, w, 7), rail, K.Thin);
        // Bars sit 19 apart and posts 190 apart, so the pattern carries over the strip's seam only
        // if the width is a multiple of 190. Change the two spacings together.
        for (var bx = x + 9.5f; bx < x + w; bx += 19)
        {
            // An ink bar 7 wide goes under a metal bar 5 wide, giving a 1 pixel rim on each side.
            p.Fill(Shapes.Rect(bx - 2.5f - 1, top - 1, 7, FacadeBase - top + 1), pal.Ink);
            p.Fill(Shapes.Rect(bx - 2.5f, top, 5, FacadeBase - top), rail);
            p.FillOutlined(Shapes.Polygon(bx - 5, top + 2, bx, top - 10, bx + 5, top + 2), pal.Accents[3], 2);
        }
        // The first post at 95 falls midway between the bars at 85.5 and 104.5, and later posts
        // keep that place because 190 is ten bar steps.
        for (var px = x + 95; px < x + w; px += 190) p.FillOutlined(Shapes.Rect(px - 6, top - 16, 12, FacadeBase - top + 16), rail.Darker(0.1f), K.Thin);
    }

    private static void Crossing(Painter p, AreaPalette pal, float x)
    {
        // Seen from the side, the zebra's bars run along the road and stack towards the viewer.
        for (var k = 0; k < 5; k++)
        {
            var y = KerbBottom + 14 + k * 34;
            var h = 14 + k * 3;
            // The shift is a quarter of the distance below the kerb, and the lower corners add a
            // quarter of h, so the ends of all five bars lie on the same slanted lines.
            var lean = (y - KerbBottom) * 0.25f;
            p.Fill(Shapes.Polygon(x - lean, y, x + 240 - lean, y, x + 240 - lean - h * 0.25f, y + h, x - lean - h * 0.25f, y + h), pal.RoadMark.WithAlpha(0.92f));
        }
    }

    /// <summary>
    /// Here x is the left post of the shelter and baseY its foot. The sign stands 290 to the right,
    /// so the whole stop needs about 350 pixels including the roof's overhang.
    /// </summary>
    private static void BusStop(Painter p, AreaPalette pal, Rng rng, float x, float baseY)
    {
        var roofY = baseY - 200;
        p.Fill(Shapes.Ellipse(x + 110, baseY + 4, 150, 10), pal.Ink.WithAlpha(0.25f));
        p.FillOutlined(Shapes.Rect(x, roofY, 10, 200), pal.Metal, K.Line);
        p.FillOutlined(Shapes.Rect(x + 210, roofY, 10, 200), pal.Metal, K.Line);
        // The glass is partly transparent, so the street behind shows through. It must therefore
        // be painted after the background and before the bench, which stands in front of it.
        p.Part(Shapes.Rect(x + 14, roofY + 16, 192, 150), pal.WindowDark.WithAlpha(0.45f), K.Thin, s =>
        {
            s.Shade(Shapes.Polygon(x + 40, roofY + 166, x + 100, roofY + 16, x + 124, roofY + 16, x + 64, roofY + 166), Rgba.White.WithAlpha(0.3f));
            // A poster in the shelter.
            s.Fill(Shapes.Rect(x + 140, roofY + 40, 50, 80), pal.Accents[3]);
            s.Fill(Shapes.Circle(x + 165, roofY + 70, 14), pal.Accents[2]);
        });
        p.FillOutlined(Shapes.RoundRect(x - 20, roofY - 14, 260, 22, 8), pal.Accents[0], K.Line);
        K.Bench(p, pal, x + 100, baseY - 4, pal.Accents[3].Darker(0.2f));
        // The stop sign: a pole with a round plate and a little bus.
        var sx = x + 290;
        p.FillOutlined(Shapes.Rect(sx - 4, baseY - 250, 8, 250), pal.Metal, K.Thin);
        // Discs of radius 34 and 26 leave a coloured ring 8 wide around the white plate.
        p.FillOutlined(Shapes.Circle(sx, baseY - 250, 34), pal.Accents[4], K.Line);
        p.FillOutlined(Shapes.Circle(sx, baseY - 250, 26), Rgba.White, K.Thin);
        p.FillOutlined(Shapes.RoundRect(sx - 17, baseY - 264, 34, 22, 5), pal.Accents[3], 2);
        p.Fill(Shapes.Rect(sx - 13, baseY - 260, 26, 7), pal.WindowDark);
        p.Fill(Shapes.Circle(sx - 9, baseY - 241, 4), pal.Ink);
        p.Fill(Shapes.Circle(sx + 9, baseY - 241, 4), pal.Ink);
    }
}
