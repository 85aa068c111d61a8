namespace IdleBrawler.Engine.Animation;

/// <summary>
/// The plays of one armature, oldest first; the last one is current and the only one that advances. Older plays
/// are frozen while a newer one fades in over them, and leave once it reaches full weight. States are recycled.
/// </summary>
internal sealed class AnimationPlayer
{
    private readonly List<AnimationState> states = new(4);
    private readonly Stack<AnimationState> spare = new(4);

    public int Count => states.Count;
    public AnimationState this[int index] => states[index];
    public AnimationState? Current => states.Count > 0 ? states[^1] : null;

    /// <summary>
    /// Whether a step changed what the pose depends on, given the play count and the current play's time and
    /// weight before it: only the current play moves (its time and fade), and a finished fade drops the older plays.
    /// </summary>
    public bool Moved(int plays, AnimationState current, float time, float weight)
    {
        if (states.Count != plays) return true;
        var now = states[^1];
        return now != current || now.CurrentTime != time || now.Weight != weight;
    }

    /// <summary>Starts a play. Without a fade it ends every other play at once (without events); with one it freezes them under the new play.</summary>
    public AnimationState Play(AnimationData animation, int playTimes, float fadeInTime, float speed)
    {
        if (fadeInTime > 0f)
        {
            foreach (var s in states)
                if (!s.IsFadingOut) s.BeginFadeOut();
        }
        else
        {
            Clear();
        }
        var state = spare.Count > 0 ? spare.Pop() : new AnimationState();
        state.Reset(animation, playTimes, fadeInTime, speed);
        states.Add(state);
        return state;
    }

    public void Clear()
    {
        foreach (var s in states) spare.Push(s);
        states.Clear();
    }

    /// <summary>
    /// One step: fadeOut for plays that a fade has just frozen, then the current play's own events, then, when
    /// its fade-in reaches full weight, fadeOutComplete for each older play (oldest first) and fadeInComplete.
    /// </summary>
    public void Advance(float dt, ArmatureEventHub hub)
    {
        var current = Current;
        if (current is null) return;
        for (var i = 0; i < states.Count - 1; i++)
        {
            var s = states[i];
            if (!s.FadeOutPending) continue;
            s.FadeOutPending = false;
            hub.Enqueue(ArmatureEventType.FadeOutId, s.Name);
        }
        current.Advance(dt, hub);
        if (!current.AdvanceFade(dt)) return;
        for (var i = 0; i < states.Count - 1; i++)
        {
            hub.Enqueue(ArmatureEventType.FadeOutCompleteId, states[i].Name);
            spare.Push(states[i]);
        }
        states.RemoveRange(0, states.Count - 1);
        hub.Enqueue(ArmatureEventType.FadeInCompleteId, current.Name);
    }
}
