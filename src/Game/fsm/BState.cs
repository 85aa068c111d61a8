using IdleBrawler.Engine;

namespace IdleBrawler.Game.Fsm;

/// <summary>
/// Base of every concrete state: names itself after its class and writes a trace line on each entry and exit.
/// Overrides call the base operation first, so every entry and exit is traced.
/// </summary>
public class BState : IState
{
    // The trace lines are made once per machine and state name, so a state change allocates nothing.
    private string? traceMachineName;
    private string? traceStateName;
    private string enterLine = "";
    private string exitLine = "";

    public virtual string StateName { get; set; } = "";
    public virtual IFSM? Machine { get; set; }
    public virtual IFSM? SuperMachine { get; set; }

    public virtual T? GetMachine<T>() where T : class, IFSM => (T?)Machine;
    public virtual T? GetSuperMachine<T>() where T : class, IFSM => (T?)SuperMachine;

    public virtual void Enter()
    {
        RefreshTraceLines();
        ConsoleTrace.WriteLine(enterLine);
    }

    public virtual void Execute() { }

    public virtual void Exit()
    {
        RefreshTraceLines();
        ConsoleTrace.WriteLine(exitLine);
    }

    public virtual void Initialize()
    {
        if (string.IsNullOrEmpty(StateName)) StateName = GetType().Name;
        RefreshTraceLines();
    }

    public virtual void ManualExecute() { }

    public virtual void PhysicsExecute() { }

    private void RefreshTraceLines()
    {
        var machineName = Machine?.MachineName ?? "";
        var stateName = StateName;
        if (machineName == traceMachineName && stateName == traceStateName) return;
        traceMachineName = machineName;
        traceStateName = stateName;
        enterLine = machineName + ":Enter(" + stateName + ")";
        exitLine = machineName + ":Exit(" + stateName + ")";
    }
}
