namespace UIFW;

/// <summary>The look of the modal mask behind a pop-up form.</summary>
public enum UIFormLucenyType
{
    Lucency = 0,
    Translucence = 1,
    ImPenetrable = 2,
    Pentrate = 3,
}
