/*
 * Builds a small tree: a root carrying the SaveProblemBanner component, a plate under it, and on
 * the plate a body, an icon and a label. Add hands the plate, the label and the side room to the
 * component, which from then on fills the text, sizes the plate and shows or hides it. Body, icon
 * and label are anchored to the plate, so they follow its size without being laid out again.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// Builds the save-problem banner under a screen's root: top centre, just below the top row of counters and
/// above the street, drawn over the screen's other parts but never taking the pointer.
/// </summary>
public static class SaveProblemBannerPart
{
    // a deep red under the dark rim of the counters' plate: a warning, in the screen's own shapes
    private static readonly Rgba Warning = new(156, 34, 42, 235);
    private static readonly Rgba Cream = new(255, 246, 226);
    private static readonly Rgba Ink = new(16, 20, 38);

    private const float BodyInset = 5f, IconSize = 44f, IconLeft = 14f, TextGap = 12f, TextRight = 26f, Top = -150f;

    public static SaveProblemBanner Add(Transform parent)
    {
        var top = new Vector2(0.5f, 1f);
        var root = RectNode.Create("SaveProblemBanner", parent);
        root.SetAnchors(top, top);
        root.Pivot = top;
        root.SizeDelta = new Vector2(SaveProblemBanner.MaxWidth, SaveProblemBanner.TwoLineHeight);
        root.AnchoredPosition = new Vector2(0f, Top);
        // The component sits on the root because Refresh switches only the plate; the root stays
        // active while the plate is hidden.
        var banner = root.GameObject.AddComponent<SaveProblemBanner>();

        var plate = RectNode.Create("Plate", root.Transform);
        plate.SetAnchors(top, top);
        // With the pivot at top centre, a plate resized by Fit widens equally to both sides and
        // grows downward.
        plate.Pivot = top;
        plate.SizeDelta = new Vector2(SaveProblemBanner.MinWidth, SaveProblemBanner.LineHeight);
        plate.GameObject.AddComponent(new Image
        {
            Sprite = Sprite.Load("UI/Common/plate"), Type = ImageType.Sliced, Border = new SliceBorder(24, 0, 24, 0),
            BorderScale = SaveProblemBanner.LineHeight / 48f, RaycastTarget = false,
        });
        var body = RectNode.Create("Body", plate.Transform);
        body.Stretch();
        body.SizeDelta = new Vector2(-2f * BodyInset);
        body.GameObject.AddComponent(new Image
        {
            Sprite = Sprite.Load("UI/Bars/hp_fill_white"), Type = ImageType.Sliced, Border = new SliceBorder(5, 5, 5, 5),
            BorderScale = 3f, Color = Warning, RaycastTarget = false,
        });

        var left = new Vector2(0f, 0.5f);
        var icon = RectNode.Create("Icon", plate.Transform);
        icon.SetAnchors(left, left);
        icon.Pivot = left;
        icon.SizeDelta = new Vector2(IconSize);
        icon.AnchoredPosition = new Vector2(IconLeft, 0f);
        icon.GameObject.AddComponent(new Image { Sprite = Sprite.Load("UI/Icons/Marks/mark_cross"), PreserveAspect = true, RaycastTarget = false });

        var textLeft = IconLeft + IconSize + TextGap;
        var label = RectNode.Create("Text", plate.Transform);
        label.Stretch();
        // The left margin is 14 + 44 + 12 = 70 and the right 26, so a 420 wide plate leaves the
        // text 324.
        label.SizeDelta = new Vector2(-(textLeft + TextRight), -8f);
        label.AnchoredPosition = new Vector2((textLeft - TextRight) * 0.5f, 0f);
        banner._text = label.GameObject.AddComponent(new Text
        {
            Value = "", FontSize = 28f, Color = Cream, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle,
            OutlineColor = Ink, OutlineWidth = 2f,
        });
        banner._plate = plate;
        // Must match the width taken off the label, here 96: Fit adds it to the text's preferred
        // width.
        banner.sideRoom = textLeft + TextRight;
        plate.GameObject.SetActive(false);
        return banner;
    }
}
