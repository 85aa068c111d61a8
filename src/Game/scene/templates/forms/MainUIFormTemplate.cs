using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The object tree of the MainUIForm form, laid out on the 1920 x 1080 reference canvas: each group is pinned to
/// the corner or edge it belongs to, so a taller window (16:10, 4:3) only opens more street between them. The
/// middle of the screen stays free for the fight and its widgets, and only real controls catch the pointer: a
/// press anywhere else goes through to the street.
/// </summary>
public static class MainUIFormTemplate
{
    // one wave-progress trough
    private static readonly Vector2 ProgressFrame = new(236f, 36f);

    public static Template Build() => FormTemplate<MainUIForm>(form =>
    {
        var root = form.Transform;
        BuildLevel(root, form);
        BuildCurrencies(root, form);
        BuildMenus(root);
        StoreBadgePart.Add(root);
        BuildWavePanel(root, form);
        BuildChallenge(root, form);
        BuildSkills(root, form);
        BossBannerPart.Add(root);
        SaveProblemBannerPart.Add(root);
        BuildLoadingCover(root, form);
    });

    // ---- top left: level and experience ---------------------------------------------------------------

    private static void BuildLevel(Transform root, MainUIForm form)
    {
        var group = Node(root, "TopLeft", TopLeft, new(20f, -18f), new(520f, 116f)).Transform;

        var frame = Node(group, "ExpFrame", Left, new(84f, -4f), new(420f, 40f));
        form._topleft_bar = Bar(frame, "exp", "ExpFill");
        form._topleft_exp = Label(Centred(frame.Transform, "ExpText", new(20f, 1f), new(360f, 34f)), "", 22f, Cream, outline: 2f);
        DisplayLabel(Node(frame.Transform, "ExpCaption", TopLeft, new(40f, 30f), new(200f, 30f)), "HERO", 24f, Gold, TextAlign.Left);

        // the badge last, so it sits over the end of the bar
        var badge = Node(group, "LevelBadge", Left, Vector2.Zero, new(112f));
        Picture(badge, "UI/Buttons/btn_round_normal");
        Label(Centred(badge.Transform, "Lv", new(0f, 26f), new(80f, 26f)), "LV", 20f, Gold, outline: 2f);
        form._topleft_level = DisplayLabel(Centred(badge.Transform, "Level", new(0f, -8f), new(100f, 52f)), "1", 44f, Cream);
    }

    // ---- top right: gold, diamonds, reincarnation coins ----------------------------------------------

    private static void BuildCurrencies(Transform root, MainUIForm form)
    {
        const float width = 252f, gap = 24f;
        form._topright_book = Currency("Reincarn", "currency_reincarn", -20f);
        form._topright_diamond = Currency("Diamond", "currency_diamond", -20f - (width + gap));
        form._topright_gold = Currency("Gold", "currency_gold", -20f - 2f * (width + gap));

        Text Currency(string name, string icon, float x)
        {
            var plate = Node(root, name, TopRight, new(x, -28f), new(width, 60f));
            Plate(plate);
            Picture(Node(plate.Transform, "Icon", Left, new(-22f, 0f), new(78f)), "UI/Icons/Currency/" + icon);
            return DisplayLabel(Centred(plate.Transform, "Value", new(24f, 1f), new(190f, 46f)), "0", 34f, Cream);
        }
    }

    // ---- the round menu buttons: the hero's screens bottom left, store and settings under the purse -------

    private static void BuildMenus(Transform root)
    {
        const float step = 118f;
        (string name, string icon, string caption, string? key)[] hero =
        [
            (MainUIForm.BtnPlayerInfo, "menu_hero", "Hero", "H"), (MainUIForm.BtnEquipment, "menu_equipment", "Gear", "G"),
            (MainUIForm.BtnProp, "menu_props", "Props", "P"), (MainUIForm.BtnPartner, "menu_partner", "Partners", null),
        ];
        for (var i = 0; i < hero.Length; i++)
            MenuButton(hero[i].name, hero[i].icon, hero[i].caption, hero[i].key, BottomLeft, new(24f + i * step, 50f));
        MenuButton(MainUIForm.BtnSetting, "menu_settings", "Settings", "O", TopRight, new(-24f, -112f));
        MenuButton(MainUIForm.BtnStore, "menu_store", "Store", "S", TopRight, new(-24f - step, -112f));

        // a round button with its caption under it, and the key that presses it, if one does
        void MenuButton(string name, string icon, string caption, string? key, Vector2 corner, Vector2 at)
        {
            const float size = 100f;
            var node = Node(root, name, corner, at, new(size));
            RoundButton(node, icon);
            var label = Node(node.Transform, "Caption", Bottom, new(0f, -2f), new(size + 30f, 30f));
            label.Pivot = new Vector2(0.5f, 1f);
            Label(label, caption, 22f, Cream, outline: 2f);
            if (key is not null) KeyCap(node.Transform, key, TopRight, new(4f, 4f));
        }
    }

    // ---- bottom centre: the wave, its kills and three bars of five waves ------------------------------

    private static void BuildWavePanel(Transform root, MainUIForm form)
    {
        const float gap = 18f, rowWidth = 3f * 236f + 2f * gap;
        var panel = Node(root, "WavePanel", Bottom, new(0f, 14f), new(rowWidth + 110f, 134f));
        Sliced(panel, UIArt.PanelMain, 0.75f);
        var p = panel.Transform;

        var wave = Node(p, "RoundNum", TopLeft, new(48f, -16f), new(320f, 44f));
        form._bottom_roundNum = DisplayLabel(wave, "Wave 1", 36f, Gold, TextAlign.Left);
        var kills = Node(p, "RoundPerValue", TopRight, new(-48f, -16f), new(240f, 44f));
        form._bottom_roundPerValue = DisplayLabel(kills, "0/0", 32f, Cream, TextAlign.Right);
        Label(Node(p, "KillCaption", TopRight, new(-170f, -20f), new(200f, 36f)), "Defeated", 24f, Muted, TextAlign.Right, 2f);

        var row = Node(p, "Progress", Bottom, new(0f, 26f), new(rowWidth, 60f)).Transform;
        for (var i = 0; i < 3; i++)
        {
            var frame = Node(row, "Bar" + i, Left, new(i * (ProgressFrame.X + gap), 0f), ProgressFrame);
            form._bottom_progress_barList.Add(Bar(frame, "wave").Node);
        }

        // a medal at the end of the first two bars, with a tick pinned on once the cycle has passed it; the goal
        // ends the third
        var icons = Centred(row, "Icons", Vector2.Zero, new(rowWidth, 60f));
        form._bottom_progress_icon = icons;
        for (var j = 0; j < 2; j++)
        {
            var x = (j + 1) * (ProgressFrame.X + gap) - gap * 0.5f;
            var medal = Node(icons.Transform, "Icon" + j, Left, new(x - 32f, 0f), new(64f));
            Picture(medal, "UI/Icons/Marks/milestone_unlocked");
            var passed = Node(medal.Transform, MainUIForm.MarkName, BottomRight, new(16f, -10f), new(46f));
            Picture(passed, "UI/Icons/Marks/mark_passed");
            passed.GameObject.SetActive(false);
        }
        var goal = Node(row, "Goal", Left, new(rowWidth - 30f, 2f), new(72f));
        Picture(goal, "UI/Icons/Items/chest");
        form._bottom_progress_goal = goal;
    }

    // ---- the challenge: a gold button over the wave panel, up only while a challenge waits ------------

    private static void BuildChallenge(Transform root, MainUIForm form)
    {
        var node = Node(root, "BtnChallenge", Bottom, new(0f, 164f), new(380f, 96f));
        var face = ColouredButton(node, "gold", new(380f, 80f)).Transform;
        Picture(Node(face, "Icon", Left, new(22f, 0f), new(66f)), "UI/Icons/Menu/menu_challenge");
        form._bottom_challenge = DisplayLabel(Centred(face, "Label", new(34f, 0f), new(280f, 60f)), "CHALLENGE!", 38f, Cream);
        KeyCap(node.Transform, "C", TopRight, new(10f, 10f));
        form._btn_Challenge = node.GameObject;
        // hidden until a finished wave calls for it
        node.GameObject.SetActive(false);
    }

    // ---- bottom right: the two skill slots --------------------------------------------------------------

    private static void BuildSkills(Transform root, MainUIForm form)
    {
        const float size = 150f;
        form._bottom_Skill0 = SkillSlot(root, "skill0", "1", new(-24f - size - 22f, 24f), size);
        form._bottom_Skill1 = SkillSlot(root, "skill1", "2", new(-24f, 24f), size);
    }

    private static MainUISkillItem SkillSlot(Transform root, string name, string key, Vector2 at, float size)
    {
        var node = Node(root, name, BottomRight, at, new(size));
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load("UI/Icons/Skill/skill_slot_empty") });
        var button = node.GameObject.AddComponent(new Button
        {
            Colors = new ColorTints(Rgba.White, new Rgba(255, 250, 225), new Rgba(200, 200, 200), new Rgba(150, 150, 160)),
        });
        var item = node.GameObject.AddComponent<MainUISkillItem>();
        item._button = button;

        item._icon = Picture(Centred(node.Transform, "Icon", Vector2.Zero, new(size - 14f)), "UI/Icons/Skill/skill_1001");
        // the cooldown: a dark shade over the icon that unwinds clockwise from the top
        var black = Picture(Centred(node.Transform, "Black", Vector2.Zero, new(size - 14f)), "UI/Icons/Skill/skill_shade");
        black.Color = new Rgba(0, 0, 0, 170);
        black.Type = ImageType.Filled;
        black.FillMethod = FillMethod.Radial360;
        black.FillOrigin = FillOrigin.Top;
        black.FillAmount = 0f;
        item._black = black;
        var time = Centred(node.Transform, "Time", new(0f, 2f), new(size, 70f));
        item._time = DisplayLabel(time, "", 60f, Cream);
        time.GameObject.SetActive(false);
        KeyCap(node.Transform, key, TopLeft, new(-8f, 8f));
        return item;
    }

    // ---- the loading cover, over everything until the pools are filled --------------------------------

    private static void BuildLoadingCover(Transform root, MainUIForm form)
    {
        var cover = Fill(root, "LoadingBg");
        // the one picture here that takes the pointer: nothing under the cover may be pressed while it loads
        cover.GameObject.AddComponent(new Image { Color = CoverInk });
        form._loadingBg = cover.GameObject;

        var art = RectNode.Create("Cover", cover.Transform);
        var picture = Picture(art, "UI/Loading/loading_cover", preserveAspect: false);
        art.GameObject.AddComponent(new MainUICoverFit { picture = picture });

        // the fill stretches across the trough: the form moves its right edge as the pools fill
        var frame = Node(cover.Transform, "LoadingBar", Bottom, new(0f, 70f), new(960f, 40f));
        Sliced(frame, UIArt.BarFrame);
        var fill = Fill(frame.Transform, "Fill", BarInset);
        var bar = Sliced(fill, UIArt.BarFill("loading"));
        bar.FillAmount = 0f;
        fill.AnchorMax = new Vector2(0f, 1f);
        form._loading_bar = bar;
        var label = Node(cover.Transform, "LoadingLabel", Bottom, new(0f, 120f), new(960f, 44f));
        form._loading_label = Label(label, "Loading…", 32f, Cream, outline: 3f);
    }
}
