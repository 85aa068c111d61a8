/*
 * Keeps the states in a dictionary keyed by class and forwards the frame, manual and physics calls
 * to the current one. The order matters: AddStates registers the states and names the initial one,
 * Initialize binds them and enters it, and only then can ChangeState run. MonoFSM and BHState hold
 * a BFSM for storage and changes but run their own Initialize, which binds the states to other
 * machines than this one.
 */
namespace IdleBrawler.Game.Fsm;

/// <summary>
/// A plain state machine: one state object per class, a current, initial, next and previous state, and the
/// change between them. A change costs one lookup by class and the two calls Exit and Enter.
/// </summary>
public class BFSM : IFSM
{
    private Dictionary<Type, IState> _states = new();

    public virtual float ManualUpdateFrequency { get; set; }
    public virtual string MachineName { get; set; } = "";

    /// <summary>
    /// Compares the exact class: a state derived from T does not match, and no current state gives
    /// false.
    /// </summary>
    public virtual bool IsCurrentState<T>() where T : class, IState => CurrentState?.GetType() == typeof(T);
    public virtual bool IsPreviousState<T>() where T : class, IState => PreviousState?.GetType() == typeof(T);

    public virtual void SetInitialStateToCurrentState() => CurrentState = InitialState;
    public virtual void RemoveAllStates() => States.Clear();

    public virtual IState? CurrentState { get; set; }
    public virtual IState? InitialState { get; set; }
    public virtual IState? NextState { get; set; }
    public virtual IState? PreviousState { get; set; }

    public virtual Dictionary<Type, IState> States
    {
        get => _states;
        set => _states = value;
    }

    /// <summary>A concrete machine registers its states here and names the initial one.</summary>
    public virtual void AddStates() { }

    /// <summary>
    /// The period is only stored here; MonoFSM starts the routine that reads it.
    /// </summary>
    public virtual void StartManualExecute() { }
    public virtual void StopManualExecute() { }

    public virtual void AddState<T>() where T : class, IState, new()
    {
        // A second registration keeps the first object, so a repeated Initialize reuses the states
        // with their field values.
        if (States.ContainsKey(typeof(T))) return;
        var state = new T { SuperMachine = this };
        States.Add(typeof(T), state);
    }

    public virtual void ChangeState<T>() where T : class, IState => ChangeState(typeof(T));

    /// <summary>
    /// Exits the current state and enters the registered state of <paramref name="type"/>. A change requested from
    /// inside an Enter completes before that Enter goes on.
    /// </summary>
    public virtual void ChangeState(Type type)
    {
        var current = CurrentState ?? throw new InvalidOperationException(
            $"{GetType().Name} has no current state to change from: initialise the machine first.");
        PreviousState = current;
        IState next;
        try
        {
            // Looked up before Exit, so an unregistered class throws while the current state is
            // still entered.
            next = States[type];
        }
        catch (KeyNotFoundException e)
        {
            throw new InvalidOperationException("\n" + type.Name + " could not be found in the state machine" + e.Message, e);
        }
        NextState = next;
        current.Exit();
        // Set before Enter so that a nested change leaves from the right state: if A changes to B
        // and B's Enter asks for C, B exits, C enters, and B's Enter then resumes with C current.
        CurrentState = next;
        NextState = null;
        next.Enter();
    }

    public virtual bool ContainsState<T>() where T : class, IState => States.ContainsKey(typeof(T));

    /// <summary>
    /// Gives null when there is no current state, but a state of another class fails the cast and
    /// throws.
    /// </summary>
    public virtual T? GetCurrentState<T>() where T : class, IState => (T?)CurrentState;
    public virtual T? GetInitialState<T>() where T : class, IState => (T?)InitialState;
    public virtual T? GetPreviousState<T>() where T : class, IState => (T?)PreviousState;

    public virtual T GetState<T>() where T : class, IState => (T)States[typeof(T)];

    public virtual List<T> GetStates<T>() where T : class, IState
    {
        var list = new List<T>(States.Count);
        // Every state is cast, so T must be a type they all share, such as IState.
        foreach (var state in States.Values) list.Add((T)state);
        return list;
    }

    public virtual void GoToPreviousState()
    {
        var previous = PreviousState ?? throw new InvalidOperationException(
            $"{GetType().Name} has no previous state: it has not changed state yet.");
        // This is an ordinary change, so the two states swap: after A to B, one call returns to A
        // and the next goes to B.
        ChangeState(previous.GetType());
    }

    public virtual void Initialize()
    {
        if (string.IsNullOrEmpty(MachineName)) MachineName = GetType().Name;
        AddStates();
        CurrentState = InitialState;
        var initial = CurrentState ?? throw FsmErrors.NoInitialState(this);
        // All states are bound before the first Enter, because that Enter may already change to
        // another state.
        foreach (var state in States.Values)
        {
            state.Machine = this;
            state.SuperMachine = this;
            state.Initialize();
        }
        initial.Enter();
    }

    public virtual void OnExecute() => CurrentState?.Execute();
    public virtual void OnManualExecute() => CurrentState?.ManualExecute();
    public virtual void OnPhysicsExecute() => CurrentState?.PhysicsExecute();

    public virtual void RemoveState<T>() where T : class, IState => States.Remove(typeof(T));

    /// <summary>
    /// Only moves the reference: neither Exit nor Enter runs.
    /// </summary>
    public virtual void SetCurrentState<T>() where T : class, IState => CurrentState = States[typeof(T)];
    /// <summary>
    /// The state must already be registered, so AddStates calls this after AddState.
    /// </summary>
    public virtual void SetInitialState<T>() where T : class, IState => InitialState = States[typeof(T)];
}
