using System.Runtime.InteropServices;

namespace IdleBrawler.Engine;

/// <summary>
/// The loaded scene: root objects in order, every component in creation order, pending starts, routines and
/// scheduled destroys. The runtime drives it one frame at a time.
/// </summary>
public sealed class Scene
{
    private readonly List<Transform> roots = new();
    private readonly List<Component> components = new();
    // Renderers again, in creation order, so drawing walks only what draws.
    private readonly List<Renderer> renderers = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<EngineObject> destroyNow = new();
    private readonly List<(EngineObject obj, double at)> destroyLater = new();
    private int deferDepth;
    private bool compactNeeded;

    internal Scene() => Routines = new RoutineScheduler();

    internal RoutineScheduler Routines { get; }
    internal List<Transform> RootList => roots;
    public IReadOnlyList<Transform> Roots => roots;

    /// <summary>Scene objects that exist and are not destroyed.</summary>
    public int LiveObjectCount { get; private set; }
    public int ComponentCount => components.Count;
    public int RoutineCount => Routines.Count;

    internal void AddRoot(Transform t) => roots.Add(t);
    internal void RemoveRoot(Transform t) => roots.Remove(t);
    internal void Register(GameObject _) => LiveObjectCount++;
    internal void RegisterComponent(Component c)
    {
        components.Add(c);
        if (c is Renderer r) renderers.Add(r);
        var calls = FrameCallTable.Of(c.GetType());
        if ((calls & FrameCalls.Update) != 0) c.updateSlot = updaters.Add(c);
        if ((calls & FrameCalls.LateUpdate) != 0) c.lateSlot = lateUpdaters.Add(c);
        if ((calls & FrameCalls.FixedUpdate) != 0) c.fixedSlot = fixedUpdaters.Add(c);
    }

    // Most components (images, texts, pooled effects at rest) have no per-frame step of their own; the frame
    // walks only those that do, in creation order as the whole list would.
    private readonly FrameList updaters = new(static ref int (Component c) => ref c.updateSlot);
    private readonly FrameList lateUpdaters = new(static ref int (Component c) => ref c.lateSlot);
    private readonly FrameList fixedUpdaters = new(static ref int (Component c) => ref c.fixedSlot);

    // Components whose per-frame calls are due beside a flag per component mirroring whether its OnEnable ran:
    // most of them (pooled enemies, buttons of closed screens) rest disabled, and the frame reads the flags,
    // which sit together, instead of visiting each resting component.
    private sealed class FrameList(FrameList.SlotOf slotOf)
    {
        internal delegate ref int SlotOf(Component c);

        internal readonly List<Component> Items = new();
        internal bool[] On = new bool[64];

        internal int Add(Component c)
        {
            var slot = Items.Count;
            Items.Add(c);
            if (slot == On.Length) Array.Resize(ref On, On.Length * 2);
            On[slot] = c.enabledCalled;
            return slot;
        }

        internal void Switched(Component c)
        {
            var slot = slotOf(c);
            if (slot >= 0) On[slot] = c.enabledCalled;
        }

        internal void RemoveDestroyed()
        {
            var kept = 0;
            for (var i = 0; i < Items.Count; i++)
            {
                var c = Items[i];
                if (c.IsDestroyed)
                {
                    slotOf(c) = -1;
                    continue;
                }
                slotOf(c) = kept;
                On[kept] = c.enabledCalled;
                Items[kept++] = c;
            }
            Items.RemoveRange(kept, Items.Count - kept);
            Array.Clear(On, kept, On.Length - kept);
        }

        internal void Clear()
        {
            Items.Clear();
            Array.Clear(On);
        }
    }

    private void Switched(Component c)
    {
        if (c.updateSlot >= 0) updaters.Switched(c);
        if (c.lateSlot >= 0) lateUpdaters.Switched(c);
        if (c.fixedSlot >= 0) fixedUpdaters.Switched(c);
    }

    /// <summary>
    /// Holds back every Awake/OnEnable until the returned scope ends, so that a tree built in code is whole
    /// before any of its components runs. Scopes nest.
    /// </summary>
    public DeferScope DeferAwake()
    {
        deferDepth++;
        return new DeferScope(this);
    }

    public readonly struct DeferScope : IDisposable
    {
        private readonly Scene scene;
        internal DeferScope(Scene scene) => this.scene = scene;
        public void Dispose() => scene.EndDefer();
    }

    private void EndDefer()
    {
        if (--deferDepth > 0) return;
        // An Awake may build another tree (instantiate a template) and so end a deferral of its own while
        // this one is handed out: take the list first, so both finish whole.
        if (pendingAwake.Count == 0) return;
        var waking = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in waking)
        {
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Activate(c);
        }
    }

    internal void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.awoken)
        {
            if (deferDepth > 0) { pendingAwake.Add(c); return; }
            c.awoken = true;
            try { c.InvokeAwake(); } catch (Exception e) { Report(e, c); }
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.enabledCalled)
        {
            c.enabledCalled = true;
            Switched(c);
            UI.Canvas.PartSwitched(c);
            try { c.InvokeOnEnable(); } catch (Exception e) { Report(e, c); }
            if (!c.started && !c.queuedForStart)
            {
                c.queuedForStart = true;
                pendingStart.Add(c);
            }
        }
    }

    internal void Deactivate(Component c)
    {
        DisableOnly(c);
        Routines.StopAll(c);
    }

    internal void DisableOnly(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Switched(c);
        UI.Canvas.PartSwitched(c);
        try { c.InvokeOnDisable(); } catch (Exception e) { Report(e, c); }
    }

    // ---- frame phases -------------------------------------------------------------------------------

    internal void RunStarts()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            c.queuedForStart = false;
            if (c.IsDestroyed || c.started || !c.enabledCalled) continue;
            c.started = true;
            try { c.InvokeStart(); } catch (Exception e) { Report(e, c); }
        }
        pendingStart.Clear();
    }

    internal void RunUpdate() => RunEach<UpdateCall>(updaters);
    internal void RunLateUpdate() => RunEach<LateUpdateCall>(lateUpdaters);
    internal void RunFixedUpdate() => RunEach<FixedUpdateCall>(fixedUpdaters);

    // one loop for the three phases, made for each call so the call is direct
    private interface IFrameCall { void Run(Component c); }
    private struct UpdateCall : IFrameCall { public readonly void Run(Component c) => c.InvokeUpdate(); }
    private struct LateUpdateCall : IFrameCall { public readonly void Run(Component c) => c.InvokeLateUpdate(); }
    private struct FixedUpdateCall : IFrameCall { public readonly void Run(Component c) => c.InvokeFixedUpdate(); }

    // Every started, enabled component of the list in order, as many as it held when the phase began. The guard
    // sits outside the loop so the loop itself stays tight; a throwing component is reported and the phase goes
    // on with the next one.
    // The loop reads the list's array directly: components made during the phase are only appended (a larger
    // array replaces the old one, which keeps what it held), and nothing is removed before the frame's end.
    // The flags are read from the list each time: one made during the phase may replace their array too, and
    // a component switched on during the phase, further down the list, still runs in it.
    private static void RunEach<TCall>(FrameList list) where TCall : struct, IFrameCall
    {
        var call = default(TCall);
        var each = CollectionsMarshal.AsSpan(list.Items);
        var i = 0;
        while (i < each.Length)
        {
            try
            {
                for (; i < each.Length; i++)
                {
                    if (!list.On[i]) continue;
                    var c = each[i];
                    // null only once the scene unloaded during the phase
                    if (c is not null && c.started && c.enabledCalled && !c.IsDestroyed) call.Run(c);
                }
            }
            catch (Exception e)
            {
                Report(e, each[i]);
                i++;
            }
        }
    }

    internal void Broadcast(Action<Component> call)
    {
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.enabledCalled || c.IsDestroyed) continue;
            try { call(c); } catch (Exception e) { Report(e, c); }
        }
    }

    internal static void Report(Exception e, object where)
    {
        if (Runtime.Current is { } rt) rt.Report(e, where);
        else throw e;
    }

    internal void CollectDraws(DrawList list, Camera? camera)
    {
        // The guard sits outside the loop so the loop itself stays tight; a throwing renderer is reported
        // and drawing goes on with the next one.
        var n = renderers.Count;
        var i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var r = renderers[i];
                    if (r.enabledCalled && !r.IsDestroyed) r.InvokeDraw(list, camera);
                }
            }
            catch (Exception e)
            {
                Report(e, renderers[i]);
                i++;
            }
        }
    }

    // ---- destruction --------------------------------------------------------------------------------

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay <= 0f) destroyNow.Add(obj);
        else destroyLater.Add((obj, Time.GameTimeExact + delay));
    }

    internal void RunDestroys()
    {
        if (destroyLater.Count > 0)
        {
            var now = Time.GameTimeExact;
            for (var i = destroyLater.Count - 1; i >= 0; i--)
            {
                if (destroyLater[i].at <= now + Time.Epsilon)
                {
                    destroyNow.Add(destroyLater[i].obj);
                    destroyLater.RemoveAt(i);
                }
            }
        }
        // A destroy may schedule more destroys; they happen in the same pass.
        for (var i = 0; i < destroyNow.Count; i++) DestroyImmediate(destroyNow[i]);
        destroyNow.Clear();
        if (compactNeeded)
        {
            components.RemoveAll(static c => c.IsDestroyed);
            renderers.RemoveAll(static r => r.IsDestroyed);
            updaters.RemoveDestroyed();
            lateUpdaters.RemoveDestroyed();
            fixedUpdaters.RemoveDestroyed();
            compactNeeded = false;
        }
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy. Prefer <see cref="EngineObject.Destroy(EngineObject?)"/>.</summary>
    public void DestroyImmediate(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                go.Transform.DetachForDestroy();
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        // by index: an OnDisable or OnDestroy may add to the object's components
        var own = go.Components;
        for (var i = 0; i < own.Count; i++) Deactivate(own[i]);
        for (var i = 0; i < own.Count; i++) DestroyComponent(own[i]);
        go.IsDestroyed = true;
        LiveObjectCount--;
        var kids = go.Transform.Children;
        for (var i = 0; i < kids.Count; i++) DestroyTree(kids[i].GameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        c.IsDestroyed = true;
        UI.RectNode.ShapeVersion++;
        compactNeeded = true;
        if (!c.awoken) return;
        try { c.InvokeOnDestroy(); } catch (Exception e) { Report(e, c); }
    }

    /// <summary>Destroys every object of the scene at once (scene unload).</summary>
    internal void Unload()
    {
        while (roots.Count > 0) DestroyImmediate(roots[^1].GameObject);
        Routines.Clear();
        components.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        fixedUpdaters.Clear();
        renderers.Clear();
        pendingStart.Clear();
        pendingAwake.Clear();
        destroyNow.Clear();
        destroyLater.Clear();
    }

    // ---- queries ------------------------------------------------------------------------------------

    /// <summary>The first live component of type T on an active object, in creation order; null when none.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) into.Add(t);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var found = FindTag(r, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindTag(Transform t, string tag)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Tag == tag) return t.GameObject;
        foreach (var c in t.Children)
        {
            var f = FindTag(c, tag);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>A root object by name, or null.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var r in roots)
            if (r.GameObject.Name == name) return r.GameObject;
        return null;
    }
}
