namespace IdleBrawler.Game.Data;

/// <summary>The rows of the BossWave sheet, in sheet order.</summary>
public sealed class GameConfig_BossWave_Sheet : ConfigSheet<BossWave>
{
}
