/*
 * Draws the hero screen's veil, badge and special-attack medallions, and lists them as assets with
 * their path, size and slice. All gives each asset a drawing delegate, so nothing is painted until
 * a consumer invokes it. The medallions share one painter, Special, which picks the colours and
 * the pose from the id and sets both inside the same disc and rings.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using IdleBrawler.ArtGen.UI.Icons;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The hero screen's own pieces: the veil over a locked skill or special, the "in a slot" badge, and the four
/// special attacks on round medallions (round, so they never pass for the square active skills).
/// </summary>
public static class PlayerInfoArt
{
    /// <summary>
    /// All walks this list, one picture per id. A new id also needs arms in What and in both
    /// switches of Special, because their defaults would otherwise describe and draw it as the
    /// tornado kick of 2004.
    /// </summary>
    public static readonly int[] SpecialIds = { 2001, 2002, 2003, 2004 };

    public static IEnumerable<Asset> All()
    {
        Asset A(string path, int w, int h, string section, string what, Func<Canvas> draw, NineSlice? slice = null) =>
            new($"UI/{path}.png", w, h, section, what, draw) { Slice = slice };

        const string hero = "Hero screen";
        yield return A("Common/lock_cover", 128, 96, hero, "veil over a locked skill or special row, rounded like the row card", LockCover, new NineSlice(32, 30, 30, 30));
        // The round ends reach x = 31 (1 + 30), just inside the 32 kept at each side, so only the
        // straight middle stretches.
        yield return A("Common/badge_used", 160, 64, hero, "green pill where the Equip button was: the skill is in a slot", UsedBadge, new NineSlice(32, 0, 32, 0));
        foreach (var id in SpecialIds)
        {
            var k = id;
            yield return A($"Icons/Special/special_{id}", 160, 160, hero, $"special attack {id}, {What(id)}", () => Special(k));
        }
    }

    private static string What(int id) => id switch
    {
        2001 => "jump hook (a rising fist)",
        2002 => "jump kick (a flying kick)",
        2003 => "rocket punch (a fist trailing flame)",
        _ => "tornado kick (a kick in a whirl)",
    };

    public static Canvas LockCover() => UIKit.Icon(128, 96, 96, p =>
    {
        // Same rectangle and radius as the body of PanelArt.Row, so the veil lies flush on the
        // card; change the two together.
        p.Fill(Shapes.RoundRect(2, 2, 124, 92, 18), P.Ink.WithAlpha(0.78f));
        p.Outline(Shapes.RoundRect(3, 3, 122, 90, 17), 2, P.Grey.WithAlpha(0.55f));
    });

    public static Canvas UsedBadge() => UIKit.Icon(160, 64, 64, p =>
    {
        p.Fill(Shapes.RoundRect(1, 2, 158, 60, 30), P.Ink);
        p.Fill(Shapes.RoundRect(4, 5, 152, 54, 27), LinearGradient.Vertical(5, 59, P.Green.Lighter(0.1f), P.Green.Darker(0.35f)));
        p.Fill(Shapes.RoundRect(10, 8, 140, 18, 9), Rgba.White.WithAlpha(0.18f));
    });

    public static Canvas Special(int id) => UIKit.Icon(160, 128, p =>
    {
        var (inner, outer) = id switch
        {
            2001 => (Rgba.Hex("#ffd36a"), Rgba.Hex("#c2541c")),
            2002 => (Rgba.Hex("#7ff0e0"), Rgba.Hex("#1d7a8c")),
            2003 => (Rgba.Hex("#ff8a6a"), Rgba.Hex("#9c1f3a")),
            _ => (Rgba.Hex("#c6a8ff"), Rgba.Hex("#4a2f9c")),
        };
        p.Fill(Shapes.Circle(64, 64, 62), new RadialGradient(new Vector2(52, 44), 84, new GradientStops(inner, outer)));
        for (var k = 0; k < 12; k++)
        {
            var a = k / 12f * MathF.PI * 2;
            p.Fill(Shapes.Pie(64, 64, 60, a, a + 0.22f), Rgba.White.WithAlpha(0.08f));
        }
        switch (id)
        {
            case 2001: JumpHook(p); break;
            case 2002: JumpKick(p); break;
            case 2003: RocketPunch(p); break;
            default: TornadoKick(p); break;
        }
        // The rings come last so that they cover any part of a pose that crosses the rim.
        p.Outline(Shapes.Circle(64, 64, 58), 5, P.Gold);
        p.Outline(Shapes.Circle(64, 64, 62), 3, P.Ink);
        p.Outline(Shapes.Circle(64, 64, 54.5f), 2, P.Ink.WithAlpha(0.7f));
    });

    private static void JumpHook(Painter p)
    {
        // an upward arc of wind and a fist rising at its end
        p.Fill(Shapes.Arc(74, 96, 50, MathF.PI * 0.9f, MathF.PI * 1.45f, 12), Rgba.White.WithAlpha(0.85f));
        p.Fill(Shapes.Star(96, 32, 20, 9, 8), Rgba.Hex("#fff2a0").WithAlpha(0.9f));
        I.Fist(p, 70, 60, 54, P.Skin, P.Red);
    }

    private static void JumpKick(Painter p)
    {
        // a leg straight out to the upper right, motion lines behind
        I.SpeedLines(p, 14, 44, 70, 12, 3, Rgba.White.WithAlpha(0.7f));
        var leg = Shapes.Capsule(new Vector2(36, 88), new Vector2(84, 46), 20);
        p.Blob(leg, Rgba.Hex("#2f4fa8"), I.Line, s => s.Shade(Shapes.Rect(20, 70, 90, 30), Rgba.Hex("#1f3578")));
        // The shoe turns about its own centre, 94, 41 (78 + 16, 30 + 11). The leg climbs 42 units
        // over 48, an angle of about -0.72 with y down, so -0.7 keeps the shoe nearly in line with
        // it.
        var shoe = Shapes.RoundRect(78, 30, 32, 22, 9).Rotate(-0.7f, new Vector2(94, 41));
        p.Part(shoe, P.Red, I.Line);
        p.Fill(Shapes.Star(104, 30, 16, 7, 8), Rgba.Hex("#fff2a0").WithAlpha(0.9f));
    }

    private static void RocketPunch(Painter p)
    {
        // Three tongues point left, at y = 36, 64 and 92, and the path closes along a straight
        // edge at x = 66. The fist is painted afterwards so that it overlaps that edge.
        var flame = new PathBuilder().MoveTo(66, 44).CubicTo(44, 36, 30, 44, 10, 36).CubicTo(22, 52, 18, 58, 8, 64)
            .CubicTo(22, 70, 20, 80, 10, 92).CubicTo(34, 84, 46, 92, 66, 84).ToShape();
        p.Part(flame, LinearGradient.Vertical(36, 92, Rgba.Hex("#ffe36a"), Rgba.Hex("#ff5a1f")), I.Line, s =>
            s.Fill(Shapes.Ellipse(44, 64, 22, 11), Rgba.Hex("#fff4b0")));
        I.Fist(p, 80, 64, 52, P.Skin, P.Blue);
    }

    private static void TornadoKick(Painter p)
    {
        foreach (var (cy, r) in new[] { (36f, 40f), (54f, 32f), (72f, 24f), (88f, 16f) })
        {
            // Subtracting a smaller ellipse leaves a ring. The inner height is r * 0.3 - 4, which
            // is 8 for r = 40 but only 0.8 for r = 16; a radius under about 13.3 would turn it
            // negative.
            p.FillOutlined(Shapes.Ellipse(64, cy, r, r * 0.3f) - Shapes.Ellipse(64, cy, r - 7, r * 0.3f - 4), Rgba.White.WithAlpha(0.9f), 3);
        }
        var shoe = Shapes.RoundRect(70, 92, 36, 20, 9);
        var leg = Shapes.Capsule(new Vector2(48, 104), new Vector2(76, 102), 18);
        p.Blob(leg, Rgba.Hex("#2f4fa8"), I.Line);
        p.Part(shoe, P.Red, I.Line, s => s.Fill(Shapes.Rect(70, 106, 36, 6), Rgba.White));
    }
}
