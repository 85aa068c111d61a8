namespace IdleBrawler.Engine;

/// <summary>
/// A reference to a tween that goes stale when the tween ends, so code that keeps it cannot touch the pooled
/// tween object once it serves someone else.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int generation;

    internal TweenHandle(Tween tween, int generation)
    {
        this.tween = tween;
        this.generation = generation;
    }

    /// <summary>True while the tween this handle was taken from still runs.</summary>
    public bool IsActive => tween is not null && tween.generation == generation && tween.IsActive;

    /// <summary>Kills the tween if it still runs; see <see cref="Tween.Kill"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) tween!.Kill(complete);
    }
}
