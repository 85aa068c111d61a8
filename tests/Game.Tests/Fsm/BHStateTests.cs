/*
 * Checks a hierarchical state, which is a state of an outer machine and at the same time a machine
 * for its own inner states. Each test initialises a fresh ComboMachine, which lands in ComboState
 * and from there in PunchState, and then reads the trace lines or the inner states' call counters.
 * The capture redirects a shared trace writer, so it is disposed after each test.
 */
using IdleBrawler.Game.Tests.Fsm.Fixtures;

namespace IdleBrawler.Game.Tests.Fsm;

public sealed class BHStateTests : IDisposable
{
    private readonly TraceCapture trace = new();
    private readonly ComboMachine machine = new();

    public void Dispose() => trace.Dispose();

    private ComboState Combo => machine.GetState<ComboState>();

    [Fact]
    public void Entering_the_state_enters_its_initial_inner_state_under_its_own_name()
    {
        machine.Initialize();

        Assert.Equal(["ComboMachine:Enter(ComboState)", "ComboState:Enter(PunchState)"], trace.Lines);
        Assert.Equal("ComboState", Combo.MachineName);
        Assert.All(Combo.States.Values, s =>
        {
            // An inner state has two owners: Machine is the state that holds it, SuperMachine the
            // outermost machine.
            Assert.Same(Combo, s.Machine);
            Assert.Same(machine, s.SuperMachine);
        });
    }

    [Fact]
    public void The_frame_manual_and_physics_calls_reach_the_inner_current_state()
    {
        machine.Initialize();
        Combo.ChangeState<KickState>();

        // Only the outer machine is called, so counts of 1 on KickState prove that ComboState
        // passed the calls on.
        machine.OnExecute();
        machine.OnManualExecute();
        machine.OnPhysicsExecute();

        var kick = Combo.GetState<KickState>();
        Assert.Equal((1, 1, 1), (kick.Executes, kick.ManualExecutes, kick.PhysicsExecutes));
        Assert.Equal(0, Combo.GetState<PunchState>().Executes);
    }

    [Fact]
    public void Leaving_exits_the_inner_state_first_and_coming_back_starts_over()
    {
        machine.Initialize();
        Combo.ChangeState<KickState>();
        // Drops the lines of the set-up, so the expected list begins with the exit.
        trace.Clear();

        machine.ChangeState<IdleState>();
        machine.ChangeState<ComboState>();

        Assert.Equal(
        [
            "ComboState:Exit(KickState)", "ComboMachine:Exit(ComboState)", "ComboMachine:Enter(IdleState)",
            "ComboMachine:Exit(IdleState)", "ComboMachine:Enter(ComboState)", "ComboState:Enter(PunchState)",
        ], trace.Lines);
        Assert.IsType<PunchState>(Combo.CurrentState);
    }
}
