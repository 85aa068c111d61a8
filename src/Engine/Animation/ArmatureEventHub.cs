namespace IdleBrawler.Engine.Animation;

/// <summary>
/// Listeners by event type and the events of one playback step. Events are queued while the step runs and
/// handed out after it, so a handler may play another animation without disturbing the step; the queue and
/// the event object are reused, and listener arrays are only copied when someone subscribes or leaves.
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

    private readonly ArmatureEventHandler[][] listeners = new ArmatureEventHandler[ArmatureEventType.Count][];
    private readonly ArmatureEvent evt;
    private Queued[] queue = new Queued[8];
    private int count;
    private bool dispatching;

    public ArmatureEventHub(Armature owner)
    {
        evt = new ArmatureEvent(owner);
        for (var i = 0; i < listeners.Length; i++) listeners[i] = [];
    }

    /// <summary>A handler is registered at most once per type, so re-enabling a pooled object does not double it.</summary>
    public void Add(string type, ArmatureEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var id = ArmatureEventType.IdOf(type);
        var old = listeners[id];
        if (Array.IndexOf(old, handler) >= 0) return;
        listeners[id] = [.. old, handler];
    }

    public void Remove(string type, ArmatureEventHandler handler)
    {
        var id = ArmatureEventType.IdOf(type);
        var old = listeners[id];
        var at = Array.IndexOf(old, handler);
        if (at < 0) return;
        var now = new ArmatureEventHandler[old.Length - 1];
        Array.Copy(old, 0, now, 0, at);
        Array.Copy(old, at + 1, now, at, old.Length - at - 1);
        listeners[id] = now;
    }

    public bool HasListener(string type) => listeners[ArmatureEventType.IdOf(type)].Length > 0;

    public void Enqueue(int type, string animation, AnimationEventData? data = null)
    {
        if (count == queue.Length) Array.Resize(ref queue, count * 2);
        queue[count++] = new Queued(type, animation, data);
    }

    /// <summary>Hands out the queued events in order. Events queued by a handler meanwhile go out in the same pass.</summary>
    public void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var q = queue[i];
                var handlers = listeners[q.Type];
                if (handlers.Length == 0) continue;
                var type = ArmatureEventType.NameOf(q.Type);
                for (var h = 0; h < handlers.Length; h++)
                {
                    evt.Set(q.Type, q.Animation, q.Data);
                    handlers[h](type, evt);
                }
            }
        }
        finally
        {
            Array.Clear(queue, 0, count);
            count = 0;
            dispatching = false;
        }
    }
}
