/*
 * Paints the living street as one full-width strip, from left to right and then from back to
 * front. Draw splits the strip into houses of random width, picks a type for each from a repeating
 * cycle of five, and then adds the ground, lamps and street furniture over them. The house methods
 * measure upwards from FacadeBase and call the small helpers for roof tanks, flower boxes and sign
 * emblems. They all share one seeded random source, so an extra or skipped draw changes the houses
 * and trees that come after it.
 */
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;
using K = IdleBrawler.ArtGen.Backgrounds.StreetKit;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>Area 1, a living street at dusk: shops under awnings, houses with lit windows, lamps, trees, bins.</summary>
public static class LiveStreet
{
    public static Canvas Draw()
    {
        var pal = AreaPalettes.Street;
        var canvas = new Canvas(StripWidth, Height);
        var p = new Painter(canvas) { WrapPeriod = StripWidth, Ink = pal.Ink };
        var rng = new Rng(101);
        var noise = new Noise(11);

        var x = 0f;
        var i = 0;
        // Widths are added up as floats, so stopping 1 short of the end prevents a sliver of a
        // house caused by rounding.
        while (x < StripWidth - 1)
        {
            var left = StripWidth - x;
            // With less than 560 left, the house takes all of it.
            var w = left < 560 ? left : rng.Range(300, 470);
            // A remainder under 260 is too narrow for another house, so this one absorbs it. With
            // 600 left and a roll of 400, the remaining 200 is added and the house becomes 600
            // wide.
            if (left - w < 260 && left - w > 0) w = left;
            // The alley is cut from the house's own slot, so x still advances by w. The last house
            // gets none, which keeps the strip's right end built up.
            var gap = i % 3 == 2 && w < left ? 44f : 0f;
            // With seven walls, a step of 3 plus a shift of 0 or 1 puts neighbouring picks 2 to 4
            // places apart, so two in a row can't match. The brick block ignores this pick, but
            // the draw still takes place.
            var wall = pal.Walls[(i * 3 + rng.Int(0, 2)) % pal.Walls.Length];
            var accent = pal.Accents[(i + rng.Int(0, 3)) % pal.Accents.Length];
            switch (i % 5)
            {
                case 0: ShopHouse(p, pal, rng, noise, x, w - gap, 2, wall, accent, false); break;
                case 1: ShopHouse(p, pal, rng, noise, x, w - gap, 1, wall, accent, true); break;
                // Three or four floors, since the upper bound of Int is exclusive, as its use with
                // array lengths shows.
                case 2: BrickBlock(p, pal, rng, noise, x, w - gap, 3 + rng.Int(0, 2), accent); break;
                case 3: ShopHouse(p, pal, rng, noise, x, w - gap, 1, wall, accent, false); break;
                default: ShopHouse(p, pal, rng, noise, x, w - gap, 3, wall, accent, false); break;
            }
            if (gap > 0) Alley(p, pal, noise, x + w - gap, gap);
            x += w;
            i++;
        }

        // Has to follow the houses and come before the lamps and furniture that stand on it.
        K.Ground(p, pal, noise, 70, 190);

        for (var k = 0; k < 6; k++)
        {
            var lx = 150 + k * 665f;
            K.Lamp(p, pal, lx, 752, 300);
            var mid = lx + 330;
            switch (k % 3)
            {
                case 0:
                    K.Tree(p, pal, rng, mid - 90, 754, 170);
                    K.Bin(p, pal, mid + 60, 758, pal.Accents[2]);
                    break;
                case 1:
                    K.Bench(p, pal, mid - 40, 756, pal.Trunk.Lighter(0.2f));
                    K.Hydrant(p, pal, mid + 130, 756, pal.Accents[0]);
                    break;
                default:
                    K.Tree(p, pal, rng, mid + 20, 754, 185);
                    K.Bin(p, pal, mid - 120, 758, pal.Metal.Lighter(0.25f));
                    break;
            }
        }
        return canvas;
    }

    /// <summary>
    /// Height follows from the floors: 180 for the shop, 118 for each floor and 26 for the parapet,
    /// so two floors give 442. The roof is painted before the wall and cornice, which then cover
    /// its lower edge.
    /// </summary>
    private static void ShopHouse(Painter p, AreaPalette pal, Rng rng, Noise noise, float x, float w, int floors, Rgba wall, Rgba accent, bool gable)
    {
        const float shopH = 180f, floorH = 118f;
        var top = FacadeBase - shopH - floors * floorH - 26;
        if (gable)
        {
            var roof = Shapes.Polygon(x - 10, top + 4, x + w / 2, top - w * 0.32f, x + w + 10, top + 4);
            p.Part(roof, pal.Accents[1].Darker(0.35f), K.Line, s =>
            {
                for (var r = 0; r < 12; r++) s.Shade(Shapes.Rect(x - 20, top - w * 0.32f + r * 16, w + 40, 3), pal.Ink.WithAlpha(0.25f));
            });
            // The chimney's foot is 0.1 w above the eaves, lower than the roof slope at that
            // point, so it stands in front of the roof without a gap.
            p.FillOutlined(Shapes.Rect(x + w * 0.68f, top - w * 0.3f, 30, w * 0.2f), pal.Walls[0].Darker(0.2f), K.Line);
        }
        else if (rng.Chance(0.6f))
        {
            // The tank's feet end 2 above the wall, behind the cornice drawn later. A gabled house
            // skips both the tank and its random draw.
            WaterTank(p, pal, x + w * rng.Range(0.2f, 0.6f), top - 2);
        }
        p.Part(Shapes.Rect(x, top, w, FacadeBase - top), wall, K.Line, s =>
        {
            K.Texture(s, noise, x, top, w, FacadeBase - top, wall, false);
            s.Shade(Shapes.Rect(x + w - 26, top, 26, FacadeBase - top), pal.Ink.WithAlpha(0.12f));
            s.Shade(Shapes.Rect(x, FacadeBase - shopH - 12, w, 12), wall.Darker(0.2f));
        });
        // Cornice.
        p.FillOutlined(Shapes.Rect(x - 8, top - 4, w + 16, 18), wall.Lighter(0.25f), K.Line);
        p.FillOutlined(Shapes.Rect(x - 4, top + 14, w + 8, 8), wall.Darker(0.15f), K.Thin);

        var cols = Math.Max(2, (int)(w / 105));
        var cw = w / cols;
        for (var f = 0; f < floors; f++)
        {
            var wy = top + 40 + f * floorH;
            for (var c = 0; c < cols; c++)
            {
                var lit = rng.Chance(0.55f);
                // The second chance is drawn only for lit windows and the flower box only for
                // unlit ones, so the number of draws depends on the result.
                K.Window(p, pal, x + c * cw + cw * 0.22f, wy, cw * 0.56f, floorH * 0.56f, lit, pal.Frame, 2, lit && rng.Chance(0.5f));
                if (!lit && rng.Chance(0.3f)) FlowerBox(p, pal, x + c * cw + cw * 0.22f, wy + floorH * 0.56f + 4, cw * 0.56f);
            }
        }

        // Shop front: window, door, sign and awning.
        var sy = FacadeBase - shopH;
        p.FillOutlined(Shapes.Rect(x + 10, sy - 58, w - 20, 40), accent.Darker(0.1f), K.Line);
        SignEmblem(p, pal, x + w / 2, sy - 38, accent, rng);
        var doorW = 62f;
        var doorX = rng.Chance(0.5f) ? x + 24 : x + w - 24 - doorW;
        var winX = doorX < x + w / 2 ? doorX + doorW + 22 : x + 24;
        // Both door positions leave 24 at each side and 22 between door and window. For w = 400
        // the window is 268 wide: with the door at 24 to 86 it spans 108 to 376, and with the door
        // on the right, 24 to 292.
        var winW = w - doorW - 70;
        p.FillOutlined(Shapes.Rect(winX - 6, sy + 14, winW + 12, shopH - 34), pal.Frame.Darker(0.15f), K.Thin);
        p.Part(Shapes.Rect(winX, sy + 20, winW, shopH - 52), LinearGradient.Vertical(sy + 20, FacadeBase - 32, pal.WindowLit, pal.WindowLitEdge), K.Line, s =>
        {
            // Shelves and goods inside the shop.
            for (var r = 0; r < 2; r++)
            {
                var shelfY = sy + 70 + r * 46;
                s.Shade(Shapes.Rect(winX, shelfY, winW, 5), pal.Trunk.WithAlpha(0.7f));
                // The step is rolled again for each item, giving uneven gaps. Stopping 24 before
                // the edge leaves room for the widest item, 20.
                for (var g = winX + 10; g < winX + winW - 24; g += rng.Range(20, 34))
                {
                    var gh = rng.Range(14, 30);
                    s.Shade(Shapes.RoundRect(g, shelfY - gh, rng.Range(12, 20), gh, 3), pal.Accents[rng.Int(0, pal.Accents.Length)].WithAlpha(0.75f));
                }
            }
            s.Shade(Shapes.Polygon(winX + winW * 0.1f, FacadeBase, winX + winW * 0.4f, sy, winX + winW * 0.5f, sy, winX + winW * 0.2f, FacadeBase), Rgba.White.WithAlpha(0.22f));
        });
        p.Fill(Shapes.Rect(winX + winW / 2 - 2, sy + 20, 4, shopH - 52), pal.Frame.Darker(0.15f));
        K.Door(p, pal, doorX, doorW, shopH - 30, accent.Darker(0.3f), true);
        // Comes last so that it hangs over the shop window and door. It starts at sy - 14, just
        // under the sign, which ends at sy - 18.
        K.Awning(p, pal, x + 12, sy - 14, w - 24, accent, pal.Frame);
    }

    /// <summary>
    /// The wall is the first brick colour for each block; only the door uses the accent.
    /// </summary>
    private static void BrickBlock(Painter p, AreaPalette pal, Rng rng, Noise noise, float x, float w, int floors, Rgba accent)
    {
        const float floorH = 122f;
        var wall = pal.Walls[0].Darker(0.05f);
        var top = FacadeBase - floors * floorH - 60;
        p.Part(Shapes.Rect(x, top, w, FacadeBase - top), wall, K.Line, s =>
        {
            K.Texture(s, noise, x, top, w, FacadeBase - top, wall, true);
            s.Shade(Shapes.Rect(x, FacadeBase - 70, w, 70), wall.Darker(0.3f));
        });
        p.FillOutlined(Shapes.Rect(x - 8, top - 6, w + 16, 22), pal.Kerb, K.Line);
        var cols = Math.Max(2, (int)(w / 100));
        var cw = w / cols;
        for (var f = 0; f < floors; f++)
        {
            var wy = top + 44 + f * floorH;
            for (var c = 0; c < cols; c++)
            {
                var lit = rng.Chance(0.5f);
                K.Window(p, pal, x + c * cw + cw * 0.2f, wy, cw * 0.6f, floorH * 0.58f, lit, pal.Kerb, 2, lit);
            }
            // Rows count from the top, so the top floor has no balcony and each lower one does.
            // The column moves with the row: with four columns, row 1 uses column 1 and row 2 uses
            // column 2.
            if (f > 0)
            {
                // A small balcony rail on alternate floors.
                var bx = x + cw * (f % cols) + cw * 0.1f;
                var by = wy + floorH * 0.58f + 2;
                p.FillOutlined(Shapes.Rect(bx, by, cw * 0.8f, 8), pal.Metal, K.Thin);
                for (var r = bx + 8; r < bx + cw * 0.8f; r += 14) p.Fill(Shapes.Rect(r, by - 30, 3, 30), pal.Metal);
                p.FillOutlined(Shapes.Rect(bx, by - 34, cw * 0.8f, 5), pal.Metal, K.Thin);
            }
        }
        // The lowest windows end about 67 above FacadeBase, below the top of this 118 high door,
        // so the door must be drawn after them to cover any in its way.
        K.Door(p, pal, x + w / 2 - 36, 72, 118, accent.Darker(0.2f), false);
        p.FillOutlined(Shapes.Rect(x + w / 2 - 56, FacadeBase - 140, 112, 16), pal.Kerb, K.Thin);
        var ac = x + w * 0.15f;
        p.FillOutlined(Shapes.RoundRect(ac, top + floorH * 1.5f, 46, 34, 4), pal.Kerb.Darker(0.1f), K.Thin);
        p.FillOutlined(Shapes.Circle(ac + 23, top + floorH * 1.5f + 17, 11), pal.Metal.Lighter(0.3f), 2f);
    }

    /// <summary>
    /// A low wall, 110 high, closes the gap between two houses. Its coping sticks out 3 on each
    /// side to hide the joints.
    /// </summary>
    private static void Alley(Painter p, AreaPalette pal, Noise noise, float x, float w)
    {
        var wall = pal.Walls[0].Darker(0.25f);
        p.Part(Shapes.Rect(x, FacadeBase - 110, w, 110), wall, K.Line, s => K.Texture(s, noise, x, FacadeBase - 110, w, 110, wall, true));
        p.FillOutlined(Shapes.Rect(x - 3, FacadeBase - 116, w + 6, 10), pal.Kerb.Darker(0.1f), K.Thin);
    }

    /// <summary>
    /// roofY is where the legs stand; the cone's tip is 150 above it. The barrel reaches 2 below
    /// the tops of the legs, so no gap shows.
    /// </summary>
    private static void WaterTank(Painter p, AreaPalette pal, float cx, float roofY)
    {
        var wood = pal.Trunk.Lighter(0.15f);
        p.FillOutlined(Shapes.Rect(cx - 30, roofY - 40, 6, 40), pal.Metal, K.Thin);
        p.FillOutlined(Shapes.Rect(cx + 24, roofY - 40, 6, 40), pal.Metal, K.Thin);
        p.Part(Shapes.Rect(cx - 36, roofY - 120, 72, 82), wood, K.Line, s =>
        {
            for (var b = 0; b < 3; b++) s.Shade(Shapes.Rect(cx - 40, roofY - 108 + b * 26, 80, 5), pal.Metal);
            s.Shade(Shapes.Rect(cx + 14, roofY - 122, 24, 86), pal.Ink.WithAlpha(0.2f));
        });
        p.FillOutlined(Shapes.Polygon(cx - 42, roofY - 118, cx, roofY - 150, cx + 42, roofY - 118), wood.Darker(0.25f), K.Line);
    }

    private static void FlowerBox(Painter p, AreaPalette pal, float x, float y, float w)
    {
        for (var fx = x + 8; fx < x + w - 4; fx += 13)
        {
            p.FillOutlined(Shapes.Circle(fx, y + 2, 7), pal.Foliage, 2f);
            // The step of 13 is odd, so the whole part of fx switches between even and odd and the
            // flowers alternate between two accents: 108 takes the first, 121 the fourth.
            p.Fill(Shapes.Circle(fx + 2, y - 1, 3), pal.Accents[(int)fx % 2 == 0 ? 0 : 3]);
        }
        // The box is painted after the plants to hide their lower parts.
        p.FillOutlined(Shapes.Rect(x, y + 4, w, 12), pal.Trunk, K.Thin);
    }

    private static void SignEmblem(Painter p, AreaPalette pal, float cx, float cy, Rgba accent, Rng rng)
    {
        var light = pal.Frame;
        switch (rng.Int(0, 4))
        {
            case 0: // a cup
                p.FillOutlined(Shapes.RoundRect(cx - 12, cy - 11, 24, 22, 5), light, 2f);
                // The handle's outline goes down first, and the light ring then covers its inner
                // part.
                p.Outline(Shapes.Ring(cx + 14, cy, 7, 3), 2f, pal.Ink);
                p.Fill(Shapes.Ring(cx + 14, cy, 7, 3), light);
                break;
            case 1: // a star
                p.FillOutlined(Shapes.Star(cx, cy, 14, 6, 5), pal.Accents[3], 2f);
                break;
            case 2: // bread loaf
                p.FillOutlined(Shapes.Ellipse(cx, cy + 2, 22, 11), pal.Accents[3].Lighter(0.3f), 2f);
                for (var k = -1; k <= 1; k++) p.Line(cx + k * 9 - 3, cy - 4, cx + k * 9 + 3, cy + 6, 2.5f, pal.Ink);
                break;
            default: // three dots of a neon sign
                for (var k = -1; k <= 1; k++) p.FillOutlined(Shapes.Circle(cx + k * 20, cy, 7), k == 0 ? pal.Accents[3] : light, 2f);
                break;
        }
        // Skips zero, giving one bar on each side of the emblem. They reach 80 from the centre, so
        // the sign must be at least 160 wide.
        for (var k = -1; k <= 1; k += 2)
        {
            p.Fill(Shapes.RoundRect(cx + k * 60 - 20, cy - 3, 40, 6, 3), light.WithAlpha(0.8f));
        }
    }
}
