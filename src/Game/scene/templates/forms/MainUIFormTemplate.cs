using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The object tree of the MainUIForm form, laid out on the 1920 x 1080 reference canvas: each group is pinned to
/// the corner or edge it belongs to, so a taller window (16:10, 4:3) only opens more street between them. The
/// middle of the screen stays free for the fight and its widgets, and only real controls catch the pointer: a
/// press anywhere else goes through to the street.
/// </summary>
public static class MainUIFormTemplate
{
    private static readonly Rgba Ink = new(16, 20, 38);
    private static readonly Rgba Cream = new(255, 246, 226);
    private static readonly Rgba Gold = new(255, 204, 82);
    private static readonly Rgba Muted = new(190, 200, 226);
    private static readonly Rgba CoverInk = new(18, 12, 34);

    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f),
        BottomRight = new(1f, 0f), Bottom = new(0.5f, 0f), Middle = new(0.5f), Left = new(0f, 0.5f);

    // the art's README gives borders as left, top, right, bottom
    private static SliceBorder Ltrb(int left, int top, int right, int bottom) => new(left, bottom, right, top);

    private static readonly SliceBorder PanelBorder = Ltrb(40, 40, 40, 40);
    private static readonly SliceBorder PlateBorder = Ltrb(24, 0, 24, 0);
    private static readonly SliceBorder BarFrameBorder = Ltrb(18, 18, 18, 18);
    private static readonly SliceBorder BarFillBorder = Ltrb(12, 12, 12, 12);
    private static readonly SliceBorder ButtonBorder = Ltrb(28, 24, 28, 32);

    /// <summary>Size of one wave-progress trough, and the fill's inset in it.</summary>
    public static readonly Vector2 ProgressFrame = new(236f, 36f);
    public const float BarInset = 6f;

    public static Template Build() => new(nameof(MainUIForm), () =>
    {
        var go = new GameObject(nameof(MainUIForm));
        go.AddComponent<RectNode>().Stretch();
        var form = go.AddComponent<MainUIForm>();
        var root = go.Transform;
        BuildLevel(root, form);
        BuildCurrencies(root, form);
        BuildMenus(root);
        BuildWavePanel(root, form);
        BuildChallenge(root, form);
        BuildSkills(root, form);
        SaveProblemBannerPart.Add(root);
        BuildLoadingCover(root, form);
        return go;
    });

    // ---- top left: level and experience ---------------------------------------------------------------

    private static void BuildLevel(Transform root, MainUIForm form)
    {
        var group = Pin(root, "TopLeft", TopLeft, new Vector2(20f, -18f), new Vector2(520f, 116f));

        var frame = Pin(group.Transform, "ExpFrame", Left, new Vector2(84f, -4f), new Vector2(420f, 40f));
        Sliced(frame, "UI/Bars/bar_frame", BarFrameBorder);
        var fill = Pin(frame.Transform, "ExpFill", Left, new Vector2(BarInset, 0f), new Vector2(420f - 2f * BarInset, 28f));
        form._topleft_bar = Sliced(fill, "UI/Bars/bar_fill_exp", BarFillBorder);
        var figures = Pin(frame.Transform, "ExpText", Middle, new Vector2(20f, 1f), new Vector2(360f, 34f));
        form._topleft_exp = Label(figures, "", 22f, Cream, outline: 2f);
        var caption = Pin(frame.Transform, "ExpCaption", new Vector2(0f, 1f), new Vector2(40f, 30f), new Vector2(200f, 30f));
        Label(caption, "HERO", 24f, Gold, TextAlign.Left, outline: 2f);

        // the badge last, so it sits over the end of the bar
        var badge = Pin(group.Transform, "LevelBadge", Left, Vector2.Zero, new Vector2(112f, 112f));
        Picture(badge, "UI/Buttons/btn_round_normal");
        var lv = Pin(badge.Transform, "Lv", Middle, new Vector2(0f, 26f), new Vector2(80f, 26f));
        Label(lv, "LV", 20f, Gold, outline: 2f);
        var level = Pin(badge.Transform, "Level", Middle, new Vector2(0f, -8f), new Vector2(100f, 52f));
        form._topleft_level = Label(level, "1", 44f, Cream, outline: 3f);
    }

    // ---- top right: gold, diamonds, reincarnation coins ----------------------------------------------

    private static void BuildCurrencies(Transform root, MainUIForm form)
    {
        const float width = 252f, gap = 24f;
        form._topright_book = Currency(root, "Reincarn", "currency_reincarn", -20f);
        form._topright_diamond = Currency(root, "Diamond", "currency_diamond", -20f - (width + gap));
        form._topright_gold = Currency(root, "Gold", "currency_gold", -20f - 2f * (width + gap));

        Text Currency(Transform parent, string name, string icon, float x)
        {
            var plate = Pin(parent, name, TopRight, new Vector2(x, -28f), new Vector2(width, 60f));
            Sliced(plate, "UI/Common/plate", PlateBorder, 60f / 48f);
            var iconNode = Pin(plate.Transform, "Icon", Left, new Vector2(-22f, 0f), new Vector2(78f, 78f));
            Picture(iconNode, "UI/Icons/Currency/" + icon);
            var value = Pin(plate.Transform, "Value", Middle, new Vector2(24f, 1f), new Vector2(190f, 46f));
            return Label(value, "0", 34f, Cream, outline: 2f);
        }
    }

    // ---- the round menu buttons: the hero's screens bottom left, store and settings under the purse -------

    private static void BuildMenus(Transform root)
    {
        const float size = 100f, step = 118f;
        (string name, string icon, string caption)[] hero =
        [
            ("BtnPlayerInfo", "menu_hero", "Hero"), ("BtnEquipment", "menu_equipment", "Gear"),
            ("BtnProp", "menu_props", "Props"), ("BtnPartner", "menu_partner", "Partners"),
        ];
        for (var i = 0; i < hero.Length; i++)
            RoundButton(root, hero[i].name, hero[i].icon, hero[i].caption, BottomLeft, new Vector2(24f + i * step, 50f), size);
        RoundButton(root, "BtnSetting", "menu_settings", "Settings", TopRight, new Vector2(-24f, -112f), size);
        RoundButton(root, "BtnStore", "menu_store", "Store", TopRight, new Vector2(-24f - step, -112f), size);
    }

    private static void RoundButton(Transform root, string name, string icon, string caption, Vector2 corner, Vector2 at, float size)
    {
        var node = Pin(root, name, corner, at, new Vector2(size));
        var image = node.GameObject.AddComponent(new Image { Sprite = Round("normal") });
        node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(Round("hover"), Round("pressed"), Round("disabled")),
        });
        var face = Pin(node.Transform, "Icon", Middle, new Vector2(0f, 3f), new Vector2(size * 0.64f));
        var picture = Picture(face, "UI/Icons/Menu/" + icon);
        node.GameObject.AddComponent(new ButtonFace { Target = image, Pressed = Round("pressed"), Face = face, Raised = 3f, Ink = picture });
        var label = Pin(node.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -2f), new Vector2(size + 30f, 30f));
        label.Pivot = new Vector2(0.5f, 1f);
        Label(label, caption, 22f, Cream, outline: 2f);

        static Sprite Round(string look) => Sprite.Load("UI/Buttons/btn_round_" + look);
    }

    // ---- bottom centre: the wave, its kills and three bars of five waves ------------------------------

    private static void BuildWavePanel(Transform root, MainUIForm form)
    {
        const float gap = 18f, rowWidth = 3f * 236f + 2f * gap;
        var panel = Pin(root, "WavePanel", Bottom, new Vector2(0f, 14f), new Vector2(rowWidth + 110f, 134f));
        Sliced(panel, "UI/Common/panel_main", PanelBorder, 0.75f);

        var wave = Pin(panel.Transform, "RoundNum", new Vector2(0f, 1f), new Vector2(48f, -16f), new Vector2(320f, 44f));
        form._bottom_roundNum = Label(wave, "Wave 1", 36f, Gold, TextAlign.Left, outline: 3f);
        var kills = Pin(panel.Transform, "RoundPerValue", TopRight, new Vector2(-48f, -16f), new Vector2(240f, 44f));
        form._bottom_roundPerValue = Label(kills, "0/0", 32f, Cream, TextAlign.Right, outline: 2f);
        var killCaption = Pin(panel.Transform, "KillCaption", TopRight, new Vector2(-170f, -20f), new Vector2(200f, 36f));
        Label(killCaption, "Defeated", 24f, Muted, TextAlign.Right, outline: 2f);

        var row = Pin(panel.Transform, "Progress", Bottom, new Vector2(0f, 26f), new Vector2(rowWidth, 60f));
        for (var i = 0; i < 3; i++)
        {
            var frame = Pin(row.Transform, "Bar" + i, Left, new Vector2(i * (ProgressFrame.X + gap), 0f), ProgressFrame);
            Sliced(frame, "UI/Bars/bar_frame", BarFrameBorder);
            var fill = Pin(frame.Transform, "Fill", Left, new Vector2(BarInset, 0f), ProgressFrame - new Vector2(2f * BarInset));
            Sliced(fill, "UI/Bars/bar_fill_wave", BarFillBorder);
            form._bottom_progress_barList.Add(fill);
        }

        // a medal at the end of the first two bars, crossed once the cycle has passed it; the goal ends the third
        var icons = Pin(row.Transform, "Icons", Middle, Vector2.Zero, new Vector2(rowWidth, 60f));
        form._bottom_progress_icon = icons;
        for (var j = 0; j < 2; j++)
        {
            var x = (j + 1) * (ProgressFrame.X + gap) - gap * 0.5f;
            var medal = Pin(icons.Transform, "Icon" + j, Left, new Vector2(x - 32f, 0f), new Vector2(64f));
            Picture(medal, "UI/Icons/Marks/milestone_unlocked");
            var cross = Pin(medal.Transform, MainUIForm.MarkName, Middle, Vector2.Zero, new Vector2(52f));
            Picture(cross, "UI/Icons/Marks/mark_cross");
            cross.GameObject.SetActive(false);
        }
        var goal = Pin(row.Transform, "Goal", Left, new Vector2(rowWidth - 30f, 2f), new Vector2(72f));
        Picture(goal, "UI/Icons/Items/chest");
        form._bottom_progress_goal = goal;
    }

    // ---- the challenge: a gold button over the wave panel, up only while a challenge waits ------------

    private static void BuildChallenge(Transform root, MainUIForm form)
    {
        var node = Pin(root, "BtnChallenge", Bottom, new Vector2(0f, 164f), new Vector2(380f, 96f));
        var image = node.GameObject.AddComponent(new Image
        {
            Sprite = Look("normal"), Type = ImageType.Sliced, Border = ButtonBorder,
        });
        node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(Look("hover"), Look("pressed"), Look("disabled")),
        });
        var face = Pin(node.Transform, "Face", Middle, new Vector2(0f, 4f), new Vector2(380f, 80f));
        var skull = Pin(face.Transform, "Icon", Left, new Vector2(22f, 0f), new Vector2(66f));
        Picture(skull, "UI/Icons/Menu/menu_challenge");
        var label = Pin(face.Transform, "Label", Middle, new Vector2(34f, 0f), new Vector2(280f, 60f));
        form._bottom_challenge = Label(label, "CHALLENGE!", 38f, Cream, outline: 3f);
        node.GameObject.AddComponent(new ButtonFace { Target = image, Pressed = Look("pressed"), Face = face, Raised = 4f });
        KeyHint(node.Transform, "C", TopRight, new Vector2(10f, 10f));
        form._btn_Challenge = node.GameObject;
        // hidden until a finished wave calls for it
        node.GameObject.SetActive(false);

        static Sprite Look(string look) => Sprite.Load("UI/Buttons/btn_gold_" + look);
    }

    // ---- bottom right: the two skill slots --------------------------------------------------------------

    private static void BuildSkills(Transform root, MainUIForm form)
    {
        const float size = 150f;
        form._bottom_Skill0 = SkillSlot(root, "skill0", "1", new Vector2(-24f - size - 22f, 24f), size);
        form._bottom_Skill1 = SkillSlot(root, "skill1", "2", new Vector2(-24f, 24f), size);
    }

    private static MainUISkillItem SkillSlot(Transform root, string name, string key, Vector2 at, float size)
    {
        var node = Pin(root, name, BottomRight, at, new Vector2(size));
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load("UI/Icons/Skill/skill_slot_empty") });
        var button = node.GameObject.AddComponent(new Button
        {
            Colors = new ColorTints(Rgba.White, new Rgba(255, 250, 225), new Rgba(200, 200, 200), new Rgba(150, 150, 160)),
        });
        var item = node.GameObject.AddComponent<MainUISkillItem>();
        item._button = button;

        var icon = Pin(node.Transform, "Icon", Middle, Vector2.Zero, new Vector2(size - 14f));
        item._icon = Picture(icon, "UI/Icons/Skill/skill_1001");
        var shade = Pin(node.Transform, "Black", Middle, Vector2.Zero, new Vector2(size - 14f));
        var black = Picture(shade, "UI/Icons/Skill/skill_shade");
        black.Color = new Rgba(0, 0, 0, 170);
        black.Type = ImageType.Filled;
        black.FillMethod = FillMethod.Radial360;
        black.FillOrigin = FillOrigin.Top;
        black.FillAmount = 0f;
        item._black = black;
        var time = Pin(node.Transform, "Time", Middle, new Vector2(0f, 2f), new Vector2(size, 70f));
        item._time = Label(time, "", 60f, Cream, outline: 3f);
        time.GameObject.SetActive(false);
        KeyHint(node.Transform, key, TopLeft, new Vector2(-8f, 8f));
        return item;
    }

    // a small key cap at a corner of a control: the desktop key that does the same
    private static void KeyHint(Transform parent, string key, Vector2 corner, Vector2 at)
    {
        var cap = Pin(parent, "Key", corner, at, new Vector2(40f, 40f));
        Sliced(cap, "UI/Common/plate", PlateBorder, 40f / 48f);
        Label(cap, key, 24f, Gold, outline: 2f);
    }

    // ---- the loading cover, over everything until the pools are filled --------------------------------

    private static void BuildLoadingCover(Transform root, MainUIForm form)
    {
        var cover = RectNode.Create("LoadingBg", root);
        cover.Stretch();
        // the one picture here that takes the pointer: nothing under the cover may be pressed while it loads
        cover.GameObject.AddComponent(new Image { Color = CoverInk });
        form._loadingBg = cover.GameObject;

        var art = RectNode.Create("Cover", cover.Transform);
        var picture = Picture(art, "UI/Loading/loading_cover", preserveAspect: false);
        art.GameObject.AddComponent(new MainUICoverFit { picture = picture });

        var frame = Pin(cover.Transform, "LoadingBar", Bottom, new Vector2(0f, 70f), new Vector2(960f, 40f));
        Sliced(frame, "UI/Bars/bar_frame", BarFrameBorder);
        var fill = RectNode.Create("Fill", frame.Transform);
        fill.Stretch();
        fill.SizeDelta = new Vector2(-2f * BarInset);
        var bar = Sliced(fill, "UI/Bars/bar_fill_loading", BarFillBorder);
        bar.FillAmount = 0f;
        fill.AnchorMax = new Vector2(0f, 1f);
        form._loading_bar = bar;
        var label = Pin(cover.Transform, "LoadingLabel", Bottom, new Vector2(0f, 120f), new Vector2(960f, 44f));
        form._loading_label = Label(label, "Loading…", 32f, Cream, outline: 3f);
    }

    // ---- builders -----------------------------------------------------------------------------------

    /// <summary>A node pinned to one point of its parent (anchor = pivot), at an offset from it.</summary>
    private static RectNode Pin(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var n = RectNode.Create(name, parent);
        n.SetAnchors(anchor, anchor);
        n.Pivot = anchor;
        n.SizeDelta = size;
        n.AnchoredPosition = position;
        return n;
    }

    private static Image Picture(RectNode node, string path, bool preserveAspect = true) =>
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load(path), PreserveAspect = preserveAspect, RaycastTarget = false });

    private static Image Sliced(RectNode node, string path, SliceBorder border, float borderScale = 1f) =>
        node.GameObject.AddComponent(new Image
        {
            Sprite = Sprite.Load(path), Type = ImageType.Sliced, Border = border, BorderScale = borderScale, RaycastTarget = false,
        });

    private static Text Label(RectNode node, string value, float size, Rgba color, TextAlign align = TextAlign.Center, float outline = 0f) =>
        node.GameObject.AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Align = align, VerticalAlign = VerticalAlign.Middle,
            OutlineColor = Ink, OutlineWidth = outline,
        });
}
