namespace IdleBrawler.Game.Fsm;

/// <summary>One state of a machine; a machine keeps at most one object per state class.</summary>
public interface IState
{
    string StateName { get; set; }
    /// <summary>The machine the state is registered in.</summary>
    IFSM? Machine { get; set; }
    /// <summary>The machine that drives the state; concrete states cast it to their own machine to reach the character.</summary>
    IFSM? SuperMachine { get; set; }
    T? GetMachine<T>() where T : class, IFSM;
    T? GetSuperMachine<T>() where T : class, IFSM;
    void Initialize();
    void Enter();
    void Execute();
    void Exit();
    void ManualExecute();
    void PhysicsExecute();
}
