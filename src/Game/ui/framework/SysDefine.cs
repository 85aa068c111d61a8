/*
 * Holds the names and mask values that UIManager, UIMaskMgr and UIFrameworkScene share to find and
 * dress the same canvas objects.
 */
namespace UIFW;

/// <summary>Paths, node names, tags and mask colours the form framework relies on.</summary>
public static class SysDefine
{
    public const string SYS_PATH_CANVAS = "Canvas";
    /// <summary>
    /// Relative to the content folder and without an extension; UIManager reads it in Awake, and a
    /// failure there stops the start.
    /// </summary>
    public const string SYS_PATH_UIFORMS_CONFIG_INFO = "UI/UIFormsConfigInfo";
    public const string SYS_PATH_CONFIG_INFO = "SysConfigInfo";

    public const string SYS_TAG_CANVAS = "_TagCanvas";
    public const string SYS_TAG_UICAMERA = "_TagUICamera";

    public const string SYS_NORMAL_NODE = "Normal";
    public const string SYS_FIXED_NODE = "Fixed";
    public const string SYS_POPUP_NODE = "PopUp";
    public const string SYS_SCRIPTMANAGER_NODE = "_ScriptMgr";
    public const string SYS_FLOATROOT_NODE = "FloatRoot";
    public const string SYS_BLOOD_NODE = "BloodRoot";
    public const string SYS_COMBO_NODE = "Combo";
    public const string SYS_CAMERA_NODE = "UICamera";
    public const string SYS_UIMASK_PANEL_NODE = "_UIMaskPanel";

    /// <summary>
    /// Serves red, green and blue alike; with alpha 0 the mask is active but unseen.
    /// </summary>
    public const float SYS_UIMASK_LUCENCY_COLOR_RGB = 1f;
    public const float SYS_UIMASK_LUCENCY_COLOR_RGB_A = 0f;
    public const float SYS_UIMASK_TRANS_LUCENCY_COLOR_RGB = 0f;
    /// <summary>
    /// Float division gives about 0.196; in integers 50 / 255 would be 0, an unseen mask.
    /// </summary>
    public const float SYS_UIMASK_TRANS_LUCENCY_COLOR_RGB_A = 50f / 255f;
    public const float SYS_UIMASK_IMPENETRABLE_COLOR_RGB = 0f;
    public const float SYS_UIMASK_IMPENETRABLE_COLOR_RGB_A = 200f / 255f;
}
