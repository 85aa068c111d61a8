namespace IdleBrawler.Engine;

/// <summary>One item on a sequence's timeline: a tween or a callback, and when it starts.</summary>
internal struct SequenceEntry
{
    public double Start;
    public Tween? Tween;
    public Action? Callback;
    /// <summary>A callback the playhead has passed in the current round.</summary>
    public bool Passed;
}
