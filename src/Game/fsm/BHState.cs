namespace IdleBrawler.Game.Fsm;

/// <summary>
/// A state that runs a machine of inner states: entering it enters its initial inner state, and its frame,
/// manual and physics calls go to the inner current state. Inner states trace under this state's MachineName.
/// </summary>
public class BHState : BState, IHState
{
    private readonly IFSM _fsm = new BFSM();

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

    public virtual Dictionary<Type, IState> States
    {
        get => _fsm.States;
        set => _fsm.States = value;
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
    public virtual void SetInitialStateToCurrentState() => _fsm.SetInitialStateToCurrentState();
    public virtual void GoToPreviousState() => _fsm.GoToPreviousState();
    public virtual void OnExecute() => _fsm.OnExecute();
    public virtual void OnManualExecute() => _fsm.OnManualExecute();
    public virtual void OnPhysicsExecute() => _fsm.OnPhysicsExecute();
    public virtual void RemoveAllStates() => _fsm.RemoveAllStates();

    /// <summary>A concrete hierarchical state registers its inner states here and names the initial one.</summary>
    public virtual void AddStates() { }

    // The inner machine has no routine of its own: its manual tick comes from the outer machine's.
    public virtual void StartManualExecute() { }
    public virtual void StopManualExecute() { }

    /// <summary>Initialises this state and its inner machine; no inner state is entered yet.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (string.IsNullOrEmpty(MachineName)) MachineName = GetType().Name;
        AddStates();
        CurrentState = InitialState;
        if (CurrentState is null) throw FsmErrors.NoInitialState(this);
        foreach (var state in States.Values)
        {
            state.Machine = this;
            state.SuperMachine = SuperMachine;
            state.Initialize();
        }
    }

    /// <summary>Every entry starts the inner machine over at its initial state.</summary>
    public override void Enter()
    {
        base.Enter();
        SetInitialStateToCurrentState();
        CurrentState?.Enter();
    }

    public override void Exit()
    {
        CurrentState?.Exit();
        base.Exit();
    }

    public override void Execute() => OnExecute();
    public override void ManualExecute() => OnManualExecute();
    public override void PhysicsExecute() => OnPhysicsExecute();
}
