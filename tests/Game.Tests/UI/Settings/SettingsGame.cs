using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Settings;

/// <summary>
/// The real game, headless, on a data folder that outlives it, so a test can write a settings file before the
/// start, quit, and start again on the same folder; with the player's presses on the settings screen.
/// </summary>
internal sealed class SettingsGame : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string previous = Application.PersistentDataPath;
    private Runtime? runtime;
    private HeadlessHost? host;

    public SettingsGame() => Application.PersistentDataPath = folder.Path;

    public string SettingsPath => SettingsFile.PathIn(folder.Path);

    public void WriteSettings(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, json);
    }

    public string ReadSettings() => File.ReadAllText(SettingsPath);

    /// <summary>Starts the game (quitting the one running, as closing its window would) and runs until the fight begins.</summary>
    public void Start(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        Quit();
        runtime = new Runtime(4) { RethrowExceptions = true };
        Screen.SetSize(width, height);
        GameScene.Build(runtime);
        host = new HeadlessHost(runtime);
        for (var i = 0; i < 600 && !(WorldManager.Instance is { LoadAsnySuccess: true } && PlayerManager.Instance?.controller is not null); i++)
            host.RunFrames(1);
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) throw new InvalidOperationException("the run did not start");
    }

    public void Quit()
    {
        if (runtime is null) return;
        runtime.Quit();
        runtime.Dispose();
        runtime = null;
    }

    public void Frames(long n) => host!.RunFrames(n);

    public static UIManager UI => UIManager.Instance!;
    public static MainUIForm Main => (MainUIForm)UI._DicALLUIForms[UIConst.MAIN_UIFORM];
    public static SettingUIForm Form => (SettingUIForm)UI._DicALLUIForms[UIConst.SETTING_UIFORM];
    public static bool Shown => UI.IsUIFormShown(UIConst.SETTING_UIFORM);

    public void Open(string how = "pointer")
    {
        if (how == "pointer") Click(Main.Transform, MainUIForm.BtnSetting);
        else Key(Enum.Parse<Key>(how));
    }

    /// <summary>A pointer click at the middle of the named control under <paramref name="root"/>, where it is drawn.</summary>
    public void Click(Transform root, string name) => ClickAt(Node(root, name).ScreenRect.Center);

    public void ClickAt(Vector2 pixel)
    {
        Input.Tap(pixel);
        Frames(2);
    }

    /// <summary>A press at <paramref name="from"/>, dragged over a few frames to <paramref name="to"/>, then let go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Input.SetPointer(from, true);
        Frames(1);
        for (var i = 1; i <= 5; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, i / 5f), true);
            Frames(1);
        }
        Input.SetPointer(to, false);
        Frames(1);
    }

    public void Key(Key key)
    {
        Input.PressKey(key);
        Frames(2);
    }

    public static RectNode Node(Transform root, string name) =>
        UINodeHelper.FindTheChildNode(root, name)?.GameObject.GetComponent<RectNode>()
        ?? throw new InvalidOperationException($"no node {name} under {root.GameObject.Name}");

    public void Dispose()
    {
        Quit();
        Application.PersistentDataPath = previous;
        folder.Dispose();
    }
}
