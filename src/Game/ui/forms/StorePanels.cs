namespace IdleBrawler.Game.UI.Forms;

/// <summary>The tabs of the store screen, in the order of its pages and tab buttons.</summary>
public enum StorePanels
{
    store = 0,
    reborn = 1,
    task = 2,
    waveReward = 3,
}
