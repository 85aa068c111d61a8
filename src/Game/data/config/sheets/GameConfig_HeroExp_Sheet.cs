namespace IdleBrawler.Game.Data;

/// <summary>The rows of the HeroExp sheet, in sheet order.</summary>
public sealed class GameConfig_HeroExp_Sheet : ConfigSheet<HeroExp>
{
}
