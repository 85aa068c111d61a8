namespace IdleBrawler.Game.UI.Forms;

/// <summary>The pages of the props screen.</summary>
public enum PropPanels
{
    /// <summary>What the player owns: the scrolls in stock and those running.</summary>
    prop = 0,

    /// <summary>The scroll shop: every scroll kind.</summary>
    scroll = 1,
}
