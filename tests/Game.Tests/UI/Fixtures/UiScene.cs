using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Templates;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Fixtures;

/// <summary>
/// A scene holding only the screen canvas, laid out as the game's (tagged root, the seven nodes, the two
/// widget roots with their origin at the lower-left corner, the UI manager under "_ScriptMgr"), on a content
/// folder of its own in which a test may write the form path file and register form templates.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public const string FormsFile = "UI/UIFormsConfigInfo";

    private readonly string savedContent = Resources.ContentRoot;
    public readonly string ContentDir = Path.Combine(Path.GetTempPath(), "ib-ui-" + Guid.NewGuid().ToString("N"));
    public readonly Runtime Runtime;
    public readonly LogCapture Log = new();
    public Canvas Canvas = null!;
    public UIManager Manager = null!;

    /// <param name="ownContent">False keeps the game's content folder (for armatures and art).</param>
    public UiScene(int seed = 1, bool ownContent = true)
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

    /// <summary>Builds the canvas; <paramref name="skipNodes"/> leaves some nodes out. Everything wakes after it is all built.</summary>
    public UiScene Build(Vector2? reference = null, params string[] skipNodes)
    {
        using (Runtime.Scene.DeferAwake())
        {
            var root = new GameObject("Canvas") { Tag = SysDefine.SYS_TAG_CANVAS };
            Canvas = root.AddComponent<Canvas>();
            if (reference is { } r) Canvas.ReferenceResolution = r;
            foreach (var name in GameScene.CanvasNodes)
            {
                if (skipNodes.Contains(name)) continue;
                var node = RectNode.Create(name, root.Transform);
                node.Stretch();
                if (name is "BloodRoot" or "FloatRoot") node.Pivot = Vector2.Zero;
                if (name == "Combo") WidgetTemplates.ComboCounter(node.GameObject);
            }
            var host = root.Transform.Find("_ScriptMgr") ?? root.Transform;
            var go = new GameObject(nameof(UIManager));
            go.Transform.SetParent(host, false);
            Manager = go.AddComponent<UIManager>();
            Manager.canvas = Canvas;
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
