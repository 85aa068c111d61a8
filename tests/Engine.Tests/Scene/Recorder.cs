/*
 * Logs the engine calls it receives as "id.call", so that tests can compare the order of calls
 * across several components. Tests share one list between recorders and hook into Awake or Update
 * through the two callbacks.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Scene;

/// <summary>A component that writes every engine call it receives into a shared log.</summary>
internal class Recorder : Component
{
    public List<string> Log { get; set; } = new();
    public string Id { get; set; } = "r";
    /// <summary>
    /// Must be set before the component wakes: in the initialiser, or while waking is deferred.
    /// </summary>
    public Action<Recorder>? OnAwake;
    public Action<Recorder>? OnUpdate;

    private void Note(string what) => Log.Add($"{Id}.{what}");

    /// <summary>
    /// Logs first, so whatever the callback writes comes after the call that caused it.
    /// </summary>
    protected override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
    protected override void OnApplicationQuit() => Note("Quit");
}
