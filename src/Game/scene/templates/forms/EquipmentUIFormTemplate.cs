/*
 * Builds the equipment window and, separately, the row that its list repeats. Build lays out the
 * tabs, the page and the scroll list, and gives the form a second Template wrapping Row. Row makes
 * one row without a parent and fills the fields of its EquipmentItem with the parts it creates. A
 * row holds the controls of several states in overlapping places and only its detail panel starts
 * hidden, so what is seen depends on which parts are switched on afterwards. Names, levels,
 * bonuses and prices start empty.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The equipment window over the dimmed battle: the ribbon naming the open tab, the cloth, pants and hat tabs
/// on the page of rows, the key hints and the "BtnClose" corner button. A row is the piece's framed picture,
/// its name in its quality's colour, level, bonus and stars, and on the right its buttons; the detail panel
/// folds out over the buttons and folds back when pressed.
/// </summary>
public static class EquipmentUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1560f, 900f);
    public const float RowHeight = 150f;

    /// <summary>Property lines and stars a row has: a piece has at most one property of each of the four kinds.</summary>
    public const int PropertyLines = 4;

    /// <summary>
    /// The order here is the order of the tabs from left to right. Button is both the node's name
    /// and the key that TabTitle turns into a title, while Icon completes the picture's path.
    /// </summary>
    private static readonly (string Button, string Icon)[] tabs =
        [(EquipmentUIForm.BtnCloth, "cloth"), (EquipmentUIForm.BtnPants, "pants"), (EquipmentUIForm.BtnHat, "hat")];

    public static Template Build() => FormTemplate<EquipmentUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -30f)).Transform;
        (_, form._panel_name) = TitleRibbon(window, "", 520f, 50f);

        form._btn_root = At(window, "Tabs", 60f, 64f, 900f, 88f);
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs 280 wide at a step of 290 leave 10 between them, so the third spans 580 to 860
            // of the 900 wide root.
            var (button, selected, label) = Tab(At(form._btn_root.Transform, tabs[i].Button, i * 290f, 0f, 280f, 88f), "", 34f);
            selected.Name = EquipmentUIForm.SelectName;
            // No tab starts out marked as open; like the empty ribbon title, that is left to be
            // set once a tab is chosen.
            selected.SetActive(false);
            label.Value = T(TabTitle(tabs[i].Button));
            label.Node.AnchoredPosition = new(26f, 6f);
            Picture(Node(button.Transform, "Icon", Left, new(18f, 4f), new(58f)), $"UI/Icons/Equip/equip_{tabs[i].Icon}");
        }

        // The page is 1480 by 680, with 40 free at each side and 70 below it, where the key hint
        // stands 16 to 56 above the window's bottom edge.
        form._panel_equip = At(window, "Page", 40f, 150f, WindowSize.X - 80f, WindowSize.Y - 220f);
        Sliced(form._panel_equip, UIArt.PanelInset);
        form._equip_content = ScrollList(Fill(form._panel_equip.Transform, "Viewport", 14f));
        // Row is passed as a method, so each call of it gives a new row with its own
        // EquipmentItem.
        form._equip_item = new Template(nameof(EquipmentItem), Row);

        Label(Node(window, "KeyHint", Bottom, new(0f, 16f), new(900f, 40f)), T("Equip_Key_Hint"), 24f, Muted, outline: 1.5f);
        CloseButton(Node(window, EquipmentUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    private static string T(string key) => Platform.LanguageManager.GetTranslation(key);

    /// <summary>
    /// The last arm takes every name other than cloth and pants, so a new entry in tabs would get
    /// the hat title until it has an arm of its own.
    /// </summary>
    private static string TabTitle(string button) => button switch
    {
        EquipmentUIForm.BtnCloth => "Panel_Cloth_Name",
        EquipmentUIForm.BtnPants => "Panel_Pants_Name",
        _ => "Panel_Hat_Name",
    };

    private static GameObject Row()
    {
        var row = RectNode.Create(nameof(EquipmentItem), null);
        // Only the height is fixed. The width of 0 relies on the parent to stretch the row, and
        // the buttons pinned to the right edge stand correctly only then.
        row.SizeDelta = new Vector2(0f, RowHeight);
        Sliced(row, UIArt.PanelRow);
        var item = row.GameObject.AddComponent<EquipmentItem>();
        var t = row.Transform;

        var card = At(t, "Card", 24f, 11f, 128f, 128f);
        item._frame = Picture(card, "UI/Icons/Equip/quality_frame_1");
        item._icon = Picture(Centred(card.Transform, "Icon", Vector2.Zero, new(110f)), "UI/Icons/Equip/equip_cloth");
        var worn = Node(card.Transform, "Worn", BottomRight, new(14f, -10f), new(52f));
        Picture(worn, "UI/Icons/Marks/check");
        item._worn = worn.GameObject;

        item._name = Label(At(t, "Name", 176f, 12f, 560f, 46f), "", 36f, Cream, TextAlign.Left, 2.5f);
        item._level = Label(At(t, "Level", 176f, 60f, 190f, 38f), "", 28f, Muted, TextAlign.Left, 1.5f);
        item._property_value = Label(At(t, "Bonus", 176f, 100f, 400f, 40f), "", 32f, Gold, TextAlign.Left, 2f);
        // Stars start at 372, just right of the level text's end at 366, and the fourth ends at
        // 546. Their order in _star_List is left to right.
        for (var i = 0; i < PropertyLines; i++)
            item._star_List.Add(Picture(At(t, "Star" + i, 372f + i * 44f, 58f, 42f, 42f), "UI/Icons/Marks/star_on"));

        // Measured from the row's right edge, this button covers 620 to 810, the equip button 410
        // to 600 and the level-up button 24 to 354, so these three fit side by side.
        item._btn_detial = ColouredButton(Node(t, EquipmentItem.BtnDetial, Right, new(-620f, 0f), new(190f, 80f)), "secondary", T("Equip_Btn_Detail"), 28f).GameObject;

        var levelUp = Node(t, EquipmentItem.BtnLevelUp, Right, new(-24f, 0f), new(330f, 112f));
        var levelFace = ColouredButton(levelUp, "gold", new(300f, 92f));
        Label(At(levelFace.Transform, "Label", 0f, 4f, 300f, 40f), T("Equip_Btn_LevelUp"), 34f, Cream, outline: 2.5f);
        item._button_money = Price(levelFace.Transform);
        KeyCap(levelUp.Transform, "L", TopRight, new(10f, 10f));
        item._btn_levelup = levelUp.GameObject;

        var wear = ColouredButton(Node(t, EquipmentItem.BtnEquip, Right, new(-410f, 0f), new(190f, 104f)), "green", T("Equip_Btn_Equip"), 36f);
        item._btn_equip = wear.GameObject;

        // Sell has the same right edge and width as level-up, and the Ok and Cancel buttons lie
        // across the same stretch, so these would cover one another if shown together.
        var sell = Node(t, EquipmentItem.BtnSell, Right, new(-24f, 0f), new(330f, 104f));
        var sellFace = ColouredButton(sell, "primary", new(300f, 86f));
        Label(At(sellFace.Transform, "Label", 0f, 2f, 300f, 40f), T("Equip_Btn_Sell"), 32f, Cream, outline: 2.5f);
        item._button_sell_money = Price(sellFace.Transform);
        item._btn_sell = sell.GameObject;

        item._btn_ok = ColouredButton(Node(t, EquipmentItem.BtnOk, Right, new(-196f, 0f), new(186f, 104f)), "danger", T("Equip_Btn_Ok"), 30f).GameObject;
        item._btn_cancel = ColouredButton(Node(t, EquipmentItem.BtnCancel, Right, new(-24f, 0f), new(160f, 104f)), "secondary", T("Equip_Btn_Cancel"), 30f).GameObject;

        // the detail panel takes the press itself: pressing it anywhere folds it back
        var detail = Node(t, EquipmentItem.BtnDetialUI, Right, new(-12f, 0f), new(830f, 134f));
        // Created after the buttons, the panel draws over them, and it reaches 842 from the right
        // edge, past the detail button's 810. The image must take the pointer for the Button added
        // next to be pressed.
        Sliced(detail, UIArt.PanelInset).RaycastTarget = true;
        detail.GameObject.AddComponent<Button>();
        Label(At(detail.Transform, "Heading", 24f, 8f, 400f, 34f), T("Equip_Properties"), 26f, Gold, TextAlign.Left, 1.5f);
        Label(Node(detail.Transform, "Hint", TopRight, new(-24f, -8f), new(300f, 34f)), T("Equip_Detail_Close"), 22f, Muted, TextAlign.Right);
        // Lines fill two columns row by row: i = 3 gives x = 40 + 390 = 430 and y = 44 + 42 = 86,
        // ending at 800 by 126 inside the 830 by 134 panel.
        for (var i = 0; i < PropertyLines; i++)
            item._property_list.Add(Label(At(detail.Transform, "Line" + i, 40f + i % 2 * 390f, 44f + i / 2 * 42f, 370f, 40f), "", 30f, Cream, TextAlign.Left, 2f));
        // This notice covers the same area as the four property lines, so it is meant to stand in
        // for them, not beside them.
        item._no_property = Label(At(detail.Transform, "NoProperty", 40f, 44f, 760f, 80f), T("Equip_No_Property"), 30f, Muted, TextAlign.Left, 2f).GameObject;
        item._detial = detail.GameObject;
        // Both fields hold the same object, so hiding the panel also removes the button that folds
        // it back.
        item._btn_detial_ui = detail.GameObject;
        detail.GameObject.SetActive(false);
        return row.GameObject;
    }

    // the coin and the price under a button's label
    private static Text Price(Transform face)
    {
        // The line is as wide as the 300 wide faces it is put on and starts at 44, where the
        // level-up label ends. The coin spans 60 to 100 and the price starts at 140.
        var line = At(face, "Price", 0f, 44f, 300f, 44f);
        Picture(Node(line.Transform, "Coin", Centre, new(-70f, 0f), new(40f)), "UI/Icons/Currency/currency_gold");
        return Label(Node(line.Transform, "Money", Left, new(140f, 0f), new(160f, 44f)), "", 32f, Cream, TextAlign.Left, 2.5f);
    }
}
