namespace IdleBrawler.ArtGen.UI;

/// <summary>The four looks every button has.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
