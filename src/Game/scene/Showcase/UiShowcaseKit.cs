using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Builders and colours the visual test scenes share, so the UI, backgrounds and effects scenes read as one
/// game: dark navy panels, cream text with ink outlines, gold accents, as the UI art is drawn.
/// </summary>
internal static class UiShowcaseKit
{
    public static readonly Rgba Ink = new(16, 20, 38);
    public static readonly Rgba Cream = new(255, 246, 226);
    public static readonly Rgba Gold = new(255, 204, 82);
    public static readonly Rgba Muted = new(168, 182, 214);
    public static readonly Rgba Backdrop = new(24, 30, 52);

    public const string PanelMain = "UI/Common/panel_main";
    public const string PanelInset = "UI/Common/panel_inset";
    public const string PanelRow = "UI/Common/panel_row";
    public const string PanelHeader = "UI/Common/panel_header";
    public const string Plate = "UI/Common/plate";

    // the art's README lists borders left, top, right, bottom
    public static SliceBorder Ltrb(int left, int top, int right, int bottom) => new(left, bottom, right, top);

    public static readonly SliceBorder PanelMainBorder = Ltrb(40, 40, 40, 40);
    public static readonly SliceBorder PanelInsetBorder = Ltrb(28, 28, 28, 28);
    public static readonly SliceBorder PanelRowBorder = Ltrb(32, 30, 30, 30);
    public static readonly SliceBorder PanelHeaderBorder = Ltrb(80, 0, 80, 0);
    public static readonly SliceBorder PlateBorder = Ltrb(24, 0, 24, 0);
    public static readonly SliceBorder BarFrameBorder = Ltrb(18, 18, 18, 18);

    public static Canvas NewCanvas(string name) => new GameObject(name).AddComponent<Canvas>();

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

    /// <summary>A node placed by its top-left corner, <paramref name="x"/> right and <paramref name="y"/> down from the parent's.</summary>
    public static RectNode At(Transform parent, string name, float x, float y, float width, float height) =>
        Node(parent, name, new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));

    /// <summary>A node filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectNode Fill(Transform parent, string name, float inset = 0f)
    {
        var n = RectNode.Create(name, parent);
        n.Stretch();
        n.SizeDelta = new Vector2(-2f * inset);
        return n;
    }

    public static Image Picture(RectNode node, string path, bool preserveAspect = true)
    {
        var image = node.GameObject.AddComponent(new Image { Sprite = Sprite.Load(path), PreserveAspect = preserveAspect });
        image.RaycastTarget = false;
        return image;
    }

    public static Image Sliced(RectNode node, string path, SliceBorder border, float borderScale = 1f)
    {
        var image = node.GameObject.AddComponent(new Image
        {
            Sprite = Sprite.Load(path), Type = ImageType.Sliced, Border = border, BorderScale = borderScale,
        });
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(RectNode node, string value, float size, Rgba color, TextAlign align = TextAlign.Center,
        VerticalAlign vertical = VerticalAlign.Middle, float outline = 0f)
    {
        return node.GameObject.AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Align = align, VerticalAlign = vertical,
            OutlineColor = Ink, OutlineWidth = outline,
        });
    }

    /// <summary>A text on its own node filling <paramref name="parent"/>.</summary>
    public static Text Label(Transform parent, string value, float size, Rgba color, TextAlign align = TextAlign.Center,
        VerticalAlign vertical = VerticalAlign.Middle, float outline = 0f) =>
        Label(Fill(parent, "Label"), value, size, color, align, vertical, outline);

    /// <summary>A gold caption and, under it, a dark well to put things in; returns the well.</summary>
    public static RectNode Section(Transform parent, string title, float x, float y, float width, float height)
    {
        Label(At(parent, title + "Caption", x + 6f, y, width, 40f), title, 30f, Gold, TextAlign.Left, outline: 2f);
        var well = At(parent, title, x, y + 44f, width, height - 44f);
        Sliced(well, PanelInset, PanelInsetBorder);
        return well;
    }

    /// <summary>A text placed by its top-left corner in its parent.</summary>
    public static Text TextAt(Transform parent, string value, float x, float y, float width, float height, float size, Rgba color,
        TextAlign align = TextAlign.Left, float outline = 0f) =>
        Label(At(parent, "Text", x, y, width, height), value, size, color, align, VerticalAlign.Middle, outline);

    /// <summary>The trough with a fill laid in it, 6 px of trough showing around, cut to <paramref name="amount"/>.</summary>
    public static Image ProgressBar(Transform parent, string fill, float x, float y, float width, float amount)
    {
        var frame = At(parent, $"Bar_{fill}", x, y, width, 36f);
        Sliced(frame, "UI/Bars/bar_frame", BarFrameBorder);
        var image = Picture(Fill(frame.Transform, "Fill", 6f), $"UI/Bars/bar_fill_{fill}", preserveAspect: false);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>The gold ribbon with a title the scenes carry at the top of the screen.</summary>
    public static RectNode TitleRibbon(Transform canvas, string title, string subtitle)
    {
        var ribbon = Node(canvas, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(760f, 80f));
        Sliced(ribbon, PanelHeader, PanelHeaderBorder);
        Label(Node(ribbon.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(700f, 60f)),
            title, 40f, Cream, outline: 3f);
        var sub = Node(canvas, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(1400f, 36f));
        Label(sub, subtitle, 24f, Muted, outline: 2f);
        return ribbon;
    }

    /// <summary>A round dark plate with a text on it, for names and counters.</summary>
    public static RectNode PlateLabel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize)
    {
        var plate = Node(parent, name, anchor, position, size);
        Sliced(plate, Plate, PlateBorder, size.Y / 48f);
        Label(plate.Transform, value, fontSize, Cream, outline: 2f);
        return plate;
    }
}
