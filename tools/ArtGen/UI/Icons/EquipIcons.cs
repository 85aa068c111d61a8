/*
 * Draws a garment from a slot and a quality, and separately the frame for a quality. Draw turns
 * the quality into a body and a trim colour and hands them to Jacket, Pants or Cap, which keep the
 * same silhouette at every grade. Slots, BaseColours and the switch in Draw share one order, so a
 * new slot has to be added to all three. Quality 0 is valid for Draw but not for Frame.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>
/// Cloth (a street jacket), pants and hat (a cap). Each comes in the hero's own colours and in the
/// five quality grades; the quality frames go behind any of them.
/// </summary>
public static class EquipIcons
{
    public static readonly string[] Slots = { "cloth", "pants", "hat" };

    private static readonly Rgba[] BaseColours = { Rgba.Hex("#e0483e"), Rgba.Hex("#3a62b8"), Rgba.Hex("#2b2f45") };

    /// <summary>quality 0 = the hero's colours; 1..5 = white, green, blue, purple, orange.</summary>
    public static Canvas Draw(int slot, int quality) => UIKit.Icon(128, 128, p =>
    {
        // Quality 0 must be caught here, because Grade would look up index -1.
        var colour = quality == 0 ? BaseColours[slot] : Grade(quality);
        // Grades 4 and 5 get gold trim, the hero's own set white, and grades 1 to 3 a darker tone
        // of the garment itself.
        var trim = quality >= 4 ? P.Gold : quality == 0 ? Rgba.White : colour.Darker(0.35f);
        UIKit.GroundShadow(p, 64, 116, 44, 8);
        switch (slot)
        {
            case 0: Jacket(p, colour, trim); break;
            case 1: Pants(p, colour, trim); break;
            default: Cap(p, colour, trim, quality); break;
        }
        // The sparkle of the top grade comes last so that it lies over the garment.
        if (quality == 5) p.Fill(Shapes.Star(100, 26, 12, 3, 4), Rgba.White);
    });

    /// <summary>
    /// Grade 1 has its own fixed tone; the others read the palette one place down, so quality 2
    /// takes entry 1.
    /// </summary>
    public static Rgba Grade(int quality) => quality switch
    {
        1 => Rgba.Hex("#c9cfdb"),
        _ => P.Quality[quality - 1],
    };

    /// <summary>The square behind an item: the quality's colour, richer frames for the better grades.</summary>
    public static Canvas Frame(int quality) => UIKit.Icon(144, 144, p =>
    {
        // Expects 1 or more: quality 0 would index -1 and throw.
        var c = P.Quality[quality - 1];
        p.Fill(Shapes.RoundRect(2, 2, 140, 140, 22), P.Ink);
        // Each layer is inset further with a smaller radius, leaving an ink edge 4 wide and a
        // coloured band 5 wide around the dark centre.
        p.Fill(Shapes.RoundRect(6, 6, 132, 132, 18), c);
        p.Fill(Shapes.RoundRect(11, 11, 122, 122, 14), new RadialGradient(new Vector2(72, 56), 110, new GradientStops(c.Darker(0.35f), c.Darker(0.75f).Desaturate(0.2f))));
        p.Fill(Shapes.RoundRect(11, 11, 122, 34, 12), Rgba.White.WithAlpha(0.08f));
        if (quality >= 4)
        {
            // Corner studs sit 12 in from the edges of the 144-unit box, for grades 4 and 5.
            foreach (var (x, y) in new[] { (12f, 12f), (132f, 12f), (12f, 132f), (132f, 132f) })
            {
                p.FillOutlined(Shapes.Regular(x, y, 9, 4), P.Gold, 2.5f);
            }
        }
        if (quality == 5) p.Outline(Shapes.RoundRect(15, 15, 114, 114, 11), 2, P.GoldLight.WithAlpha(0.6f));
    });

    private static void Jacket(Painter p, Rgba c, Rgba trim)
    {
        var body = Shapes.Polygon(40, 26, 52, 20, 76, 20, 88, 26, 112, 44, 104, 70, 94, 64, 94, 110, 34, 110, 34, 64, 24, 70, 16, 44);
        p.Part(body, LinearGradient.Vertical(20, 110, c.Lighter(0.15f), c.Darker(0.15f)), I.Line, s =>
        {
            // Darkens the right half before the hem and cuffs are painted, so the trim lies over
            // the shading rather than under it.
            s.Fill(Shapes.Polygon(64, 30, 94, 28, 112, 44, 104, 70, 94, 64, 94, 110, 64, 110), c.Darker(0.15f));
            s.Fill(Shapes.Rect(34, 100, 60, 10), trim.WithAlpha(0.9f));
            s.Fill(Shapes.Polygon(16, 44, 24, 40, 32, 66, 24, 70), trim.WithAlpha(0.9f));
            s.Fill(Shapes.Polygon(112, 44, 104, 40, 96, 66, 104, 70), trim.WithAlpha(0.9f));
            s.Line(64, 34, 64, 110, 3, P.Ink.WithAlpha(0.6f));
        });
        // Collar.
        p.FillOutlined(Shapes.Polygon(50, 20, 64, 38, 78, 20, 72, 16, 64, 26, 56, 16), trim, 3.5f);
        // The highlight sits on the left, away from the shaded half.
        p.Fill(Shapes.RoundRect(42, 30, 8, 40, 4), Rgba.White.WithAlpha(0.25f));
    }

    private static void Pants(Painter p, Rgba c, Rgba trim)
    {
        var shape = Shapes.Polygon(34, 18, 94, 18, 102, 110, 72, 110, 64, 52, 56, 110, 26, 110);
        p.Part(shape, LinearGradient.Vertical(18, 110, c.Lighter(0.15f), c.Darker(0.1f)), I.Line, s =>
        {
            // The waistband is wider than the trousers at this height, so it reaches both side
            // edges. It ends at y = 32, where the leg shading and side stripes begin.
            s.Fill(Shapes.Rect(30, 18, 70, 14), c.Darker(0.25f));
            s.Fill(Shapes.Polygon(64, 32, 94, 32, 102, 110, 72, 110), c.Darker(0.12f));
            s.Line(46, 32, 42, 104, 2.5f, trim.WithAlpha(0.8f));
            s.Line(82, 32, 86, 104, 2.5f, trim.WithAlpha(0.8f));
            // The cuffs match the hems of the outline, 26 to 56 and 72 to 102; moving those points
            // means moving these too.
            s.Fill(Shapes.Rect(26, 100, 30, 10), trim.WithAlpha(0.7f));
            s.Fill(Shapes.Rect(72, 100, 30, 10), trim.WithAlpha(0.7f));
        });
        p.FillOutlined(Shapes.RoundRect(58, 20, 12, 10, 3), P.Gold, 3);
        p.Fill(Shapes.RoundRect(38, 36, 7, 56, 3), Rgba.White.WithAlpha(0.22f));
    }

    private static void Cap(Painter p, Rgba c, Rgba trim, int quality)
    {
        var crown = new PathBuilder().MoveTo(24, 80).CubicTo(22, 30, 100, 24, 104, 76).LineTo(104, 82).LineTo(24, 84).ToShape();
        var brim = new PathBuilder().MoveTo(92, 74).CubicTo(108, 72, 122, 78, 124, 88).CubicTo(110, 92, 96, 90, 84, 86).ToShape();
        // The brim is painted before the crown, which then covers the brim's inner end between x =
        // 84 and 104.
        p.FillOutlined(brim, c.Darker(0.25f), I.Line);
        p.Part(crown, LinearGradient.Vertical(30, 84, c.Lighter(0.2f), c.Darker(0.1f)), I.Line, s =>
        {
            s.Fill(Shapes.Rect(20, 70, 90, 16), trim);
            s.Line(64, 30, 62, 72, 2.5f, P.Ink.WithAlpha(0.5f));
            // This shade comes after the trim band, so the band darkens on the right along with
            // the crown.
            s.Shade(Shapes.Polygon(64, 20, 110, 20, 110, 90, 66, 90), c.Darker(0.12f).WithAlpha(0.6f));
        });
        p.FillOutlined(Shapes.Circle(64, 30, 5), trim, 3);
        // The badge is the one part that needs the quality itself: red for the hero's set, gold
        // from grade 4, white between.
        var badge = quality == 0 ? P.Red : quality >= 4 ? P.Gold : Rgba.White;
        p.FillOutlined(Shapes.Star(46, 54, 11, 5, 5), badge, 3);
        p.Fill(Shapes.Ellipse(42, 42, 8, 5), Rgba.White.WithAlpha(0.3f));
    }
}
