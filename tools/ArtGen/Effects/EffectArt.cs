/*
 * Draws the effect sprites in code, each method filling a new Canvas and returning it. Most of
 * them stack layers from large and soft to small and bright, so the order of the fills matters.
 * Soft edges come from Painter.Glow, from a separate canvas that is blurred and then drawn onto
 * the sprite, or from gradients whose alpha falls to zero. Coordinates are pixels from the top
 * left corner, and the canvas sizes have to agree with those listed in EffectAssets.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using IdleBrawler.ArtGen.UI;
using IdleBrawler.ArtGen.UI.Icons;

namespace IdleBrawler.ArtGen.Effects;

/// <summary>
/// Effect sprites. They are drawn white-hot in the middle and fade out at the edges, so they read
/// with normal alpha blending and glow further when the game draws them additively.
/// </summary>
public static class EffectArt
{
    public static Canvas HitSpark()
    {
        var c = new Canvas(256, 256);
        var p = new Painter(c);
        // The fixed seed keeps the rays the same from run to run. Each ray draws its angle first
        // and then its length, so an added or moved draw changes the rays that follow.
        var rng = new Rng(41);
        p.Glow(Shapes.Circle(128, 128, 60), Rgba.Hex("#ffb347").WithAlpha(0.8f), 26);
        for (var k = 0; k < 12; k++)
        {
            // Rays stand 30 degrees apart and shift by at most 0.12 radians, about 7 degrees, so
            // neighbours cannot swap places. Even rays are long and wide, odd ones short and
            // narrow; the longest, 122 px, stays inside the 128 px from the centre to the edge.
            var a = k / 12f * MathF.PI * 2 + rng.Range(-0.12f, 0.12f);
            var len = k % 2 == 0 ? rng.Range(100, 122) : rng.Range(64, 84);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn of d, so o + n * w and o - n * w are the two base corners of the ray,
            // 30 or 20 px apart.
            var n = new Vector2(-d.Y, d.X);
            var o = new Vector2(128, 128);
            var w = k % 2 == 0 ? 15f : 10f;
            p.Fill(Shapes.Polygon(o + n * w, o + d * len, o - n * w), Rgba.Hex("#ffd35a"));
            p.Fill(Shapes.Polygon(o + n * w * 0.45f, o + d * len * 0.8f, o - n * w * 0.45f), Rgba.Hex("#fff6d0"));
        }
        // Star and disc come after the rays to cover the place where their bases meet.
        p.Fill(Shapes.Star(128, 128, 58, 30, 8, 0.2f), Rgba.Hex("#fff3b8"));
        p.Fill(Shapes.Circle(128, 128, 30), Rgba.White);
        return c;
    }

    public static Canvas DustPuff()
    {
        var c = new Canvas(128, 128);
        var p = new Painter(c);
        var puffs = Shapes.Circle(64, 74, 34) + Shapes.Circle(38, 80, 24) + Shapes.Circle(92, 80, 24) + Shapes.Circle(52, 52, 24) + Shapes.Circle(80, 54, 22);
        var layer = new Canvas(128, 128);
        var l = new Painter(layer);
        l.Fill(puffs, Rgba.Hex("#e8dcc4"));
        // Atop keeps the layer's alpha, so the shade from row 84 down and the highlight colour
        // only the puffs and the rectangle does not show beside them.
        l.Fill(Shapes.Rect(0, 84, 128, 44), Rgba.Hex("#b9a88c"), BlendMode.Atop);
        l.Fill(Shapes.Circle(54, 52, 14), Rgba.White.WithAlpha(0.6f), BlendMode.Atop);
        // Blurring after the shading softens the outline, the shade and the highlight together;
        // done earlier, the last two would keep hard edges.
        Blur.Apply(layer, 3.5f);
        c.Draw(layer, 0, 0, 0.92f);
        return c;
    }

    public static Canvas SlideTrail()
    {
        var c = new Canvas(512, 128);
        var p = new Painter(c);
        // The outline starts and ends at (500, 64), the blunt hot end, and tapers to the tail at x
        // = 6.
        var flame = new PathBuilder().MoveTo(500, 64).CubicTo(470, 20, 380, 24, 300, 34).CubicTo(250, 20, 200, 44, 150, 40)
            .CubicTo(100, 36, 40, 56, 6, 60).CubicTo(40, 70, 100, 92, 160, 88).CubicTo(220, 104, 260, 92, 310, 96)
            .CubicTo(390, 104, 470, 104, 500, 64).ToShape();
        // Blur works on a whole canvas, so the glow gets its own and the sharper layers stay
        // crisp.
        var glow = new Canvas(512, 128);
        new Painter(glow).Fill(flame, new LinearGradient(new Vector2(0, 0), new Vector2(512, 0), new GradientStops(
            (0f, Rgba.Hex("#ff3d1f").WithAlpha(0)), (0.35f, Rgba.Hex("#ff5a1f").WithAlpha(0.8f)), (1f, Rgba.Hex("#ffb52e")))));
        Blur.Apply(glow, 6);
        c.Draw(glow, 0, 0);
        p.Fill(flame.Scale(1f, 0.6f, new Vector2(500, 64)), new LinearGradient(new Vector2(80, 0), new Vector2(512, 0), new GradientStops(
            (0f, Rgba.Hex("#ffd25a").WithAlpha(0)), (0.5f, Rgba.Hex("#ffd25a").WithAlpha(0.9f)), (1f, Rgba.Hex("#fff6c8")))));
        // Scaling about (500, 64) holds the hot end in place while the tail draws in: its tip
        // moves from x = 6 to 500 - 494 * 0.7, about 154. The inner layers therefore gather at the
        // head.
        p.Fill(flame.Scale(0.7f, 0.28f, new Vector2(500, 64)), new LinearGradient(new Vector2(200, 0), new Vector2(512, 0), new GradientStops(
            (0f, Rgba.White.WithAlpha(0)), (1f, Rgba.White))));
        return c;
    }

    public static Canvas SoftParticle()
    {
        var c = new Canvas(64, 64);
        // Alpha reaches zero exactly at radius 32, where the disc meets the canvas edge, so no rim
        // or cut shows. The colour stays white throughout, which leaves a tint unchanged across
        // the fade.
        new Painter(c).Fill(Shapes.Circle(32, 32, 32), new RadialGradient(new Vector2(32, 32), 32, new GradientStops(
            (0f, Rgba.White), (0.3f, Rgba.White.WithAlpha(0.7f)), (1f, Rgba.White.WithAlpha(0)))));
        return c;
    }

    /// <summary>The kicked ball: its patches make a turn easy to see when the sprite spins.</summary>
    public static Canvas SkillBall()
    {
        var c = new Canvas(128, 128);
        var p = new Painter(c) { Scale = 1f };
        // The first stop lies at 0.55 * 64, about 35 px from the centre, so the fade is spent on
        // the outer band that stays visible round the ball drawn next.
        p.Fill(Shapes.Circle(64, 64, 64), new RadialGradient(new Vector2(64, 64), 64, new GradientStops(
            (0.55f, Rgba.Hex("#ffcf5a").WithAlpha(0.9f)), (0.75f, Rgba.Hex("#ff8a2a").WithAlpha(0.4f)), (1f, Rgba.Hex("#ff6a1f").WithAlpha(0)))));
        // A second painter on the same canvas carries the Ink setting for the ball face alone; the
        // flames below go through p again.
        var ball = new Painter(c) { Scale = 1f, Ink = UIPalette.Ink };
        SkillIcons.BallFace(ball, 64, 64, 38);
        // One bright flame tongue, off centre, exaggerates the spin.
        p.Fill(Shapes.Arc(64, 64, 46, -1.2f, 0.4f, 6), Rgba.Hex("#fff3b0"));
        // Shorter than the first arc (1.1 radians against 1.6), thinner and fainter, so the sprite
        // does not look the same after half a turn.
        p.Fill(Shapes.Arc(64, 64, 46, 1.9f, 3.0f, 4), Rgba.Hex("#fff3b0").WithAlpha(0.7f));
        return c;
    }

    public static Canvas HealSparkle()
    {
        var c = new Canvas(64, 64);
        var p = new Painter(c);
        p.Fill(Shapes.Circle(32, 32, 30), new RadialGradient(new Vector2(32, 32), 30, new GradientStops(
            (0f, Rgba.Hex("#b6ffb0").WithAlpha(0.8f)), (1f, Rgba.Hex("#5cff7a").WithAlpha(0)))));
        p.Fill(Shapes.Star(32, 32, 30, 6, 4), Rgba.Hex("#d8ffd0"));
        // Turned by 45 degrees, so its points fall between those of the large star.
        p.Fill(Shapes.Star(32, 32, 16, 4, 4, MathF.PI / 4), Rgba.White.WithAlpha(0.8f));
        p.Fill(Shapes.Circle(32, 32, 6), Rgba.White);
        return c;
    }

    public static Canvas HealCross()
    {
        var c = new Canvas(64, 64);
        var p = new Painter(c);
        var cross = Shapes.RoundRect(24, 8, 16, 48, 5) + Shapes.RoundRect(8, 24, 48, 16, 5);
        p.Glow(cross, Rgba.Hex("#6dff8a"), 5);
        p.Fill(cross, Rgba.Hex("#5fe07a"));
        // Both bars are inset by 3 px on each side (24 + 3 = 27, 16 - 6 = 10), which leaves an
        // even green rim.
        p.Fill(Shapes.RoundRect(27, 11, 10, 42, 4) + Shapes.RoundRect(11, 27, 42, 10, 4), Rgba.Hex("#d9ffd8"));
        return c;
    }

    public static Canvas HealRing()
    {
        var c = new Canvas(256, 128);
        var p = new Painter(c);
        // Subtracting the inner ellipse cuts the hole. The band is 14 px wide at the sides and 10
        // px at top and bottom, which makes it look like a circle lying on the ground.
        var ring = Shapes.Ellipse(128, 64, 118, 52) - Shapes.Ellipse(128, 64, 104, 42);
        p.Glow(ring, Rgba.Hex("#57ff7e"), 8);
        p.Fill(ring, Rgba.Hex("#9dffb0").WithAlpha(0.85f));
        // Uses the same ellipse as the hole, so the faint tint meets the ring without overlapping
        // it.
        p.Fill(Shapes.Ellipse(128, 64, 104, 42), Rgba.Hex("#57ff7e").WithAlpha(0.12f));
        return c;
    }

    public static Canvas Shadow()
    {
        var c = new Canvas(128, 40);
        new Painter(c).Fill(Shapes.Ellipse(64, 20, 64, 20), new FuncPaint((x, y) =>
        {
            // Distances are scaled by the ellipse's radii, so the squared sum is 0 at the centre
            // and 1 on the rim. Alpha is 0.55 at the centre and 0.75 * 0.55, about 0.41, halfway
            // out; the Max stops it going negative where an edge pixel passes the rim.
            var dx = (x - 64) / 64;
            var dy = (y - 20) / 20;
            return Rgba.Black.WithAlpha(MathF.Max(0, 1 - (dx * dx + dy * dy)) * 0.55f);
        }));
        return c;
    }

    /// <summary>A thin white shock ring with a soft glow, grown and faded where a blow or a click lands; tint it.</summary>
    public static Canvas ImpactRing()
    {
        var c = new Canvas(256, 256);
        var p = new Painter(c);
        // The outer radius of 118 leaves 10 px to the canvas edge as room for the glow.
        var ring = Shapes.Ring(128, 128, 118, 100);
        p.Glow(ring, Rgba.White.WithAlpha(0.75f), 8);
        p.Fill(ring, Rgba.White);
        p.Fill(Shapes.Ring(128, 128, 112, 106), Rgba.White);
        return c;
    }

    /// <summary>A speed line: white-hot at its head on the right, thinning and fading to nothing on the left.</summary>
    public static Canvas SpeedStreak()
    {
        var c = new Canvas(256, 48);
        var p = new Painter(c);
        var streak = Shapes.Polygon(4, 24, 200, 10, 248, 24, 200, 38);
        var glow = new Canvas(256, 48);
        new Painter(glow).Fill(streak, new LinearGradient(new Vector2(0, 0), new Vector2(256, 0), new GradientStops(
            (0f, Rgba.White.WithAlpha(0)), (0.7f, Rgba.White.WithAlpha(0.6f)), (1f, Rgba.White))));
        Blur.Apply(glow, 3);
        c.Draw(glow, 0, 0);
        // The core is half as high as the blurred streak beneath (7 px against 14 from the middle
        // line) and starts further right, so the glow shows round it and the tail thins out.
        p.Fill(Shapes.Polygon(20, 24, 206, 17, 244, 24, 206, 31), new LinearGradient(new Vector2(0, 0), new Vector2(256, 0), new GradientStops(
            (0f, Rgba.White.WithAlpha(0)), (0.6f, Rgba.White.WithAlpha(0.85f)), (1f, Rgba.White))));
        return c;
    }

    /// <summary>A column of light rising from the ground, bright at its foot and fading upwards, soft at its sides.</summary>
    public static Canvas LightPillar()
    {
        var c = new Canvas(128, 512);
        new Painter(c).Fill(Shapes.Rect(0, 0, 128, 512), new FuncPaint((x, y) =>
        {
            // Falls from 1 on the middle line to 0 at both sides. Rows count downwards, so up
            // grows from 0 at the top to 1 at the foot. At x = 64, y = 256, up is about 0.38 and
            // alpha 0.38 * 0.75 + 0.38 * 0.5, about 0.47; at the foot the sum is 1.25, hence the
            // Min.
            var across = MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(x - 64f) / 64f, 1.6f));
            var up = MathF.Pow(y / 512f, 1.4f);
            var core = MathF.Max(0f, 1f - MathF.Abs(x - 64f) / 18f) * up;
            return Rgba.White.WithAlpha(MathF.Min(1f, across * up * 0.75f + core * 0.5f));
        }));
        return c;
    }
}
