namespace IdleBrawler.Game.Data;

/// <summary>Effect of a scroll (ScrollData.ScrollType).</summary>
public enum ScrollType
{
    Attack = 1,
    Speed = 2,
    Defence = 3,
    Coin = 4,
}
