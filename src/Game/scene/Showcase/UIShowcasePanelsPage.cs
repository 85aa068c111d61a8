/*
 * Fills one page with art samples: Build runs five builders, each making its own titled section
 * and placing nodes in it at fixed coordinates. No builder uses another's nodes; what they share
 * is the pair of quality tables, which the list rows and the item cards both index. After Build
 * returns, the Equip buttons still report to the status passed in, and a tween keeps the loading
 * bar moving.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Showcase.ShowcaseParts;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Page 2 of the UI scene: the panels nine-sliced at several sizes, a scroll list of item rows, the loading
/// cover as a thumbnail, counters on plates and item cards built from quality frames and stars.
/// </summary>
internal static class UIShowcasePanelsPage
{
    /// <summary>
    /// The index is the quality, from 0, while the art names count from 1: Blue is index 2 and
    /// loads the _q3 art. Colours are matched by the same index, so a name added without a colour
    /// throws when its row is built.
    /// </summary>
    private static readonly string[] qualityNames = ["White", "Green", "Blue", "Purple", "Orange"];
    private static readonly Rgba[] qualityColours =
        [new(235, 235, 235), new(120, 220, 110), new(90, 170, 255), new(200, 130, 255), new(255, 160, 60)];

    public static void Build(Transform page, UIShowcaseStatus status)
    {
        // The sections form columns at x 0, 810 and 1400. In the third they end at 350, 622 and
        // 898 with gaps of 12, so making one taller means moving those below it.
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
        Piece(well, UIArt.PanelMain, 24f, 46f, 150f, 150f);
        Piece(well, UIArt.PanelMain, 194f, 46f, 250f, 190f);
        // Kept because the inset is its child: 30 + 232 of 292 across and 30 + 170 of 230 down
        // leave a rim of 30 on each side.
        var big = Piece(well, UIArt.PanelMain, 464f, 46f, 292f, 230f);
        // an inset inside a window, as the screens use them
        Sliced(At(big.Transform, "Inset", 30f, 30f, 232f, 170f), UIArt.PanelInset);

        Kind(well, "panel_inset · dark well", 316f);
        Piece(well, UIArt.PanelInset, 24f, 348f, 220f, 90f);
        Piece(well, UIArt.PanelInset, 264f, 348f, 300f, 120f);

        Kind(well, "panel_header · title ribbon", 512f);
        RibbonPiece(well, "Hero", 24f, 544f, 300f);
        RibbonPiece(well, "Daily tasks", 344f, 544f, 412f);

        Kind(well, "panel_row and plate", 666f);
        var row = Piece(well, UIArt.PanelRow, 24f, 698f, 360f, 110f);
        Label(At(row.Transform, "Text", 40f, 16f, 300f, 40f), "Daily login", 28f, Cream, TextAlign.Left, 2f);
        Label(At(row.Transform, "Text", 40f, 58f, 300f, 36f), "Reward: 50 diamonds", 22f, Muted, TextAlign.Left);
        Piece(well, UIArt.Plate, 404f, 698f, 352f, 48f);
        Piece(well, UIArt.Plate, 404f, 776f, 200f, 48f);
    }

    private static void Kind(Transform parent, string title, float y) =>
        Label(At(parent, "Text", 24f, y, 732f, 28f), title, 24f, Cream, TextAlign.Left);

    // a sliced piece with its size written under it
    private static RectNode Piece(Transform parent, SlicedArt art, float x, float y, float w, float h)
    {
        // The node is named after the last part of the art's path.
        var node = At(parent, Path.GetFileName(art.Path), x, y, w, h);
        Sliced(node, art);
        // The caption belongs to the parent, not the piece, and takes 28 px below it. A piece 230
        // high at y 46 therefore ends at 304, clear of the next heading at 316.
        Label(At(parent, "Text", x, y + h + 2f, w, 26f), $"{w:0} x {h:0}", 19f, Muted);
        return node;
    }

    private static void RibbonPiece(Transform parent, string title, float x, float y, float w)
    {
        // The height of 80 is also written into the caption's text and its offset of 82, so all
        // three change together.
        Ribbon(At(parent, "Ribbon", x, y, w, 80f), title, 34f);
        Label(At(parent, "Text", x, y + 82f, w, 26f), $"{w:0} x 80", 19f, Muted);
    }

    private static void ScrollRows(Transform page, UIShowcaseStatus status)
    {
        var well = Section(page, "Scroll list (wheel or drag)", 810f, 0f, 560f, 898f);
        var content = ScrollList(Fill(well.Transform, "Viewport", 12f));
        string[] items = ["cloth", "pants", "hat"];
        string[] names = ["Street Jacket", "Cargo Pants", "Snapback Cap"];
        string[] stats = ["Defence", "Health", "Attack"];
        // Quality is the outer loop, so the three items of one quality stay together, 15 rows in
        // all. The item, name and stat arrays are matched by k.
        for (var q = 0; q < qualityNames.Length; q++)
            for (var k = 0; k < items.Length; k++)
                Row(content, items[k], names[k], stats[k], q, status);
    }

    private static void Row(Transform content, string item, string name, string stat, int quality, UIShowcaseStatus status)
    {
        var row = ListRow(content, $"{item}_q{quality + 1}", 108f);
        var card = At(row.Transform, "Card", 30f, 12f, 84f, 84f);
        Picture(card, $"UI/Icons/Equip/quality_frame_{quality + 1}");
        Picture(Centred(card.Transform, "Item", Vector2.Zero, new Vector2(74f)), $"UI/Icons/Equip/equip_{item}_q{quality + 1}");
        Label(At(row.Transform, "Text", 132f, 14f, 250f, 40f), name, 28f, qualityColours[quality], TextAlign.Left, 2f);
        // Sample figure that grows by 12 per quality, plus the length of the art key: white cloth
        // gives 12 + 5 = 17, orange hat 60 + 3 = 63.
        var line = $"{qualityNames[quality]} · {stat} +{(quality + 1) * 12 + item.Length}";
        Label(At(row.Transform, "Text", 132f, 56f, 250f, 36f), line, 22f, Muted, TextAlign.Left);
        var button = ColouredButton(At(row.Transform, "Btn_gold_normal", 392f, 24f, 128f, 60f), "gold", "Equip", 26f, outline: 2f);
        // The handler captures this call's own parameters, so each button reports its own row,
        // such as "equipped the blue cargo pants".
        button.OnClick.AddListener(() => status.Show($"equipped the {qualityNames[quality].ToLowerInvariant()} {name.ToLowerInvariant()}"));
    }

    private static void Cover(Transform page)
    {
        var well = Section(page, "Loading cover", 1400f, 0f, 388f, 350f).Transform;
        Picture(At(well, "Cover", 18f, 18f, 352f, 198f), "UI/Loading/loading_cover");
        var bar = FilledBar(well, "Bar_loading", 18f, 236f, 352f, "loading", 0f);
        // The tween starts from the bar's present fill, 0 as built above, and runs to 1 over and
        // over.
        Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, 3f).SetEase(Ease.InOutSine).SetLoops(-1).SetTarget(bar);
    }

    private static void Counters(Transform page)
    {
        var well = Section(page, "Counters", 1400f, 362f, 388f, 260f).Transform;
        (string Icon, string Value)[] counters = [("gold", "12.5K"), ("diamond", "340"), ("reincarn", "7")];
        for (var i = 0; i < counters.Length; i++)
        {
            // Gives 20, 84 and 148. The plate (y + 4, 48 high) and the icon (y - 2, 60 high) share
            // a centre at y + 28; change one height and its offset must follow.
            var y = 20f + i * 64f;
            var plate = At(well, "Plate_" + counters[i].Icon, 64f, y + 4f, 290f, 48f);
            Plate(plate);
            Label(At(plate.Transform, "Text", 60f, 0f, 210f, 48f), counters[i].Value, 30f, Cream, TextAlign.Right, 2f);
            Picture(At(well, "Icon_" + counters[i].Icon, 34f, y - 2f, 60f, 60f), $"UI/Icons/Currency/currency_{counters[i].Icon}");
        }
    }

    private static void ItemCards(Transform page)
    {
        var well = Section(page, "Item cards", 1400f, 634f, 388f, 264f).Transform;
        for (var q = 0; q < qualityNames.Length; q++)
        {
            // Cards step by 72 and are 68 wide, so the fifth ends at 16 + 288 + 68 = 372, leaving
            // 16 of the section's 388.
            var card = At(well, $"Card{q + 1}", 16f + q * 72f, 16f, 68f, 68f);
            Picture(card, $"UI/Icons/Equip/quality_frame_{q + 1}");
            Picture(Centred(card.Transform, "Item", Vector2.Zero, new Vector2(60f)), $"UI/Icons/Equip/equip_hat_q{q + 1}");
            Label(At(well, "Text", 10f + q * 72f, 86f, 80f, 26f), qualityNames[q], 18f, qualityColours[q]);
        }
        // The 3 here and the "3 / 5" text below are separate constants and must be kept in step.
        for (var s = 0; s < 5; s++)
            Picture(At(well, "Star", 16f + s * 58f, 126f, 52f, 52f), s < 3 ? "UI/Icons/Marks/star_on" : "UI/Icons/Marks/star_off");
        Label(At(well, "Text", 300f, 126f, 70f, 52f), "3 / 5", 28f, Gold, TextAlign.Right, 2f);
    }
}
