namespace IdleBrawler.Game.Data;

/// <summary>The rows of the MonsterWave sheet, in sheet order.</summary>
public sealed class GameConfig_MonsterWave_Sheet : ConfigSheet<MonsterWave>
{
}
