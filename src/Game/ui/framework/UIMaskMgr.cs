using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;

namespace UIFW;

/// <summary>
/// The modal mask behind pop-up forms: a full-screen image under the pop-up node, shown in the look the form
/// asks for and kept just below it, so that nothing under the form can be pressed. Without a UI camera the mask
/// works the same; only the camera's depth is not raised.
/// </summary>
public sealed class UIMaskMgr : Singleton<UIMaskMgr>
{
    /// <summary>How far each pop-up raises the UI camera's depth.</summary>
    public const float DepthStep = 100f;

    public GameObject? _GoCanvasRoot;
    public Transform? _TraUIScriptsNode;
    public GameObject? _GoTopPanel;
    public GameObject? _GoMaskPanel;
    public Camera? _UICamera;
    public float _OriginalUICameralDepth;

    private bool found;

    protected override void Start() => FindParts();

    // A pop-up shown in the frame the scene was built in comes before Start.
    private void FindParts()
    {
        if (found) return;
        found = true;
        _GoCanvasRoot = GameObject.Scene.FindWithTag(SysDefine.SYS_TAG_CANVAS);
        if (_GoCanvasRoot is not null)
        {
            _TraUIScriptsNode = UINodeHelper.FindTheChildNode(_GoCanvasRoot, SysDefine.SYS_SCRIPTMANAGER_NODE);
            if (_TraUIScriptsNode is not null && _TraUIScriptsNode != Transform)
                UINodeHelper.AddChildNodeToParentNode(_TraUIScriptsNode, Transform);
            _GoTopPanel = _GoCanvasRoot;
            _GoMaskPanel = UINodeHelper.FindTheChildNode(_GoCanvasRoot, SysDefine.SYS_UIMASK_PANEL_NODE)?.GameObject;
        }

        _UICamera = GameObject.Scene.FindWithTag(SysDefine.SYS_TAG_UICAMERA)?.GetComponent<Camera>();
        if (_UICamera is null) EngineLog.LogError(typeof(UIMaskMgr).FullName + "/Start()/UI_Camera is Null!,Please Check! ");
        else _OriginalUICameralDepth = _UICamera.Depth;
    }

    /// <summary>Puts the mask, in the look of <paramref name="lucenyType"/>, right under the form <paramref name="goDisplayUIForms"/>.</summary>
    public void SetMaskWindow(GameObject goDisplayUIForms, UIFormLucenyType lucenyType)
    {
        FindParts();
        _GoTopPanel?.Transform.SetAsLastSibling();
        switch (lucenyType)
        {
            case UIFormLucenyType.Lucency:
                ShowMask(SysDefine.SYS_UIMASK_LUCENCY_COLOR_RGB, SysDefine.SYS_UIMASK_LUCENCY_COLOR_RGB_A);
                break;
            case UIFormLucenyType.Translucence:
                ShowMask(SysDefine.SYS_UIMASK_TRANS_LUCENCY_COLOR_RGB, SysDefine.SYS_UIMASK_TRANS_LUCENCY_COLOR_RGB_A);
                break;
            case UIFormLucenyType.ImPenetrable:
                ShowMask(SysDefine.SYS_UIMASK_IMPENETRABLE_COLOR_RGB, SysDefine.SYS_UIMASK_IMPENETRABLE_COLOR_RGB_A);
                break;
            case UIFormLucenyType.Pentrate:
                if (_GoMaskPanel.IsAlive() && _GoMaskPanel!.ActiveSelf) _GoMaskPanel.SetActive(false);
                break;
        }
        if (_GoMaskPanel.IsAlive()) _GoMaskPanel!.Transform.SetAsLastSibling();
        if (goDisplayUIForms.IsAlive()) goDisplayUIForms.Transform.SetAsLastSibling();
        if (_UICamera.IsAlive()) _UICamera!.Depth += DepthStep;
    }

    /// <summary>Takes the mask away and puts the UI camera back at its first depth.</summary>
    public void CancelMaskWindow()
    {
        FindParts();
        _GoTopPanel?.Transform.SetAsFirstSibling();
        if (_GoMaskPanel.IsAlive() && _GoMaskPanel!.ActiveSelf) _GoMaskPanel.SetActive(false);
        if (_UICamera.IsAlive()) _UICamera!.Depth = _OriginalUICameralDepth;
    }

    private void ShowMask(float rgb, float alpha)
    {
        if (!_GoMaskPanel.IsAlive()) return;
        _GoMaskPanel!.SetActive(true);
        if (_GoMaskPanel.GetComponent<Image>() is { } image) image.Color = Rgba.FromFloats(rgb, rgb, rgb, alpha);
    }
}
