namespace UIFW;

/// <summary>How a form is shown and closed.</summary>
public enum UIFormShowMode
{
    Normal = 0,
    ReverseChange = 1,
    HideOther = 2,
}
