namespace IdleBrawler.Game.Data;

/// <summary>The rows of the HeroData sheet, in sheet order.</summary>
public sealed class GameConfig_HeroData_Sheet : ConfigSheet<HeroData>
{
}
