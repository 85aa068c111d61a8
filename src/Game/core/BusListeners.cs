using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// The event-bus listeners of one scene object, taken back (last added first) when the object is destroyed.
/// Added by <see cref="BusListening"/> on an object's first listener; nothing else needs to touch it.
/// </summary>
public sealed class BusListeners : Component
{
    private readonly List<Action> removals = new();

    internal void Add(Action removal) => removals.Add(removal);

    protected override void OnDestroy()
    {
        // The bus takes back the last copy of a listener first: undoing in reverse keeps that order exact.
        for (var i = removals.Count - 1; i >= 0; i--) removals[i]();
        removals.Clear();
    }
}
