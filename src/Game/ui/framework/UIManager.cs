using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.UI.Widgets;

namespace UIFW;

/// <summary>
/// Loads forms by name from the form path file the first time they are asked for, keeps each one for the rest of
/// the run under its canvas node, and shows and hides it; gives the battle widgets their places on the canvas.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>Canvas units between a hit point and the bottom of its damage number.</summary>
    public const float DamageFloatRise = 100f;

    public Dictionary<string, string> _DicFormsPaths = new();
    public Dictionary<string, BaseUIForm> _DicALLUIForms = new();
    public Dictionary<string, BaseUIForm> _DicCurrentShowUIForms = new();
    public Stack<BaseUIForm> _StaCurrentUIForms = new();

    public Transform? _TraCanvasTransfrom;
    public Transform? _TraNormal, _TraFixed, _TraPopUp, _TraUIScripts, _TraBloodRoot, _TraFloatRoot, _TraCombo;
    public Camera? cameraUI;
    public Canvas? canvas;
    public float CanvasWidth;
    public float CanvasHeight;

    /// <summary>Forms the game opens by itself: the form path file must name a template for each, or the start stops.</summary>
    public string[] RequiredForms = [];

    private Combo? combo;

    // Its own creation step stands in for the singleton check.
    protected override void Awake()
    {
        _DicALLUIForms = new Dictionary<string, BaseUIForm>();
        _DicCurrentShowUIForms = new Dictionary<string, BaseUIForm>();
        _DicFormsPaths = new Dictionary<string, string>();
        _StaCurrentUIForms = new Stack<BaseUIForm>();

        var canvasRoot = GameObject.Scene.FindWithTag(SysDefine.SYS_TAG_CANVAS);
        _TraCanvasTransfrom = canvasRoot?.Transform;
        if (canvasRoot is not null)
        {
            _TraNormal = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_NORMAL_NODE);
            _TraFixed = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_FIXED_NODE);
            _TraPopUp = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_POPUP_NODE);
            _TraUIScripts = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_SCRIPTMANAGER_NODE);
            _TraBloodRoot = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_BLOOD_NODE);
            _TraFloatRoot = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_FLOATROOT_NODE);
            _TraCombo = UINodeHelper.FindTheChildNode(canvasRoot, SysDefine.SYS_COMBO_NODE);
        }

        canvas ??= canvasRoot?.GetComponent<Canvas>();
        var reference = canvas?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
        CanvasWidth = reference.X;
        CanvasHeight = reference.Y;

        // Forms cannot load without a resource manager; a scene that forgot one still gets its forms.
        if (ResourcesMgr.Instance is null) (_TraUIScripts?.GameObject ?? GameObject).AddComponent<ResourcesMgr>();

        InitUIFormsPathData();
    }

    /// <summary>The child name of the button that closes a form; Escape clicks it.</summary>
    public const string CloseButtonName = "BtnClose";

    // Runs during a pause too: a form opened from another form pauses the game and must still close.
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ClickTopmostCloseButton();
    }

    // ---- forms ------------------------------------------------------------------------------------

    /// <summary>Loads the form if it is not loaded yet and shows it by its show mode.</summary>
    public void ShowUIForms(string uiFormName)
    {
        if (string.IsNullOrEmpty(uiFormName)) return;
        var form = LoadFormsToAllUIFormsCatch(uiFormName);
        if (form is null) return;
        if (form.CurrentUIType.IsClearStack) ClearStackArray();
        switch (form.CurrentUIType.UIForms_ShowMode)
        {
            case UIFormShowMode.Normal:
                LoadUIToCurrentCache(uiFormName);
                break;
            case UIFormShowMode.ReverseChange:
                PushUIFormToStack(uiFormName);
                break;
            case UIFormShowMode.HideOther:
                EnterUIFormsAndHideOther(uiFormName);
                break;
        }
    }

    /// <summary>Closes a loaded form by its show mode; a form never loaded or not shown is left alone.</summary>
    public void CloseUIForms(string uiFormName)
    {
        if (string.IsNullOrEmpty(uiFormName)) return;
        if (!_DicALLUIForms.TryGetValue(uiFormName, out var form) || !form.IsAlive()) return;
        switch (form.CurrentUIType.UIForms_ShowMode)
        {
            case UIFormShowMode.Normal:
                ExitUIForms(uiFormName);
                break;
            case UIFormShowMode.ReverseChange:
                PopUIFroms();
                break;
            case UIFormShowMode.HideOther:
                ExitUIFormsAndDisplayOther(uiFormName);
                break;
        }
    }

    /// <summary>True while the form is shown: in the shown map or the stack, and visible.</summary>
    public bool IsUIFormShown(string uiFormName)
    {
        if (!_DicALLUIForms.TryGetValue(uiFormName, out var form) || !form.IsAlive() || !form.GameObject.ActiveSelf) return false;
        return _DicCurrentShowUIForms.ContainsKey(uiFormName) || _StaCurrentUIForms.Contains(form);
    }

    /// <summary>
    /// Clicks the close button of the topmost shown form that has one (an active, bound "BtnClose"), as the
    /// player's click would; forms without one are passed over. False when no shown form has one.
    /// </summary>
    public bool ClickTopmostCloseButton()
    {
        var button = TopmostCloseButton();
        return button is not null && EventTriggerListener.Click(button);
    }

    /// <summary>
    /// The descendant named <paramref name="buttonName"/> of a shown form when a click on it would act now
    /// (active, with a click handler, its button interactable, and nothing drawn over its centre: no other
    /// form's window or dim layer), or null. Keys and automated players look their buttons up here and press
    /// them with <see cref="EventTriggerListener.Click"/> or the pointer.
    /// </summary>
    public GameObject? ShownButton(string uiFormName, string buttonName)
    {
        if (!IsUIFormShown(uiFormName) || !_DicALLUIForms[uiFormName].GameObject.ActiveInHierarchy) return null;
        var button = UINodeHelper.FindTheChildNode(_DicALLUIForms[uiFormName].GameObject, buttonName)?.GameObject;
        return EventTriggerListener.CanClick(button) && PointerReaches(button!) ? button : null;
    }

    // A click at the button's centre would land on the button (or something of its own), not on a layer above it.
    private static bool PointerReaches(GameObject button)
    {
        if (button.GetComponent<RectNode>() is not { } node) return false;
        var hit = UIPointer.ObjectAt(node.ScreenRect.Center);
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }

    /// <summary>The close button Escape would click now, or null.</summary>
    public GameObject? TopmostCloseButton()
    {
        GameObject? best = null;
        foreach (var form in ShownForms())
        {
            var button = CloseButtonOf(form);
            if (button is not null && (best is null || DrawnAfter(button, best))) best = button;
        }
        return best;
    }

    private IEnumerable<BaseUIForm> ShownForms()
    {
        foreach (var form in _DicCurrentShowUIForms.Values)
            if (form.IsAlive() && form.GameObject.ActiveInHierarchy) yield return form;
        foreach (var form in _StaCurrentUIForms)
            if (form.IsAlive() && form.GameObject.ActiveInHierarchy) yield return form;
    }

    // The last drawn of the form's bound and active close buttons: the one the player sees on top.
    private static GameObject? CloseButtonOf(BaseUIForm form)
    {
        GameObject? found = null;
        Walk(form.Transform);
        return found;

        void Walk(Transform node)
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (!child.GameObject.ActiveSelf) continue;
                if (child.GameObject.Name == CloseButtonName && EventTriggerListener.IsBound(child.GameObject)) found = child.GameObject;
                Walk(child);
            }
        }
    }

    // Canvas drawing follows the hierarchy: a later sibling, or anything below it, is drawn over the earlier.
    private static bool DrawnAfter(GameObject a, GameObject b)
    {
        var pa = PathOf(a.Transform);
        var pb = PathOf(b.Transform);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i] > pb[i];
        return pa.Count > pb.Count;
    }

    private static List<int> PathOf(Transform t)
    {
        var path = new List<int>();
        for (var n = t; n is not null; n = n.Parent) path.Add(n.GetSiblingIndex());
        path.Reverse();
        return path;
    }

    private BaseUIForm? LoadFormsToAllUIFormsCatch(string uiFormName)
    {
        if (_DicALLUIForms.TryGetValue(uiFormName, out var form))
        {
            if (form.IsAlive()) return form;
            // destroyed behind the framework's back: forget it and load a fresh one
            _DicALLUIForms.Remove(uiFormName);
            _DicCurrentShowUIForms.Remove(uiFormName);
        }
        return LoadUIForm(uiFormName);
    }

    private BaseUIForm? LoadUIForm(string uiFormName)
    {
        GameObject? goCloneUIPrefabs = null;
        if (_DicFormsPaths.TryGetValue(uiFormName, out var path) && !string.IsNullOrEmpty(path))
            goCloneUIPrefabs = ResourcesMgr.Instance?.LoadAsset(path, false);

        if (_TraCanvasTransfrom is null || goCloneUIPrefabs is null)
        {
            EngineLog.LogError("_TraCanvasTransfrom==null Or goCloneUIPrefabs==null!! ,Plese Check!, 参数uiFormName=" + uiFormName);
            EngineLog.LogError("出现不可以预估的错误，请检查，参数 uiFormName=" + uiFormName);
            Discard(goCloneUIPrefabs);
            return null;
        }

        var baseUIForm = goCloneUIPrefabs.GetComponent<BaseUIForm>();
        if (baseUIForm is null)
        {
            EngineLog.LogError("baseUiForm==null! ,请先确认窗体预设对象上是否加载了baseUIForm的子类脚本！ 参数 uiFormName=" + uiFormName);
            Discard(goCloneUIPrefabs);
            return null;
        }

        var node = baseUIForm.CurrentUIType.UIForms_Type switch
        {
            UIFormType.Normal => _TraNormal,
            UIFormType.Fixed => _TraFixed,
            UIFormType.PopUp => _TraPopUp,
            _ => null,
        };
        if (node is not null) goCloneUIPrefabs.Transform.SetParent(node, worldPositionStays: false);

        goCloneUIPrefabs.SetActive(false);
        _DicALLUIForms[uiFormName] = baseUIForm;
        return baseUIForm;
    }

    // An instance that cannot serve as a form would otherwise stay in the scene, one more for every request.
    private static void Discard(GameObject? instance)
    {
        if (instance is null) return;
        instance.SetActive(false);
        Destroy(instance);
    }

    private void LoadUIToCurrentCache(string uiFormName)
    {
        if (_DicCurrentShowUIForms.ContainsKey(uiFormName)) return;
        if (!_DicALLUIForms.TryGetValue(uiFormName, out var form)) return;
        _DicCurrentShowUIForms.Add(uiFormName, form);
        form.Display();
    }

    private void ExitUIForms(string uiFormName)
    {
        if (!_DicCurrentShowUIForms.TryGetValue(uiFormName, out var form)) return;
        form.Hiding();
        _DicCurrentShowUIForms.Remove(uiFormName);
    }

    private void PushUIFormToStack(string uiFormName)
    {
        if (_StaCurrentUIForms.Count > 0) _StaCurrentUIForms.Peek().Freeze();
        if (_DicALLUIForms.TryGetValue(uiFormName, out var form))
        {
            form.Display();
            _StaCurrentUIForms.Push(form);
        }
        else
        {
            EngineLog.LogError("baseUIForm==null,Please Check, 参数 uiFormName=" + uiFormName);
        }
    }

    // The stack closes from the top whatever name the request gave.
    private void PopUIFroms()
    {
        if (_StaCurrentUIForms.Count >= 2)
        {
            _StaCurrentUIForms.Pop().Hiding();
            _StaCurrentUIForms.Peek().Redisplay();
        }
        else if (_StaCurrentUIForms.Count == 1)
        {
            _StaCurrentUIForms.Pop().Hiding();
        }
    }

    // The others stay in their containers, hidden, to come back when this form closes.
    private void EnterUIFormsAndHideOther(string uiFormName)
    {
        if (string.IsNullOrEmpty(uiFormName) || _DicCurrentShowUIForms.ContainsKey(uiFormName)) return;
        if (!_DicALLUIForms.TryGetValue(uiFormName, out var form)) return;
        foreach (var shown in _DicCurrentShowUIForms.Values.ToList()) shown.Hiding();
        foreach (var stacked in _StaCurrentUIForms.ToList()) stacked.Hiding();
        _DicCurrentShowUIForms.Add(uiFormName, form);
        form.Display();
    }

    private void ExitUIFormsAndDisplayOther(string uiFormName)
    {
        if (string.IsNullOrEmpty(uiFormName) || !_DicCurrentShowUIForms.TryGetValue(uiFormName, out var form)) return;
        form.Hiding();
        _DicCurrentShowUIForms.Remove(uiFormName);
        foreach (var shown in _DicCurrentShowUIForms.Values.ToList()) shown.Redisplay();
        foreach (var stacked in _StaCurrentUIForms.ToList()) stacked.Redisplay();
    }

    /// <summary>Forgets the stacked forms without hiding them; true when there were any.</summary>
    private bool ClearStackArray()
    {
        if (_StaCurrentUIForms.Count == 0) return false;
        _StaCurrentUIForms.Clear();
        return true;
    }

    // A broken file would leave the game running with no screen at all: the start stops and says why instead.
    private void InitUIFormsPathData()
    {
        try
        {
            IConfigManager config = new ConfigManagerByJson(SysDefine.SYS_PATH_UIFORMS_CONFIG_INFO);
            _DicFormsPaths = config.AppSetting;
        }
        catch (JsonAnlysisException e)
        {
            throw FormPathFileError(e.InnerException?.Message ?? e.Message, e);
        }
        foreach (var (name, path) in _DicFormsPaths)
        {
            if (!ResourcesMgr.IsInsideContent(path)) throw FormPathFileError($"the form \"{name}\" has the path \"{path}\", {WhyOutside(path)}");
        }
        foreach (var name in RequiredForms)
        {
            if (!_DicFormsPaths.TryGetValue(name, out var path))
                throw FormPathFileError($"the form \"{name}\" is not listed, and the game cannot run without it");
            if (!Resources.HasTemplate(path))
                throw FormPathFileError($"the form \"{name}\" has the path \"{path}\", where there is no form");
        }
    }

    private static DataFileException FormPathFileError(string problem, Exception? inner = null)
    {
        var path = SysDefine.SYS_PATH_UIFORMS_CONFIG_INFO;
        var file = Resources.Locate(path, ".txt", ".json") ?? Resources.ResolveInside(path) + ".json";
        return new DataFileException("Form path file", file, problem, inner);
    }

    private static string WhyOutside(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "which is empty";
        if (path.Contains('\0')) return "which holds a NUL character";
        var rel = path.Replace('\\', '/');
        if (Path.IsPathRooted(rel) || rel.StartsWith('/') || (rel.Length > 1 && rel[1] == ':')) return "which is not relative to the content folder";
        return "which leaves the content folder";
    }

    // ---- battle widgets -------------------------------------------------------------------------------

    /// <summary>
    /// The canvas's size in canvas units now: the reference resolution in a window of its proportions; a window
    /// of other proportions (the player may resize it) widens or heightens the canvas beyond it, and a viewport
    /// point must be spread over the whole of it to land on its pixel.
    /// </summary>
    public Vector2 PlacementSize
    {
        get
        {
            if (!canvas.IsAlive()) return new Vector2(CanvasWidth, CanvasHeight);
            var live = canvas!.Size;
            return new Vector2(Snap(live.X, CanvasWidth), Snap(live.Y, CanvasHeight));
        }
    }

    // the reference itself when the live size only differs by rounding
    private static float Snap(float live, float reference) => MathF.Abs(live - reference) < 0.5f ? reference : live;

    /// <summary>Hangs a damage number under "FloatRoot", 100 canvas units above the viewport point <paramref name="pos"/>.</summary>
    public void AddDamageFloat(Transform trans, Vector3 pos)
    {
        var size = PlacementSize;
        Place(trans, _TraFloatRoot, new Vector3(pos.X * size.X, pos.Y * size.Y + DamageFloatRise, 0f));
    }

    /// <summary>Hangs a health bar under "BloodRoot" at the viewport point <paramref name="pos"/>.</summary>
    public void AddBlood(Transform trans, Vector3 pos)
    {
        var size = PlacementSize;
        Place(trans, _TraBloodRoot, new Vector3(pos.X * size.X, pos.Y * size.Y, 0f));
    }

    public void ShowCombo(int num)
    {
        if (combo is null || combo.IsDestroyed) combo = _TraCombo?.GameObject.GetComponent<Combo>();
        combo?.ShowCombo(num);
    }

    private static void Place(Transform trans, Transform? root, Vector3 local)
    {
        trans.SetParent(root, worldPositionStays: false);
        trans.LocalPosition = local;
        trans.LocalScale = Vector3.One;
        trans.LocalRotation = 0f;
    }
}
