using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace UIFW;

/// <summary>The modal mask behind pop-up forms.</summary>
public sealed class UIMaskMgr : Singleton<UIMaskMgr>
{
    public GameObject? _GoCanvasRoot;
    public Transform? _TraUIScriptsNode;
    public GameObject? _GoTopPanel;
    public GameObject? _GoMaskPanel;
    public Camera? _UICamera;
    public float _OriginalUICameralDepth;

    public void SetMaskWindow(GameObject goDisplayUIForms, UIFormLucenyType lucenyType) { }
    public void CancelMaskWindow() { }
}
