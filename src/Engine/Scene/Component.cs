using System.Collections;

namespace IdleBrawler.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active (right away for an active object; after the
///   whole tree is built for a template instance or a scene build).</item>
/// <item><see cref="OnEnable"/>: after Awake, and each time the component or its object becomes active again.</item>
/// <item><see cref="Start"/>: once, at the beginning of the first frame in which the component is active.</item>
/// <item>Each frame, for every active and enabled component in creation order: <see cref="Update"/>; then every
///   routine steps; then <see cref="LateUpdate"/>; then the physics step <see cref="FixedUpdate"/> (one per
///   frame, as frames are fixed at 60 per second); then destroys that are due take place.</item>
/// <item><see cref="OnDisable"/>: when the component or its object stops being active, and before destruction.
///   Deactivating the object also stops every routine the component started.</item>
/// <item><see cref="OnDestroy"/>: once, when the component is destroyed (only if it was ever created).</item>
/// </list>
/// Application callbacks go to every active component: <see cref="OnApplicationPause"/>,
/// <see cref="OnApplicationFocus"/> and, once, <see cref="OnApplicationQuit"/> before the scene unloads.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    internal List<Routine>? routines;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool queuedForStart;
    internal int sceneIndex = -1;
    // where the component sits in the scene's lists of per-frame calls, -1 when it is in none
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal void Attach(GameObject go) => GameObject = go;

    /// <summary>A disabled component gets no frame calls; its routines go on unless its object is deactivated.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Scene.Activate(this); else GameObject.Scene.DisableOnly(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }

    // The engine calls the hooks through these, so game code overrides them without being able to call them.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine owned by this component. It runs at once up to its first wait, then steps once per
    /// frame after the frame updates.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
            throw new InvalidOperationException($"Routine cannot be started: '{GameObject.Name}' is inactive.");
        return GameObject.Scene.Routines.Start(this, routine);
    }

    /// <summary>
    /// Starts a routine in the handle of a finished one (ended, stopped, or stopped with its object) so that a
    /// routine started again at each reuse of a pooled object allocates nothing; a handle still running, not
    /// this component's, or null gets a new routine as <see cref="StartCoroutine(IEnumerator)"/> does. The old
    /// handle then stands for the new routine: keep it only where it is passed back here.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine, Routine? reuse)
    {
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
            throw new InvalidOperationException($"Routine cannot be started: '{GameObject.Name}' is inactive.");
        return GameObject.Scene.Routines.Start(this, routine, reuse);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is null) return;
        GameObject.Scene.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.Scene.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => GameObject.GetComponentInChildren<T>();

    public override string ToString() => $"{GameObject?.Name}({GetType().Name})";
}
