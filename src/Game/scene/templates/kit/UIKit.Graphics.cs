using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

// pictures and texts; none of them takes the pointer, so a press on them reaches the control or street below
public static partial class UIKit
{
    /// <summary>How much of a bar's trough shows around its fill.</summary>
    public const float BarInset = 6f;

    /// <summary>A picture drawn whole, by default kept in its own proportions inside the node.</summary>
    public static Image Picture(RectNode node, string path, bool preserveAspect = true) =>
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load(path), PreserveAspect = preserveAspect, RaycastTarget = false });

    /// <summary>A nine-sliced piece of art stretched over the node; <paramref name="borderScale"/> scales its unstretched borders.</summary>
    public static Image Sliced(RectNode node, SlicedArt art, float borderScale = 1f) =>
        node.GameObject.AddComponent(new Image
        {
            Sprite = art.Sprite, Type = ImageType.Sliced, Border = art.Border, BorderScale = borderScale, RaycastTarget = false,
        });

    /// <summary>A text centred in the node's height, outlined in ink when <paramref name="outline"/> is given.</summary>
    public static Text Label(RectNode node, string value, float size, Rgba color, TextAlign align = TextAlign.Center, float outline = 0f) =>
        node.GameObject.AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Align = align, VerticalAlign = VerticalAlign.Middle,
            OutlineColor = Ink, OutlineWidth = outline,
        });

    /// <summary>
    /// A heading or figure in the display face: a thick ink outline and a drop shadow that grow with the size, so
    /// titles, currencies and counters read as the game's own voice over any art.
    /// </summary>
    public static Text DisplayLabel(RectNode node, string value, float size, Rgba color, TextAlign align = TextAlign.Center) =>
        node.GameObject.AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Align = align, VerticalAlign = VerticalAlign.Middle, Face = TextFace.Display,
            OutlineColor = Ink, OutlineWidth = DisplayOutline(size), ShadowOffset = DisplayShadow(size), ShadowColor = Shadow,
        });

    /// <summary>The outline of display text of <paramref name="size"/> canvas units.</summary>
    public static float DisplayOutline(float size) => 1.5f + size * 0.07f;

    /// <summary>How far below display text of <paramref name="size"/> canvas units its shadow falls.</summary>
    public static float DisplayShadow(float size) => 1f + size * 0.06f;

    /// <summary>The round dark plate behind a counter or a name; its round ends grow with the node's height.</summary>
    public static Image Plate(RectNode node) => Sliced(node, UIArt.Plate, node.SizeDelta.Y / UIArt.PlateHeight);

    /// <summary>The gold title ribbon over the node, its ends grown with the node's height, and its title on the ribbon's face.</summary>
    public static Text Ribbon(RectNode node, string title, float fontSize)
    {
        Sliced(node, UIArt.PanelHeader, node.SizeDelta.Y / UIArt.PanelHeaderHeight);
        var text = DisplayLabel(Fill(node.Transform, "Title"), title, fontSize, Cream);
        text.Node.AnchoredPosition = new Vector2(0f, 4f);
        return text;
    }

    /// <summary>
    /// The bar trough over the node and its fill of <paramref name="kind"/> (see <see cref="UIArt.BarFill"/>) pinned
    /// to the trough's left, <see cref="BarInset"/> in: the fill's width is the bar's value.
    /// </summary>
    public static Image Bar(RectNode frame, string kind, string fillName = "Fill")
    {
        Sliced(frame, UIArt.BarFrame);
        var fill = Node(frame.Transform, fillName, Left, new Vector2(BarInset, 0f), frame.SizeDelta - new Vector2(2f * BarInset));
        return Sliced(fill, UIArt.BarFill(kind));
    }

    /// <summary>A small key cap at a corner of a control, naming the desktop key that does the same.</summary>
    public static void KeyCap(Transform control, string key, Vector2 corner, Vector2 at)
    {
        var cap = Node(control, "Key", corner, at, new Vector2(40f));
        Plate(cap);
        Label(cap, key, 24f, Gold, outline: 2f);
    }
}
