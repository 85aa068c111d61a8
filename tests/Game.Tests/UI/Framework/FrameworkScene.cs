using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Tests.UI.Fixtures;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

/// <summary>
/// A form of the fixtures: its settings come from its template; it records each call of the framework's
/// four operations in the shared journal and each click of its buttons.
/// </summary>
public sealed class JournalForm : BaseUIForm
{
    public List<string> Journal = null!;
    public readonly List<string> Clicks = new();
    public string Key = "";

    protected override void Awake()
    {
        RigisterButtonObjectEvent("BtnOk", go => Clicks.Add(go.Name));
        RigisterButtonObjectEvent("BtnClose", go =>
        {
            Clicks.Add(go.Name);
            UIManager.Instance!.CloseUIForms(Key);
        });
    }

    public override void Display() { Journal.Add(Key + ".Display"); base.Display(); }
    public override void Hiding() { Journal.Add(Key + ".Hiding"); base.Hiding(); }
    public override void Redisplay() { Journal.Add(Key + ".Redisplay"); base.Redisplay(); }
    public override void Freeze() { Journal.Add(Key + ".Freeze"); base.Freeze(); }
}

/// <summary>How a fixture form is made: its settings and whether it carries the two buttons.</summary>
public sealed record FormSetup(
    UIFormType Type = UIFormType.Normal,
    UIFormShowMode Mode = UIFormShowMode.Normal,
    UIFormLucenyType Luceny = UIFormLucenyType.Lucency,
    bool ClearStack = false,
    bool Buttons = true,
    bool CloseButton = true);

/// <summary>
/// The canvas of <see cref="UIScene"/> with fixture forms registered under "Forms/&lt;name&gt;" and, when asked,
/// the framework's mask and UI camera. Each form is a full-screen node with "BtnOk" at the centre and
/// "BtnClose" at the top right, both real buttons with images.
/// </summary>
internal sealed class FrameworkScene : IDisposable
{
    public readonly UIScene Ui = new();
    public readonly List<string> Journal = new();
    private readonly List<(string name, string path)> paths = new();

    public UIManager Manager => Ui.Manager;
    public LogCapture Log => Ui.Log;

    public FrameworkScene Form(string name, FormSetup? setup = null)
    {
        setup ??= new FormSetup();
        var path = "Forms/" + name;
        paths.Add((name, path));
        Resources.RegisterTemplate(path, new Template(name, () => BuildForm(name, setup)));
        return this;
    }

    /// <summary>A form path that is written to the file as it is, with no template behind it.</summary>
    public FrameworkScene Path(string name, string path)
    {
        paths.Add((name, path));
        return this;
    }

    public FrameworkScene Build(bool mask = false, bool uiCamera = false)
    {
        // written through the serialiser so that any path, backslashes and all, reaches the file as given
        var file = new { ConfigInfo = paths.Select(p => new { Key = p.name, Value = p.path }).ToArray() };
        Ui.WriteText(UIScene.FormsFile + ".json", System.Text.Json.JsonSerializer.Serialize(file));
        Ui.Build();
        if (mask) UIFrameworkScene.AddTo(Ui.Canvas.GameObject, uiCamera);
        Ui.Frames(1);
        return this;
    }

    private GameObject BuildForm(string name, FormSetup setup)
    {
        var root = new GameObject(name);
        root.AddComponent<RectNode>().Stretch();
        var form = root.AddComponent<JournalForm>();
        form.Journal = Journal;
        form.Key = name;
        form.CurrentUIType = new UIType
        {
            IsClearStack = setup.ClearStack,
            UIForms_Type = setup.Type,
            UIForms_ShowMode = setup.Mode,
            UIForm_LucencyType = setup.Luceny,
        };
        if (setup.Buttons)
        {
            Button(root, "BtnOk", new Vector2(0.5f, 0.5f));
            if (setup.CloseButton) Button(root, "BtnClose", new Vector2(0.9f, 0.9f));
        }
        return root;
    }

    public static Button Button(GameObject parent, string name, Vector2 anchor)
    {
        var node = RectNode.Create(name, parent.Transform);
        node.SetAnchors(anchor, anchor);
        node.SizeDelta = new Vector2(160f, 80f);
        node.GameObject.AddComponent<Image>();
        return node.GameObject.AddComponent<Button>();
    }

    public JournalForm this[string name] => (JournalForm)Manager._DicALLUIForms[name];

    public GameObject Child(string form, string child) => UINodeHelper.FindTheChildNode(this[form].GameObject, child)!.GameObject;

    /// <summary>A player's click at the centre of the object's rectangle: pressed in one frame, released in the next.</summary>
    public void ClickWithPointer(GameObject go)
    {
        Input.Tap(go.GetComponent<RectNode>()!.ScreenRect.Center);
        Ui.Frames(3);
    }

    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Ui.Frames(2);
    }

    public void Frames(int n) => Ui.Frames(n);

    public void Dispose() => Ui.Dispose();
}
