namespace IdleBrawler.Engine.UI;

/// <summary>
/// Listeners of a control's event that carries a value (see <see cref="UIEvent"/>).
/// </summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] calling = [];
    private bool invoking;

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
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
            for (var i = 0; i < n; i++) copy[i](value);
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

    private Action<T>[] Buffer(int n)
    {
        if (calling.Length < n) calling = new Action<T>[Math.Max(n, calling.Length * 2)];
        return calling;
    }
}
