using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

/// <summary>A runtime with one canvas, and the few moves a UI test makes: build boxes, step, point, click.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime { RethrowExceptions = true };
        Screen.SetSize(width, height);
        TextMeasure.Current = BitmapTextMeasurer.Instance;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }
    public Canvas Canvas { get; }
    public DrawList List { get; } = new();

    /// <summary>A node pinned to its parent's bottom-left corner: (x, y) is its own bottom-left corner.</summary>
    public RectNode Box(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var node = RectNode.Create(name, parent ?? Canvas.Transform);
        node.SetAnchors(Vector2.Zero, Vector2.Zero);
        node.Pivot = Vector2.Zero;
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public Image Panel(string name, float x, float y, float width, float height, Rgba color, Transform? parent = null)
    {
        var image = Box(name, x, y, width, height, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public Button Button(string name, float x, float y, float width, float height, Action onClick, Transform? parent = null)
    {
        var image = Panel(name, x, y, width, height, Rgba.White, parent);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The window pixel of a canvas point (canvas units from the bottom left).</summary>
    public Vector2 Pixel(float x, float y) => Canvas.CanvasToScreenPoint(new Vector2(x, y));

    public void Step() => Runtime.Step();

    public ReadOnlySpan<DrawCommand> Render()
    {
        Runtime.Step();
        Runtime.Render(List);
        return List.Commands;
    }

    public void Pointer(Vector2 pixel, bool down)
    {
        Input.SetPointer(pixel, down);
        Runtime.Step();
    }

    public void Click(Vector2 pixel)
    {
        Pointer(pixel, true);
        Pointer(pixel, false);
    }

    /// <summary>Press at one point, move there in a few frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Pointer(from, true);
        for (var i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, false);
    }

    public void Dispose() => Runtime.Dispose();
}
