namespace IdleBrawler.Engine;

/// <summary>
/// Where a voice is in its clip, measured on the engine's real-time clock: sound on a device goes on when game
/// time is frozen, so the silent stand-in does too. The headless host advances real time 1/60 s per frame, which
/// keeps the silent backend deterministic.
/// </summary>
internal sealed class Playhead
{
    private double startedAt;
    private double pausedPosition;

    public PlaybackState State { get; private set; }

    private static double Now => Time.RealTimeExact;

    public void Play()
    {
        State = PlaybackState.Playing;
        startedAt = Now;
    }

    public void Pause(double length, bool loop)
    {
        if (State != PlaybackState.Playing) return;
        pausedPosition = Position(length, loop);
        State = Ended(length, loop) ? PlaybackState.Stopped : PlaybackState.Paused;
    }

    public void Resume()
    {
        if (State != PlaybackState.Paused) return;
        State = PlaybackState.Playing;
        startedAt = Now - pausedPosition;
    }

    public void Stop() => State = PlaybackState.Stopped;

    /// <summary>Keeps the position when looping is switched mid-play, so the cycle under way is played out.</summary>
    public void Rebase(double length, bool loopBefore)
    {
        if (State != PlaybackState.Playing || Ended(length, loopBefore)) return;
        startedAt = Now - Position(length, loopBefore);
    }

    public bool Ended(double length, bool loop) =>
        State == PlaybackState.Playing && !loop && Elapsed >= length;

    public double Position(double length, bool loop)
    {
        switch (State)
        {
            case PlaybackState.Paused:
                return pausedPosition;
            case PlaybackState.Playing:
                var t = Elapsed;
                if (loop) return length > 0 ? t % length : 0;
                return t < length ? t : 0;
            default:
                return 0;
        }
    }

    // A new runtime restarts the clock; a voice started under the old one counts from zero.
    private double Elapsed => Math.Max(0, Now - startedAt);
}
