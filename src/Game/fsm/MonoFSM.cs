using System.Collections;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Fsm;

/// <summary>
/// A state machine living on a scene object: it initialises itself when the component starts, executes the
/// current state every frame and every physics step, and ticks the current state's ManualExecute once per
/// period from a routine on scaled game time. A concrete machine overrides <see cref="AddStates"/>.
/// </summary>
/// <remarks>
/// Every start of the manual routine adds one more routine; only the handle of the newest is kept. A machine
/// whose AddStates sets a period therefore runs two routines after its first Initialize, and each re-Initialize
/// adds one. The hero and the enemies are balanced on those doubled ticks.
/// </remarks>
public abstract class MonoFSM : Component, IFSM
{
    private readonly IFSM _fsm = new BFSM();
    private WaitForSeconds? periodWait;

    /// <summary>The manual routine started last, or null. Kept when the engine stops the routines of an inactive object.</summary>
    public Routine? ManualRoutine { get; private set; }

    public virtual float ManualUpdateFrequency
    {
        get => _fsm.ManualUpdateFrequency;
        set => _fsm.ManualUpdateFrequency = value;
    }

    public virtual string MachineName
    {
        get => _fsm.MachineName;
        set => _fsm.MachineName = value;
    }

    public virtual IState? CurrentState
    {
        get => _fsm.CurrentState;
        set => _fsm.CurrentState = value;
    }

    public virtual IState? InitialState
    {
        get => _fsm.InitialState;
        set => _fsm.InitialState = value;
    }

    public virtual IState? NextState
    {
        get => _fsm.NextState;
        set => _fsm.NextState = value;
    }

    public virtual IState? PreviousState
    {
        get => _fsm.PreviousState;
        set => _fsm.PreviousState = value;
    }

    public virtual bool ContainsState<T>() where T : class, IState => _fsm.ContainsState<T>();
    public virtual bool IsCurrentState<T>() where T : class, IState => _fsm.IsCurrentState<T>();
    public virtual bool IsPreviousState<T>() where T : class, IState => _fsm.IsPreviousState<T>();
    public virtual T? GetCurrentState<T>() where T : class, IState => _fsm.GetCurrentState<T>();
    public virtual T? GetInitialState<T>() where T : class, IState => _fsm.GetInitialState<T>();
    public virtual T? GetPreviousState<T>() where T : class, IState => _fsm.GetPreviousState<T>();
    public virtual T GetState<T>() where T : class, IState => _fsm.GetState<T>();
    public virtual List<T> GetStates<T>() where T : class, IState => _fsm.GetStates<T>();
    public virtual void AddState<T>() where T : class, IState, new() => _fsm.AddState<T>();
    public virtual void ChangeState<T>() where T : class, IState => _fsm.ChangeState<T>();
    public virtual void RemoveState<T>() where T : class, IState => _fsm.RemoveState<T>();
    public virtual void SetCurrentState<T>() where T : class, IState => _fsm.SetCurrentState<T>();
    public virtual void SetInitialState<T>() where T : class, IState => _fsm.SetInitialState<T>();

    /// <summary>
    /// Registers the states, enters the initial one and starts a manual routine. Run again (an enemy at every
    /// spawn), it re-initialises every state and enters the initial state without exiting the current one.
    /// </summary>
    public virtual void Initialize()
    {
        if (string.IsNullOrEmpty(MachineName)) MachineName = GetType().Name;
        AddStates();
        CurrentState = InitialState;
        var initial = CurrentState ?? throw FsmErrors.NoInitialState(this);
        foreach (var state in States.Values)
        {
            state.Machine = this;
            state.SuperMachine = this;
            state.Initialize();
        }
        initial.Enter();
        StartManualExecute();
    }

    public virtual void SetInitialStateToCurrentState() => _fsm.SetInitialStateToCurrentState();
    public virtual void GoToPreviousState() => _fsm.GoToPreviousState();
    public virtual void OnExecute() => _fsm.OnExecute();
    public virtual void OnManualExecute() => _fsm.OnManualExecute();
    public virtual void OnPhysicsExecute() => _fsm.OnPhysicsExecute();
    public virtual void RemoveAllStates() => _fsm.RemoveAllStates();

    /// <summary>Starts one more manual routine when the period is positive; a routine started earlier keeps running.</summary>
    public virtual void StartManualExecute()
    {
        if (ManualUpdateFrequency <= 0) return;
        // a pooled enemy starts its routine again at each spawn: the finished one's handle and body serve again
        ticks ??= new ManualTicks(this);
        ManualRoutine = StartCoroutine(ticks, ManualRoutine);
    }

    public virtual void StopManualExecute()
    {
        if (ManualRoutine is null) return;
        StopCoroutine(ManualRoutine);
        ManualRoutine = null;
    }

    public virtual Dictionary<Type, IState> States
    {
        get => _fsm.States;
        set => _fsm.States = value;
    }

    /// <summary>A concrete machine registers its states here and names the initial one.</summary>
    public virtual void AddStates() { }

    /// <summary>Sets the period; starts a routine only when none was started before.</summary>
    public void SetUpdateFrequency(float value)
    {
        ManualUpdateFrequency = value;
        if (ManualRoutine is null) StartManualExecute();
    }

    // The body of the manual routine: a tick at once, then one per period, the period read as each wait begins.
    // It keeps no state of its own, so one object serves every routine of the machine.
    private sealed class ManualTicks(MonoFSM machine) : IEnumerator
    {
        public object? Current { get; private set; }

        public bool MoveNext()
        {
            machine.OnManualExecute();
            Current = machine.PeriodWait();
            return true;
        }

        public void Reset() { }
    }

    private ManualTicks? ticks;

    // A wait is read once, when it is yielded, so one serves every routine of the machine.
    private WaitForSeconds PeriodWait()
    {
        periodWait ??= new WaitForSeconds(0f);
        periodWait.Seconds = ManualUpdateFrequency;
        return periodWait;
    }

    protected override void Start() => Initialize();
    protected override void Update() => OnExecute();
    protected override void FixedUpdate() => OnPhysicsExecute();
}
