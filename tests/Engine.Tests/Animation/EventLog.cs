/*
 * Keeps an armature's events as text in the order they are raised, so tests can compare order and
 * number as plain strings; what was raised before construction is not in it.
 */
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

/// <summary>Listens to every event type of an armature and writes "type animation [name]" lines.</summary>
internal sealed class EventLog
{
    private static readonly string[] types =
    [
        ArmatureEventType.Start, ArmatureEventType.LoopComplete, ArmatureEventType.Complete,
        ArmatureEventType.FadeIn, ArmatureEventType.FadeInComplete, ArmatureEventType.FadeOut,
        ArmatureEventType.FadeOutComplete, ArmatureEventType.FrameEvent, ArmatureEventType.SoundEvent,
    ];

    public EventLog(Armature armature)
    {
        foreach (var t in types) armature.AddEventListener(t, OnEvent);
    }

    public List<string> Lines { get; } = new();
    public Action<ArmatureEvent>? Then { get; set; }

    private void OnEvent(string type, ArmatureEvent e)
    {
        Assert.Equal(type, e.Type);
        Lines.Add(e.Name.Length > 0 ? $"{type} {e.AnimationName} {e.Name}" : $"{type} {e.AnimationName}");
        // Called after the line is added, so a callback already finds its own event in Lines.
        Then?.Invoke(e);
    }

    /// <summary>
    /// Matches whole lines: "complete Keys" does not count "loopComplete Keys".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);
}
