namespace IdleBrawler.Game.Core;

/// <summary>
/// The table of event listeners: event name → one multicast list of a single signature. Listeners are called
/// in the order they were added. Misuse (a second signature under one name, removing from a name that has no
/// listeners) raises an exception at once, so a wrongly wired screen fails where it is wired.
/// </summary>
public static class EventCenter
{
    // A multicast delegate is immutable: a broadcast invokes the list it read, so listeners that add or remove
    // during a broadcast change only the next one, and no copy is made.
    private static readonly Dictionary<string, Delegate?> _EventTable = new();

    /// <summary>Empties the whole table; the host calls it between two games.</summary>
    public static void ClearALLMsgListener() => _EventTable.Clear();

    private static void OnListenerAdding(string eventType, Delegate callBack)
    {
        if (!_EventTable.TryGetValue(eventType, out var current))
        {
            _EventTable.Add(eventType, null);
            return;
        }
        if (current is not null && current.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{CallBackNames.Of(current.GetType())}，要添加的委托类型为{CallBackNames.Of(callBack.GetType())}");
    }

    private static void OnListenerRemoving(string eventType, Delegate callBack)
    {
        if (!_EventTable.TryGetValue(eventType, out var current))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventType}");
        if (current is null)
            throw new InvalidOperationException($"移除监听错误：事件{eventType}没有对应的委托");
        if (current.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{CallBackNames.Of(current.GetType())}，要移除的委托类型为{CallBackNames.Of(callBack.GetType())}");
    }

    private static void OnListenerRemoved(string eventType)
    {
        if (_EventTable[eventType] is null) _EventTable.Remove(eventType);
    }

    private static void Add(string eventType, Delegate callBack)
    {
        // A null listener would leave an entry without a signature, which every later broadcast rejects.
        ArgumentNullException.ThrowIfNull(callBack);
        OnListenerAdding(eventType, callBack);
        _EventTable[eventType] = Delegate.Combine(_EventTable[eventType], callBack);
    }

    private static void Remove(string eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        OnListenerRemoving(eventType, callBack);
        // Delegate.Remove takes the last occurrence away and leaves the list as it is when there is none.
        _EventTable[eventType] = Delegate.Remove(_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    private static InvalidOperationException BroadcastMismatch(string eventType) =>
        new($"广播事件错误：事件{eventType}对应委托具有不同的类型");

    public static void AddListener(string eventType, CallBack callBack) => Add(eventType, callBack);
    public static void AddListener<T>(string eventType, CallBack<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T1, T2>(string eventType, CallBack<T1, T2> callBack) => Add(eventType, callBack);
    public static void AddListener<T1, T2, T3>(string eventType, CallBack<T1, T2, T3> callBack) => Add(eventType, callBack);
    public static void AddListener<T1, T2, T3, T4>(string eventType, CallBack<T1, T2, T3, T4> callBack) => Add(eventType, callBack);
    public static void AddListener<T1, T2, T3, T4, T5>(string eventType, CallBack<T1, T2, T3, T4, T5> callBack) => Add(eventType, callBack);

    public static void RemoveListener(string eventType, CallBack callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(string eventType, CallBack<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T1, T2>(string eventType, CallBack<T1, T2> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T1, T2, T3>(string eventType, CallBack<T1, T2, T3> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T1, T2, T3, T4>(string eventType, CallBack<T1, T2, T3, T4> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T1, T2, T3, T4, T5>(string eventType, CallBack<T1, T2, T3, T4, T5> callBack) => Remove(eventType, callBack);

    public static void Broadcast(string eventType)
    {
        if (!_EventTable.TryGetValue(eventType, out var listeners)) return;
        if (listeners is CallBack callBack) callBack();
        else throw BroadcastMismatch(eventType);
    }

    public static void Broadcast<T>(string eventType, T arg)
    {
        if (!_EventTable.TryGetValue(eventType, out var listeners)) return;
        if (listeners is CallBack<T> callBack) callBack(arg);
        else throw BroadcastMismatch(eventType);
    }

    public static void Broadcast<T1, T2>(string eventType, T1 arg1, T2 arg2)
    {
        if (!_EventTable.TryGetValue(eventType, out var listeners)) return;
        if (listeners is CallBack<T1, T2> callBack) callBack(arg1, arg2);
        else throw BroadcastMismatch(eventType);
    }

    public static void Broadcast<T1, T2, T3>(string eventType, T1 arg1, T2 arg2, T3 arg3)
    {
        if (!_EventTable.TryGetValue(eventType, out var listeners)) return;
        if (listeners is CallBack<T1, T2, T3> callBack) callBack(arg1, arg2, arg3);
        else throw BroadcastMismatch(eventType);
    }

    public static void Broadcast<T1, T2, T3, T4>(string eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (!_EventTable.TryGetValue(eventType, out var listeners)) return;
        if (listeners is CallBack<T1, T2, T3, T4> callBack) callBack(arg1, arg2, arg3, arg4);
        else throw BroadcastMismatch(eventType);
    }

    public static void Broadcast<T1, T2, T3, T4, T5>(string eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        if (!_EventTable.TryGetValue(eventType, out var listeners)) return;
        if (listeners is CallBack<T1, T2, T3, T4, T5> callBack) callBack(arg1, arg2, arg3, arg4, arg5);
        else throw BroadcastMismatch(eventType);
    }
}
