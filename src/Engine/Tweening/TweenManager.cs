using System.Runtime.InteropServices;

namespace IdleBrawler.Engine;

/// <summary>
/// Runs the tweens of the current runtime: steps them once per frame, takes ended ones back into pools and
/// hands them out again, so that a game that keeps making tweens stops allocating once the pools are warm.
/// </summary>
internal static class TweenManager
{
    // Top-level tweens in creation order; nested and killed ones leave at the next compaction.
    private static readonly List<Tween> active = new(64);
    private static readonly List<Tween> ended = new(64);
    private static readonly Stack<PropertyTween> propertyPool = new();
    private static readonly Stack<TweenSequence> sequencePool = new();
    private static bool dirty;

    public static int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in active)
                if (t.parent is null && !t.killed) n++;
            return n;
        }
    }

    /// <summary>Objects waiting in the pools (for tests of reuse).</summary>
    internal static int PooledCount => propertyPool.Count + sequencePool.Count;

    public static void MarkDirty() => dirty = true;

    public static PropertyTween RentProperty(TweenChannel channel, TweenMotion motion, float duration,
        Delegate? getter = null, Delegate? setter = null, Transform? transform = null, IAnchoredPosition? anchored = null)
    {
        var t = propertyPool.Count > 0 ? propertyPool.Pop() : new PropertyTween();
        t.pooled = false;
        t.Setup(channel, motion, duration, transform, anchored, getter, setter);
        active.Add(t);
        return t;
    }

    public static TweenSequence RentSequence()
    {
        var s = sequencePool.Count > 0 ? sequencePool.Pop() : new TweenSequence();
        s.pooled = false;
        active.Add(s);
        return s;
    }

    /// <summary>One frame: every top-level tween made before this step advances by its clock's frame time.</summary>
    public static void Step()
    {
        // tweens made by a step are appended (a larger array replaces the old one, which keeps what it held)
        // and wait for the next frame; none leaves before the compaction below
        var each = CollectionsMarshal.AsSpan(active);
        var scaled = (double)Time.DeltaTime;
        var real = (double)Time.UnscaledDeltaTime;
        for (var i = 0; i < each.Length; i++)
        {
            var t = each[i];
            // null only once a reset during the step dropped every tween
            if (t is null) continue;
            if (t.killed || t.parent is not null) { dirty = true; continue; }
            if (t.OwnerGone) { t.killed = true; dirty = true; continue; }
            var dt = t.unscaled ? real : scaled;
            if (dt <= 0) continue;
            t.stepping = true;
            try { t.Goto(t.position + dt, fire: true); }
            finally { t.stepping = false; }
            if (t.completed) { t.killed = true; dirty = true; }
        }
        if (dirty) Compact();
    }

    public static void Kill(Tween t, bool complete)
    {
        if (t.killed || t.pooled) return;
        // A tween asked to complete from inside its own step (a callback of its own) just stops; so does one whose target is gone.
        if (complete && !t.stepping && !t.OwnerGone)
        {
            t.stepping = true;
            try { t.Finish(); }
            finally { t.stepping = false; }
        }
        t.killed = true;
        dirty = true;
    }

    public static int KillTweensOf(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = active.Count;
        var killed = 0;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null || !t.Concerns(target)) continue;
            Kill(t, complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete)
    {
        var n = active.Count;
        var killed = 0;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null) continue;
            Kill(t, complete);
            killed++;
        }
        return killed;
    }

    public static bool IsTweening(object target)
    {
        foreach (var t in CollectionsMarshal.AsSpan(active))
            if (!t.killed && t.parent is null && t.Concerns(target)) return true;
        return false;
    }

    /// <summary>Drops every tween without running anything (a runtime starts or ends); the pools stay warm.</summary>
    public static void Reset()
    {
        foreach (var t in active) t.killed = true;
        Compact();
    }

    private static void Compact()
    {
        dirty = false;
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.parent is not null) continue;
            if (t.killed) { ended.Add(t); continue; }
            active[kept++] = t;
        }
        active.RemoveRange(kept, active.Count - kept);
        // Taken back only now that no list refers to them; a sequence brings its children along.
        for (var i = 0; i < ended.Count; i++)
        {
            var t = ended[i];
            if (t is TweenSequence s) s.ReleaseChildren(ended);
            t.Clear();
            t.pooled = true;
            if (t is PropertyTween p) propertyPool.Push(p);
            else sequencePool.Push((TweenSequence)t);
        }
        ended.Clear();
    }
}
