/*
 * Keeps one slot's display switches apart from its colour keys.
 */
namespace IdleBrawler.CharacterGen.Output;

public sealed class SlotTrack
{
    public List<SlotKey> Display { get; } = new();
    public List<SlotKey> Colour { get; } = new();
}
