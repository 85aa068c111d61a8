/*
 * Paints the small state and control marks of the interface as separate canvases. Each method
 * passes a drawing callback to UIKit.Icon and returns the result, so the methods share no state
 * and can be called in any order. Inside a callback, statement order is depth order: later shapes
 * cover earlier ones. The string arrays give the meaning of the integer arguments by position.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>Small marks: milestones, lock, check, stars, arrows, the switch of the settings screen.</summary>
public static class MarkIcons
{
    /// <summary>
    /// The position is the state Milestone takes: 0 locked, 1 unlocked, 2 claimed.
    /// </summary>
    public static readonly string[] MilestoneStates = { "locked", "unlocked", "claimed" };

    /// <summary>The milestone medal: grey with a lock ahead, gold and shining when reached, with a tick once claimed.</summary>
    public static Canvas Milestone(int state) => UIKit.Icon(96, 128, p =>
    {
        var face = state == 0 ? P.Grey : P.Gold;
        // The ray burst is for state 1 alone and must come first, so that the medal covers its
        // centre.
        if (state == 1) p.Fill(Shapes.Star(64, 64, 64, 40, 12), P.GoldLight.WithAlpha(0.55f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign of side mirrors one ribbon tail about x = 64: the top edge runs from 72 to
            // 100 on the right and from 56 to 28 on the left. The disc drawn next hides these top
            // ends.
            p.FillOutlined(Shapes.Polygon(64 + side * 8, 70, 64 + side * 36, 70, 64 + side * 40, 120, 64 + side * 26, 110, 64 + side * 14, 122), state == 0 ? P.Grey.Darker(0.3f) : P.Red, I.Line);
        }
        p.FillOutlined(Shapes.Circle(64, 56, 42), face.Darker(0.3f), I.Line);
        p.Part(Shapes.Circle(64, 54, 38), LinearGradient.Vertical(16, 92, face.Lighter(0.3f), face.Darker(0.1f)), I.Line, s =>
            s.Outline(Shapes.Circle(64, 54, 29), 3, face.Darker(0.3f)));
        if (state == 0) I.Padlock(p, 64, 50, 40, P.Grey.Darker(0.1f));
        else I.Star(p, 64, 54, 22, state == 2 ? P.GoldLight.Desaturate(0.3f) : Rgba.White);
        if (state == 2) I.Check(p, 84, 84, 40, P.Green);
        UIKit.Shine(p, 46, 34, 8, 5);
    });

    /// <summary>The cross stamped on a milestone of a bar already passed.</summary>
    public static Canvas Cross() => UIKit.Icon(64, 128, p =>
    {
        // Both bars are laid down in ink before either is laid down in red. Finishing one bar at a
        // time would leave an ink edge running across the crossing.
        foreach (var (w, c) in new[] { (34f + 2 * I.Line, P.Ink), (34f, P.Red) })
        {
            p.Line(30, 30, 98, 98, w, c);
            p.Line(98, 30, 30, 98, w, c);
        }
        p.Line(34, 28, 60, 54, 8, Rgba.White.WithAlpha(0.4f));
    });

    public static Canvas Lock() => UIKit.Icon(96, 128, p =>
    {
        UIKit.GroundShadow(p, 64, 118, 40, 7);
        I.Padlock(p, 64, 60, 84, Rgba.Hex("#f0b63a"));
    });

    public static Canvas CheckMark() => UIKit.Icon(96, 128, p =>
    {
        p.FillOutlined(Shapes.Circle(64, 64, 56), P.Green.Darker(0.2f), I.Line);
        p.Fill(Shapes.Circle(64, 60, 50), P.Green);
        I.Check(p, 64, 66, 64, Rgba.White);
    });

    public static Canvas StarMark(bool on) => UIKit.Icon(48, 128, p =>
    {
        if (on) I.Star(p, 64, 66, 56, P.Gold);
        else p.FillOutlined(Shapes.Star(64, 66, 56, 27, 5), P.Ink.Lighter(0.2f).WithAlpha(0.8f), I.Line * 1.4f);
    });

    public static readonly string[] Directions = { "left", "right", "up", "down" };

    public static Canvas Arrow(int dir) => UIKit.Icon(96, 128, p =>
    {
        var shape = Shapes.Polygon(20, 64, 66, 18, 66, 44, 108, 44, 108, 84, 66, 84, 66, 110);
        // The polygon points left with its tip at (20, 64). With y growing downwards, a quarter
        // turn about (64, 64) carries the tip to (64, 20), which is up. Values other than 0, 1 and
        // 2 give down.
        var angle = dir switch { 0 => 0f, 1 => MathF.PI, 2 => MathF.PI / 2, _ => -MathF.PI / 2 };
        shape = shape.Rotate(angle, new Vector2(64, 64));
        // The gradient is applied after the rotation, so the light comes from above whichever way
        // the arrow points.
        p.Part(shape, LinearGradient.Vertical(18, 110, P.GoldLight, P.Gold.Darker(0.2f)), I.Line + 1, s =>
            s.Shade(Shapes.Rect(0, 70, 128, 60), P.GoldDark.WithAlpha(0.35f)));
    });

    public static Canvas Switch(bool on) => UIKit.Icon(120, 56, 56, p =>
    {
        var track = Shapes.RoundRect(2, 4, 116, 48, 24);
        p.Fill(track, P.Ink);
        // The fill is inset 4 units from the track on each side, leaving an ink rim; each corner
        // radius is half its height, which makes the ends round.
        p.Fill(Shapes.RoundRect(6, 8, 108, 40, 20), on ? LinearGradient.Vertical(8, 48, P.Green.Darker(0.3f), P.Green) : LinearGradient.Vertical(8, 48, P.Grey.Darker(0.45f), P.Grey.Darker(0.15f)));
        p.Fill(Shapes.RoundRect(10, 10, 100, 12, 6), P.Ink.WithAlpha(0.25f));
        // A small on/off glyph on the free side of the knob.
        if (on) p.Fill(Shapes.RoundRect(30, 19, 6, 18, 3), Rgba.White.WithAlpha(0.9f));
        else p.Outline(Shapes.Circle(88, 28, 8), 4, Rgba.White.WithAlpha(0.6f));
    });

    public static Canvas Knob() => UIKit.Icon(52, 52, 52, p =>
    {
        // The shadow sits 2 units lower than the knob, and its bottom edge at 28 + 24 = 52 just
        // reaches the edge of the 52-unit area.
        p.Fill(Shapes.Circle(26, 28, 24), P.Ink.WithAlpha(0.5f));
        p.Fill(Shapes.Circle(26, 26, 24), P.Ink);
        p.Fill(Shapes.Circle(26, 26, 21), LinearGradient.Vertical(5, 47, Rgba.White, Rgba.Hex("#c9d2e4")));
        p.Fill(Shapes.Ellipse(20, 16, 8, 5), Rgba.White);
    });
}
