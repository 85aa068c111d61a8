/*
 * Builds the hero window and hands PlayerInfoUIForm the nodes, texts and row templates it works
 * with. Build makes the frame, calls BuildHero and BuildTabs for the fixed parts, then gives each
 * of the three pages a node of its own under one shared root. The pages' lists are left empty:
 * each page method stores the list's content node and a Template whose delegate makes one row,
 * with the row's parts already linked to its item component. Positions given to At count from the
 * parent's top left corner with y down, and the page constants tie the tabs, the panel and the
 * lists together.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The hero window over the dimmed battle: on the left the hero's badge, level and his two skill slots; on the
/// right three tabs over their pages (the skills with their Equip buttons, the special attacks, the combat
/// values beside the statistics); the "BtnClose" corner button.
/// </summary>
public static class PlayerInfoUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1680f, 880f);

    // the page area right of the hero's panel, in window units
    private const float PagesX = 484f, PagesY = 160f, PagesWidth = 1160f, PagesHeight = 684f;
    /// <summary>
    /// A skill row holds its 108 icon with 12 to spare above and below. The texts inside are placed
    /// by hand for this height, the lowest ending at 62 + 60 = 122, so a lower row needs them moved
    /// too.
    /// </summary>
    private const float SkillRowHeight = 132f, StatRowHeight = 42f;

    public static Template Build() => FormTemplate<PlayerInfoUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -24f)).Transform;
        TitleRibbon(window, T("Form_Hero_Title"), 460f, 50f);
        BuildHero(window, form);
        BuildTabs(window, form);

        // Ends at 160 + 684 = 844, level with the hero panel's 86 + 758, and at 484 + 1160 = 1644
        // across, which leaves the same margin of 36 as on the left.
        var pages = At(window, "Pages", PagesX, PagesY, PagesWidth, PagesHeight);
        Sliced(pages, UIArt.PanelInset);
        var heading = At(pages.Transform, "Heading", 32f, 14f, PagesWidth - 64f, 56f).Transform;
        form._panel_name = DisplayLabel(At(heading, "Title", 0f, 0f, 420f, 56f), "", 40f, Gold, TextAlign.Left);
        // The 484 here is the heading's margins of 64 plus the title's 420, so the hint ends
        // exactly at the heading's right edge.
        form._panel_hint = Label(At(heading, "Hint", 420f, 0f, PagesWidth - 484f, 56f), "", 24f, Muted, TextAlign.Right, 1.5f);

        // Starts under the heading, which ends at 14 + 56 = 70, and stops 8 short of the panel's
        // bottom. The three pages fill this same area and none is hidden here, so showing one at a
        // time is left to the form.
        var root = At(pages.Transform, "PanelRoot", 0f, 76f, PagesWidth, PagesHeight - 84f);
        form._panel_root = root;
        BuildPowerPage(Fill(root.Transform, "PanelPower"), form);
        BuildSpecialPage(Fill(root.Transform, "PanelSpecialAtk"), form);
        BuildPropertyPage(Fill(root.Transform, "PanelProperty"), form);

        CloseButton(Node(window, PlayerInfoUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    private static string T(string key) => LanguageManager.GetTranslation(key);

    // ---- left: the hero and the two skill slots of the main screen ----------------------------------------

    private static void BuildHero(Transform window, PlayerInfoUIForm form)
    {
        var panel = At(window, "HeroPanel", 36f, 86f, 420f, 758f);
        Sliced(panel, UIArt.PanelInset);
        var p = panel.Transform;
        var badge = At(p, "Badge", 110f, 34f, 200f, 200f);
        Picture(badge, "UI/Buttons/btn_round_normal");
        Picture(Centred(badge.Transform, "Face", new(0f, 4f), new(136f)), "UI/Icons/Menu/menu_hero");
        form._hero_level = DisplayLabel(At(p, "Level", 20f, 250f, 380f, 56f), "", 42f, Cream);

        Label(At(p, "SlotsCaption", 20f, 340f, 380f, 40f), T("PlayerInfo_Slots"), 28f, Gold, outline: 2f);
        for (var i = 0; i < 2; i++)
        {
            // The slots start at 40 and 230, which leaves 40 on either side of the 420 panel. The
            // index ties icon, key cap and name together: slot 0 shows key 1, slot 1 shows key 2.
            var x = 40f + i * 190f;
            var cell = At(p, "Slot" + i, x, 394f, 150f, 150f);
            form._slot_icons[i] = Picture(cell, PlayerInfoUIForm.EmptySlotPicture);
            KeyCap(cell.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TopLeft, new(-10f, 10f));
            // Reaches 20 past the slot on both sides to give long names room; the two name boxes
            // meet at 210 without overlapping.
            form._slot_names[i] = Label(At(p, "SlotName" + i, x - 20f, 552f, 190f, 40f), "", 24f, Cream, outline: 2f);
        }
        var rule = Label(At(p, "TurnHint", 28f, 620f, 364f, 110f), T("PlayerInfo_Turn_Hint"), 22f, Muted, outline: 1.5f);
        rule.Wrap = true;
    }

    // ---- the three tabs over the pages, the skills first ----------------------------------------------------

    private static void BuildTabs(Transform window, PlayerInfoUIForm form)
    {
        const float width = 300f, gap = 12f;
        // The bar is 3 x 300 + 2 x 12 = 924 wide and ends at 90 + 72 = 162, so the tabs reach 2
        // into the page panel that begins at 160.
        var tabs = At(window, "BtnRoot", PagesX + 24f, PagesY - 70f, 3f * width + 2f * gap, 72f);
        form._btn_root = tabs;
        // The order must match PlayerInfoUIForm.TabButtons, since one index picks both the
        // button's name and its caption.
        string[] terms = ["Panel_Power_Name", "Panel_SpecialAtk_Name", "Panel_Property_Name"];
        for (var i = 0; i < terms.Length; i++)
        {
            var (_, selected, _) = Tab(At(tabs.Transform, PlayerInfoUIForm.TabButtons[i], i * (width + gap), 0f, width, 72f), T(terms[i]), 30f);
            // The mark takes the name the form defines for it and starts switched off, so no tab
            // looks chosen until one is turned on.
            selected.Name = PlayerInfoUIForm.SelectName;
            selected.SetActive(false);
        }
    }

    // ---- the skills ---------------------------------------------------------------------------------------

    private static void BuildPowerPage(RectNode page, PlayerInfoUIForm form)
    {
        form._power_content = ScrollList(At(page.Transform, "List", 20f, 0f, PagesWidth - 40f, PagesHeight - 96f)).GameObject.GetComponent<RectNode>();
        // The row is made without a parent, so whoever asks for it has to attach it. Later
        // children are drawn over earlier ones, which makes the order below matter: button, used
        // mark, lock cover, then name.
        form._power_item = new Template(nameof(PanelPowerItem), () =>
        {
            var row = ListRow(null, nameof(PanelPowerItem), SkillRowHeight);
            var item = row.GameObject.AddComponent<PanelPowerItem>();
            var r = row.Transform;
            item._icon = Picture(Node(r, "Icon", Left, new(26f, 0f), new(108f)), "UI/Icons/Skill/skill_1001");
            item._des = Label(At(r, "Des", 160f, 62f, 620f, 60f), "", 24f, Cream, TextAlign.Left, 1.5f);
            item._des.Wrap = true;

            var button = Node(r, PanelPowerItem.BtnEquipSkill, Right, new(-30f, 0f), new(240f, 88f));
            var face = ColouredButton(button, "green", new(240f, 72f));
            // The Button component sits on the outer node, 88 high, and not on the 72 high face
            // that ColouredButton returns; the caption belongs on the face.
            item._btn_equipSkill = button.GameObject.GetComponent<Button>();
            var caption = Label(Fill(face.Transform, "Text"), T("Power_Btn_Equip"), 34f, Cream, outline: 2.5f);
            item._btn_text = caption.GameObject;
            item._btn_used = UsedMark(r);

            var cover = Fill(r, "Lock");
            Sliced(cover, UIArt.LockCover);
            Picture(Node(cover.Transform, "Padlock", Left, new(44f, 0f), new(72f)), "UI/Icons/Marks/lock");
            // Has the same box as the description under the cover, so the lock's text stands in
            // its place.
            item._lock_des = Label(At(cover.Transform, "LockDes", 160f, 62f, 620f, 60f), "", 24f, Muted, TextAlign.Left, 1.5f);
            item._lock_des.Wrap = true;
            // a plate over the switched-off button, so the level it waits for reads alone
            var plate = Node(cover.Transform, "LockPlate", Right, new(-22f, 0f), new(300f, 80f));
            // At 300 x 80 it reaches past the 240 x 72 button face on every side: 8 on the right,
            // 52 on the left and 4 above and below.
            Plate(plate);
            item._lock_level = Label(Fill(plate.Transform, "LockLevel"), "", 26f, Gold, outline: 2f);
            item._lock = cover.GameObject;
            cover.GameObject.SetActive(false);

            // the name over the lock, so a locked skill still says what it is
            item._name = Label(At(r, "Name", 160f, 14f, 620f, 46f), "", 34f, Gold, TextAlign.Left, 2.5f);
            return row.GameObject;
        });
    }

    // the mark that stands where the Equip button was once the skill is in a slot
    private static GameObject UsedMark(Transform row)
    {
        // Same place and size as the button's face, and hidden at first, so the button and the
        // mark are meant to be shown in turn.
        var mark = Node(row, "Used", Right, new(-30f, 0f), new(240f, 72f));
        // The last argument is the mark's height over the height of the badge art, so it follows
        // when either changes.
        Sliced(mark, UIArt.UsedBadge, mark.SizeDelta.Y / UIArt.UsedBadgeHeight);
        Picture(Node(mark.Transform, "Check", Left, new(10f, 0f), new(56f)), "UI/Icons/Marks/check");
        Label(At(mark.Transform, "Text", 64f, 0f, 166f, 72f), T("Power_Used"), 28f, Cream, outline: 2f);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    // ---- the special attacks ------------------------------------------------------------------------------

    private static void BuildSpecialPage(RectNode page, PlayerInfoUIForm form)
    {
        form._specialAtk_content = ScrollList(At(page.Transform, "List", 20f, 0f, PagesWidth - 40f, PagesHeight - 96f)).GameObject.GetComponent<RectNode>();
        form._specialAtk_item = new Template(nameof(PanelSpecialAtkItem), () =>
        {
            var row = ListRow(null, nameof(PanelSpecialAtkItem), SkillRowHeight);
            var item = row.GameObject.AddComponent<PanelSpecialAtkItem>();
            var r = row.Transform;
            item._icon = Picture(Node(r, "Icon", Left, new(26f, 0f), new(108f)), PanelSpecialAtkItem.IconPath + "2001");
            // Wider than on the skills page, 900 against 620, because this row has no button on
            // its right.
            item._des = Label(At(r, "Des", 160f, 62f, 900f, 60f), "", 24f, Cream, TextAlign.Left, 1.5f);
            item._des.Wrap = true;

            var cover = Fill(r, "Unlock");
            Sliced(cover, UIArt.LockCover);
            Picture(Node(cover.Transform, "Padlock", Left, new(44f, 0f), new(72f)), "UI/Icons/Marks/lock");
            item._text_unlock = Label(At(cover.Transform, "UnlockText", 160f, 66f, 620f, 50f), "", 28f, Gold, TextAlign.Left, 2f);
            // In spite of its name this is the padlock cover, the part to show while the attack is
            // still locked.
            item._obj_unlock = cover.GameObject;
            cover.GameObject.SetActive(false);

            item._name = Label(At(r, "Name", 160f, 14f, 620f, 46f), "", 34f, Gold, TextAlign.Left, 2.5f);
            return row.GameObject;
        });
    }

    // ---- the combat values and the statistics -------------------------------------------------------------

    private static void BuildPropertyPage(RectNode page, PlayerInfoUIForm form)
    {
        var p = page.Transform;
        const float boxWidth = 360f, boxHeight = 104f, gap = 12f;
        // Five boxes of 104 and four gaps of 12 make 568, which fits the 600 of the page root; the
        // statistics panel uses the same sum to end level with it.
        var values = At(p, "Values", 24f, 0f, boxWidth, 5f * boxHeight + 4f * gap).Transform;
        form._property_atk_value = Value(0, "Player_Property_Atk", "UI/Icons/Scroll/scroll_attack");
        form._property_hp_value = Value(1, "Player_Property_Hp", "UI/Icons/Equip/equip_cloth");
        form._property_def_value = Value(2, "Player_Property_Def", "UI/Icons/Scroll/scroll_defence");
        form._property_int_value = Value(3, "Player_Property_Int", "UI/Icons/Equip/equip_hat");
        form._property_speed_value = Value(4, "Player_Property_AtkSpeed", "UI/Icons/Scroll/scroll_speed");
        // Child 4 is the attack speed box, because the Value calls above add one child each in
        // index order. Adding or reordering boxes means changing this number as well.
        var speed = values.GetChild(4);
        form._property_speed_note = Label(At(speed, "Note", 230f, 60f, 116f, 34f), "", 22f, Muted, TextAlign.Right, 1.5f);

        var stats = At(p, "Statistics", 412f, 0f, PagesWidth - 436f, 5f * boxHeight + 4f * gap);
        Sliced(stats, UIArt.PanelRow);
        var list = At(stats.Transform, "List", 24f, 10f, PagesWidth - 484f, 5f * boxHeight + 4f * gap - 20f);
        var content = ScrollList(list).GameObject.GetComponent<RectNode>()!;
        // The rows carry their own height, so the list's spacing is removed; at 42 each, no more
        // than thirteen whole rows fit the 548 high list before it has to scroll.
        content.GameObject.GetComponent<VerticalLayout>()!.Spacing = 0f;
        form._property_content = content;
        form._property_root = content;
        form._property_item = new Template(nameof(PanelPropertyItem), () =>
        {
            var row = RectNode.Create(nameof(PanelPropertyItem), null);
            row.SizeDelta = new(0f, StatRowHeight);
            var item = row.GameObject.AddComponent<PanelPropertyItem>();
            item._test = Label(Node(row.Transform, "Label", Left, new(8f, 0f), new(440f, StatRowHeight)), "", 26f, Cream, TextAlign.Left, 1.5f);
            item._value = Label(Node(row.Transform, "Value", Right, new(-8f, 0f), new(240f, StatRowHeight)), "", 28f, Gold, TextAlign.Right, 2f);
            return row.GameObject;
        });

        // Makes one box at index x 116 from the top, so the last starts at 464. It draws into the
        // captured values node, which must be set before the first call, and returns only the
        // amount, as the caption stays as built.
        Text Value(int index, string term, string icon)
        {
            var box = At(values, "Value" + index, 0f, index * (boxHeight + gap), boxWidth, boxHeight);
            Sliced(box, UIArt.PanelRow);
            Picture(Node(box.Transform, "Icon", Left, new(22f, 0f), new(76f)), icon);
            Label(At(box.Transform, "Caption", 110f, 10f, 236f, 36f), T(term), 24f, Muted, TextAlign.Left, 1.5f);
            return DisplayLabel(At(box.Transform, "Amount", 110f, 46f, 236f, 50f), "0", 38f, Cream, TextAlign.Left);
        }
    }
}
