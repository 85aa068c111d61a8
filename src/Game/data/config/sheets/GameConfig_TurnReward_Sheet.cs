namespace IdleBrawler.Game.Data;

/// <summary>The rows of the TurnReward sheet, in sheet order.</summary>
public sealed class GameConfig_TurnReward_Sheet : ConfigSheet<TurnReward>
{
}
