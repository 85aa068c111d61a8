/*
 * Checks the text of the trace lines and that changing state allocates no heap memory. The first
 * test reads captured lines. The two allocation tests silence the trace, make one round trip
 * between the states and then measure the thread's allocated bytes over 1000 changes, for a plain
 * machine and for a component machine.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.Fsm.Fixtures;

namespace IdleBrawler.Game.Tests.Fsm;

public sealed class StateTraceTests : IDisposable
{
    private readonly TraceCapture trace = new();

    public void Dispose() => trace.Dispose();

    [Fact]
    public void Renaming_the_machine_or_the_state_shows_in_the_next_line()
    {
        var machine = new TestMachine();
        machine.Initialize();

        machine.MachineName = "Enemy7";
        machine.ChangeState<RunState>();
        // Renamed while it is current, so its enter line still says RunState and its exit line
        // already says Chase.
        machine.GetState<RunState>().StateName = "Chase";
        machine.ChangeState<IdleState>();

        Assert.Equal(
            ["TestMachine:Enter(IdleState)", "Enemy7:Exit(IdleState)", "Enemy7:Enter(RunState)", "Enemy7:Exit(Chase)", "Enemy7:Enter(IdleState)"],
            trace.Lines);
    }

    [Fact]
    public void A_state_change_allocates_nothing()
    {
        // Replaces the capture's string buffer, whose growth would count as allocation.
        ConsoleTrace.Writer = TextWriter.Null;
        var machine = new TestMachine();
        machine.Initialize();
        // This round trip keeps the one-time costs of first use out of the measurement.
        machine.ChangeState<RunState>();
        machine.ChangeState<IdleState>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            machine.ChangeState<RunState>();
            machine.ChangeState<IdleState>();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One entry from the round trip before and 500 from the loop, which proves that the
        // changes really took place.
        Assert.Equal(501, machine.GetState<RunState>().Enters);
    }

    [Fact]
    public void A_change_of_a_component_machine_allocates_nothing()
    {
        ConsoleTrace.Writer = TextWriter.Null;
        using var rt = new Runtime(seed: 2) { RethrowExceptions = true };
        var fsm = new GameObject("enemy").AddComponent<HeroLikeFsm>();
        // The first step initialises the machine; a change of state before that would throw.
        rt.Step();
        fsm.ChangeState<RunState>();
        fsm.ChangeState<IdleState>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            fsm.ChangeState<RunState>();
            fsm.ChangeState<IdleState>();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
