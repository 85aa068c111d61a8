namespace IdleBrawler.Engine.UI;

/// <summary>
/// Listeners of a control's event, called in the order they were added. A listener may add or remove
/// listeners while it runs; the change counts from the next call.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();
    private Action[] calling = [];
    private bool invoking;

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var n = listeners.Count;
        if (n == 0) return;
        // a copy, so listeners may change the list; reused unless a listener raises this event again
        var copy = invoking ? listeners.ToArray() : Buffer(n);
        if (!invoking) listeners.CopyTo(copy);
        var outer = !invoking;
        invoking = true;
        try
        {
            for (var i = 0; i < n; i++) copy[i]();
        }
        finally
        {
            if (outer)
            {
                invoking = false;
                Array.Clear(copy, 0, n);
            }
        }
    }

    private Action[] Buffer(int n)
    {
        if (calling.Length < n) calling = new Action[Math.Max(n, calling.Length * 2)];
        return calling;
    }
}
