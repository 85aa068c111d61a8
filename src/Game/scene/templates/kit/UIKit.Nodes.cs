using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

/// <summary>
/// The builders every screen's template and the UI showcase are made with, laid out on the 1920 x 1080
/// reference canvas. Node builders place a node; the others dress a node already placed (a picture, a label,
/// a button), so a template reads as where each part goes and what it is. The colours are
/// <see cref="UIPalette"/>'s, the art and its borders <see cref="UIArt"/>'s.
/// </summary>
public static partial class UIKit
{
    // the points of a parent a node is pinned to
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f),
        Left = new(0f, 0.5f), Centre = new(0.5f), Right = new(1f, 0.5f),
        BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    /// <summary>
    /// A form's template: a root named after the form that covers the canvas, so the form's groups can be
    /// pinned to its corners and edges at any window shape, carrying the form; <paramref name="layout"/> builds the rest.
    /// </summary>
    public static Template FormTemplate<TForm>(Action<TForm> layout) where TForm : BaseUIForm, new() =>
        new(typeof(TForm).Name, () =>
        {
            var go = new GameObject(typeof(TForm).Name);
            go.AddComponent<RectNode>().Stretch();
            layout(go.AddComponent<TForm>());
            return go;
        });

    /// <summary>A node pinned to one point of its parent (anchor = pivot), at an offset from it.</summary>
    public static RectNode Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var n = RectNode.Create(name, parent);
        n.SetAnchors(anchor, anchor);
        n.Pivot = anchor;
        n.SizeDelta = size;
        n.AnchoredPosition = position;
        return n;
    }

    /// <summary>A node pinned to its parent's centre.</summary>
    public static RectNode Centred(Transform parent, string name, Vector2 position, Vector2 size) =>
        Node(parent, name, Centre, position, size);

    /// <summary>
    /// A node placed by its top-left corner, <paramref name="x"/> right and <paramref name="y"/> down from the
    /// parent's, the way grids and lists are measured.
    /// </summary>
    public static RectNode At(Transform parent, string name, float x, float y, float width, float height) =>
        Node(parent, name, TopLeft, new Vector2(x, -y), new Vector2(width, height));

    /// <summary>A node filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectNode Fill(Transform parent, string name, float inset = 0f)
    {
        var n = RectNode.Create(name, parent);
        n.Stretch();
        n.SizeDelta = new Vector2(-2f * inset);
        return n;
    }
}
