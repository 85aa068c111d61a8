using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The pieces the reward and game-over windows are made of, in the look of the UI art: a dim over the battle,
/// the navy window frame with its gold title ribbon, chunky buttons whose label drops with the pressed face,
/// cream text with ink outlines.
/// </summary>
internal static class FormWindowParts
{
    public static readonly Rgba Ink = new(16, 20, 38);
    public static readonly Rgba Cream = new(255, 246, 226);
    public static readonly Rgba Gold = new(255, 204, 82);
    public static readonly Rgba Muted = new(168, 182, 214);

    // the art's README lists borders left, top, right, bottom
    private static SliceBorder Ltrb(int left, int top, int right, int bottom) => new(left, bottom, right, top);

    private static readonly SliceBorder panelMain = Ltrb(40, 40, 40, 40);
    private static readonly SliceBorder panelInset = Ltrb(28, 28, 28, 28);
    private static readonly SliceBorder panelHeader = Ltrb(80, 0, 80, 0);
    private static readonly SliceBorder plate = Ltrb(24, 0, 24, 0);
    private static readonly SliceBorder button = Ltrb(28, 24, 28, 32);

    /// <summary>The form's root: it covers the canvas, so its window stays centred at any window shape.</summary>
    public static GameObject Root(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectNode>().Stretch();
        return go;
    }

    /// <summary>
    /// A translucent cover over the whole screen, the form's first child so all of the form draws over it. It
    /// takes the pointer, so a press beside the window neither reaches the screens below nor the street.
    /// </summary>
    public static Image Dim(Transform form, Rgba color)
    {
        var node = Fill(form, "Dim");
        return node.GameObject.AddComponent(new Image { Color = color, RaycastTarget = true });
    }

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

    public static RectNode Centred(Transform parent, string name, Vector2 position, Vector2 size) =>
        Node(parent, name, new Vector2(0.5f), position, size);

    public static RectNode Fill(Transform parent, string name)
    {
        var n = RectNode.Create(name, parent);
        n.Stretch();
        return n;
    }

    /// <summary>The window frame, centred on the screen.</summary>
    public static RectNode Window(Transform form, Vector2 size, Vector2 offset)
    {
        var window = Centred(form, "Window", offset, size);
        Sliced(window, "UI/Common/panel_main", panelMain);
        return window;
    }

    /// <summary>The gold ribbon astride the window's top edge, with its title.</summary>
    public static (RectNode Ribbon, Text Title) Ribbon(Transform window, string title, float width, float fontSize)
    {
        var ribbon = Node(window, "Header", new Vector2(0.5f, 1f), new Vector2(0f, 44f), new Vector2(width, 96f));
        Sliced(ribbon, "UI/Common/panel_header", panelHeader, 96f / 80f);
        var text = Label(Fill(ribbon.Transform, "Title"), title, fontSize, Cream, 3f);
        text.Node.AnchoredPosition = new Vector2(0f, 4f);
        return (ribbon, text);
    }

    /// <summary>A dark well inside the window for values.</summary>
    public static RectNode Well(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var well = Centred(parent, name, position, size);
        Sliced(well, "UI/Common/panel_inset", panelInset);
        return well;
    }

    /// <summary>A round dark plate behind a counter.</summary>
    public static RectNode Plate(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var node = Centred(parent, name, position, size);
        Sliced(node, "UI/Common/plate", plate, size.Y / 48f);
        return node;
    }

    public static Image Picture(RectNode node, string path)
    {
        var image = node.GameObject.AddComponent(new Image { Sprite = Sprite.Load(path), PreserveAspect = true });
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(RectNode node, string value, float size, Rgba color, float outline = 2f, TextAlign align = TextAlign.Center) =>
        node.GameObject.AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Align = align, VerticalAlign = VerticalAlign.Middle,
            OutlineColor = Ink, OutlineWidth = outline,
        });

    public static Text TextAt(Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Rgba color, float outline = 2f) =>
        Label(Centred(parent, name, position, size), value, fontSize, color, outline);

    /// <summary>
    /// A button of the art's colour (primary, secondary, danger, gold, green) named <paramref name="name"/>,
    /// with its hover, pressed and disabled looks. Its clicks are bound by name by the form.
    /// </summary>
    public static Button ColouredButton(Transform parent, string name, string colour, Vector2 position, Vector2 size, string label, float fontSize)
    {
        var node = Centred(parent, name, position, size);
        var pressed = Look(colour, "pressed");
        var image = node.GameObject.AddComponent(new Image { Sprite = Look(colour, "normal"), Type = ImageType.Sliced, Border = button });
        var control = node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(Look(colour, "hover"), pressed, Look(colour, "disabled")),
        });
        var face = Centred(node.Transform, "Face", new Vector2(0f, 4f), size);
        var text = Label(face, label, fontSize, Cream, 2.5f);
        node.GameObject.AddComponent(new ButtonFace { Target = image, Pressed = pressed, Face = face, Ink = text, InkColor = Cream });
        return control;
    }

    /// <summary>The red close button on the window's top-right corner.</summary>
    public static Button CloseButton(Transform window, string name)
    {
        var node = Node(window, name, new Vector2(1f, 1f), new Vector2(24f, 24f), new Vector2(80f, 80f));
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load("UI/Buttons/btn_close_normal") });
        return node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(null, Sprite.Load("UI/Buttons/btn_close_pressed"), null),
        });
    }

    private static Sprite Look(string colour, string look) => Sprite.Load($"UI/Buttons/btn_{colour}_{look}");

    private static Image Sliced(RectNode node, string path, SliceBorder border, float borderScale = 1f)
    {
        var image = node.GameObject.AddComponent(new Image
        {
            Sprite = Sprite.Load(path), Type = ImageType.Sliced, Border = border, BorderScale = borderScale,
        });
        image.RaycastTarget = false;
        return image;
    }
}
