namespace UIFW;

/// <summary>The canvas node a form hangs under.</summary>
public enum UIFormType
{
    Normal = 0,
    Fixed = 1,
    PopUp = 2,
}
