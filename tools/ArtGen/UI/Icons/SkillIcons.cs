/*
 * Paints square skill tiles and the matching empty slot and cooldown shade. Draw picks two colours
 * from the id, lays the tile, paints the symbol and closes with the frame; that order matters,
 * because the tile step erases around itself and the frame has to overlap the symbol. The slot and
 * shade repeat the tile's rounded outline so that they fit over one another. BallFace is public
 * and takes its own centre and radius, so the ball can also be drawn outside a tile.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>
/// The four active skills on square tiles: 1001 whirlwind kick, 1002 cannon ball, 1003 slide tackle,
/// 1004 flying fist. Each tile has its own colour so the two slots read apart at a glance.
/// </summary>
public static class SkillIcons
{
    public const int Size = 160;

    public static readonly int[] Ids = { 1001, 1002, 1003, 1004 };

    public static Canvas Draw(int id) => UIKit.Icon(Size, 128, p =>
    {
        // The id is matched twice, here for the colours and below for the symbol. Both fall back
        // to the flying fist, so a new skill needs an entry in each switch as well as in Ids.
        var (top, bottom) = id switch
        {
            1001 => (Rgba.Hex("#5fd1ff"), Rgba.Hex("#1f4fb0")),
            1002 => (Rgba.Hex("#ffb24a"), Rgba.Hex("#c0361e")),
            1003 => (Rgba.Hex("#c8f064"), Rgba.Hex("#2f8a3a")),
            _ => (Rgba.Hex("#ff8fd0"), Rgba.Hex("#7b2fb8")),
        };
        Tile(p, top, bottom);
        switch (id)
        {
            case 1001: Whirlwind(p); break;
            case 1002: CannonBall(p); break;
            case 1003: Slide(p); break;
            default: FlyingFist(p); break;
        }
        // The frame goes on last so every symbol sits inside it.
        p.Outline(Shapes.RoundRect(4, 4, 120, 120, 22), 5, P.Gold);
        // This ink ring lies just outside the gold one and the fainter one after it just inside,
        // giving the gold a dark edge on both sides.
        p.Outline(Shapes.RoundRect(1.5f, 1.5f, 125, 125, 25), 3, P.Ink);
        p.Outline(Shapes.RoundRect(7.5f, 7.5f, 113, 113, 19), 2, P.Ink.WithAlpha(0.7f));
    });

    /// <summary>The round-cornered square shade the cooldown fills over a skill icon.</summary>
    public static Canvas Shade() => UIKit.Icon(Size, 128, p => p.Fill(Shapes.RoundRect(2, 2, 124, 124, 24), Rgba.White));

    /// <summary>The empty skill slot of the main screen.</summary>
    public static Canvas EmptySlot() => UIKit.Icon(Size, 128, p =>
    {
        p.Fill(Shapes.RoundRect(2, 2, 124, 124, 24), P.Ink.WithAlpha(0.85f));
        p.Fill(Shapes.RoundRect(7, 7, 114, 114, 19), LinearGradient.Vertical(7, 121, P.PanelTop, P.PanelBottom));
        p.Outline(Shapes.RoundRect(7, 7, 114, 114, 19), 2, P.Border.WithAlpha(0.6f));
        // Two crossed bars, each 48 by 12 and centred on (64, 64), form a plus sign.
        p.Fill(Shapes.RoundRect(58, 40, 12, 48, 6), P.Border.WithAlpha(0.45f));
        p.Fill(Shapes.RoundRect(40, 58, 48, 12, 6), P.Border.WithAlpha(0.45f));
    });

    private static void Tile(Painter p, Rgba top, Rgba bottom)
    {
        // The gradient starts at (50, 40) rather than the middle, so the tile is lightest towards
        // the upper left.
        p.Fill(Shapes.RoundRect(2, 2, 124, 124, 24), new RadialGradient(new Vector2(50, 40), 120, new GradientStops(top, bottom)));
        for (var k = 0; k < 10; k++)
        {
            var a = k / 10f * MathF.PI * 2;
            // Ten wedges start every 0.628 radians and are 0.3 wide, so the gaps are slightly
            // wider than the rays. A length of 120 passes the corners, about 90 from the centre,
            // and the overshoot is removed below.
            p.Fill(Shapes.Polygon(64, 64, 64 + MathF.Cos(a) * 120, 64 + MathF.Sin(a) * 120, 64 + MathF.Cos(a + 0.3f) * 120, 64 + MathF.Sin(a + 0.3f) * 120), Rgba.White.WithAlpha(0.07f));
        }
        // Clip the rays to the tile.
        var mask = new Painter(p.Target) { Scale = p.Scale };
        // Erases the area between a larger rectangle and the tile outline. The second painter
        // shares target and scale, so both use the same coordinates. It has to run before the
        // symbol and frame, since it would also cut away whatever they paint outside the tile.
        mask.Fill(Shapes.Rect(-10, -10, 148, 148) - Shapes.RoundRect(2, 2, 124, 124, 24), Rgba.White, BlendMode.Erase);
    }

    private static void Whirlwind(Painter p)
    {
        // A funnel of wind rings around a leg sweeping through a spin kick.
        var rings = new[] { (64f, 34f, 42f), (66f, 52f, 34f), (62f, 70f, 26f), (64f, 86f, 18f), (60f, 100f, 11f) };
        foreach (var (cx, cy, r) in rings)
        {
            // Subtracting a smaller ellipse leaves a ring. For the top one, with r = 42, the outer
            // radii are 42 and 12.6 and the inner ones 34 and 7.6.
            p.FillOutlined(Shapes.Ellipse(cx, cy, r, r * 0.3f) - Shapes.Ellipse(cx, cy, r - 8, r * 0.3f - 5), Rgba.White.WithAlpha(0.92f), 3.5f);
        }
        var leg = Shapes.Capsule(new Vector2(34, 66), new Vector2(84, 48), 18);
        p.Blob(leg, Rgba.Hex("#2f4fa8"), I.Line, s => s.Shade(Shapes.Rect(20, 58, 80, 20), Rgba.Hex("#1f3578")));
        var shoe = Shapes.RoundRect(78, 34, 30, 20, 8);
        p.Part(shoe, P.Red, I.Line, s => s.Fill(Shapes.Rect(78, 48, 30, 6), Rgba.White));
        I.SpeedLines(p, 12, 34, 28, 12, 3, Rgba.White.WithAlpha(0.7f));
    }

    private static void CannonBall(Painter p)
    {
        // Flames streaming behind a patched ball.
        var flame = new PathBuilder().MoveTo(70, 40).CubicTo(40, 30, 30, 42, 8, 30).CubicTo(22, 48, 16, 56, 4, 62)
            .CubicTo(22, 66, 18, 78, 8, 92).CubicTo(34, 86, 44, 96, 70, 90).ToShape();
        p.Part(flame, LinearGradient.Vertical(30, 92, Rgba.Hex("#ffe36a"), Rgba.Hex("#ff6a1f")), I.Line, s =>
            s.Fill(Shapes.Ellipse(48, 64, 26, 14), Rgba.Hex("#fff4b0")));
        // The ball comes after the flame and covers its blunt right end at x = 70.
        BallFace(p, 78, 64, 30);
    }

    /// <summary>The skill ball: white with dark patches, also the effect sprite's design.</summary>
    public static void BallFace(Painter p, float cx, float cy, float r)
    {
        p.Part(Shapes.Circle(cx, cy, r), Rgba.White, I.Line, s =>
        {
            s.Fill(Shapes.Regular(cx + r * 0.05f, cy - r * 0.05f, r * 0.34f, 5), P.Ink.Lighter(0.15f));
            for (var k = 0; k < 5; k++)
            {
                // Five directions 72 degrees apart, starting almost straight up; the extra 0.05
                // radians tilts the pattern slightly.
                var a = -MathF.PI / 2 + k * MathF.PI * 2 / 5 + 0.05f;
                // The patch centres lie at 0.88 r with a radius of 0.3 r, so they run past the rim
                // and count on the ball's shape to crop them. That makes them look wrapped around
                // the side.
                s.Fill(Shapes.Regular(cx + MathF.Cos(a) * r * 0.88f, cy + MathF.Sin(a) * r * 0.88f, r * 0.3f, 5, a + MathF.PI / 2), P.Ink.Lighter(0.15f));
                // Seams run from the edge of the middle patch at 0.34 r to the rim patches. For r
                // = 30 that is 10.2 to 18.6 from the centre.
                s.Line(cx + MathF.Cos(a) * r * 0.34f, cy + MathF.Sin(a) * r * 0.34f, cx + MathF.Cos(a) * r * 0.62f, cy + MathF.Sin(a) * r * 0.62f, 2.5f, P.Ink.Lighter(0.15f));
            }
            // Taking the upper-left circle away from the lower-right one leaves a crescent of
            // shade at the lower right, opposite the highlight.
            s.Shade(Shapes.Circle(cx + r * 0.35f, cy + r * 0.35f, r * 0.95f) - Shapes.Circle(cx - r * 0.1f, cy - r * 0.1f, r * 0.95f), P.Ink.WithAlpha(0.18f));
        });
        UIKit.Shine(p, cx - r * 0.4f, cy - r * 0.45f, r * 0.2f, r * 0.12f);
    }

    private static void Slide(Painter p)
    {
        // A sliding leg, low and long, kicking up dust.
        foreach (var (x, y, r) in new[] { (22f, 92f, 14f), (36f, 84f, 11f), (14f, 78f, 9f), (44f, 96f, 10f) })
        {
            // The dust is painted before the leg, so the puffs appear behind it.
            p.Blob(Shapes.Circle(x, y, r), Rgba.Hex("#f2e6c8"), 3.5f);
        }
        var leg = Shapes.Capsule(new Vector2(40, 70), new Vector2(86, 78), 20) + Shapes.Capsule(new Vector2(20, 52), new Vector2(44, 70), 18);
        p.Blob(leg, Rgba.Hex("#2f4fa8"), I.Line);
        var shoe = Shapes.RoundRect(80, 66, 34, 22, 9);
        p.Part(shoe, P.Red, I.Line, s => s.Fill(Shapes.Rect(80, 82, 34, 8), Rgba.White));
        I.SpeedLines(p, 48, 108, 30, 11, 3, Rgba.White.WithAlpha(0.75f));
    }

    private static void FlyingFist(Painter p)
    {
        // The burst lies behind the fist and to its right, at the leading side, while the speed
        // lines trail on the left.
        p.Fill(Shapes.Star(92, 62, 36, 18, 9, 0.3f), Rgba.Hex("#fff2a0").WithAlpha(0.9f));
        I.SpeedLines(p, 10, 48, 40, 14, 4, Rgba.White.WithAlpha(0.8f));
        I.Fist(p, 74, 62, 46, P.Skin, P.Red);
    }
}
