/*
 * Paints the pictures of the reincarnation form and lists them as assets. All pairs each path and
 * size with a drawing method, so painting starts only when the consumer invokes it. Each picture
 * is built back to front, so the order of calls in a method decides what hides what. All use a
 * 128-unit grid, which the 96-pixel arrow scales down.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The reincarnation form's own pictures: one for each line of the reward (the wave reached, the upgrade's bonus,
/// the chests of new gear) and the back-arrow on its Reborn button.
/// </summary>
public static class RebornArt
{
    public static IEnumerable<Asset> All()
    {
        const string reborn = "Reincarnation";
        yield return new Asset("UI/Icons/Reborn/reborn_wave.png", 128, 128, reborn,
            "red pennant on a gold pole over a cobbled road: the line of the wave reached", Wave);
        yield return new Asset("UI/Icons/Reborn/reborn_bonus.png", 128, 128, reborn,
            "reincarnation coin with a green plus badge: the line of the Reborn Coin upgrade's bonus", Bonus);
        yield return new Asset("UI/Icons/Reborn/reborn_gear_chest.png", 128, 128, reborn,
            "open chest with a jacket rising out of it: the chests of the reward, each a new piece of gear", GearChest);
        yield return new Asset("UI/Icons/Reborn/reborn_back.png", 96, 96, reborn,
            "white U-turn arrow pointing back to the left: the face of the reincarnation form's Reborn button", Back);
    }

    public static Canvas Wave() => UIKit.Icon(128, 128, p =>
    {
        UIKit.GroundShadow(p, 64, 114, 50, 8);
        p.FillOutlined(Shapes.Polygon(10, 116, 118, 116, 92, 92, 36, 92), P.Grey.Darker(0.2f), I.Line);
        foreach (var x in new[] { 34f, 56f, 78f, 100f }) p.Fill(Shapes.Ellipse(x - 6, 106, 8, 4), P.Grey.Lighter(0.2f));
        // The pole is 9 wide from x = 34, so it ends at 43, exactly where the flag begins; move
        // one and the other must follow.
        p.FillOutlined(Shapes.RoundRect(34, 10, 9, 92, 4), LinearGradient.Vertical(10, 102, P.GoldLight, P.GoldDark), I.Line - 1);
        p.FillOutlined(Shapes.Circle(38.5f, 10, 7), P.Gold, I.Line - 1);
        var flag = new PathBuilder().MoveTo(43, 18).CubicTo(66, 10, 84, 30, 112, 22).LineTo(98, 44).LineTo(114, 62)
            .CubicTo(88, 70, 68, 52, 43, 60).ToShape();
        p.Part(flag, LinearGradient.Vertical(14, 66, P.Red.Lighter(0.2f), P.Red.Darker(0.15f)), I.Line, s =>
        {
            s.Shade(Shapes.Rect(43, 44, 80, 30), P.Red.Darker(0.3f).WithAlpha(0.5f));
            s.Fill(Shapes.Star(70, 38, 11, 5, 5), Rgba.White);
        });
        UIKit.Shine(p, 56, 26, 7, 3);
    });

    public static Canvas Bonus() => UIKit.Icon(128, 128, p =>
    {
        UIKit.GroundShadow(p, 60, 114, 44, 7);
        I.RebornCoin(p, 58, 62, 46);
        p.FillOutlined(Shapes.Circle(98, 96, 24), P.Green.Darker(0.25f), I.Line);
        p.Fill(Shapes.Circle(98, 94, 20), LinearGradient.Vertical(74, 114, P.Green.Lighter(0.3f), P.Green));
        p.FillOutlined(Shapes.Rect(91, 80, 14, 28), Rgba.White, 2.5f);
        p.FillOutlined(Shapes.Rect(84, 87, 28, 14), Rgba.White, 2.5f);
        // The second bar's outline cuts across the first bar. Filling the upright once more, half
        // a unit smaller on each side, paints over those lines and leaves one joined plus.
        p.Fill(Shapes.Rect(91.5f, 80.5f, 13, 27), Rgba.White);
        UIKit.Shine(p, 90, 84, 5, 3);
    });

    public static Canvas GearChest() => UIKit.Icon(128, 128, p =>
    {
        UIKit.GroundShadow(p, 64, 116, 52, 8);
        p.Fill(Shapes.Circle(64, 52, 60), new RadialGradient(new Vector2(64, 52), 60,
            new GradientStops(P.GoldLight.WithAlpha(0.75f), P.GoldLight.WithAlpha(0f))));
        // The jacket rises from the open lid, behind the chest's front.
        var jacket = Shapes.Polygon(44, 14, 54, 8, 74, 8, 84, 14, 104, 30, 96, 48, 88, 44, 88, 80, 40, 80, 40, 44, 32, 48, 24, 30);
        p.Part(jacket, LinearGradient.Vertical(8, 80, P.Blue.Lighter(0.2f), P.Blue.Darker(0.15f)), I.Line, s =>
        {
            // Darkens the half right of x = 64. From the shoulder at 104, 30 to the hem it repeats
            // the jacket's own points, so a change to that sleeve belongs in both polygons.
            s.Fill(Shapes.Polygon(64, 18, 88, 16, 104, 30, 96, 48, 88, 44, 88, 80, 64, 80), P.Blue.Darker(0.15f));
            s.Line(64, 20, 64, 80, 3, P.Ink.WithAlpha(0.6f));
        });
        p.FillOutlined(Shapes.Polygon(54, 8, 64, 22, 74, 8, 69, 5, 64, 13, 59, 5), P.Gold, 3f);
        I.Chest(p, 64, 94, 76, true);
        p.Fill(Shapes.Star(104, 20, 9, 2.5f, 4), Rgba.White);
        p.Fill(Shapes.Star(22, 30, 6, 2f, 4), Rgba.White);
    });

    public static Canvas Back() => UIKit.Icon(96, 128, p =>
    {
        // a U-turn: left along the top, round the right-hand bend, back along the bottom
        var path = new List<Vector2> { new(40, 40), new(78, 40) };
        // Fifteen points on a half circle of radius 28 about 78, 68 join the two straight runs.
        // Its ends, k = 0 and k = 16, would be 78, 40 and 78, 96, which are added by hand, so the
        // loop leaves them out. At k = 8 the angle is 0 and the bend reaches x = 106.
        for (var k = 1; k < 16; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 16;
            path.Add(new Vector2(78 + 28 * MathF.Cos(a), 68 + 28 * MathF.Sin(a)));
        }
        path.Add(new Vector2(78, 96));
        path.Add(new Vector2(30, 96));
        // The same path is painted twice: 26 wide in ink, then 16 wide in white and gold, which
        // leaves a dark rim of 5 units on each side.
        p.Stroke(path, 26, P.Ink);
        p.Fill(Stroker.Polyline(path, 16, false, true), LinearGradient.Vertical(30, 110, Rgba.White, P.GoldLight));
        p.FillOutlined(Shapes.Polygon(8, 40, 46, 14, 46, 66), Rgba.White, I.Line);
        UIKit.Shine(p, 66, 36, 8, 3);
    });
}
