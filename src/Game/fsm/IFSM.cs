namespace IdleBrawler.Game.Fsm;

/// <summary>A finite state machine whose states are registered and changed by class.</summary>
public interface IFSM
{
    /// <summary>The period of the manual tick in seconds.</summary>
    float ManualUpdateFrequency { get; set; }
    string MachineName { get; set; }
    Dictionary<Type, IState> States { get; set; }
    IState? CurrentState { get; set; }
    IState? InitialState { get; set; }
    /// <summary>Set only while a change is under way.</summary>
    IState? NextState { get; set; }
    IState? PreviousState { get; set; }
    bool ContainsState<T>() where T : class, IState;
    bool IsCurrentState<T>() where T : class, IState;
    bool IsPreviousState<T>() where T : class, IState;
    T? GetCurrentState<T>() where T : class, IState;
    T? GetInitialState<T>() where T : class, IState;
    T? GetPreviousState<T>() where T : class, IState;
    T GetState<T>() where T : class, IState;
    List<T> GetStates<T>() where T : class, IState;
    void AddState<T>() where T : class, IState, new();
    void ChangeState<T>() where T : class, IState;
    void RemoveState<T>() where T : class, IState;
    void SetCurrentState<T>() where T : class, IState;
    void SetInitialState<T>() where T : class, IState;
    void AddStates();
    void Initialize();
    void SetInitialStateToCurrentState();
    void GoToPreviousState();
    void OnExecute();
    void OnManualExecute();
    void OnPhysicsExecute();
    void RemoveAllStates();
    void StartManualExecute();
    void StopManualExecute();
}
