namespace IdleBrawler.Game.Data;

/// <summary>Reward code of tasks and wave rewards.</summary>
public enum ItemType
{
    gold = 1,
    diamond = 2,
    reincarn = 3,
    cloth = 4,
    pants = 5,
    hat = 6,
    scroll = 7,
}
