/*
 * Builds the store window as a Template: shared parts first, then four pages stacked in one frame,
 * each filled by its own method. Every page method stores in the StoreUIForm what must change
 * later, and those with a list also store a row template whose builder attaches an item component
 * and fills that component's fields. Shown texts such as "0" or "Wave 0" are starting values.
 * Nothing here picks the open tab or reads progress; that is left to the form and the items.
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
/// The store window over the dimmed battle: the ribbon naming the open tab, the diamonds and reincarnation coins
/// owned, the Store, Reborn, Task and Reward tabs over one page each — the offers; the upgrades beside the
/// milestone preview and the reincarnation entry; the three daily tasks; the highest wave over the wave
/// rewards — the key hint and the "BtnClose" corner button.
/// </summary>
public static class StoreUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1560f, 880f);
    /// <summary>
    /// Row contents are placed by hand against these heights, so lowering one can push parts out of
    /// the row. An offer's 82 high picture leaves 4 units above and below in 90, and a reward's 96
    /// high box leaves 8 in 112.
    /// </summary>
    public const float OfferHeight = 90f, UpgradeHeight = 92f, TaskHeight = 188f, RewardHeight = 112f;

    /// <summary>Full widths of the task bar's and the wave-reward bar's fills.</summary>
    public const float TaskBarWidth = 720f, RewardBarWidth = 252f;

    /// <summary>
    /// Listed in the same order as the pages are built in Build, so index i stands for the same
    /// page among the tabs and among the pages. Reorder both together.
    /// </summary>
    private static readonly (string Button, string Title, string Icon)[] tabs =
    [
        (StoreUIForm.BtnStore, "Store", "menu_store"), (StoreUIForm.BtnReborn, "Reborn", "menu_reborn"),
        (StoreUIForm.BtnTask, "Task", "menu_task"), (StoreUIForm.BtnWaveReward, "Reward", "menu_reward"),
    ];

    public static Template Build() => FormTemplate<StoreUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -30f)).Transform;
        (_, form._panel_name) = TitleRibbon(window, "Store", 520f, 50f);
        form._diamonds = Purse(window, "Diamonds", "currency_diamond", -130f);
        form._reincarn = Purse(window, "Reincarn", "currency_reincarn", -376f);

        form._btn_root = At(window, "Tabs", 60f, 64f, 860f, 86f);
        // Tabs are 208 wide at a step of 218, so they start at 0, 218, 436 and 654 with 10 between
        // them.
        for (var i = 0; i < tabs.Length; i++)
        {
            var (button, selected, label) = Tab(At(form._btn_root.Transform, tabs[i].Button, i * 218f, 0f, 208f, 86f), tabs[i].Title, 32f);
            // Renamed to the form's constant so the mark can be found by one name under any of the
            // tabs, and hidden until a tab is chosen.
            selected.Name = StoreUIForm.SelectName;
            selected.SetActive(false);
            // Moves the caption right to make room for the icon, which takes 14 to 70 from the
            // tab's left edge.
            label.Node.AnchoredPosition = new(24f, 6f);
            Picture(Node(button.Transform, "Icon", Left, new(14f, 4f), new(56f)), "UI/Icons/Menu/" + tabs[i].Icon);
        }

        // The frame is 1480 by 662 and ends at 810, leaving 70 units below it for the key hint.
        // Inside the 14 inset each page gets 1452 by 634, which is the space the fixed sizes in
        // the page methods are made for.
        var page = At(window, "Page", 40f, 148f, WindowSize.X - 80f, WindowSize.Y - 218f);
        Sliced(page, UIArt.PanelInset);
        form._panel_root = Fill(page.Transform, "Pages", 14f);
        var pages = form._panel_root.Transform;
        // The four pages fill the same area and none is hidden here, so the form must leave just
        // the open one active.
        StorePage(Fill(pages, "StorePage"), form);
        RebornPage(Fill(pages, "RebornPage"), form);
        TaskPage(Fill(pages, "TaskPage"), form);
        RewardPage(Fill(pages, "RewardPage"), form);

        Label(Node(window, "KeyHint", Bottom, new(0f, 18f), new(900f, 34f)), T("Store_Key_Hint"), 24f, Muted, outline: 1.5f);
        CloseButton(Node(window, StoreUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    /// <summary>
    /// Platform resolves to the IdleBrawler.Game.Platform namespace through the enclosing
    /// namespace, which is why it needs no using line.
    /// </summary>
    private static string T(string key) => Platform.LanguageManager.GetTranslation(key);

    /// <summary>
    /// x is measured from the window's right edge. The two calls are 246 apart for plates 220 wide,
    /// and the icon hangs 22 out on the left, so about 4 units stay free between neighbours; a
    /// wider plate needs a new offset too.
    /// </summary>
    private static Text Purse(Transform window, string name, string icon, float x)
    {
        var plate = Node(window, name, TopRight, new(x, -70f), new(220f, 60f));
        Plate(plate);
        Picture(Node(plate.Transform, "Icon", Left, new(-22f, 0f), new(78f)), "UI/Icons/Currency/" + icon);
        return Label(Centred(plate.Transform, "Value", new(24f, 1f), new(160f, 46f)), "0", 34f, Cream, outline: 2f);
    }

    /// <summary>
    /// Gives the node that the form puts rows under, not the page that was passed in.
    /// </summary>
    private static RectNode ListOn(RectNode page) => ScrollList(page).GameObject.GetComponent<RectNode>()!;

    // ---- store: one row per offer ---------------------------------------------------------------------

    private static void StorePage(RectNode page, StoreUIForm form)
    {
        form._panel_store_content = ListOn(page);
        // Takes the method as the row's builder, so a change to OfferRow reaches the rows made
        // from this template without touching the form.
        form._panel_store_item = new Template(nameof(PanelStoreItem), OfferRow);
    }

    private static GameObject OfferRow()
    {
        var node = ListRow(null, nameof(PanelStoreItem), OfferHeight);
        var row = node.Transform;
        var item = node.GameObject.AddComponent<PanelStoreItem>();
        item._bg = Picture(Node(row, "_bg", Left, new(34f, 0f), new(82f)), "UI/Icons/Store/store_gold_small");
        item._get_icon = Picture(Node(row, "_get_icon", Left, new(150f, 0f), new(56f)), "UI/Icons/Currency/currency_gold");
        item._get_value = Label(Node(row, "_get_value", Left, new(222f, 0f), new(520f, 56f)), "0", 44f, Gold, TextAlign.Left, 3f);

        var buyNode = Node(row, PanelStoreItem.BtnBuy, Right, new(-30f, 0f), new(260f, 76f));
        var face = ColouredButton(buyNode, "green", new(230f, 66f));
        // Must follow ColouredButton, as the Button is looked up on the outer node while the
        // returned face just carries the icons and the price.
        item._btn_buy = buyNode.GameObject.GetComponent<Button>();
        var costIcon = Node(face.Transform, "_cost_icon", Left, new(8f, 0f), new(50f));
        Picture(costIcon, "UI/Icons/Currency/currency_diamond");
        item._cost_icon = costIcon.GameObject;
        // Shares the left end of the face with the diamond icon, so one of the two has to be
        // hidden. The diamond is the one shown at first, and both nodes are handed to the item so
        // it can swap them by kind of price.
        var moneyIcon = Node(face.Transform, "_money_icon", Left, new(4f, 0f), new(58f));
        Picture(moneyIcon, "UI/Icons/Store/store_money");
        moneyIcon.GameObject.SetActive(false);
        item._money_icon = moneyIcon.GameObject;
        item._cost_value = Label(Centred(face.Transform, "_cost_value", new(26f, 0f), new(170f, 56f)), "0", 38f, Cream, outline: 2.5f);
        (item.priceColor, item.shortColor) = (Cream, Short);
        return node.GameObject;
    }

    // ---- reborn: the upgrades, the milestone preview and the entry ---------------------------------------

    private static void RebornPage(RectNode page, StoreUIForm form)
    {
        var p = page.Transform;
        // The upgrades take 960 of the page's 1452 units, and the milestone column follows at 980
        // with 452, ending at 1432.
        form._panel_reborn_content = ListOn(At(p, "Upgrades", 0f, 0f, 960f, 612f));
        form._panel_reborn_item = new Template(nameof(PanelRebornItem), UpgradeRow);

        var side = At(p, "Milestones", 980f, 0f, 452f, 612f).Transform;
        Label(At(side, "Header", 0f, 0f, 452f, 44f), T("Store_Milestones"), 30f, Gold, outline: 2f);
        // Both pictures are loaded once for the form, so it can change a milestone's picture
        // without loading; the cells themselves start with the chest.
        form._panel_box = Sprite.Load("UI/Icons/Items/chest");
        form._panel_scroll = Sprite.Load("UI/Icons/Items/scroll");
        // Added in order, so the list index is the milestone's index.
        for (var i = 0; i < 4; i++) form._panel_reborn_reward_List.Add(MilestoneCell(side, i));

        // Lies on exactly the same area as the entry card below. It is neither stored nor hidden;
        // the card is made later and so covers it, and hiding the card through _panel_reborn_back
        // brings this text into view.
        var locked = At(side, "Locked", 0f, 476f, 452f, 136f);
        Label(locked, T("Store_Reborn_Locked"), 26f, Muted, outline: 1.5f);
        var entry = At(side, "RebornBack", 0f, 476f, 452f, 136f);
        Sliced(entry, UIArt.PanelRow);
        Label(At(entry.Transform, "Hint", 24f, 10f, 404f, 36f), T("Store_Reborn_Entry"), 24f, Cream, outline: 1.5f);
        ColouredButton(Node(entry.Transform, StoreUIForm.BtnOpenBack, Bottom, new(0f, 12f), new(300f, 76f)), "gold", T("Store_Reborn_Btn"), 36f);
        form._panel_reborn_back = entry.GameObject;
    }

    // a milestone: its wave, the chests (or scrolls) it gives with their picture, and its coin multiplier
    private static RectNode MilestoneCell(Transform side, int i)
    {
        // Two columns, with i / 2 as whole-number division for the line: i = 3 gives x 1 * 232 =
        // 232 and y 52 + 1 * 212 = 264. That cell ends at 452 across, the full column width, and
        // at 464 down, 12 above the entry card. Just the cell is returned, so whoever fills it
        // must reach "wave", "item", "cupNum" and "bookNum" by node name; keep those names.
        var cell = At(side, "Milestone" + i, i % 2 * 232f, 52f + i / 2 * 212f, 220f, 200f);
        Sliced(cell, UIArt.PanelRow);
        var c = cell.Transform;
        Label(At(c, "Caption", 20f, 10f, 90f, 40f), T("Store_Milestone_Wave"), 26f, Muted, TextAlign.Left, 1.5f);
        Label(At(c, "wave", 100f, 8f, 104f, 44f), "0", 36f, Gold, TextAlign.Left, 2.5f);
        Picture(At(c, "item", 22f, 56f, 84f, 84f), "UI/Icons/Items/chest");
        Label(At(c, "cupNum", 112f, 72f, 96f, 50f), "X0", 36f, Cream, TextAlign.Left, 2.5f);
        Label(At(c, "CoinsCaption", 20f, 148f, 100f, 40f), T("Store_Milestone_Coins"), 26f, Muted, TextAlign.Left, 1.5f);
        Label(At(c, "bookNum", 112f, 146f, 96f, 44f), "X1", 34f, new Rgba(166, 236, 85), TextAlign.Left, 2.5f);
        return cell;
    }

    private static GameObject UpgradeRow()
    {
        var node = ListRow(null, nameof(PanelRebornItem), UpgradeHeight);
        var row = node.Transform;
        var item = node.GameObject.AddComponent<PanelRebornItem>();
        item._icon = Picture(Node(row, "_icon", Left, new(30f, 0f), new(76f)), "UI/Icons/Reborn/reborn_hp");
        // Keeps the order of StoreUpgradePictures, so upgrade type 1 finds "hp" at index 0 and
        // type 4 finds "coin" at index 3. A new picture belongs at the place of its type.
        foreach (var name in StoreUpgradePictures) item.iconList.Add(Sprite.Load("UI/Icons/Reborn/reborn_" + name));
        item._attr = Label(At(row, "_attr", 124f, 8f, 360f, 44f), "", 36f, Gold, TextAlign.Left, 2.5f);
        Label(At(row, "LevelCaption", 124f, 50f, 90f, 34f), T("Store_Level"), 26f, Muted, TextAlign.Left, 1.5f);
        item._level = Label(At(row, "_level", 212f, 48f, 80f, 36f), "1", 30f, Cream, TextAlign.Left, 2f);

        var next = At(row, "Next", 500f, 12f, 180f, 70f);
        Label(At(next.Transform, "Caption", 0f, 0f, 180f, 30f), T("Store_Next"), 24f, Muted, outline: 1.5f);
        item._attr_add = Label(At(next.Transform, "_attr_add", 0f, 30f, 180f, 40f), "", 34f, Cream, outline: 2f);
        // The caption and the added value hang under this one node, so the item can hide them
        // together.
        item._next = next.GameObject;

        var upNode = Node(row, PanelRebornItem.BtnLevelUp, Right, new(-26f, 0f), new(230f, 76f));
        var face = ColouredButton(upNode, "green", new(200f, 66f));
        item._btn_levelup = upNode.GameObject.GetComponent<Button>();
        Picture(Node(face.Transform, "Icon", Left, new(4f, 0f), new(50f)), "UI/Icons/Currency/currency_reincarn");
        item._cost = Label(Centred(face.Transform, "_cost", new(26f, 0f), new(140f, 56f)), "0", 36f, Cream, outline: 2.5f);

        // Takes the place of the level-up button: both are centred 141 units from the row's right
        // edge (26 + 115 and 46 + 95). It starts hidden, and the item has to hide the button when
        // it shows this.
        var done = Node(row, "_done", Right, new(-46f, 0f), new(190f, 76f));
        Picture(done, "UI/Icons/Marks/max_level", preserveAspect: false);
        Label(Centred(done.Transform, "Label", new(20f, 2f), new(130f, 60f)), T("Store_Max"), 32f, Cream, outline: 2.5f);
        done.GameObject.SetActive(false);
        item._done = done.GameObject;
        return node.GameObject;
    }

    /// <summary>The upgrade pictures under UI/Icons/Reborn, by upgrade type − 1.</summary>
    public static readonly string[] StoreUpgradePictures = ["hp", "atk", "crit", "coin", "offline", "reborn"];

    // ---- task: the three daily tasks ----------------------------------------------------------------

    private static void TaskPage(RectNode page, StoreUIForm form)
    {
        form._panel_task_content = ListOn(page);
        form._panel_task_item = new Template(nameof(PanelTaskItem), TaskRow);
    }

    private static GameObject TaskRow()
    {
        var node = ListRow(null, nameof(PanelTaskItem), TaskHeight);
        var row = node.Transform;
        var item = node.GameObject.AddComponent<PanelTaskItem>();
        item._task_name = Label(At(row, "_task_name", 40f, 16f, 760f, 50f), "", 40f, Gold, TextAlign.Left, 2.5f);
        item._task_des = Label(At(row, "_task_des", 40f, 66f, 820f, 38f), "", 28f, Cream, TextAlign.Left, 1.5f);
        // The frame is wider than the fill by one inset at each side, so a full bar of 720 fits
        // exactly between its rims.
        var frame = At(row, "Bar", 40f, 120f, TaskBarWidth + 2f * BarInset, 40f);
        item._bar_fg = Bar(frame, "task", "_bar_fg");
        // Gives the item the width that means complete, so half of a task corresponds to a fill of
        // 360. It must stay equal to the width used for the frame.
        item.barWidth = TaskBarWidth;
        // Same inset and full width as the fill and made after it, so while active it covers the
        // fill. It is stored so the item can switch it off.
        var empty = Node(frame.Transform, "_bar_nobg", Left, new(BarInset, 0f), new(TaskBarWidth, 28f));
        Sliced(empty, new SlicedArt("UI/Bars/bar_empty", UIArt.Ltrb(12, 12, 12, 12)));
        item._bar_nobg = empty.GameObject;
        item._bar_value = Label(At(row, "_bar_value", 790f, 118f, 170f, 44f), "0/0", 32f, Cream, TextAlign.Left, 2f);

        var reward = Node(row, "Reward", Right, new(-300f, 0f), new(160f, 150f));
        Sliced(reward, UIArt.PanelInset);
        item._reward_icon = Picture(Node(reward.Transform, "_reward_icon", Top, new(0f, -8f), new(96f)), "UI/Icons/Reward/reward_diamond");
        item._reward_num = Label(Node(reward.Transform, "_reward_num", Bottom, new(0f, 6f), new(150f, 40f)), "0", 32f, Cream, outline: 2f);

        var getNode = Node(row, PanelTaskItem.BtnGet, Right, new(-40f, 0f), new(230f, 90f));
        item._btn_get = ColouredButton(getNode, "green", T("Store_Btn_Claim"), 38f);
        // Finds the caption that ColouredButton has just created under the node, so it has to run
        // after that call.
        item._btn_text = getNode.GameObject.GetComponentInChildren<Text>();
        // Added last so it lies over the face and the caption. Alpha 120 of 255 lets a little over
        // half of the button show through, which dims it without hiding its text.
        var cover = Fill(getNode.Transform, "_btn_bg", 3f);
        Sliced(cover, UIArt.LockCover).Color = new Rgba(255, 255, 255, 120);
        item._btn_bg = cover.GameObject;
        item._done = Claimed(row, new(-70f, 0f));
        return node.GameObject;
    }

    // the mark of a claimed task or reward: the green check and its word, where the claim button was
    private static GameObject Claimed(Transform row, Vector2 at)
    {
        // Built inactive, and used by both task and reward rows. With the offset of -70 they pass,
        // its left edge is 270 units from the row's right edge, the same as the claim button's (40
        // + 230), so the item should show one or the other.
        var done = Node(row, "_done", Right, at, new(200f, 80f));
        Picture(Node(done.Transform, "Check", Left, new(0f, 0f), new(72f)), "UI/Icons/Marks/check");
        Label(Node(done.Transform, "Label", Right, new(0f, 0f), new(124f, 50f)), T("Store_Claimed"), 30f, Muted, TextAlign.Left, 2f);
        done.GameObject.SetActive(false);
        return done.GameObject;
    }

    // ---- reward: the highest wave over the wave milestones ----------------------------------------------

    private static void RewardPage(RectNode page, StoreUIForm form)
    {
        var p = page.Transform;
        form._panel_wave_high = Label(At(p, "_panel_wave_high", 20f, 0f, 800f, 54f), "Highest Wave 0", 36f, Gold, TextAlign.Left, 2.5f);
        // 108 is the page frame's margin of 80 plus twice the inset of 14, giving the page's inner
        // width of 1452. The list starts 4 units under the heading and ends at 612, like the
        // columns of the reborn page.
        form._panel_waveReward_content = ListOn(At(p, "List", 0f, 58f, WindowSize.X - 108f, 554f));
        form._panel_waveReward_item = new Template(nameof(PanelWaveRewardItem), RewardRow);
    }

    private static GameObject RewardRow()
    {
        var node = ListRow(null, nameof(PanelWaveRewardItem), RewardHeight);
        var row = node.Transform;
        var item = node.GameObject.AddComponent<PanelWaveRewardItem>();
        var box = Node(row, "IconBox", Left, new(30f, 0f), new(96f));
        Sliced(box, UIArt.PanelInset);
        // Starts with the gray picture; the component is stored so the item can replace it.
        item._icon = Picture(Fill(box.Transform, "_icon", 6f), "UI/Icons/Reward/reward_gold_gray");
        item._wave_num = Label(At(row, "_wave_num", 150f, 14f, 300f, 46f), "Wave 0", 38f, Gold, TextAlign.Left, 2.5f);
        item._get_num = Label(At(row, "_get_num", 150f, 60f, 300f, 40f), "0", 32f, Cream, TextAlign.Left, 2f);
        var frame = Node(row, "Bar", Left, new(520f, 0f), new(RewardBarWidth + 2f * BarInset, 40f));
        item._bar = Bar(frame, "wave", "_bar");
        // Same rule as for the task bar: this is the fill's full width and must match the frame
        // built above.
        item._barWidth = RewardBarWidth;
        var getNode = Node(row, PanelWaveRewardItem.BtnGet, Right, new(-40f, 0f), new(230f, 84f));
        ColouredButton(getNode, "green", T("Store_Btn_Claim"), 38f);
        // Here the whole node is stored rather than a Button, so switching it off removes the face
        // and the caption together and leaves room for the claimed mark.
        item._btn_get = getNode.GameObject;
        item._done = Claimed(row, new(-70f, 0f));
        return node.GameObject;
    }
}
