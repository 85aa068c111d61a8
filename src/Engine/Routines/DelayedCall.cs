using System.Collections;

namespace IdleBrawler.Engine;

/// <summary>
/// A routine body that waits <see cref="Seconds"/> of game time once, then calls an action: what a pooled object
/// does each time it is used ("go back to the pool in a second"). <see cref="Rewind"/> makes it ready for the
/// next start, so one object serves every use; it must not be running twice at once.
/// </summary>
public sealed class DelayedCall : IEnumerator
{
    private readonly WaitForSeconds wait;
    private readonly Action action;
    private int step;

    public DelayedCall(float seconds, Action action)
    {
        wait = new WaitForSeconds(seconds);
        this.action = action;
    }

    public float Seconds
    {
        get => wait.Seconds;
        set => wait.Seconds = value;
    }

    public object? Current { get; private set; }

    /// <summary>Back to the start: the wait comes first again.</summary>
    public DelayedCall Rewind()
    {
        step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Current = wait;
                return true;
            case 1:
                step = 2;
                Current = null;
                action();
                return false;
            default:
                return false;
        }
    }

    void IEnumerator.Reset() => Rewind();
}
