namespace IdleBrawler.Game.Data;

/// <summary>A reincarnation milestone and its coin multiplier.</summary>
public sealed class RebornBack : ConfigRow
{
    public int id { get; init; }
    public int RebornNum { get; init; }
    public int Wave { get; init; }
    public float Coe { get; init; }
    public int ChestNum { get; init; }
    public int ScrollNum { get; init; }
}
