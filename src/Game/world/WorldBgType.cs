namespace IdleBrawler.Game.World;

/// <summary>The three areas the street runs through.</summary>
public enum WorldBgType
{
    LiveArea = 1,
    FactoryArea = 2,
    SchoolArea = 3,
}
