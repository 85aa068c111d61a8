namespace IdleBrawler.Engine.Animation;

/// <summary>
/// Listeners by event type and the events of one playback step. Events are queued while the step runs and
/// handed out after it, so a handler may play another animation without disturbing the step; the queue and
/// the event object are reused, and so are the listener lists: a pooled character that subscribes on every
/// spawn and leaves on every return allocates nothing once its lists have grown.
/// </summary>
internal sealed class ArmatureEventHub
{
    private readonly struct Queued
    {
        public readonly int Type;
        public readonly string Animation;
        public readonly AnimationEventData? Data;

        public Queued(int type, string animation, AnimationEventData? data)
        {
            Type = type;
            Animation = animation;
            Data = data;
        }
    }

    private readonly List<ArmatureEventHandler?>[] listeners = new List<ArmatureEventHandler?>[ArmatureEventType.Count];
    private readonly ArmatureEvent evt;
    private Queued[] queue = new Queued[8];
    private int count;
    private bool dispatching;
    // a handler that leaves while events are handed out is blanked and the lists are closed up afterwards
    private bool blanked;

    public ArmatureEventHub(Armature owner)
    {
        evt = new ArmatureEvent(owner);
        for (var i = 0; i < listeners.Length; i++) listeners[i] = new List<ArmatureEventHandler?>(2);
    }

    /// <summary>A handler is registered at most once per type, so re-enabling a pooled object does not double it.</summary>
    public void Add(string type, ArmatureEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var list = listeners[ArmatureEventType.IdOf(type)];
        if (list.IndexOf(handler) >= 0) return;
        list.Add(handler);
    }

    public void Remove(string type, ArmatureEventHandler handler)
    {
        var list = listeners[ArmatureEventType.IdOf(type)];
        var at = list.IndexOf(handler);
        if (at < 0) return;
        if (dispatching)
        {
            list[at] = null;
            blanked = true;
        }
        else list.RemoveAt(at);
    }

    public bool HasListener(string type)
    {
        foreach (var h in listeners[ArmatureEventType.IdOf(type)])
            if (h is not null) return true;
        return false;
    }

    public void Enqueue(int type, string animation, AnimationEventData? data = null)
    {
        if (count == queue.Length) Array.Resize(ref queue, count * 2);
        queue[count++] = new Queued(type, animation, data);
    }

    /// <summary>Hands out the queued events in order. Events queued by a handler meanwhile go out in the same pass.</summary>
    public void Dispatch()
    {
        if (dispatching || count == 0) return;
        dispatching = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var q = queue[i];
                var handlers = listeners[q.Type];
                // those who subscribe while this event is handed out hear the next one
                var n = handlers.Count;
                if (n == 0) continue;
                var type = ArmatureEventType.NameOf(q.Type);
                for (var h = 0; h < n; h++)
                {
                    var handler = handlers[h];
                    if (handler is null) continue;
                    evt.Set(q.Type, q.Animation, q.Data);
                    handler(type, evt);
                }
            }
        }
        finally
        {
            Array.Clear(queue, 0, count);
            count = 0;
            dispatching = false;
            if (blanked)
            {
                blanked = false;
                foreach (var list in listeners) list.RemoveAll(h => h is null);
            }
        }
    }
}
