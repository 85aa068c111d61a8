using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler;

/// <summary>
/// The game's window showing why the game cannot start, for a player who started it from a desktop and
/// never sees standard error. Drawn by the game's own host and fonts, so it shows wherever the game's window
/// can, with no dialog tool or X font the desktop may lack. A click, Enter, Space or Escape closes it, as does
/// closing the window; a scripted run closes it after its frames.
/// </summary>
internal sealed class StartupMessageScene : Component
{
    public const string Title = "Idle Brawler cannot start";
    public const string Hint = "Click, or press Enter, to close.";

    /// <summary>Frames after which the window closes by itself; 0 waits for the player.</summary>
    public long CloseAfterFrames { get; init; }

    public static void Build(Runtime runtime, string message, long closeAfterFrames)
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { BackgroundColor = Backdrop });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent(new StartupMessageScene { CloseAfterFrames = closeAfterFrames });

        var panel = Centred(canvas.Transform, "Panel", Vector2.Zero, new Vector2(1400f, 640f));
        Sliced(panel, UIArt.PanelMain);
        TitleRibbon(panel.Transform, Title, 820f, 50f);
        Label(Centred(panel.Transform, "Message", Vector2.Zero, new Vector2(1240f, 330f)), message, 34f, Cream).Wrap = true;
        Label(Centred(panel.Transform, "Hint", new Vector2(0f, -250f), new Vector2(1240f, 60f)), Hint, 30f, Muted);
    }

    protected override void Update()
    {
        var closed = Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Escape);
        if (closed || (CloseAfterFrames > 0 && Time.FrameCount >= CloseAfterFrames)) Application.Quit();
    }
}
