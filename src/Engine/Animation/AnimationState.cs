namespace IdleBrawler.Engine.Animation;

/// <summary>
/// One play of an animation on an armature: its time, loops, speed and fade. An armature recycles its states,
/// so a state is only valid until the play after the one that replaced it; keep the animation name, not the state.
/// </summary>
public sealed class AnimationState
{
    // Durations shorter than this are a single pose: they would otherwise loop without end inside one step.
    private const double ShortestLoop = 1e-6;

    private AnimationData data = null!;
    private double time;
    private float timeScale = 1f;
    private bool started;

    internal AnimationState() { }

    public AnimationData Data => data;
    public string Name => data.Name;
    /// <summary>The play count of this play: 0 = forever, otherwise the number of loops.</summary>
    public int PlayTimes { get; private set; }
    /// <summary>Loops finished so far.</summary>
    public int CurrentPlayTimes { get; private set; }
    /// <summary>Time within the current loop, in seconds (the duration once completed).</summary>
    public float CurrentTime => (float)time;

    /// <summary>Speed of this play; 0 freezes it, negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    public bool IsCompleted { get; private set; }
    /// <summary>Advancing: not completed and not being faded out by a newer play.</summary>
    public bool IsPlaying => !IsCompleted && !IsFadingOut;
    public bool IsFadingOut { get; private set; }
    public bool IsFadingIn => !IsFadingOut && FadeInTime > 0f && Weight < 1f;
    /// <summary>The fade-in time of this play; 0 for a play that replaced the previous pose at once.</summary>
    public float FadeInTime { get; private set; }
    /// <summary>Share of this play in the pose, rising from 0 to 1 over the fade-in.</summary>
    public float Weight { get; private set; }

    internal float FadeElapsed { get; private set; }
    internal bool FadeOutPending { get; set; }

    internal void Reset(AnimationData animation, int playTimes, float fadeInTime, float speed)
    {
        data = animation;
        PlayTimes = playTimes;
        CurrentPlayTimes = 0;
        time = 0;
        TimeScale = speed;
        started = false;
        IsCompleted = false;
        IsFadingOut = false;
        FadeOutPending = false;
        FadeInTime = fadeInTime;
        FadeElapsed = 0f;
        Weight = fadeInTime > 0f ? 0f : 1f;
    }

    /// <summary>A newer play fades in over this one: this pose freezes where it is and keeps its current weight.</summary>
    internal void BeginFadeOut()
    {
        IsFadingOut = true;
        FadeOutPending = true;
    }

    /// <summary>Moves the fade-in on by game time (not by this play's speed); true when it has just reached full weight.</summary>
    internal bool AdvanceFade(float dt)
    {
        if (Weight >= 1f) return false;
        FadeElapsed += dt;
        Weight = FadeElapsed >= FadeInTime ? 1f : FadeElapsed / FadeInTime;
        return Weight >= 1f;
    }

    /// <summary>
    /// Moves playback on by <paramref name="dt"/> x speed and queues what happened, in playback order: on the first
    /// step fadeIn (for a faded play) and start; then each frame or sound event passed, with loopComplete at each loop
    /// end but the last and complete at the end of the last loop. A step may span several loops.
    /// </summary>
    internal void Advance(float dt, ArmatureEventHub hub)
    {
        var first = !started;
        if (first)
        {
            started = true;
            if (FadeInTime > 0f) hub.Enqueue(ArmatureEventType.FadeInId, Name);
            hub.Enqueue(ArmatureEventType.StartId, Name);
        }
        if (IsCompleted) return;

        double duration = data.Duration;
        if (duration < ShortestLoop)
        {
            if (!first) return;
            Fire(hub, 0, 0, inclusive: true);
            if (PlayTimes > 0) Finish(hub, duration);
            return;
        }

        var remaining = (double)dt * timeScale;
        // The first step also takes events keyed at exactly 0, as does each new loop.
        var inclusive = first;
        while (true)
        {
            var end = time + remaining;
            if (end < duration)
            {
                Fire(hub, time, end, inclusive);
                time = end;
                return;
            }
            Fire(hub, time, duration, inclusive);
            remaining = end - duration;
            CurrentPlayTimes++;
            if (PlayTimes > 0 && CurrentPlayTimes >= PlayTimes)
            {
                Finish(hub, duration);
                return;
            }
            hub.Enqueue(ArmatureEventType.LoopCompleteId, Name);
            time = 0;
            inclusive = true;
        }
    }

    private void Finish(ArmatureEventHub hub, double duration)
    {
        CurrentPlayTimes = PlayTimes;
        time = duration;
        IsCompleted = true;
        hub.Enqueue(ArmatureEventType.CompleteId, Name);
    }

    // Queues the keyed events in (from, to], or [from, to] when inclusive.
    private void Fire(ArmatureEventHub hub, double from, double to, bool inclusive)
    {
        var events = data.EventArray;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            double t = e.Time;
            if (t > to) break;
            if (t < from || (t == from && !inclusive)) continue;
            hub.Enqueue(e.Kind == AnimationEventKind.Frame ? ArmatureEventType.FrameEventId : ArmatureEventType.SoundEventId, Name, e);
        }
    }
}
