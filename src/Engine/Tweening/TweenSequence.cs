namespace IdleBrawler.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween (see <see cref="Tween"/> for the
/// rules). It is filled before it starts; adding to a sequence that has begun playing is an error.
/// </summary>
public sealed class TweenSequence : Tween
{
    private SequenceEntry[] entries = new SequenceEntry[8];
    private int count;
    private double lastStart;
    // Where the playhead is inside the current round, 0..duration.
    private double head;

    internal TweenSequence() { }

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the item added last.</summary>
    public TweenSequence Join(Tween tween) => Add(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="at"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float at, Tween tween) => Add(Math.Max(0f, at), tween);

    /// <summary>Adds a pause after everything added so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        ThrowIfFrozen();
        lastStart = duration;
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call after everything added so far.</summary>
    public TweenSequence AppendCallback(Action callback) => AddCallback(duration, callback);

    /// <summary>Adds a call <paramref name="at"/> seconds into the sequence.</summary>
    public TweenSequence InsertCallback(float at, Action callback) => AddCallback(Math.Max(0f, at), callback);

    private TweenSequence Add(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfFrozen();
        if (tween.killed || tween.pooled) throw new InvalidOperationException("The tween has already ended.");
        if (tween.parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.started) throw new InvalidOperationException("The tween has already started playing on its own.");
        if (double.IsPositiveInfinity(tween.Total)) throw new ArgumentException("A tween that loops without end cannot be part of a sequence.", nameof(tween));
        for (Tween? up = this; up is not null; up = up.parent)
            if (ReferenceEquals(up, tween)) throw new InvalidOperationException("A sequence cannot contain itself.");

        tween.parent = this;
        TweenManager.MarkDirty();
        Place(new SequenceEntry { Start = at, Tween = tween });
        duration = Math.Max(duration, at + tween.Total);
        return this;
    }

    private TweenSequence AddCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfFrozen();
        Place(new SequenceEntry { Start = at, Callback = callback });
        duration = Math.Max(duration, at);
        return this;
    }

    private void ThrowIfFrozen()
    {
        if (started || killed || pooled) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
        ThrowIfNested();
    }

    // Entries stay sorted by start time; equal starts keep the order they were added in.
    private void Place(SequenceEntry entry)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        var i = count;
        while (i > 0 && entries[i - 1].Start > entry.Start)
        {
            entries[i] = entries[i - 1];
            i--;
        }
        entries[i] = entry;
        count++;
        lastStart = entry.Start;
    }

    internal override bool Concerns(object obj)
    {
        if (base.Concerns(obj)) return true;
        for (var i = 0; i < count; i++)
            if (entries[i].Tween is { } t && !t.killed && t.Concerns(obj)) return true;
        return false;
    }

    private protected override void Begin() => head = 0;

    private protected override void Render(double time, bool fire)
    {
        var to = time;
        if (ease != Ease.Linear && duration > 0)
            to = Math.Clamp(Easing.Evaluate(ease, (float)(time / duration)) * duration, 0, duration);
        MoveHead(to, fire);
    }

    private protected override void BeginLeg(bool forwardInTime)
    {
        if (loopMode == LoopMode.Restart) MoveHead(forwardInTime ? 0 : duration, fire: false);
        // A callback exactly at the playhead belongs to the round that starts here.
        for (var i = 0; i < count; i++)
            if (entries[i].Callback is not null) entries[i].Passed = entries[i].Start < head;
    }

    private void MoveHead(double to, bool fire)
    {
        var from = head;
        head = to;
        if (to >= from) Forward(to, fire);
        else Backward(to);
    }

    private void Forward(double to, bool fire)
    {
        for (var i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Start > to + TimeSlack) break;
            if (e.Tween is { } t)
            {
                if (t.killed || t.OwnerGone) continue;
                var total = t.Total;
                var local = Math.Min(to - e.Start, total);
                if (t.completed && local >= total) continue;
                t.Goto(local, fire);
            }
            else if (!e.Passed)
            {
                e.Passed = true;
                if (fire) Invoke(e.Callback);
            }
            if (killed) return;
        }
    }

    private void Backward(double to)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            ref var e = ref entries[i];
            if (e.Tween is { } t)
            {
                if (!t.started || t.killed || t.OwnerGone) continue;
                var local = Math.Max(0, to - e.Start);
                if (t.position == local) continue;
                t.Goto(local, fire: false);
            }
            else if (e.Start > to + TimeSlack)
            {
                e.Passed = false;
            }
        }
    }

    /// <summary>The tweens inside, for the pool to take back with the sequence.</summary>
    internal void ReleaseChildren(List<Tween> into)
    {
        for (var i = 0; i < count; i++)
            if (entries[i].Tween is { } t) into.Add(t);
    }

    internal override void Clear()
    {
        base.Clear();
        Array.Clear(entries, 0, count);
        count = 0;
        lastStart = 0;
        head = 0;
    }

    public override string ToString() => $"sequence of {count} on {target ?? "(no target)"}";
}
