using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Widgets;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// Builds the boss banner under the main screen's root: top centre, between the hero's level and the purse, the
/// challenger's name on a crimson ribbon over a bar as wide as the middle of the screen. It never takes the pointer.
/// </summary>
public static class BossBannerPart
{
    private static readonly Vector2 Size = new(980f, 150f);
    private const float BarWidth = 940f, BarHeight = 46f;

    public static BossBanner Add(Transform parent)
    {
        // the holder keeps the banner's logic running while the panel under it is down
        var holder = Node(parent, "BossBanner", Top, new(0f, -112f), Size);
        var root = Fill(holder.Transform, "Panel");

        var frame = Node(root.Transform, "Bar", Bottom, new(0f, 8f), new(BarWidth, BarHeight));
        Sliced(frame, UIArt.BarFrame);
        var inner = new Vector2(BarWidth - 2f * BarInset, BarHeight - 2f * BarInset);
        // the chip first, so the red fill is drawn over it
        var chip = Node(frame.Transform, "Chip", Left, new(BarInset, 0f), inner);
        Sliced(chip, UIArt.HpFill("white"), 2.2f).Color = new Rgba(255, 236, 180);
        var fill = Node(frame.Transform, "Fill", Left, new(BarInset, 0f), inner);
        Sliced(fill, UIArt.HpFill("enemy"), 2.2f);
        var health = Label(Centred(frame.Transform, "Health", new(0f, 1f), new(400f, 40f)), "", 28f, Cream, outline: 3f);

        var ribbon = Node(root.Transform, "Ribbon", Top, Vector2.Zero, new(640f, 92f));
        Sliced(ribbon, BossRibbon, 0.96f);
        var name = Label(Centred(ribbon.Transform, "Name", new(0f, 6f), new(440f, 54f)), "", 40f, Cream, outline: 3f);
        var kind = Label(Node(ribbon.Transform, "Kind", Top, new(0f, 20f), new(200f, 34f)), "BOSS", 28f, UIPalette.Gold, outline: 3f);

        var banner = holder.GameObject.AddComponent(new BossBanner
        {
            _root = root, _fill = fill, _chip = chip, _name = name, _kind = kind, _health = health, fullWidth = inner.X,
        });
        return banner;
    }

    private static readonly SlicedArt BossRibbon = new("UI/Common/boss_banner", UIArt.Ltrb(100, 0, 100, 0));
}
