/*
 * Builds the props screen as a Template: a lambda given the form component lays out the nodes and
 * stores in its fields the parts that must change later. Scroll rows are not placed with the
 * screen; ScrollRow is handed over as the builder of a second template, which the form keeps
 * beside the list's content node. ScrollRow attaches a ScrollItem and fills its fields in the same
 * way. No state is held here between builds; stock, prices and running time are left to the form
 * and the row.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The props screen over the dimmed battle: the title ribbon, the diamonds owned, the Scrolls and Props tabs on
/// the page, the scrolling list of scroll rows, the key hint and the "BtnClose" corner button.
/// </summary>
public static class PropUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1560f, 860f);
    public const float RowHeight = 156f;

    public static Template Build() => FormTemplate<PropUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -40f)).Transform;
        (_, form._panel_name) = TitleRibbon(window, LanguageManager.GetTranslation(PropUIForm.ScrollTitleKey), 560f, 50f);

        var diamonds = Node(window, "Diamonds", TopRight, new(-130f, -44f), new(252f, 60f));
        Plate(diamonds);
        Picture(Node(diamonds.Transform, "Icon", Left, new(-22f, 0f), new(78f)), "UI/Icons/Currency/currency_diamond");
        form._diamonds = DisplayLabel(Centred(diamonds.Transform, "Value", new(24f, 1f), new(190f, 46f)), "0", 34f, Cream);

        // The node name comes from the form's own constant, so layout and form agree on it. The
        // tabs span 60 to 360 and 370 to 670, a gap of 10, and end at 144, so the page starting at
        // 140 overlaps their lower 4 units.
        form._tab_scroll_selected = Tab(At(window, PropUIForm.BtnTabScroll, 60f, 64f, 300f, 80f),
            LanguageManager.GetTranslation(PropUIForm.ScrollTitleKey), 32f).Selected;
        form._tab_prop_selected = Tab(At(window, PropUIForm.BtnTabProp, 370f, 64f, 300f, 80f),
            LanguageManager.GetTranslation(PropUIForm.PropTitleKey), 32f).Selected;

        var page = At(window, "Page", 40f, 140f, WindowSize.X - 80f, 640f);
        Sliced(page, UIArt.PanelInset);
        form._panel_scroll = Fill(page.Transform, "List", 14f);
        form._scroll_content = ScrollList(form._panel_scroll).GameObject.GetComponent<RectNode>();
        // The builder method itself is passed, not a finished row, so ScrollRow must be able to
        // run without a parent or any data.
        form._scroll_item = new Template(nameof(ScrollItem), ScrollRow);
        var empty = Centred(page.Transform, "Empty", Vector2.Zero, new(1300f, 60f));
        form._empty = Label(empty, LanguageManager.GetTranslation(PropUIForm.EmptyKey), 32f, Muted, outline: 2f);
        // Starts hidden, because it sits in the middle of the same page as the list; the form has
        // to activate it when there is nothing to list.
        empty.GameObject.SetActive(false);

        Label(Node(window, "KeyHint", Bottom, new(0f, 18f), new(900f, 34f)), "Tab  next page      Esc  close", 24f, Muted, outline: 1.5f);
        CloseButton(Node(window, PropUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    // one scroll kind: its icon under the draining cover, what it does, its stock, buy and use
    private static GameObject ScrollRow()
    {
        var node = RectNode.Create(nameof(ScrollItem), null);
        // The row has no parent yet, so its width stays 0 and just the height is fixed here.
        node.SizeDelta = new(0f, RowHeight);
        Sliced(node, UIArt.PanelRow);
        var row = node.Transform;
        var item = node.GameObject.AddComponent<ScrollItem>();

        var box = Node(row, "IconBox", Left, new(30f, 0f), new(128f));
        Sliced(box, UIArt.PanelInset);
        item._icon = Picture(Fill(box.Transform, "_icon", 8f), "UI/Icons/Scroll/scroll_attack");
        // Made after the icon so that it lies over it, and inset 6 against the icon's 8, so it
        // reaches 2 units past the picture on each side. Stretching is allowed because the cover
        // must fill the box.
        item._black = Picture(Fill(box.Transform, "_black", 6f), "UI/Icons/Scroll/scroll_cover", preserveAspect: false);
        item._black.Color = new Rgba(0, 0, 0, 165);
        item._black.Type = ImageType.Filled;
        item._black.FillMethod = FillMethod.Vertical;
        item._black.FillOrigin = FillOrigin.Bottom;
        // With a vertical fill from the bottom, 1 covers the box, 0.25 its lowest quarter and 0
        // nothing, so a new row shows its icon clear.
        item._black.FillAmount = 0f;
        var running = Node(box.Transform, "_running", TopRight, new(18f, 18f), new(56f));
        Picture(running, "UI/Icons/Scroll/scroll_running");
        running.GameObject.SetActive(false);
        item._running = running.GameObject;
        var count = Node(box.Transform, "Count", BottomRight, new(22f, -12f), new(84f, 42f));
        Plate(count);
        item._num = Label(count, "x0", 26f, Cream, outline: 2f);

        item._name = Label(At(row, "_name", 196f, 14f, 760f, 50f), "", 40f, Gold, TextAlign.Left, 2.5f);
        item._des = Label(At(row, "_des", 196f, 64f, 820f, 40f), "", 28f, Cream, TextAlign.Left, 1.5f);
        // Created in Muted, the same colour given to the item below as its idle one.
        item._time = Label(At(row, "_time", 196f, 106f, 620f, 34f), "", 26f, Muted, TextAlign.Left, 1.5f);
        (item.timeIdleColor, item.timeRunningColor) = (Muted, Gold);

        var buyNode = Node(row, ScrollItem.BtnBuy, Right, new(-278f, 0f), new(236f, 100f));
        var buy = ColouredButton(buyNode, "green", new(200f, 80f));
        // Read after ColouredButton has dressed the node: that call returns the smaller 200 by 80
        // face, which carries the icon and price, while the Button is looked up on the 236 by 100
        // node around it.
        item._btn_buy = buyNode.GameObject.GetComponent<Button>();
        Picture(Node(buy.Transform, "Icon", Left, new(6f, 0f), new(60f)), "UI/Icons/Currency/currency_diamond");
        item._btn_text = Label(Centred(buy.Transform, "_btn_text", new(32f, 0f), new(130f, 60f)), "0", 40f, Cream, outline: 2.5f);
        item._btn_use = ColouredButton(Node(row, ScrollItem.BtnUse, Right, new(-30f, 0f), new(224f, 100f)), "primary",
            LanguageManager.GetTranslation("Scroll_Btn_Use"), 40f);
        return node.GameObject;
    }
}
