namespace UIFW;

/// <summary>A form's settings: where it hangs, how it is shown and how its mask looks.</summary>
public sealed class UIType
{
    public bool IsClearStack = false;
    public UIFormType UIForms_Type = UIFormType.Normal;
    public UIFormShowMode UIForms_ShowMode = UIFormShowMode.Normal;
    public UIFormLucenyType UIForm_LucencyType = UIFormLucenyType.Lucency;
}
