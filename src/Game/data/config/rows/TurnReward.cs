namespace IdleBrawler.Game.Data;

/// <summary>A one-time reward for reaching a wave.</summary>
public sealed class TurnReward : ConfigRow
{
    public int id { get; init; }
    public int Turn { get; init; }
    public int ItemType { get; init; }
    public int ItemNum { get; init; }
    public int LastTurn { get; init; }
    public int TurnIconIndex { get; init; }
}
