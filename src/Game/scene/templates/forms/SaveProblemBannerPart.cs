using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Widgets;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// Builds the save-problem banner under a screen's root: top centre, just below the top row of counters and
/// above the street, drawn over the screen's other parts but never taking the pointer.
/// </summary>
public static class SaveProblemBannerPart
{
    private const float BodyInset = 5f, IconSize = 44f, IconLeft = 14f, TextGap = 12f, TextRight = 26f, Below = -150f;

    public static SaveProblemBanner Add(Transform parent)
    {
        var size = new Vector2(SaveProblemBanner.MaxWidth, SaveProblemBanner.TwoLineHeight);
        var root = Node(parent, "SaveProblemBanner", Top, new(0f, Below), size);
        var banner = root.GameObject.AddComponent<SaveProblemBanner>();

        // a warning in the screen's own shapes: a deep red body under the dark rim of the counters' plate
        var plate = Node(root.Transform, "Plate", Top, Vector2.Zero, new(SaveProblemBanner.MinWidth, SaveProblemBanner.LineHeight));
        Plate(plate);
        Sliced(Fill(plate.Transform, "Body", BodyInset), UIArt.HpFill("white"), 3f).Color = Warning;
        Picture(Node(plate.Transform, "Icon", Left, new(IconLeft, 0f), new(IconSize)), "UI/Icons/Marks/mark_cross");

        var textLeft = IconLeft + IconSize + TextGap;
        var label = Fill(plate.Transform, "Text");
        label.SizeDelta = new Vector2(-(textLeft + TextRight), -8f);
        label.AnchoredPosition = new Vector2((textLeft - TextRight) * 0.5f, 0f);
        banner._text = Label(label, "", 28f, Cream, outline: 2f);
        banner._plate = plate;
        banner.sideRoom = textLeft + TextRight;
        plate.GameObject.SetActive(false);
        return banner;
    }
}
