/*
 * Paints the store screen's upgrade tiles, badges, banknote and empty bar, and lists them as
 * assets. All goes through UpgradeNames by index and gives each tile a delegate that calls
 * Upgrade, which looks up the tile colour and picks the symbol by that same index. The names,
 * descriptions, colours and symbols are therefore parallel and must keep one order. Nothing is
 * painted until a delegate is invoked.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The store screen's own pieces: the six reincarnation upgrades on coloured tiles, the badge of an upgrade at
/// its highest level, and the hatched mark over a task bar still at nothing. The tabs use the menu icons, the
/// rewards and milestones the reward, chest and scroll pictures already drawn.
/// </summary>
public static class StoreArt
{
    public static readonly string[] UpgradeNames = { "hp", "atk", "crit", "coin", "offline", "reborn" };

    public static IEnumerable<Asset> All()
    {
        const string store = "Store screen";
        for (var i = 0; i < UpgradeNames.Length; i++)
        {
            // A for loop has one i for the whole run. A delegate that captured it and ran after
            // the loop would see 6 and fail on the colour lookup, so each gets its own copy.
            var k = i;
            yield return new Asset($"UI/Icons/Reborn/reborn_{UpgradeNames[i]}.png", 128, 128, store,
                $"reincarnation upgrade {i + 1}, {What(i)}; upgrade picture list index {i}", () => Upgrade(k));
        }
        yield return new Asset("UI/Icons/Marks/max_level.png", 160, 64, store,
            "gold pill with a star: the upgrade is at its highest level (the word is written over it)", MaxLevel);
        yield return new Asset("UI/Icons/Store/store_money.png", 96, 96, store,
            "a banknote: in front of the price of an offer paid with money, which the game does not sell", Money);
        yield return new Asset("UI/Icons/Marks/badge_dot.png", 48, 48, store,
            "red dot with a white exclamation mark on the store button: a task or a wave reward waits", BadgeDot);
        yield return new Asset("UI/Bars/bar_empty.png", 64, 24, store,
            "grey hatched fill laid over a bar still at nothing; stretch its width, keep 12 px round ends", EmptyBar)
        { Slice = new NineSlice(12, 12, 12, 12) };
    }

    private static string What(int i) => i switch
    {
        0 => "health: a heart",
        1 => "attack: a fist",
        2 => "critical: a lightning bolt",
        3 => "gold gain: a gold coin",
        4 => "offline gold: a coin under the moon",
        _ => "reincarnation gain: the rebirth coin",
    };

    private static readonly Rgba[] Tiles =
        { Rgba.Hex("#c8384a"), Rgba.Hex("#d0642a"), Rgba.Hex("#6b4fd6"), Rgba.Hex("#c99a1e"), Rgba.Hex("#2f5fb8"), Rgba.Hex("#3a9a45") };

    public static Canvas Upgrade(int i) => UIKit.Icon(128, 128, p =>
    {
        // There are six colours, so an index outside 0 to 5 throws here, before the default symbol
        // below can apply.
        var tile = Tiles[i];
        UIKit.Box(p, 4, 4, 120, 120, 24, tile.Lighter(0.25f), tile.Darker(0.35f), P.GoldLight, 4, 3, 0.2f);
        switch (i)
        {
            case 0: Heart(p); break;
            case 1: I.Fist(p, 64, 66, 62, P.Skin, P.Red); break;
            case 2: p.FillOutlined(I.Bolt(64, 64, 56), LinearGradient.Vertical(20, 108, P.GoldLight, P.Gold), I.Line); break;
            case 3: I.GoldCoin(p, 64, 64, 38); break;
            case 4:
                I.GoldCoin(p, 58, 74, 30);
                // Cutting a circle shifted up and to the right out of the first leaves a crescent
                // that is thickest at the lower left.
                p.FillOutlined(Shapes.Circle(88, 36, 20) - Shapes.Circle(100, 28, 17), Rgba.Hex("#fff2b0"), 4f);
                p.Fill(Shapes.Star(30, 30, 7, 3, 4), Rgba.White);
                break;
            default: I.RebornCoin(p, 64, 64, 38); break;
        }
    });

    private static void Heart(Painter p)
    {
        // The path starts at the bottom tip and runs up the left side, into the notch at 64, 42
        // and down the right. The right half mirrors the left about x = 64: 26 pairs with 102, 20
        // with 108. Edit both halves to keep it even.
        var heart = new PathBuilder().MoveTo(64, 104).CubicTo(20, 74, 18, 50, 26, 38).CubicTo(36, 22, 58, 24, 64, 42)
            .CubicTo(70, 24, 92, 22, 102, 38).CubicTo(110, 50, 108, 74, 64, 104).ToShape();
        p.Part(heart, LinearGradient.Vertical(26, 104, Rgba.Hex("#ff7a86"), Rgba.Hex("#c21d3a")), I.Line);
        UIKit.Shine(p, 44, 46, 9, 6, 0.7f);
    }

    public static Canvas MaxLevel() => UIKit.Icon(160, 64, 64, p =>
    {
        p.Fill(Shapes.RoundRect(1, 2, 158, 60, 30), P.Ink);
        p.Fill(Shapes.RoundRect(4, 5, 152, 54, 27), LinearGradient.Vertical(5, 59, P.GoldLight, P.GoldDark));
        p.Fill(Shapes.RoundRect(10, 8, 140, 18, 9), Rgba.White.WithAlpha(0.25f));
        p.FillOutlined(Shapes.Star(30, 32, 17, 7.5f, 5), Rgba.White, 3f);
    });

    public static Canvas Money() => UIKit.Icon(96, 128, p =>
    {
        var note = Shapes.RoundRect(10, 30, 108, 68, 10).Rotate(-0.18f, new Vector2(64, 64));
        p.Part(note, LinearGradient.Vertical(26, 102, Rgba.Hex("#9be08a"), Rgba.Hex("#3f9a4c")), I.Line, s =>
        {
            // The frame turns by the same angle about the same point as the note, whose centre is
            // 64, 64 (10 + 54, 30 + 34), so the borders stay parallel.
            s.Outline(Shapes.RoundRect(20, 40, 88, 48, 6).Rotate(-0.18f, new Vector2(64, 64)), 3f, Rgba.Hex("#2a6b35"));
            s.Fill(Shapes.Circle(64, 64, 17), Rgba.Hex("#d9f7c8"));
        });
        p.Outline(Shapes.Circle(64, 64, 17), 3f, Rgba.Hex("#2a6b35"));
        UIKit.Shine(p, 36, 44, 10, 5, 0.35f);
    });

    public static Canvas BadgeDot() => UIKit.Icon(48, 128, p =>
    {
        p.FillOutlined(Shapes.Circle(64, 64, 56), LinearGradient.Vertical(8, 120, P.Red.Lighter(0.2f), P.Red.Darker(0.3f)), 8f);
        p.Fill(Shapes.Capsule(new Vector2(64, 34), new Vector2(64, 74), 18), Rgba.White);
        p.Fill(Shapes.Circle(64, 96, 10), Rgba.White);
        UIKit.Shine(p, 44, 38, 10, 6, 0.4f);
    });

    public static Canvas EmptyBar() => UIKit.Icon(64, 24, 24, p =>
    {
        var body = Shapes.RoundRect(0, 0, 64, 24, 12);
        p.Fill(body, P.Grey.Darker(0.45f));
        // Each stripe is 5 wide with a gap of 5 and leans 24 across over a height of 24, so 45
        // degrees. Starting at -24 puts the first stripe's top at x = 0 to 5, which carries the
        // hatching to the left end.
        for (var x = -24f; x < 64f; x += 10f)
            p.Shade(Shapes.Polygon(x, 24, x + 5, 24, x + 29, 0, x + 24, 0), P.Grey.Darker(0.1f).WithAlpha(0.8f));
        p.Outline(Shapes.RoundRect(1, 1, 62, 22, 11), 2f, P.Ink.WithAlpha(0.6f));
    });
}
