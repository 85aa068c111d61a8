/*
 * Lays out a page of panel art and sample lists from five builders that Build calls in turn. Each
 * asks Section for a captioned dark well and places its nodes from that well's top-left corner, x
 * to the right and y down. The wells do not depend on one another, but the list rows and item
 * cards read the same quality tables. Only the list takes the status, which its Equip buttons call
 * when clicked, and the loading bar is driven by a tween that outlives Build.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using static IdleBrawler.Game.Scenes.Showcase.UiShowcaseKit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Page 2 of the UI scene: the panels nine-sliced at several sizes, a scroll list of item rows, the loading
/// cover as a thumbnail, counters on plates and item cards built from quality frames and stars.
/// </summary>
internal static class UiShowcasePanelsPage
{
    /// <summary>
    /// Both tables are indexed by quality 0 to 4, and the art files by that number plus one, so
    /// Orange is index 4 and q5. Extending the names also needs a colour and the matching frame and
    /// item art.
    /// </summary>
    private static readonly string[] qualityNames = ["White", "Green", "Blue", "Purple", "Orange"];
    private static readonly Rgba[] qualityColours =
        [new(235, 235, 235), new(120, 220, 110), new(90, 170, 255), new(200, 130, 255), new(255, 160, 60)];

    public static void Build(Transform page, UiShowcaseStatus status)
    {
        Panels(page);
        ScrollRows(page, status);
        Cover(page);
        Counters(page);
        ItemCards(page);
    }

    private static void Panels(Transform page)
    {
        var well = Section(page, "Panels, nine-sliced", 0f, 0f, 780f, 898f).Transform;
        Kind(well, "panel_main · window frame", 14f);
        Piece(well, PanelMain, PanelMainBorder, 24f, 46f, 150f, 150f);
        Piece(well, PanelMain, PanelMainBorder, 194f, 46f, 250f, 190f);
        // The node is held so the inset can be laid inside it and move with it.
        var big = Piece(well, PanelMain, PanelMainBorder, 464f, 46f, 292f, 230f);
        // an inset inside a window, as the screens use them
        Sliced(At(big.Transform, "Inset", 30f, 30f, 232f, 170f), PanelInset, PanelInsetBorder);

        Kind(well, "panel_inset · dark well", 316f);
        Piece(well, PanelInset, PanelInsetBorder, 24f, 348f, 220f, 90f);
        Piece(well, PanelInset, PanelInsetBorder, 264f, 348f, 300f, 120f);

        Kind(well, "panel_header · title ribbon", 512f);
        Ribbon(well, "Hero", 24f, 544f, 300f);
        Ribbon(well, "Daily tasks", 344f, 544f, 412f);

        Kind(well, "panel_row and plate", 666f);
        var row = Piece(well, PanelRow, PanelRowBorder, 24f, 698f, 360f, 110f);
        TextAt(row.Transform, "Daily login", 40f, 16f, 300f, 40f, 28f, Cream, outline: 2f);
        TextAt(row.Transform, "Reward: 50 diamonds", 40f, 58f, 300f, 36f, 22f, Muted);
        Piece(well, Plate, PlateBorder, 404f, 698f, 352f, 48f);
        // The lowest caption ends at 776 + 48 + 2 + 26 = 852, just within the well's 854, which is
        // the section's 898 less 44 for its caption.
        Piece(well, Plate, PlateBorder, 404f, 776f, 200f, 48f);
    }

    private static void Kind(Transform parent, string title, float y) =>
        TextAt(parent, title, 24f, y, 732f, 28f, 24f, Cream);

    // a sliced piece with its size written under it
    private static RectNode Piece(Transform parent, string path, SliceBorder border, float x, float y, float w, float h)
    {
        // Turns "UI/Common/panel_main" into the node name "panel_main".
        var node = At(parent, Path.GetFileName(path), x, y, w, h);
        Sliced(node, path, border);
        // Placed in the parent at y + h + 2, so it sits under the art and outside the node
        // returned to the caller.
        TextAt(parent, $"{w:0} x {h:0}", x, y + h + 2f, w, 26f, 19f, Muted, TextAlign.Center);
        return node;
    }

    private static void Ribbon(Transform parent, string title, float x, float y, float w)
    {
        var ribbon = At(parent, "Ribbon", x, y, w, 80f);
        Sliced(ribbon, PanelHeader, PanelHeaderBorder);
        // The title box is 40 narrower than the ribbon, 260 for a width of 300, and is raised 4 px
        // from the centre.
        Label(Node(ribbon.Transform, "Title", new Vector2(0.5f), new Vector2(0f, 4f), new Vector2(w - 40f, 60f)), title, 34f, Cream, outline: 3f);
        TextAt(parent, $"{w:0} x 80", x, y + 82f, w, 26f, 19f, Muted, TextAlign.Center);
    }

    private static void ScrollRows(Transform page, UiShowcaseStatus status)
    {
        var well = Section(page, "Scroll list (wheel or drag)", 810f, 0f, 560f, 898f);
        var viewport = Fill(well.Transform, "Viewport", 12f);
        // Draws nothing, but unlike the images made by Picture and Sliced its RaycastTarget is not
        // turned off, so the viewport itself can be hit by the pointer where no button lies.
        viewport.GameObject.AddComponent(new Image { Color = Rgba.Transparent });
        var list = viewport.GameObject.AddComponent<ScrollList>();
        var content = RectNode.Create("Content", viewport.Transform);
        // The rows are stacked by this layout, which is why they are created without a position.
        content.GameObject.AddComponent(new VerticalLayout { Spacing = 10f, PaddingTop = 6f, PaddingBottom = 6f, PaddingLeft = 4f, PaddingRight = 4f });
        list.Content = content;
        // Sets only the width and keeps whatever height the content has at this point.
        content.SizeDelta = new Vector2(0f, content.SizeDelta.Y);
        string[] items = ["cloth", "pants", "hat"];
        string[] names = ["Street Jacket", "Cargo Pants", "Snapback Cap"];
        string[] stats = ["Defence", "Health", "Attack"];
        // Five qualities of three items make 15 rows. At 108 each, with 14 gaps of 10 and 12 of
        // padding, they need 1772 px against a viewport of 854 - 24 = 830, so the list has
        // something to scroll.
        for (var q = 0; q < qualityNames.Length; q++)
            for (var k = 0; k < items.Length; k++)
                Row(content.Transform, items[k], names[k], stats[k], q, status);
    }

    private static void Row(Transform content, string item, string name, string stat, int quality, UiShowcaseStatus status)
    {
        var row = RectNode.Create($"{item}_q{quality + 1}", content);
        // Only the height is given. It fits the parts inside: the card is 12 + 84 + 12 and the
        // button 24 + 60 + 24.
        row.SizeDelta = new Vector2(0f, 108f);
        Sliced(row, PanelRow, PanelRowBorder);
        var card = At(row.Transform, "Card", 30f, 12f, 84f, 84f);
        Picture(card, $"UI/Icons/Equip/quality_frame_{quality + 1}");
        Picture(Node(card.Transform, "Item", new Vector2(0.5f), Vector2.Zero, new Vector2(74f)), $"UI/Icons/Equip/equip_{item}_q{quality + 1}");
        TextAt(row.Transform, name, 132f, 14f, 250f, 40f, 28f, qualityColours[quality], outline: 2f);
        // The number is made up from quality and key length: blue pants give 3 * 12 + 5 = 41. The
        // text box ends at 382, 10 short of the button.
        TextAt(row.Transform, $"{qualityNames[quality]} · {stat} +{(quality + 1) * 12 + item.Length}", 132f, 56f, 250f, 36f, 22f, Muted);
        var button = UiShowcaseButtons.Coloured(row.Transform, "gold", "normal", 392f, 24f, new Vector2(128f, 60f), "Equip", 26f);
        // Quality and name are parameters of this call, so the handler keeps the values of its own
        // row after the loops have moved on.
        button.OnClick.AddListener(() => status.Show($"equipped the {qualityNames[quality].ToLowerInvariant()} {name.ToLowerInvariant()}"));
    }

    private static void Cover(Transform page)
    {
        var well = Section(page, "Loading cover", 1400f, 0f, 388f, 350f).Transform;
        Picture(At(well, "Cover", 18f, 18f, 352f, 198f), "UI/Loading/loading_cover");
        // ProgressBar returns the fill image, not the trough around it, so changing FillAmount
        // below cuts the fill and leaves the frame whole.
        var bar = ProgressBar(well, "loading", 18f, 236f, 352f, 0f);
        Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, 3f).SetEase(Ease.InOutSine).SetLoops(-1).SetTarget(bar);
    }

    private static void Counters(Transform page)
    {
        var well = Section(page, "Counters", 1400f, 362f, 388f, 260f).Transform;
        (string Icon, string Value)[] counters = [("gold", "12.5K"), ("diamond", "340"), ("reincarn", "7")];
        for (var i = 0; i < counters.Length; i++)
        {
            var y = 20f + i * 64f;
            var plate = At(well, "Plate_" + counters[i].Icon, 64f, y + 4f, 290f, 48f);
            Sliced(plate, Plate, PlateBorder);
            TextAt(plate.Transform, counters[i].Value, 60f, 0f, 210f, 48f, 30f, Cream, TextAlign.Right, 2f);
            // The icon spans x 34 to 94 and overlaps the plate's first 30 px. The value's box
            // starts at 64 + 60 = 124, clear of it.
            Picture(At(well, "Icon_" + counters[i].Icon, 34f, y - 2f, 60f, 60f), $"UI/Icons/Currency/currency_{counters[i].Icon}");
        }
    }

    private static void ItemCards(Transform page)
    {
        var well = Section(page, "Item cards", 1400f, 634f, 388f, 264f).Transform;
        for (var q = 0; q < qualityNames.Length; q++)
        {
            var card = At(well, $"Card{q + 1}", 16f + q * 72f, 16f, 68f, 68f);
            Picture(card, $"UI/Icons/Equip/quality_frame_{q + 1}");
            Picture(Node(card.Transform, "Item", new Vector2(0.5f), Vector2.Zero, new Vector2(60f)), $"UI/Icons/Equip/equip_hat_q{q + 1}");
            // The label is 80 wide against the card's 68, so it starts 6 px further left to share
            // the card's centre: 10 + 40 = 16 + 34 = 50.
            TextAt(well, qualityNames[q], 10f + q * 72f, 86f, 80f, 26f, 18f, qualityColours[q], TextAlign.Center);
        }
        // Stars 0 to 2 are lit and 3 to 4 are not. The last one ends at 16 + 232 + 52 = 300,
        // exactly where the count's box begins.
        for (var s = 0; s < 5; s++)
            Picture(At(well, "Star", 16f + s * 58f, 126f, 52f, 52f), s < 3 ? "UI/Icons/Marks/star_on" : "UI/Icons/Marks/star_off");
        TextAt(well, "3 / 5", 300f, 126f, 70f, 52f, 28f, Gold, TextAlign.Right, 2f);
    }
}
