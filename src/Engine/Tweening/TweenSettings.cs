namespace IdleBrawler.Engine;

/// <summary>
/// The fluent settings of every tween. They return the tween itself, typed as it was, so a sequence can be
/// configured and filled in one chain. Settings belong before the tween starts or joins a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first round (once, not before every loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ThrowIfFixed(tween);
        tween.delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds in all; -1 loops without end (not allowed inside a sequence).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        ThrowIfFixed(tween);
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopMode = mode;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> once when the tween reaches its end (replaces an earlier one).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>
    /// Names what the tween works on, for <see cref="Tween.KillTweensOf"/>. A scene object or component given here
    /// also ties the tween's life to it: once it is destroyed the tween stops silently.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        tween.owner = target switch
        {
            EngineObject e => e,
            Transform t => t.GameObject,
            _ => tween.owner,
        };
        return tween;
    }

    /// <summary>Runs on real time instead of game time, so it goes on while the game is paused.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.ThrowIfNested();
        tween.unscaled = unscaled;
        return tween;
    }

    private static void ThrowIfFixed(Tween tween)
    {
        tween.ThrowIfNested();
        if (tween.started) throw new InvalidOperationException("A tween's timing cannot change once it has started playing.");
    }
}
