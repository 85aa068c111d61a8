namespace IdleBrawler.Game.UI.Forms;

/// <summary>The tabs of the hero screen, in the order of its pages.</summary>
public enum PlayerInfoPanels
{
    panelPower = 0,
    panelSpecialAtk = 1,
    panelProperty = 2,
}
