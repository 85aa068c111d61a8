using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler;

/// <summary>
/// The game's window showing why the game cannot start, for a player who started it from a desktop and
/// never sees standard error. Drawn by the game's own host and fonts, so it shows wherever the game's window
/// can, with no dialog tool or X font the desktop may lack. A click, Enter, Space or Escape closes it, as does
/// closing the window; a scripted run closes it after its frames.
/// </summary>
internal sealed class StartupMessageScene : Component
{
    private static readonly Rgba Ink = new(16, 20, 38);
    private static readonly Rgba Cream = new(255, 246, 226);
    private static readonly Rgba Gold = new(255, 204, 82);
    private static readonly Rgba Muted = new(190, 200, 226);

    public const string Title = "Idle Brawler cannot start";
    public const string Hint = "Click, or press Enter, to close.";

    /// <summary>Frames after which the window closes by itself; 0 waits for the player.</summary>
    public long CloseAfterFrames { get; init; }

    public static void Build(Runtime runtime, string message, long closeAfterFrames)
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { BackgroundColor = new Rgba(24, 30, 52) });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent(new StartupMessageScene { CloseAfterFrames = closeAfterFrames });

        var panel = Node(canvas.Transform, "Panel", Vector2.Zero, new Vector2(1400f, 640f));
        panel.GameObject.AddComponent(new Image
        {
            Sprite = Sprite.Load("UI/Common/panel_main"), Type = ImageType.Sliced, Border = new SliceBorder(40, 40, 40, 40), RaycastTarget = false,
        });
        Label(Node(panel.Transform, "Title", new Vector2(0f, 220f), new Vector2(1240f, 90f)), Title, 60f, Gold, 3f);
        var text = Label(Node(panel.Transform, "Message", new Vector2(0f, 0f), new Vector2(1240f, 330f)), message, 34f, Cream, 0f);
        text.Wrap = true;
        Label(Node(panel.Transform, "Hint", new Vector2(0f, -250f), new Vector2(1240f, 60f)), Hint, 30f, Muted, 0f);
    }

    protected override void Update()
    {
        var closed = Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Escape);
        if (closed || (CloseAfterFrames > 0 && Time.FrameCount >= CloseAfterFrames)) Application.Quit();
    }

    private static RectNode Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var node = RectNode.Create(name, parent);
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        return node;
    }

    private static Text Label(RectNode node, string value, float size, Rgba color, float outline) =>
        node.GameObject.AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle,
            OutlineColor = Ink, OutlineWidth = outline,
        });
}
