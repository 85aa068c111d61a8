namespace IdleBrawler.Engine;

/// <summary>
/// Reads the game's state for a replay's checks: a few figures that any difference in play soon shows in (the
/// wave, the kills, the gold, where the hero stands, the random generator). The engine knows no game, so the game
/// supplies this.
/// </summary>
public interface IReplayProbe
{
    /// <summary>The names of the figures, in the order <see cref="Read"/> writes them.</summary>
    IReadOnlyList<string> Fields { get; }

    void Read(Span<long> values);
}
