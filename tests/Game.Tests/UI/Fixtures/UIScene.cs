using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Fixtures;

/// <summary>
/// A scene holding only the game's screen canvas (<see cref="GameScene.BuildCanvas"/>), on a content folder of
/// its own in which a test may write the form path file and register form templates.
/// </summary>
internal sealed class UIScene : IDisposable
{
    public const string FormsFile = SysDefine.SYS_PATH_UIFORMS_CONFIG_INFO;

    private readonly string savedContent = Resources.ContentRoot;
    public readonly string ContentDir = Path.Combine(Path.GetTempPath(), "ib-ui-" + Guid.NewGuid().ToString("N"));
    public readonly Runtime Runtime;
    public readonly LogCapture Log = new();
    public Canvas Canvas = null!;
    public UIManager Manager = null!;
    /// <summary>What the manager is told the game cannot start without (the game scene names its own).</summary>
    public string[] RequiredForms = [];
    /// <summary>False leaves a missing form path file missing.</summary>
    public bool DefaultFormsFile = true;

    /// <param name="ownContent">False keeps the game's content folder (for armatures and art).</param>
    public UIScene(int seed = 1, bool ownContent = true)
    {
        Directory.CreateDirectory(ContentDir);
        if (ownContent) Resources.ContentRoot = ContentDir;
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        GameStatics.Reset();
    }

    /// <summary>Writes the form path file: form name to template path.</summary>
    public void WriteForms(params (string name, string path)[] forms)
    {
        var entries = string.Join(",", forms.Select(f => $"{{\"Key\":\"{f.name}\",\"Value\":\"{f.path}\"}}"));
        WriteText(FormsFile + ".json", "{\"ConfigInfo\":[" + entries + "]}");
    }

    public void WriteText(string relative, string text)
    {
        var file = Path.Combine(ContentDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Builds the game's canvas without the framework's mask; <paramref name="skipNodes"/> takes some nodes out
    /// again. Everything wakes after it is all built.
    /// </summary>
    public UIScene Build(Vector2? reference = null, params string[] skipNodes)
    {
        // The manager will not start without a form path file; a scene that needs no forms gets one naming none.
        if (DefaultFormsFile && Resources.ContentRoot == Path.GetFullPath(ContentDir) && !File.Exists(Path.Combine(ContentDir, FormsFile + ".json"))) WriteForms();
        using (Runtime.Scene.DeferAwake())
        {
            Canvas = GameScene.BuildCanvas(framework: false);
            if (reference is { } r) Canvas.ReferenceResolution = r;
            foreach (var name in skipNodes) Runtime.Scene.DestroyImmediate(Canvas.Transform.Find(name)!.GameObject);
            Manager = Canvas.GetComponentInChildren<UIManager>()!;
            Manager.RequiredForms = RequiredForms;
        }
        return this;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Step();
    }

    /// <summary>Frames that are also drawn, as a window's are: what follows the world for the picture only does so then.</summary>
    public void DrawnFrames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Step();
            Runtime.Render(drawList);
        }
    }

    private readonly DrawList drawList = new();

    public void Dispose()
    {
        Log.Dispose();
        Runtime.Dispose();
        GameStatics.Reset();
        Resources.ContentRoot = savedContent;
        try { Directory.Delete(ContentDir, true); } catch (IOException) { }
    }
}
