/*
 * Composes the loading picture on one canvas, from the far background to the front: sky, sun,
 * streaks, city, fighter, street and title, with a darkening pass at the end. The order is the
 * depth order, so moving a step changes what hides what. One seeded random generator feeds first
 * the streaks and then the city, which ties their layouts together. The remaining helpers work
 * from fixed numbers relative to a position, text line or canvas size.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The full-screen cover shown while the game loads: a sunset over the city, a brawler caught in a
/// flying kick against the sun, and the title in heavy gold letters. The lower fifth stays calm for
/// the loading bar.
/// </summary>
public static class LoadingCover
{
    /// <summary>
    /// Most scene positions are absolute and chosen for 1920 by 1080, so changing these constants
    /// alone would not rescale the picture.
    /// </summary>
    public const int Width = 1920;
    public const int Height = 1080;

    public static Canvas Draw()
    {
        var c = new Canvas(Width, Height);
        var p = new Painter(c) { Ink = P.Ink };
        // The fixed seed repeats the same sequence of numbers on each run. Adding, removing or
        // reordering a random call shifts all later values, so a change to the streaks also
        // reshapes the skyline.
        var rng = new Rng(5);
        p.Fill(Shapes.Rect(0, 0, Width, Height), LinearGradient.Vertical(0, 820, new GradientStops(
            (0f, Rgba.Hex("#1d1440")), (0.45f, Rgba.Hex("#6a2a6e")), (0.75f, Rgba.Hex("#e0564a")), (1f, Rgba.Hex("#ffb347")))));

        // Sun with the cut bands of a retro poster.
        var sun = new Vector2(1140, 560);
        p.Fill(Shapes.Circle(sun.X, sun.Y, 520), new RadialGradient(sun, 520, new GradientStops(
            (0f, Rgba.Hex("#ffd27a").WithAlpha(0.55f)), (0.5f, Rgba.Hex("#ff8a4a").WithAlpha(0.18f)), (1f, Rgba.Hex("#ff8a4a").WithAlpha(0)))));
        var disc = Shapes.Circle(sun.X, sun.Y, 300);
        p.Part(disc, LinearGradient.Vertical(sun.Y - 300, sun.Y + 300, Rgba.Hex("#fff3a0"), Rgba.Hex("#ff7a3d")), 0, s =>
        {
            for (var k = 0; k < 7; k++)
            {
                // Bands start at y = 600 and repeat every 38 units while their height grows from 6
                // to 21, so the sun breaks up more towards the bottom. The last ends at 849, just
                // above the disc's lower edge at 860.
                var y = sun.Y + 40 + k * 38;
                s.Fill(Shapes.Rect(sun.X - 320, y, 640, 6 + k * 2.5f), Rgba.White, BlendMode.Erase);
            }
        });

        // Speed streaks behind the fighter.
        for (var k = 0; k < 14; k++)
        {
            var y = rng.Range(380, 760);
            var x0 = rng.Range(80, 600);
            p.Fill(Shapes.Capsule(new Vector2(x0, y), new Vector2(x0 + rng.Range(260, 520), y), rng.Range(4, 10)), Rgba.Hex("#ffd9a0").WithAlpha(rng.Range(0.15f, 0.4f)));
        }

        City(p, rng);
        Fighter(p, new Vector2(1000, 690));

        // Street at the bottom: dark, calm, for the loading bar.
        p.Fill(Shapes.Rect(0, 880, Width, 200), LinearGradient.Vertical(880, 1080, Rgba.Hex("#1a1230"), Rgba.Hex("#0a0818")));
        p.Fill(Shapes.Rect(0, 876, Width, 6), Rgba.Hex("#ff9a5a").WithAlpha(0.7f));
        Title(p);
        // Runs last and works on the finished pixels, so the title and street are darkened towards
        // the edges as well.
        Vignette(c);
        return c;
    }

    private static void City(Painter p, Rng rng)
    {
        var far = Rgba.Hex("#3a1d4f");
        var near = Rgba.Hex("#1b1030");
        // The far row is painted first, with higher tops and fewer lit windows; the darker near
        // row then covers its lower part.
        foreach (var (colour, minTop, maxTop, lit) in new[] { (far, 560f, 720f, 0.18f), (near, 650f, 800f, 0.3f) })
        {
            var x = -20f;
            // Buildings are placed edge to edge from just left of the canvas until x passes the
            // right side, so both borders are filled whatever widths come up.
            while (x < Width + 20)
            {
                var w = rng.Range(70, 170);
                var top = rng.Range(minTop, maxTop);
                // The extra unit of width overlaps the next building and hides any seam. The base
                // at y = 900 lies below the top of the street, which is painted later and covers
                // it.
                var shape = Shapes.Rect(x, top, w + 1, 900 - top);
                if (rng.Chance(0.3f)) shape += Shapes.Rect(x + w * 0.4f, top - 50, 5, 50);
                if (rng.Chance(0.2f)) shape += Shapes.Polygon(x, top, x + w / 2, top - w * 0.4f, x + w, top);
                p.Fill(shape, colour);
                for (var wy = top + 14; wy < 870; wy += 22)
                {
                    for (var wx = x + 10; wx < x + w - 10; wx += 18)
                    {
                        // One random draw is used per window position, lit or not, so changing the
                        // window spacing alters the buildings that follow.
                        if (rng.Chance(lit)) p.Fill(Shapes.Rect(wx, wy, 7, 10), Rgba.Hex("#ffcf6a").WithAlpha(0.75f));
                    }
                }
                x += w;
            }
        }
    }

    /// <summary>A brawler in a flying side kick, as a silhouette with a warm rim light and a red headband.</summary>
    private static void Fighter(Painter p, Vector2 hip)
    {
        // Builds the whole figure relative to the hip, moved by o, so the same pose can be painted
        // twice at different offsets. Limbs are capsules that share end points, which closes the
        // joints.
        Shape Body(Vector2 o)
        {
            Vector2 V(float x, float y) => hip + o + new Vector2(x, y);
            Shape Limb(Vector2 a, Vector2 b, float w) => Shapes.Capsule(a, b, w);
            Shape Ball(Vector2 c, float r) => Shapes.Circle(c.X, c.Y, r);
            var s = Limb(V(0, 0), V(150, -62), 80) + Limb(V(150, -62), V(300, -84), 62);
            s += Shapes.Polygon(V(296, -118), V(340, -104), V(344, -70), V(300, -56));
            s += Limb(V(-10, 10), V(70, 110), 80) + Limb(V(70, 110), V(-40, 150), 62) + Ball(V(-52, 148), 30);
            s += Shapes.Polygon(V(-58, 30), V(52, 14), V(62, -150), V(-20, -178), V(-110, -150));
            s += Limb(V(30, -150), V(96, -112), 50) + Limb(V(96, -112), V(126, -178), 44) + Ball(V(128, -186), 32);
            s += Limb(V(-80, -146), V(-158, -104), 50) + Limb(V(-158, -104), V(-226, -128), 44) + Ball(V(-236, -130), 30);
            s += Limb(V(-28, -170), V(-36, -206), 44) + Ball(V(-40, -236), 58);
            return s;
        }
        // The warm copy is shifted 10 right and 8 up and painted first. The dark copy hides all
        // but a thin edge on the side facing the sun, which stands up and to the right of the hip.
        p.Blob(Body(new Vector2(10, -8)), Rgba.Hex("#ffb35c"), 0);
        p.Blob(Body(Vector2.Zero), Rgba.Hex("#0d0a1c"), 0);
        // Headband and its tails flying back.
        var hb = hip + new Vector2(-40, -258);
        p.Fill(Shapes.Polygon(hb.X - 54, hb.Y + 6, hb.X + 50, hb.Y - 6, hb.X + 52, hb.Y + 10, hb.X - 52, hb.Y + 22), P.Red);
        var tail = new PathBuilder().MoveTo(hb.X - 50, hb.Y + 6).CubicTo(hb.X - 120, hb.Y - 10, hb.X - 150, hb.Y + 40, hb.X - 220, hb.Y + 10)
            .LineTo(hb.X - 200, hb.Y + 36).CubicTo(hb.X - 140, hb.Y + 60, hb.X - 110, hb.Y + 20, hb.X - 50, hb.Y + 22).ToShape();
        p.Fill(tail, P.Red);
        var tail2 = new PathBuilder().MoveTo(hb.X - 50, hb.Y + 14).CubicTo(hb.X - 110, hb.Y + 40, hb.X - 130, hb.Y + 90, hb.X - 190, hb.Y + 90)
            .LineTo(hb.X - 170, hb.Y + 110).CubicTo(hb.X - 110, hb.Y + 100, hb.X - 90, hb.Y + 50, hb.X - 46, hb.Y + 24).ToShape();
        p.Fill(tail2, P.Red.Darker(0.2f));
        // Impact burst at the foot.
        var foot = hip + new Vector2(340, -88);
        // The burst is centred 40 units beyond the foot and painted over the silhouette, so it
        // covers the toes. The smaller white star on top has a different rotation, so the points
        // don't coincide.
        p.Fill(Shapes.Star(foot.X + 40, foot.Y, 110, 46, 10, 0.2f), Rgba.Hex("#fff2b0").WithAlpha(0.9f));
        p.Fill(Shapes.Star(foot.X + 40, foot.Y, 70, 30, 10, 0.5f), Rgba.White);
    }

    private static void Title(Painter p)
    {
        const float height = 150f;
        foreach (var (line, y, size) in new[] { ("IDLE", 46f, height * 0.72f), ("BRAWLER", 196f, height) })
        {
            // The measured width is used to centre the line, so size and spacing must be the same
            // here and in the Layout call.
            var w = TitleLetters.Width(line, size, 22);
            var strokes = TitleLetters.Layout(line, (Width - w) / 2, y, size, 22)
                .Select(s => s.Select(v => new Vector2(v.X - (v.Y - y) * 0.18f + size * 0.09f, v.Y)).ToArray()).ToList();
            var thick = size * 0.2f;
            // Widens each centre line into an outline and gathers all the contours in one shape,
            // so a translucent pass is painted in a single fill.
            Shape Strokes(float width, Vector2 offset) =>
                new(strokes.SelectMany(s => Stroker.Polyline(s.Select(v => v + offset).ToArray(), width, false).Contours));
            // The passes go from widest to narrowest, each leaving a rim of the one before. For
            // BRAWLER, thick is 30 and the widths are 64 for the shadow, then 60, 42, 30 and 6.6
            // for the highlight.
            p.Fill(Strokes(thick + 34, new Vector2(8, 12)), P.Ink.WithAlpha(0.6f));
            p.Fill(Strokes(thick + 30, Vector2.Zero), P.Ink);
            p.Fill(Strokes(thick + 12, Vector2.Zero), P.Red.Darker(0.15f));
            // The colour changes quickly between 0.5 and 0.55 of the height, which gives the
            // letters a metallic edge across the middle.
            p.Fill(Strokes(thick, Vector2.Zero), LinearGradient.Vertical(y, y + size, new GradientStops(
                (0f, P.GoldLight), (0.5f, P.Gold), (0.55f, Rgba.Hex("#f09a1e")), (1f, Rgba.Hex("#ffd257")))));
            p.Fill(Strokes(thick * 0.22f, new Vector2(-thick * 0.18f, -thick * 0.18f)), Rgba.White.WithAlpha(0.55f));
        }
    }

    private static void Vignette(Canvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var dx = (x - c.Width / 2f) / (c.Width * 0.62f);
                var dy = (y - c.Height / 2f) / (c.Height * 0.62f);
                // The darkening is zero until the squared distance exceeds 0.45, which leaves the
                // centre untouched. The middle of the left edge gives about 0.18; a corner gives
                // about 0.77, which the next line limits to 0.7.
                var v = MathF.Max(0, dx * dx + dy * dy - 0.45f) * 0.9f;
                c.Blend(x, y, P.Ink, MathF.Min(0.7f, v), BlendMode.Over);
            }
        }
    }
}
