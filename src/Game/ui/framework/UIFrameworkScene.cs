using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace UIFW;

/// <summary>
/// What the form framework needs on the screen canvas besides its nodes: the modal mask (a full-screen image,
/// hidden until a pop-up form asks for it, first under "PopUp" so pop-up forms are drawn over it), the mask
/// manager under "_ScriptMgr" and, when wanted, the UI camera.
/// </summary>
public static class UIFrameworkScene
{
    /// <summary>The UI camera's depth at start, above the main camera's.</summary>
    public const float UICameraDepth = 10f;

    /// <param name="canvasRoot">The canvas root tagged "_TagCanvas", its nodes already built.</param>
    /// <param name="uiCamera">Adds the UI camera tagged "_TagUICamera".</param>
    public static void AddTo(GameObject canvasRoot, bool uiCamera = true)
    {
        var popUp = canvasRoot.Transform.Find(SysDefine.SYS_POPUP_NODE) ?? canvasRoot.Transform;
        var mask = RectNode.Create(SysDefine.SYS_UIMASK_PANEL_NODE, popUp);
        mask.Stretch();
        mask.Transform.SetAsFirstSibling();
        mask.GameObject.AddComponent(new Image
        {
            Color = Rgba.FromFloats(SysDefine.SYS_UIMASK_LUCENCY_COLOR_RGB, SysDefine.SYS_UIMASK_LUCENCY_COLOR_RGB,
                SysDefine.SYS_UIMASK_LUCENCY_COLOR_RGB, SysDefine.SYS_UIMASK_LUCENCY_COLOR_RGB_A),
        });
        mask.GameObject.SetActive(false);

        var scripts = canvasRoot.Transform.Find(SysDefine.SYS_SCRIPTMANAGER_NODE) ?? canvasRoot.Transform;
        var maskMgr = new GameObject(nameof(UIMaskMgr));
        maskMgr.Transform.SetParent(scripts, false);
        maskMgr.AddComponent<UIMaskMgr>();

        if (!uiCamera) return;
        var cameraObject = new GameObject(SysDefine.SYS_CAMERA_NODE) { Tag = SysDefine.SYS_TAG_UICAMERA };
        // The canvas is drawn over the world by the host, not through a camera: this one only keeps the depth
        // the mask raises, and stays disabled so it can never be taken for the main camera.
        var camera = cameraObject.AddComponent(new Camera { Depth = UICameraDepth });
        camera.Enabled = false;
        if (UINodeHelper.FindTheChildNode(canvasRoot, nameof(UIManager))?.GameObject.GetComponent<UIManager>() is { } manager)
            manager.cameraUI = camera;
    }
}
