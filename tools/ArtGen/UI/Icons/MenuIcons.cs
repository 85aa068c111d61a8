/*
 * Turns a button name into its symbol. Draw opens a canvas through UIKit.Icon and switches on the
 * name, either calling a private routine here or a shared one in IconParts. The private routines
 * only paint on the Painter they are given and return nothing, so a new symbol needs a name in the
 * list, a case in the switch and usually a routine. Each routine works from back to front, and
 * details that belong to one surface are painted in the callback of that surface's shape.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>The symbols of the main screen's and the store's buttons.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Names must match the case labels in Draw. Only "music" has no label of its own and is served
    /// by the default branch.
    /// </summary>
    public static readonly string[] Names =
    {
        "hero", "equipment", "props", "partner", "store", "settings", "challenge", "task", "reborn", "reward", "sound", "music",
    };

    public static Canvas Draw(string name) => UIKit.Icon(96, 128, p =>
    {
        // The comparison is exact and case-sensitive. A name without a label draws the music note
        // instead of failing, so a misspelt name shows up only in the picture.
        switch (name)
        {
            case "hero": Head(p, 64, 64, 1f, P.Red); break;
            case "equipment": EquipPreview(p); break;
            case "props": Potion(p); break;
            case "partner":
                // The blue head is smaller and painted first, so the red one stands in front where
                // the two overlap.
                Head(p, 44, 66, 0.72f, P.Blue);
                Head(p, 84, 60, 0.8f, P.Red);
                break;
            case "store": Shop(p); break;
            case "settings": I.Gear(p, 64, 64, 50, Rgba.Hex("#b9c4dc")); break;
            case "challenge": Skull(p); break;
            case "task": Clipboard(p); break;
            case "reborn":
                I.RebornCoin(p, 64, 64, 50);
                break;
            case "reward": Gift(p); break;
            case "sound": Speaker(p); break;
            default: Note(p); break;
        }
    });

    private static void EquipPreview(Painter p)
    {
        var body = Shapes.Polygon(40, 26, 52, 20, 76, 20, 88, 26, 112, 44, 104, 70, 94, 64, 94, 110, 34, 110, 34, 64, 24, 70, 16, 44);
        p.Part(body, LinearGradient.Vertical(20, 110, Rgba.Hex("#ff6a5a"), Rgba.Hex("#b8302a")), I.Line, s =>
        {
            // Covers the half of the garment right of x = 64, including the right sleeve, with a
            // darker tone to suggest light from the left.
            s.Fill(Shapes.Polygon(64, 30, 94, 28, 112, 44, 104, 70, 94, 64, 94, 110, 64, 110), Rgba.Hex("#b8302a").WithAlpha(0.6f));
            s.Fill(Shapes.Rect(34, 100, 60, 10), Rgba.White);
        });
        p.FillOutlined(Shapes.Polygon(50, 20, 64, 38, 78, 20, 72, 16, 64, 26, 56, 16), Rgba.White, 3.5f);
    }

    /// <summary>The hero's head: a tough face under a headband.</summary>
    private static void Head(Painter p, float cx, float cy, float s, Rgba band)
    {
        // Maps face coordinates, measured from the centre at scale 1, to the canvas. With the
        // centre at (44, 66) and scale 0.72, V(-40, -30) becomes (15.2, 44.4). Outline widths are
        // not multiplied by s, so a smaller head keeps outlines of the same weight.
        Vector2 V(float x, float y) => new(cx + x * s, cy + y * s);
        var hair = Shapes.Polygon(V(-44, -6), V(-40, -40), V(-20, -54), V(4, -58), V(30, -50), V(44, -30), V(44, -6));
        p.Blob(hair + Shapes.Circle(cx, cy, 44 * s), P.Ink.Lighter(0.15f), I.Line);
        // The face goes over the hair and leaves it visible only around the edge. The fringe in
        // the callback spans 80 units before scaling, wider than the 76-unit face, so it reaches
        // both sides.
        p.Part(Shapes.Ellipse(cx, cy + 6 * s, 38 * s, 42 * s), P.Skin, I.Line, l =>
        {
            l.Shade(Shapes.Rect(cx + 14 * s, cy - 40 * s, 40 * s, 100 * s), P.Skin.Darker(0.15f));
            l.Fill(Shapes.Polygon(V(-40, -30), V(40, -30), V(40, -12), V(-40, -12)), P.Ink.Lighter(0.15f));
        });
        // The band follows the face so that it crosses the forehead and fringe; the knot after it
        // sticks out on the left, as far as 62 units from the centre.
        p.FillOutlined(Shapes.Polygon(V(-42, -22), V(42, -26), V(42, -12), V(-42, -8)), band, 3.5f);
        p.FillOutlined(Shapes.Polygon(V(-40, -18), V(-62, -30), V(-58, -10)), band, 3);
        // Determined eyes and brows.
        foreach (var side in new[] { -1f, 1f })
        {
            p.Fill(Shapes.Ellipse(cx + side * 15 * s, cy + 6 * s, 5 * s, 7 * s), P.Ink);
            // The brow's inner end is 5 units lower than its outer end before scaling, which gives
            // the stern look. Using side for both ends keeps the two brows symmetrical.
            p.Line(cx + side * 24 * s, cy - 6 * s, cx + side * 6 * s, cy - 1 * s, 5 * s, P.Ink);
        }
        p.Line(cx - 10 * s, cy + 26 * s, cx + 10 * s, cy + 24 * s, 4 * s, P.Ink);
    }

    private static void Potion(Painter p)
    {
        var bottle = Shapes.Circle(64, 78, 38) + Shapes.Rect(52, 22, 24, 40);
        // Circle and neck are joined before this one call, so they are coloured and outlined as
        // one bottle without a line between them.
        p.Blob(bottle, Rgba.Hex("#dbe8ff").WithAlpha(0.95f), I.Line, s =>
        {
            // The liquid fills everything below y = 66. The pale ellipse centred on that same
            // height is its surface, so the two must move together.
            s.Shade(Shapes.Rect(0, 66, 128, 60), Rgba.Hex("#ff4f7a"));
            s.Shade(Shapes.Ellipse(64, 66, 38, 6), Rgba.Hex("#ff9ab4"));
            s.Shade(Shapes.Ellipse(48, 70, 9, 18), Rgba.White.WithAlpha(0.45f));
        });
        p.FillOutlined(Shapes.RoundRect(46, 12, 36, 16, 5), Rgba.Hex("#a8703c"), I.Line);
        foreach (var (x, y, r) in new[] { (74f, 90f, 5f), (60f, 100f, 3.5f), (82f, 78f, 3f) }) p.Fill(Shapes.Circle(x, y, r), Rgba.White.WithAlpha(0.7f));
    }

    private static void Shop(Painter p)
    {
        p.Part(Shapes.Rect(22, 54, 84, 58), Rgba.Hex("#f1e2c8"), I.Line, s =>
        {
            s.Fill(Shapes.Rect(34, 70, 26, 42), Rgba.Hex("#3a62b8"));
            s.Fill(Shapes.Rect(68, 70, 28, 24), Rgba.Hex("#ffe08a"));
        });
        var awning = Shapes.Polygon(16, 30, 112, 30, 118, 58, 10, 58);
        p.Part(awning, P.Red, I.Line, s =>
        {
            // Stepping k by two leaves red between the white stripes. Their top edges start at x =
            // 16, 48 and 80 and are 16 wide; the bottom edges are 20 wide, so the stripes spread
            // with the awning.
            for (var k = 0; k < 6; k += 2) s.Fill(Shapes.Polygon(16 + k * 16, 30, 32 + k * 16, 30, 30 + k * 18 + 8, 58, 10 + k * 18 + 8, 58), Rgba.White);
        });
        p.FillOutlined(Shapes.RoundRect(20, 18, 88, 16, 6), P.Gold, I.Line);
    }

    private static void Skull(Painter p)
    {
        // A flip of 1 lays a bone from (20, 28) to (108, 108), and -1 lays its mirror image over
        // it. Both come before the skull, which hides the crossing.
        foreach (var flip in new[] { 1f, -1f })
        {
            var bone = Shapes.Capsule(new Vector2(64 - 44 * flip, 28), new Vector2(64 + 44 * flip, 108), 12)
                + Shapes.Circle(64 - 44 * flip - 6, 24, 9) + Shapes.Circle(64 - 44 * flip + 6 * flip, 20, 9)
                + Shapes.Circle(64 + 44 * flip + 6, 110, 9) + Shapes.Circle(64 + 44 * flip - 6 * flip, 114, 9);
            p.Blob(bone, Rgba.Hex("#f1e9d6"), I.Line);
        }
        var skull = Shapes.Circle(64, 56, 36) + Shapes.RoundRect(44, 70, 40, 26, 8);
        p.Blob(skull, Rgba.Hex("#f7f1e2"), I.Line, s => s.Shade(Shapes.Rect(70, 10, 40, 100), Rgba.Hex("#d8ccb0")));
        p.Fill(Shapes.Ellipse(50, 58, 10, 11), P.Red.Darker(0.4f));
        p.Fill(Shapes.Ellipse(78, 58, 10, 11), P.Red.Darker(0.4f));
        p.Fill(Shapes.Circle(50, 58, 4), P.Red.Lighter(0.3f));
        p.Fill(Shapes.Circle(78, 58, 4), P.Red.Lighter(0.3f));
        p.Fill(Shapes.Polygon(64, 70, 58, 80, 70, 80), P.Ink);
        // Three thin gaps at x = 52, 62 and 72 divide the jaw into teeth.
        for (var k = 0; k < 3; k++) p.Fill(Shapes.Rect(52 + k * 10, 86, 3, 10), P.Ink);
    }

    private static void Clipboard(Painter p)
    {
        p.Part(Shapes.RoundRect(24, 18, 80, 100, 10), Rgba.Hex("#b8743a"), I.Line);
        p.Part(Shapes.Rect(32, 30, 64, 80), Rgba.White, 3.5f, s =>
        {
            for (var k = 0; k < 3; k++) s.Fill(Shapes.RoundRect(58, 44 + k * 22, 30, 5, 2.5f), P.Grey);
        });
        for (var k = 0; k < 3; k++)
        {
            // Rows fall at y = 46, 68 and 90, close to the middle of the grey text bars, which
            // start at 44, 66 and 88. The 22-unit step must stay the same in both loops.
            var y = 46 + k * 22;
            // The first two rows are ticked and the last gets an empty box, so the list reads as
            // still in progress.
            if (k < 2) I.Check(p, 45, y, 18, P.Green);
            else p.Outline(Shapes.RoundRect(38, y - 7, 14, 14, 3), 3, P.Grey);
        }
        p.FillOutlined(Shapes.RoundRect(46, 10, 36, 16, 6), Rgba.Hex("#c7cfdc"), I.Line);
    }

    private static void Gift(Painter p)
    {
        p.Part(Shapes.Rect(22, 56, 84, 58), P.Purple, I.Line, s =>
        {
            s.Fill(Shapes.Rect(56, 56, 16, 58), P.Gold);
            s.Shade(Shapes.Rect(72, 56, 40, 60), P.Ink.WithAlpha(0.15f));
        });
        // The lid is painted after the box, overlaps its top by 4 units and is wider on both
        // sides. Its ribbon repeats the x range 56 to 72 so that the two strips line up.
        p.Part(Shapes.Rect(16, 40, 96, 20), P.Purple.Lighter(0.15f), I.Line, s => s.Fill(Shapes.Rect(56, 40, 16, 20), P.GoldLight));
        foreach (var side in new[] { -1f, 1f })
        {
            // Each bow loop starts and ends at (64, 40), with side choosing left or right. The
            // round knot painted afterwards covers the point where they meet.
            var loop = new PathBuilder().MoveTo(64, 40).CubicTo(64 + side * 10, 14, 64 + side * 40, 12, 64 + side * 34, 32).CubicTo(64 + side * 30, 40, 64 + side * 12, 42, 64, 40).ToShape();
            p.FillOutlined(loop, P.Gold, I.Line);
        }
        p.FillOutlined(Shapes.Circle(64, 38, 8), P.GoldLight, 4);
    }

    private static void Speaker(Painter p)
    {
        p.FillOutlined(Shapes.Polygon(18, 48, 42, 48, 70, 22, 70, 106, 42, 80, 18, 80), Rgba.Hex("#dde5f5"), I.Line);
        foreach (var r in new[] { 22f, 40f })
        {
            // An ink arc wider by one outline on each side goes under the pale arc of the same
            // radius. The angles span 0.9 radians, about 52 degrees, above and below the
            // horizontal.
            p.Fill(Shapes.Arc(70, 64, r, -0.9f, 0.9f, 8 + I.Line * 2), P.Ink);
            p.Fill(Shapes.Arc(70, 64, r, -0.9f, 0.9f, 8), Rgba.Hex("#dde5f5"));
        }
    }

    private static void Note(Painter p)
    {
        // Heads, stems and beam are joined first so that the single Blob call outlines the whole
        // note. Each stem overlaps the right side of its head and the beam, leaving no gaps.
        var shape = Shapes.Ellipse(40, 96, 18, 14) + Shapes.Ellipse(92, 86, 18, 14) + Shapes.Rect(50, 26, 9, 70) + Shapes.Rect(102, 16, 9, 70)
            + Shapes.Polygon(50, 26, 111, 14, 111, 32, 50, 44);
        p.Blob(shape, Rgba.Hex("#dde5f5"), I.Line);
    }
}
