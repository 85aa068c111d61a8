/*
 * Paints the distant backdrop in strict back-to-front order: sky, sun, clouds, a pale far row of
 * towers, haze, a darker near row and a second haze. Cloud and Skyline share one seeded random
 * source with Draw, so adding or reordering a draw reshapes what follows. The first haze lies
 * between the two rows and tints only the far one, while the second veils both, which is what
 * gives the depth.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>
/// The far layer behind every area: a golden-hour sky, a low sun, flat clouds and two hazy rows of
/// distant towers with a few lit windows. It suits all three areas, since the back set is shared.
/// </summary>
public static class SkylineBack
{
    public static Canvas Draw()
    {
        var canvas = new Canvas(StripWidth, Height);
        var p = new Painter(canvas) { WrapPeriod = StripWidth, Ink = Rgba.Hex("#2c2a4f") };
        var rng = new Rng(7);
        var sky = LinearGradient.Vertical(0, 720, new GradientStops(
            (0f, Rgba.Hex("#30477f")), (0.42f, Rgba.Hex("#6f8fca")), (0.72f, Rgba.Hex("#e9b39a")), (1f, Rgba.Hex("#ffd49a"))));
        p.Fill(Shapes.Rect(0, 0, StripWidth, Height), sky);

        var sun = new Vector2(2260, 560);
        // The gradient's radius matches the circle's and its last stop has alpha 0, so the glow
        // fades out without a visible rim.
        p.Fill(Shapes.Circle(sun.X, sun.Y, 420), new RadialGradient(sun, 420, new GradientStops(
            (0f, Rgba.Hex("#fff2c0").WithAlpha(0.75f)), (0.25f, Rgba.Hex("#ffd08a").WithAlpha(0.35f)), (1f, Rgba.Hex("#ffb070").WithAlpha(0)))));
        p.Fill(Shapes.Circle(sun.X, sun.Y, 70), Rgba.Hex("#fff1c6"));

        for (var c = 0; c < 9; c++)
        {
            // Arguments are evaluated left to right, so position, height and scale are drawn in
            // that order before the cloud's own draws. Starts are at least 283 apart, while a
            // cloud can be 338 wide, so neighbours may overlap.
            Cloud(p, rng, c * 443f + rng.Range(0, 160), rng.Range(90, 360), rng.Range(0.7f, 1.3f));
        }

        Skyline(p, rng, Rgba.Hex("#a59cc6"), Rgba.Hex("#ffe7b0").WithAlpha(0.55f), 330, 540, 0.22f);
        p.Fill(Shapes.Rect(0, 420, StripWidth, Height - 420), LinearGradient.Vertical(420, 720, Rgba.Hex("#ffd0a0").WithAlpha(0), Rgba.Hex("#ffd0a0").WithAlpha(0.45f)));
        Skyline(p, rng, Rgba.Hex("#6f6ba0"), Rgba.Hex("#ffd98c").WithAlpha(0.85f), 450, 610, 0.3f);
        p.Fill(Shapes.Rect(0, 560, StripWidth, Height - 560), LinearGradient.Vertical(560, 760, Rgba.Hex("#ffcf9a").WithAlpha(0), Rgba.Hex("#ffcf9a").WithAlpha(0.3f)));
        return canvas;
    }

    private static void Cloud(Painter p, Rng rng, float x, float y, float s)
    {
        var puffs = new List<Shape>();
        var w = 260 * s;
        for (var i = 0; i < 5; i++)
        {
            var px = x + w * (0.12f + 0.19f * i);
            // The second and third puffs are larger, which puts the hump left of centre. Each
            // radius then varies by up to 15%.
            var r = (i is 1 or 2 ? 46 : 32) * s * rng.Range(0.85f, 1.15f);
            puffs.Add(Shapes.Circle(px, y - r * 0.4f, r));
        }
        var body = puffs.Aggregate(Shapes.RoundRect(x, y - 30 * s, w, 40 * s, 20 * s), (a, b) => a + b);
        p.Blob(body, Rgba.Hex("#fbe3d4"), 0, l =>
        {
            l.Shade(Shapes.Rect(x - 20, y - 6 * s, w + 40, 40 * s), Rgba.Hex("#e2a9a6").WithAlpha(0.8f));
            l.Shade(Shapes.Rect(x - 20, y - 120 * s, w + 40, 40 * s), Rgba.White.WithAlpha(0.35f));
        });
    }

    /// <summary>
    /// Fills the strip from left to right with towers of random width. Smaller y is higher, so
    /// minTop is the tallest roof allowed; litShare is the chance for each window.
    /// </summary>
    private static void Skyline(Painter p, Rng rng, Rgba colour, Rgba light, float minTop, float maxTop, float litShare)
    {
        var x = 0f;
        while (x < StripWidth)
        {
            var w = MathF.Min(rng.Range(70, 190), StripWidth - x);
            // A remainder under 60 is added to this tower, so no thin sliver is left at the end.
            // With 50 left over, a 120 wide tower becomes 170.
            if (StripWidth - x - w < 60) w = StripWidth - x;
            var top = rng.Range(minTop, maxTop);
            // The extra pixel of width overlaps the next tower and hides the joint between them.
            var shape = Shapes.Rect(x, top, w + 1, Height - top);
            var kind = rng.Int(0, 6);
            if (kind == 0) shape += Shapes.Rect(x + w * 0.45f, top - 60, 5, 60);
            if (kind == 1) shape += Shapes.Polygon(x + w * 0.15f, top, x + w * 0.5f, top - w * 0.45f, x + w * 0.85f, top);
            if (kind == 2) shape += Shapes.Rect(x + w * 0.2f, top - 30, w * 0.6f, 30);
            if (kind == 3) shape += Shapes.Pie(x + w / 2, top, w * 0.3f, MathF.PI, 2 * MathF.PI);
            p.Fill(shape, colour);
            for (var wy = top + 16; wy < 730; wy += 22)
            {
                for (var wx = x + 10; wx < x + w - 12; wx += 18)
                {
                    // One draw is made per window cell, lit or not, so changing the grid spacing
                    // changes the towers that follow.
                    if (rng.Chance(litShare)) p.Fill(Shapes.Rect(wx, wy, 7, 10), light);
                }
            }
            x += w;
        }
    }
}
