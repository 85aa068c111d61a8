using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// A value that changes over time, or a <see cref="TweenSequence"/> of them. Tweens are made by shortcuts and
/// configured fluently; the engine steps them once per frame, after the routines and before LateUpdate:
/// <code>
/// transform.TweenScale(1.1f, 0.2f).SetEase(Ease.OutSine).OnComplete(onPulsed);
/// node.TweenAnchorPos(target, 0.2f).SetDelay(0.1f);
/// Tween.To(() => volume, v => volume = v, 0f, 1f).SetUnscaledTime();
/// Tween.Sequence()
///     .Append(node.TweenAnchorPos(up, 0.2f)).Join(transform.TweenScale(1.2f, 0.2f))
///     .Append(transform.TweenShakePosition(0.2f, 20f, vibrations: 30, randomness: 180, snapping: true))
///     .AppendInterval(0.1f)
///     .AppendCallback(startFade)
///     .SetTarget(this);
/// Tween.KillTweensOf(transform);
/// </code>
/// <list type="bullet">
/// <item>Time: game time (<see cref="Time.DeltaTime"/>), so a time scale of 0 holds every tween, callbacks
///   included; <c>SetUnscaledTime()</c> opts into real time for UI that animates during a pause.</item>
/// <item>A tween first moves at the engine's tween step after it was made, and takes its start value then (after
///   its delay), not when it is made. A frame that overshoots the end lands exactly on the end value.</item>
/// <item>Defaults: ease <see cref="Ease.OutQuad"/> (shakes and sequences: <see cref="Ease.Linear"/>), one loop, no
///   delay. <c>SetLoops(-1)</c> loops without end; a delay is waited once, not per loop.</item>
/// <item><c>OnComplete</c> runs once when the tween reaches its end, or when it is killed with completion; a plain
///   kill runs nothing. A tween whose target scene object (or component) is destroyed stops silently.</item>
/// <item>Sequences: <c>Append</c> places a tween after everything so far, <c>Join</c> at the start of the
///   last item, <c>Insert</c> at a time; intervals and callbacks take their place the same way; sequences nest.
///   Callbacks run when the playhead passes them forward (backward yoyo rounds replay the tweens only).
///   A tween added to a sequence is driven by it: its delay, loops and clock can no longer change.</item>
/// <item><see cref="KillTweensOf"/> stops every running tween whose target is that object (a transform, node,
///   scene object or whatever <c>SetTarget</c> named), including sequences that contain such a tween.</item>
/// <item>Tweens are pooled: once a tween has ended or been killed its object is reused by a later tween. Keep a
///   <see cref="Handle"/>, not the tween, to control it later.</item>
/// </list>
/// </summary>
public abstract class Tween
{
    /// <summary>Slack in time comparisons: far below a frame, above the error of summing float frame times.</summary>
    internal const double TimeSlack = 1e-6;

    internal double delay;
    internal double duration;
    internal int loops = 1;
    internal LoopMode loopMode;
    internal Ease ease;
    internal bool unscaled;
    internal object? target;
    internal EngineObject? owner;
    internal Action? onComplete;

    internal TweenSequence? parent;
    internal double position;
    internal int leg;
    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool pooled;
    internal bool stepping;
    internal int generation;

    private protected Tween() { }

    // ---- the game's entry points ----------------------------------------------------------------------

    /// <summary>An empty sequence, to be filled with Append, Join, Insert, intervals and callbacks.</summary>
    public static TweenSequence Sequence() => TweenManager.RentSequence();

    public static PropertyTween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        TweenManager.RentProperty(TweenChannel.Float, TweenMotion.To, duration, getter, setter).AimAt(new Vector4(to, 0f, 0f, 0f));

    public static PropertyTween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        TweenManager.RentProperty(TweenChannel.Vector2, TweenMotion.To, duration, getter, setter).AimAt(new Vector4(to, 0f, 0f));

    public static PropertyTween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        TweenManager.RentProperty(TweenChannel.Vector3, TweenMotion.To, duration, getter, setter).AimAt(new Vector4(to, 0f));

    /// <summary>Fades every channel of a colour to <paramref name="to"/>.</summary>
    public static PropertyTween ToColor(Func<Rgba> getter, Action<Rgba> setter, Rgba to, float duration) =>
        TweenManager.RentProperty(TweenChannel.Color, TweenMotion.To, duration, getter, setter).AimAt(PropertyTween.FromRgba(to));

    /// <summary>Fades only the alpha of a colour to <paramref name="alpha"/> (0..1); the other channels are left as they are.</summary>
    public static PropertyTween ToAlpha(Func<Rgba> getter, Action<Rgba> setter, float alpha, float duration) =>
        TweenManager.RentProperty(TweenChannel.Alpha, TweenMotion.To, duration, getter, setter).AimAt(new Vector4(alpha, 0f, 0f, 0f));

    /// <summary>Shakes a 2D point reached through a getter and setter; see <see cref="TransformTweens.TweenShakePosition(Transform, float, Vector3, float, float, bool, bool)"/>.</summary>
    public static PropertyTween Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        float vibrations = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TweenManager.RentProperty(TweenChannel.Vector2, TweenMotion.Shake, duration, getter, setter)
            .ShakeBy(new Vector3(strength, 0f), vibrations, randomness, snapping, fadeOut);

    /// <summary>Kills every running tween on <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first. Returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenManager.KillTweensOf(target, complete);

    /// <summary>Kills every running tween; with <paramref name="complete"/> they jump to their end first. Returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenManager.KillAll(complete);

    /// <summary>True when a running tween works on <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => TweenManager.IsTweening(target);

    /// <summary>Tweens running at the top level (a sequence counts once).</summary>
    public static int ActiveCount => TweenManager.ActiveCount;

    // ---- one tween --------------------------------------------------------------------------------------

    /// <summary>Length of one round, in seconds.</summary>
    public float Duration => (float)duration;
    /// <summary>Delay plus every round; infinite for endless loops.</summary>
    public float TotalDuration => (float)Total;
    /// <summary>Seconds played since the tween began, delay included.</summary>
    public float Elapsed => (float)position;
    public object? Target => target;
    /// <summary>False once the tween has ended or been killed.</summary>
    public bool IsActive => !killed && !pooled;
    /// <summary>A safe reference to this tween that goes stale when the tween ends.</summary>
    public TweenHandle Handle => new(this, generation);

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end first (callbacks and OnComplete run).</summary>
    public void Kill(bool complete = false) => TweenManager.Kill(this, complete);

    internal double Total => loops < 0 && duration > 0 ? double.PositiveInfinity : delay + duration * Math.Max(1, loops);

    internal bool OwnerGone => owner is { IsDestroyed: true };

    /// <summary>Whether this tween, or one inside it, works on <paramref name="obj"/>.</summary>
    internal virtual bool Concerns(object obj) => ReferenceEquals(obj, target) || ReferenceEquals(obj, owner);

    /// <summary>Puts the tween at <paramref name="to"/> seconds since its start (delay included); callbacks run only with <paramref name="fire"/>.</summary>
    internal void Goto(double to, bool fire)
    {
        var total = Total;
        if (to > total - TimeSlack) to = total;
        if (to < 0) to = 0;
        position = to;
        if (!started)
        {
            if (to + TimeSlack < delay) return;
            started = true;
            Begin();
        }

        int newLeg;
        double t;
        var local = to - delay;
        if (local <= 0) { newLeg = 0; t = 0; }
        else if (to >= total) { newLeg = Math.Max(1, loops) - 1; t = duration; }
        else
        {
            newLeg = (int)Math.Floor(local / duration);
            t = local - newLeg * duration;
        }

        while (leg < newLeg)
        {
            Render(PlayTime(leg, duration), fire);
            if (killed) return;
            leg++;
            BeginLeg(forwardInTime: true);
        }
        while (leg > newLeg)
        {
            Render(PlayTime(leg, 0), fire);
            if (killed) return;
            leg--;
            BeginLeg(forwardInTime: false);
        }
        Render(PlayTime(newLeg, t), fire);
        if (killed) return;

        if (to < total) completed = false;
        else if (!completed)
        {
            completed = true;
            if (fire) Invoke(onComplete);
        }
    }

    /// <summary>Jumps to the end; an endless loop ends its current round.</summary>
    internal void Finish()
    {
        if (loops >= 0 || duration <= 0)
        {
            Goto(Total, fire: true);
            return;
        }
        if (!started) Goto(delay, fire: true);
        if (killed) return;
        Render(PlayTime(leg, duration), fire: true);
        if (killed || completed) return;
        completed = true;
        Invoke(onComplete);
    }

    /// <summary>Where in a round the value is: yoyo rounds with an odd number play backward.</summary>
    private protected double PlayTime(int round, double t) => loopMode == LoopMode.Yoyo && (round & 1) == 1 ? duration - t : t;

    /// <summary>The tween starts (after its delay): take start values.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="time"/> seconds into a round (0..duration).</summary>
    private protected abstract void Render(double time, bool fire);

    /// <summary>A new round begins; <paramref name="forwardInTime"/> is false when a parent plays backward through it.</summary>
    private protected virtual void BeginLeg(bool forwardInTime) { }

    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Scene.Report(e, this); }
    }

    internal void ThrowIfNested()
    {
        if (parent is not null) throw new InvalidOperationException("A tween inside a sequence is driven by the sequence; configure it before adding it.");
    }

    /// <summary>Back to the state of a new tween, references dropped, so a stale reference cannot reach the next user.</summary>
    internal virtual void Clear()
    {
        delay = 0;
        duration = 0;
        loops = 1;
        loopMode = LoopMode.Restart;
        ease = Ease.Linear;
        unscaled = false;
        target = null;
        owner = null;
        onComplete = null;
        parent = null;
        position = 0;
        leg = 0;
        started = false;
        completed = false;
        killed = false;
        stepping = false;
        generation++;
    }
}
