/*
 * Paints the factory district as one full-width strip, from back to front: the main pipe, a row of
 * buildings, the ground, then lamps and loose props. Draw walks a fixed list of building kinds,
 * scales their widths to fill the strip, and hands each slot to a method that paints upwards from
 * FacadeBase. Later paint covers earlier paint, so the order of calls is the depth order. One
 * seeded random source is passed through the buildings and props, so adding, removing or
 * reordering a draw from it changes the random details that follow.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;
using K = IdleBrawler.ArtGen.Backgrounds.StreetKit;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>Area 2, a factory district: brick halls with sawtooth roofs, chimneys, pipes, tanks, fences, warning stripes.</summary>
public static class FactoryDistrict
{
    public static Canvas Draw()
    {
        var pal = AreaPalettes.Factory;
        var canvas = new Canvas(StripWidth, Height);
        // The wrap period is the whole strip rather than one piece, because the strip is cut into
        // pieces only after it is finished.
        var p = new Painter(canvas) { WrapPeriod = StripWidth, Ink = pal.Ink };
        var rng = new Rng(202);
        var noise = new Noise(22);

        // A long pipe run behind everything ties the district together.
        Pipe(p, pal, 430, 22, pal.Accents[1].Darker(0.1f));

        var layout = new (string Kind, float W)[]
        {
            ("hall", 520), ("chimney", 110), ("tanks", 400), ("shed", 300), ("hall", 470),
            ("chimney", 110), ("shed", 330), ("tanks", 380), ("hall", 540), ("yard", 250), ("shed", 300), ("chimney", 180),
        };
        // The W values are relative weights, not pixels. They add up to 3890, so the first hall
        // gets 520 / 3890, about 13 percent of the strip, and the slots fill it whatever its
        // width. Adding an entry narrows all the others.
        var scale = StripWidth / layout.Sum(l => l.W);
        var x = 0f;
        var i = 0;
        foreach (var (kind, w0) in layout)
        {
            var w = w0 * scale;
            switch (kind)
            {
                case "hall": BrickHall(p, pal, rng, noise, x, w, i); break;
                // The stack is centred in its slot and takes 55 percent of it, leaving open sky on
                // both sides.
                case "chimney": Chimney(p, pal, rng, noise, x + w / 2, w * 0.55f); break;
                case "tanks": Tanks(p, pal, noise, x, w); break;
                case "shed": Shed(p, pal, rng, x, w, pal.Walls[2 + i % 3]); break;
                default: Yard(p, pal, rng, x, w); break;
            }
            x += w;
            i++;
        }

        // Ground comes after the buildings and before the stains, lamps and props, which would
        // otherwise be painted over.
        K.Ground(p, pal, noise, 95, 266);
        // Oil stains and a yellow line along the kerb.
        for (var k = 0; k < 9; k++)
        {
            // Stains start 443 apart with up to 200 of random shift, so they look scattered but
            // can't bunch up. Their y range of 770 to 860 keeps their centres above the kerb line
            // at 872.
            var sx = k * 443f + rng.Range(0, 200);
            p.Fill(Shapes.Ellipse(sx, rng.Range(770, 860), rng.Range(30, 60), rng.Range(6, 10)), pal.Ink.WithAlpha(0.16f));
        }
        p.Fill(Shapes.Rect(0, 872, StripWidth, 6), pal.RoadMark.WithAlpha(0.85f));

        for (var k = 0; k < 6; k++)
        {
            var lx = 90 + k * 665f;
            K.Lamp(p, pal, lx, 752, 320);
            // Lamps stand 665 apart, so 330 is about halfway to the next one and the props stay
            // clear of the posts.
            var mid = lx + 330;
            switch (k % 3)
            {
                case 0: Barrels(p, pal, mid - 60, 758); Barrier(p, pal, mid + 140, 760, 120); break;
                case 1: Crates(p, pal, rng, mid, 758); break;
                default: Barrier(p, pal, mid - 100, 760, 160); Barrels(p, pal, mid + 150, 758); break;
            }
        }
        return canvas;
    }

    /// <summary>
    /// The slot's index serves as the seed for wall colour and door position, so neither uses up a
    /// random draw. The roof goes first and the wall covers its lower edge.
    /// </summary>
    private static void BrickHall(Painter p, AreaPalette pal, Rng rng, Noise noise, float x, float w, int seed)
    {
        // Even seeds take Walls[0] and odd ones Walls[3]. Halls now sit at positions 0, 4 and 8,
        // so they share the first brick; moving one to an odd position changes its colour.
        var wall = pal.Walls[seed % 2 == 0 ? 0 : 3];
        var top = FacadeBase - 330;
        // Sawtooth roof.
        var teeth = Math.Max(3, (int)(w / 120));
        var tw = w / teeth;
        var roof = new List<Vector2> { new(x, top) };
        for (var t = 0; t < teeth; t++)
        {
            // Each tooth rises straight up at its left edge and slopes down to the right; the
            // upright side is where the glass strip is shaded below.
            roof.Add(new Vector2(x + t * tw, top - 70));
            roof.Add(new Vector2(x + (t + 1) * tw, top));
        }
        roof.Add(new Vector2(x + w, top + 10));
        roof.Add(new Vector2(x, top + 10));
        p.Part(Shapes.Polygon(roof.ToArray()), pal.Walls[2].Darker(0.2f), K.Line, s =>
        {
            for (var t = 0; t < teeth; t++) s.Shade(Shapes.Polygon(x + t * tw, top - 70, x + t * tw + 14, top - 66, x + t * tw + 14, top, x + t * tw, top), pal.WindowDark);
        });
        p.Part(Shapes.Rect(x, top, w, FacadeBase - top), wall, K.Line, s =>
        {
            K.Texture(s, noise, x, top, w, FacadeBase - top, wall, true);
            s.Shade(Shapes.Rect(x, top, w, 24), wall.Darker(0.25f));
            s.Shade(Shapes.Rect(x, FacadeBase - 40, w, 40), wall.Darker(0.3f));
        });
        // Tall factory windows of small panes.
        var cols = Math.Max(2, (int)(w / 130));
        var cw = w / cols;
        // The modulo keeps the door inside the hall for any seed. With three columns, seed 4 puts
        // it in column 1.
        var doorCol = seed % cols;
        for (var c = 0; c < cols; c++)
        {
            // A margin of 18 percent on both sides leaves 64 percent of the column for the window.
            var wx = x + c * cw + cw * 0.18f;
            var ww = cw * 0.64f;
            if (c == doorCol)
            {
                RollerDoor(p, pal, wx - 6, ww + 12, 210);
                continue;
            }
            FactoryWindow(p, pal, rng, wx, top + 60, ww, 190);
        }
        // Company emblem: a cog on a plate.
        var ex = x + w / 2;
        p.FillOutlined(Shapes.RoundRect(ex - 60, top + 16, 120, 34, 6), pal.Accents[0], K.Thin);
        // With r = 11 the cog's tips reach 13.75 from its centre, so it fits inside the 34 high
        // plate centred on the same y.
        p.FillOutlined(Gear(ex - 38, top + 33, 11, 8), pal.Ink.Lighter(0.2f), 0);
        for (var k = 0; k < 3; k++) p.Fill(Shapes.RoundRect(ex - 18 + k * 22, top + 29, 16, 8, 3), pal.Ink.Lighter(0.2f));
    }

    private static void FactoryWindow(Painter p, AreaPalette pal, Rng rng, float x, float y, float w, float h)
    {
        p.FillOutlined(Shapes.Rect(x - 6, y - 6, w + 12, h + 12), pal.Kerb.Darker(0.2f), K.Thin);
        p.Part(Shapes.Rect(x, y, w, h), LinearGradient.Vertical(y, y + h, pal.WindowDark, pal.WindowDarkEdge), K.Thin, s =>
        {
            const int rows = 5, colsN = 4;
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < colsN; c++)
                {
                    // One roll decides the pane: below 0.35 it is lit, from 0.35 up to 0.42 it is
                    // blacked out, and anything higher keeps the base gradient. Testing the same
                    // roll twice keeps the two cases exclusive.
                    var roll = rng.Next();
                    if (roll < 0.35f) s.Shade(Shapes.Rect(x + c * w / colsN, y + r * h / rows, w / colsN, h / rows), LinearGradient.Vertical(y + r * h / rows, y + (r + 1) * h / rows, pal.WindowLit, pal.WindowLitEdge));
                    else if (roll < 0.42f) s.Shade(Shapes.Rect(x + c * w / colsN, y + r * h / rows, w / colsN, h / rows), pal.Ink.WithAlpha(0.7f));
                }
            }
            // Bars are drawn after the panes and start 1.5 to the left of each boundary, so their
            // width of 3 hides the seam evenly.
            for (var c = 1; c < colsN; c++) s.Shade(Shapes.Rect(x + c * w / colsN - 1.5f, y, 3, h), pal.Frame);
            for (var r = 1; r < rows; r++) s.Shade(Shapes.Rect(x, y + r * h / rows - 1.5f, w, 3), pal.Frame);
            s.Shade(Shapes.Polygon(x + w * 0.1f, y + h, x + w * 0.5f, y, x + w * 0.65f, y, x + w * 0.25f, y + h), Rgba.White.WithAlpha(0.12f));
        });
        p.FillOutlined(Shapes.Rect(x - 10, y + h + 6, w + 20, 8), pal.Kerb.Darker(0.1f), K.Thin);
    }

    /// <summary>
    /// The door stands on FacadeBase and h is its height without the housing, which adds 30 above
    /// and 10 on each side. Callers must leave room for that.
    /// </summary>
    private static void RollerDoor(Painter p, AreaPalette pal, float x, float w, float h)
    {
        var top = FacadeBase - h;
        p.FillOutlined(Shapes.Rect(x - 10, top - 30, w + 20, h + 30), pal.Metal, K.Line);
        p.Part(Shapes.Rect(x, top, w, h), pal.Walls[2], K.Line, s =>
        {
            for (var y = top + 8; y < FacadeBase; y += 12) s.Shade(Shapes.Rect(x, y, w, 3), pal.Walls[2].Darker(0.3f));
            s.Shade(Shapes.Rect(x, FacadeBase - 26, w, 26), pal.Accents[0]);
            // Slanted stripes 13 wide repeat every 26, giving equal dark and yellow. Starting one
            // step left of the door fills the left corner, and the part's clip trims the overhang.
            for (var sx = x - 26; sx < x + w; sx += 26) s.Shade(Shapes.Polygon(sx, FacadeBase, sx + 13, FacadeBase - 26, sx + 26, FacadeBase - 26, sx + 13, FacadeBase), pal.Ink);
        });
        // The sign's centre is 15 above the door, the middle of the 30 high housing.
        WarningSign(p, pal, x + w / 2, top - 15);
    }

    private static void WarningSign(Painter p, AreaPalette pal, float cx, float cy)
    {
        p.FillOutlined(Shapes.Regular(cx, cy + 2, 14, 3), pal.Accents[0], K.Thin);
        p.Fill(Shapes.RoundRect(cx - 1.5f, cy - 4, 3, 8, 1.5f), pal.Ink);
        p.Fill(Shapes.Circle(cx, cy + 7, 1.8f), pal.Ink);
    }

    /// <summary>
    /// The top is a fixed y of 90, so the stack's height depends on FacadeBase alone. Its width
    /// tapers from w at the foot to 0.72 w at the mouth.
    /// </summary>
    private static void Chimney(Painter p, AreaPalette pal, Rng rng, Noise noise, float cx, float w)
    {
        var top = 90f;
        var body = Shapes.Polygon(cx - w / 2, FacadeBase, cx + w / 2, FacadeBase, cx + w * 0.36f, top, cx - w * 0.36f, top);
        var wall = pal.Walls[1];
        // Smoke first, so the chimney's mouth sits on top of it.
        var smoke = Shapes.Circle(cx, top - 16, 22);
        for (var k = 1; k < 6; k++)
        {
            // Puffs move right and up while growing: the fifth is 140 across and 130 above the
            // mouth with radius 62. Joining them into one shape lets the translucent fill cover
            // the plume once, without darker overlaps.
            smoke += Shapes.Circle(cx + k * 28 + rng.Range(-6, 6), top - 20 - k * 22, 22 + k * 8);
        }
        // The shading reaches cx + 220 and top - 200, just past the plume's furthest points of cx
        // + 208 and top - 192. More or larger puffs need a larger rectangle.
        p.Blob(smoke, Rgba.Hex("#ddd6cf").WithAlpha(0.8f), 0, s => s.Shade(Shapes.Rect(cx - 80, top - 200, 300, 200), LinearGradient.Vertical(top - 200, top, Rgba.White.WithAlpha(0.3f), Rgba.Hex("#9d948c").WithAlpha(0.3f))));
        p.Part(body, wall, K.Line, s =>
        {
            // Texture and bands are wider than the stack and rely on the part's clip to follow its
            // sloping sides.
            K.Texture(s, noise, cx - w, top, w * 2, FacadeBase - top, wall, true);
            s.Shade(Shapes.Rect(cx + w * 0.1f, top, w, FacadeBase - top), pal.Ink.WithAlpha(0.18f));
            for (var b = 0; b < 2; b++) s.Shade(Shapes.Rect(cx - w, top + 40 + b * 22, w * 2, 10), b == 0 ? pal.Kerb : pal.Accents[1]);
        });
        p.FillOutlined(Shapes.Rect(cx - w * 0.44f, top - 14, w * 0.88f, 18), wall.Darker(0.25f), K.Line);
        // Ladder.
        for (var y = top + 80; y < FacadeBase - 20; y += 16) p.Fill(Shapes.Rect(cx - w * 0.22f, y, 14, 3), pal.Metal);
        // The rail's length works out to end at FacadeBase - 20, the same limit the rungs use.
        p.Fill(Shapes.Rect(cx - w * 0.22f, top + 76, 3, FacadeBase - top - 96), pal.Metal);
        p.Fill(Shapes.Rect(cx - w * 0.22f + 12, top + 76, 3, FacadeBase - top - 96), pal.Metal);
    }

    private static void Tanks(Painter p, AreaPalette pal, Noise noise, float x, float w)
    {
        var r = w * 0.2f;
        // Centres at 28 and 72 percent with a radius of 20 percent leave a narrow gap. In a 400
        // wide slot the tanks span 32 to 192 and 208 to 368.
        foreach (var (fx, h) in new[] { (0.28f, 340f), (0.72f, 270f) })
        {
            var cx = x + w * fx;
            var top = FacadeBase - h;
            var metal = pal.Walls[2].Lighter(0.15f);
            var body = Shapes.Rect(cx - r, top, r * 2, h) + Shapes.Ellipse(cx, top, r, r * 0.3f);
            p.Part(body, LinearGradient.Vertical(top, FacadeBase, metal, metal.Darker(0.2f)), K.Line, s =>
            {
                // Starts a full radius above top so that the shadow also covers the domed lid,
                // which rises 0.3 r.
                s.Shade(Shapes.Rect(cx + r * 0.45f, top - r, r, h + r), pal.Ink.WithAlpha(0.22f));
                s.Shade(Shapes.Rect(cx - r * 0.7f, top, r * 0.18f, h), Rgba.White.WithAlpha(0.22f));
                for (var b = top + 50; b < FacadeBase - 20; b += 70) s.Shade(Shapes.Rect(cx - r, b, r * 2, 6), pal.Metal);
                s.Shade(Shapes.Rect(cx - r, top + h * 0.45f, r * 2, 44), pal.Accents[1]);
                for (var k = 0; k < 4; k++) s.Shade(Shapes.Rect(cx - r * 0.6f + k * r * 0.36f, top + h * 0.45f + 16, r * 0.22f, 12), pal.Kerb);
                // Only noise above 0.55 shows as rust: 0.8 gives an alpha of 0.25 * 1.6 = 0.4,
                // while lower values are cut to zero, leaving separate patches.
                var rust = new FuncPaint((px, py) => pal.Accents[1].Darker(0.3f).WithAlpha(MathF.Max(0, noise.Fbm(px, py, 26, 3, StripWidth) - 0.55f) * 1.6f));
                s.Shade(Shapes.Rect(cx - r, top, r * 2, h), rust);
            });
            // Spiral stair hint: a diagonal ladder.
            p.Line(cx - r * 0.9f, FacadeBase - 10, cx + r * 0.2f, top + 20, 4, pal.Metal);
            p.Line(cx - r * 0.9f + 14, FacadeBase - 10, cx + r * 0.2f + 14, top + 20, 4, pal.Metal);
        }
        // Drawn last so that the mesh stands in front of the tanks' feet.
        Fence(p, pal, x, w, 140);
    }

    private static void Shed(Painter p, AreaPalette pal, Rng rng, float x, float w, Rgba colour)
    {
        var top = FacadeBase - 250;
        var roof = Shapes.Polygon(x - 8, top + 6, x + w / 2, top - 50, x + w + 8, top + 6);
        p.FillOutlined(roof, colour.Darker(0.3f), K.Line);
        p.Part(Shapes.Rect(x, top, w, FacadeBase - top), colour, K.Line, s =>
        {
            for (var sx = x; sx < x + w; sx += 16) s.Shade(Shapes.Rect(sx, top, 5, FacadeBase - top), colour.Darker(0.18f));
            s.Shade(Shapes.Rect(x, FacadeBase - 60, w, 60), pal.Ink.WithAlpha(0.15f));
            // Rust begins 40 percent down the wall, 100 below top, and grows to an alpha of 0.6 *
            // 0.7 = 0.42 at the foot. The divisor 250 is the wall height set in top, so change
            // both together.
            var rust = new FuncPaint((px, py) => pal.Accents[1].Darker(0.2f).WithAlpha(MathF.Max(0, (py - top) / 250f - 0.4f) * 0.7f));
            s.Shade(Shapes.Rect(x, top, w, FacadeBase - top), rust);
        });
        for (var k = 0; k < 2; k++)
        {
            // Windows take 12 to 32 and 68 to 88 percent of the width, on either side of the
            // central door at 35 to 65 percent.
            var wx = x + w * (0.12f + k * 0.56f);
            K.Window(p, pal, wx, top + 40, w * 0.2f, 60, rng.Chance(0.6f), pal.Kerb.Darker(0.1f), 2);
        }
        var dw = w * 0.3f;
        RollerDoor(p, pal, x + w / 2 - dw / 2, dw, 150);
        // Pipe rising from the shed to the main run.
        p.FillOutlined(Shapes.Rect(x + w - 50, 430, 20, top - 430 + 10), pal.Accents[1].Darker(0.1f), K.Line);
    }

    private static void Yard(Painter p, AreaPalette pal, Rng rng, float x, float w)
    {
        // A crane-like gantry over a fenced yard with a stack of containers.
        var colours = new[] { pal.Accents[1], pal.Accents[2], pal.Accents[3] };
        for (var k = 0; k < 3; k++)
        {
            var cw = w * 0.62f;
            // The top container is pushed right by 8 percent so the stack looks uneven. Containers
            // are 68 high on a step of 70, which leaves a thin gap between them.
            var cx = x + w * 0.18f + (k == 2 ? w * 0.08f : 0);
            var cy = FacadeBase - 70 * (k + 1);
            // The callback reads colours[k] through the shared loop variable, so it has to run
            // before k advances. Copy k to a local if this drawing is ever deferred.
            p.Part(Shapes.Rect(cx, cy, cw, 68), colours[k], K.Line, s =>
            {
                for (var sx = cx + 8; sx < cx + cw - 6; sx += 14) s.Shade(Shapes.Rect(sx, cy + 6, 5, 56), colours[k].Darker(0.2f));
            });
        }
        p.FillOutlined(Shapes.Rect(x + 10, 250, 14, FacadeBase - 250), pal.Accents[0], K.Line);
        p.FillOutlined(Shapes.Rect(x + 10, 250, w - 20, 16), pal.Accents[0], K.Line);
        // The cable hangs from 266, the underside of the 16 high beam at 250, down to the hook at
        // 400.
        p.Line(x + w * 0.7f, 266, x + w * 0.7f, 400, 3, pal.Ink);
        p.FillOutlined(Shapes.Polygon(x + w * 0.7f - 12, 400, x + w * 0.7f + 12, 400, x + w * 0.7f, 418), pal.Metal, K.Thin);
        for (var sx = x + 24; sx < x + w - 20; sx += 26) p.Line(sx, 252, sx + 26, 264, 2.5f, pal.Ink);
        Fence(p, pal, x, w, 130);
    }

    private static void Fence(Painter p, AreaPalette pal, float x, float w, float h)
    {
        var top = FacadeBase - h;
        var wire = pal.Metal.Lighter(0.35f).WithAlpha(0.8f);
        // The mesh is drawn on a layer the size of the fence, which clips it to the posts.
        p.Part(Shapes.Rect(x, top, w, h), Rgba.Transparent, 0, s =>
        {
            // Each step draws two crossing wires that travel h across and h up, so they run at 45
            // degrees. Starting at -h lets wires that begin left of the fence fill its left
            // corner.
            for (var d = -h; d < w; d += 20)
            {
                s.Line(x + d, FacadeBase, x + d + h, top, 1.6f, wire, false);
                s.Line(x + d + h, FacadeBase, x + d, top, 1.6f, wire, false);
            }
        });
        for (var px = x + 10; px < x + w; px += 90) p.FillOutlined(Shapes.Rect(px, top - 14, 7, h + 14), pal.Metal, K.Thin);
        p.FillOutlined(Shapes.Rect(x, top, w, 5), pal.Metal, K.Thin);
        for (var bx = x + 4; bx < x + w; bx += 12) p.Line(bx, top - 8, bx + 6, top - 2, 1.5f, pal.Ink);
    }

    private static void Pipe(Painter p, AreaPalette pal, float y, float thick, Rgba colour)
    {
        // Spans the full strip from x = 0, so it passes behind each building in the row.
        p.Part(Shapes.Rect(0, y, StripWidth, thick), LinearGradient.Vertical(y, y + thick, colour.Lighter(0.25f), colour.Darker(0.2f)), K.Line);
        for (var jx = 60f; jx < StripWidth; jx += 190) p.FillOutlined(Shapes.Rect(jx, y - 4, 12, thick + 8), colour.Darker(0.15f), K.Thin);
    }

    private static void Barrels(Painter p, AreaPalette pal, float x, float baseY)
    {
        // Offsets of 26 either way with drums 44 wide leave a gap of 8 between them.
        foreach (var (dx, c) in new[] { (-26f, pal.Accents[2]), (26f, pal.Accents[1]) })
        {
            var bx = x + dx;
            p.Part(Shapes.RoundRect(bx - 22, baseY - 64, 44, 64, 6), c, K.Line, s =>
            {
                s.Shade(Shapes.Rect(bx - 24, baseY - 46, 48, 4), c.Darker(0.3f));
                s.Shade(Shapes.Rect(bx - 24, baseY - 22, 48, 4), c.Darker(0.3f));
                s.Shade(Shapes.Rect(bx + 8, baseY - 66, 20, 68), pal.Ink.WithAlpha(0.2f));
            });
        }
        p.Fill(Shapes.Ellipse(x, baseY + 1, 56, 6), pal.Ink.WithAlpha(0.3f));
    }

    private static void Crates(Painter p, AreaPalette pal, Rng rng, float x, float baseY)
    {
        var wood = Rgba.Hex("#b9854f");
        // Each entry is left edge, lift and size. The lower crates cover -50 to 12 and 14 to 70;
        // the third, lifted by 60, covers -20 to 32 and so bridges the gap. It comes last to lie
        // over the lower ones.
        foreach (var (dx, dy, s) in new[] { (-50f, 0f, 62f), (14f, 0f, 56f), (-20f, -60f, 52f) })
        {
            var cx = x + dx;
            var cy = baseY + dy;
            p.Part(Shapes.Rect(cx, cy - s, s, s), wood, K.Line, l =>
            {
                l.Shade(Shapes.Rect(cx, cy - s, s, 7), wood.Darker(0.25f));
                l.Shade(Shapes.Rect(cx, cy - 7, s, 7), wood.Darker(0.25f));
                l.Fill(Shapes.Line(cx + 4, cy - 6, cx + s - 4, cy - s + 6, 5, false), wood.Darker(0.2f));
            });
        }
        p.Fill(Shapes.Ellipse(x, baseY + 1, 70, 6), pal.Ink.WithAlpha(0.3f));
    }

    private static void Barrier(Painter p, AreaPalette pal, float x, float baseY, float w)
    {
        p.FillOutlined(Shapes.Rect(x + 6, baseY - 46, 8, 46), pal.Metal, K.Thin);
        p.FillOutlined(Shapes.Rect(x + w - 14, baseY - 46, 8, 46), pal.Metal, K.Thin);
        p.Part(Shapes.Rect(x, baseY - 50, w, 20), pal.Accents[0], K.Line, s =>
        {
            // Stripes lean 20 across over the board's height of 20. Starting at x - 20 fills the
            // left end, and the clip trims both ends.
            for (var sx = x - 20; sx < x + w; sx += 24) s.Shade(Shapes.Polygon(sx, baseY - 30, sx + 12, baseY - 30, sx + 32, baseY - 50, sx + 20, baseY - 50), pal.Ink);
        });
    }

    /// <summary>
    /// Subtracting the inner circle leaves a real hole, so the plate's colour shows through the
    /// hub.
    /// </summary>
    private static Shape Gear(float cx, float cy, float r, int teeth) =>
        Shapes.Star(cx, cy, r * 1.25f, r * 0.95f, teeth) - Shapes.Circle(cx, cy, r * 0.4f);
}
