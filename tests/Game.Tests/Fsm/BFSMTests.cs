/*
 * Checks how a state machine registers its states, moves between them and passes frame calls on.
 * xUnit builds a new instance of the class for each test, so no test sees another's machine or
 * trace. The machine starts uninitialised, and a test calls Initialize itself when it needs a
 * current state. Results are read in two ways: the trace lines give the order of Enter and Exit
 * across states, and the counters on each recording state give how often each call reached it.
 * Clearing the trace drops the lines from the setup but leaves the counters running.
 */
using IdleBrawler.Game.Tests.Fsm.Fixtures;

namespace IdleBrawler.Game.Tests.Fsm;

public sealed class BFSMTests : IDisposable
{
    private readonly TraceCapture trace = new();
    private readonly TestMachine machine = new();

    public void Dispose() => trace.Dispose();

    /// <summary>
    /// Looked up in the machine on each use, so it gives whichever object is registered at that
    /// moment. Tests that replace or remove states keep a local reference first.
    /// </summary>
    private IdleState Idle => machine.GetState<IdleState>();
    private RunState Run => machine.GetState<RunState>();

    [Fact]
    public void Initialize_registers_the_states_and_enters_the_initial_one()
    {
        machine.Initialize();

        Assert.Equal("TestMachine", machine.MachineName);
        Assert.Same(Idle, machine.CurrentState);
        Assert.Same(Idle, machine.InitialState);
        Assert.Null(machine.NextState);
        Assert.Null(machine.PreviousState);
        Assert.All(machine.States.Values, s =>
        {
            Assert.Same(machine, s.Machine);
            Assert.Same(machine, s.SuperMachine);
            Assert.Equal(s.GetType().Name, s.StateName);
            Assert.Equal(1, ((RecordingState)s).Initializes);
        });
        // Entering the initial state is the only traced step: with no state before it, there is no
        // Exit line.
        Assert.Equal(["TestMachine:Enter(IdleState)"], trace.Lines);
    }

    [Fact]
    public void Names_given_before_Initialize_are_kept()
    {
        // Both names and the state object are set up by hand first; the single trace line below
        // shows that Initialize kept the machine's name, the state's name and the state itself.
        machine.MachineName = "Brawler";
        machine.AddState<IdleState>();
        Idle.StateName = "Standing";

        machine.Initialize();

        Assert.Equal(["Brawler:Enter(Standing)"], trace.Lines);
    }

    [Fact]
    public void A_change_exits_the_current_state_then_enters_the_new_one()
    {
        machine.Initialize();
        trace.Clear();

        machine.ChangeState<RunState>();

        Assert.Same(Run, machine.CurrentState);
        Assert.Same(Idle, machine.PreviousState);
        Assert.Null(machine.NextState);
        Assert.True(machine.IsPreviousState<IdleState>());
        Assert.True(machine.IsCurrentState<RunState>());
        Assert.Equal(["TestMachine:Exit(IdleState)", "TestMachine:Enter(RunState)"], trace.Lines);
        Assert.Equal((1, 1), (Idle.Exits, Run.Enters));
    }

    [Fact]
    public void A_change_to_the_current_class_exits_and_reenters_the_same_object()
    {
        machine.Initialize();
        trace.Clear();

        machine.ChangeState<IdleState>();

        Assert.Same(Idle, machine.CurrentState);
        Assert.Same(Idle, machine.PreviousState);
        // Two enters: one from Initialize, one from the change. The counters still hold the first,
        // though its trace line was cleared.
        Assert.Equal((1, 2), (Idle.Exits, Idle.Enters));
        Assert.Equal(["TestMachine:Exit(IdleState)", "TestMachine:Enter(IdleState)"], trace.Lines);
    }

    [Fact]
    public void A_change_made_inside_Enter_completes_before_that_Enter_goes_on()
    {
        machine.Initialize();
        var attack = machine.GetState<AttackState>();
        string? currentWhenEnterGoesOn = null;
        attack.OnEnter = () =>
        {
            // The hook removes itself before changing state, so it acts on one entry only.
            attack.OnEnter = null;
            machine.ChangeState<RunState>();
            // Read while the attack state's Enter is still running, to show that the nested change
            // has already taken full effect.
            currentWhenEnterGoesOn = machine.CurrentState!.StateName;
        };
        trace.Clear();

        machine.ChangeState<AttackState>();

        Assert.Equal(
            ["TestMachine:Exit(IdleState)", "TestMachine:Enter(AttackState)", "TestMachine:Exit(AttackState)", "TestMachine:Enter(RunState)"],
            trace.Lines);
        Assert.Equal("RunState", currentWhenEnterGoesOn);
        Assert.Same(Run, machine.CurrentState);
        Assert.Same(attack, machine.PreviousState);
        Assert.Null(machine.NextState);
    }

    [Fact]
    public void A_state_of_a_derived_class_is_not_the_current_state_of_its_base_class()
    {
        machine.Initialize();
        machine.ChangeState<SprintState>();

        Assert.True(machine.IsCurrentState<SprintState>());
        Assert.False(machine.IsCurrentState<RunState>());
        // The typed getter accepts a derived object, so the sprint state comes back as a RunState,
        // while IsCurrentState above needs the exact class.
        Assert.Same(machine.GetState<SprintState>(), machine.GetCurrentState<RunState>());
    }

    [Fact]
    public void Setting_the_current_state_directly_calls_neither_Exit_nor_Enter()
    {
        machine.Initialize();
        trace.Clear();

        machine.SetCurrentState<RunState>();
        Assert.Same(Run, machine.CurrentState);
        // Moves the current state back to the initial one, here from Run to Idle; the initial
        // state itself is not changed.
        machine.SetInitialStateToCurrentState();
        Assert.Same(Idle, machine.CurrentState);

        Assert.Empty(trace.Lines);
        // Idle's single enter comes from Initialize; the two direct sets add nothing.
        Assert.Equal((0, 1, 0, 0), (Idle.Exits, Idle.Enters, Run.Exits, Run.Enters));
        Assert.Null(machine.PreviousState);
    }

    [Fact]
    public void Adding_a_registered_class_again_keeps_the_first_object()
    {
        machine.Initialize();
        var first = Idle;

        machine.AddState<IdleState>();

        Assert.Same(first, Idle);
        Assert.Equal(4, machine.States.Count);
    }

    [Fact]
    public void States_come_back_in_the_order_they_were_added_and_can_be_removed()
    {
        machine.Initialize();

        Assert.Equal(["IdleState", "RunState", "AttackState", "SprintState"], machine.GetStates<RecordingState>().Select(s => s.StateName));

        machine.RemoveState<AttackState>();
        Assert.False(machine.ContainsState<AttackState>());
        Assert.True(machine.ContainsState<RunState>());

        var idle = Idle;
        machine.RemoveAllStates();
        Assert.Empty(machine.States);
        // Emptying the registry leaves the current state in place.
        Assert.Same(idle, machine.CurrentState);
    }

    [Fact]
    public void Going_back_enters_the_previous_state()
    {
        machine.Initialize();
        machine.ChangeState<RunState>();
        trace.Clear();

        machine.GoToPreviousState();

        Assert.Same(Idle, machine.CurrentState);
        // Going back is a change like any other, so the state just left becomes the previous one.
        Assert.Same(Run, machine.PreviousState);
        Assert.Equal(["TestMachine:Exit(RunState)", "TestMachine:Enter(IdleState)"], trace.Lines);
    }

    [Fact]
    public void Initialize_again_reenters_the_initial_state_without_exiting_the_current_one()
    {
        machine.Initialize();
        machine.ChangeState<RunState>();
        // Copied to a list so that the second Initialize is compared with the states as they were
        // before it.
        var states = machine.States.Values.ToList();
        trace.Clear();

        machine.Initialize();

        Assert.Equal(states, machine.States.Values);
        Assert.Same(Idle, machine.CurrentState);
        Assert.Equal(["TestMachine:Enter(IdleState)"], trace.Lines);
        Assert.Equal(0, Run.Exits);
        // One initialisation from each Initialize call, on the same objects.
        Assert.All(states, s => Assert.Equal(2, ((RecordingState)s).Initializes));
    }

    [Fact]
    public void The_frame_manual_and_physics_calls_go_to_the_current_state_only()
    {
        // With no current state yet, these three calls must pass without throwing, and the counts
        // below show that they reached neither state.
        machine.OnExecute();
        machine.OnManualExecute();
        machine.OnPhysicsExecute();
        machine.Initialize();
        machine.ChangeState<RunState>();

        machine.OnExecute();
        machine.OnExecute();
        machine.OnManualExecute();
        machine.OnPhysicsExecute();

        Assert.Equal((2, 1, 1), (Run.Executes, Run.ManualExecutes, Run.PhysicsExecutes));
        Assert.Equal((0, 0, 0), (Idle.Executes, Idle.ManualExecutes, Idle.PhysicsExecutes));
    }

    [Fact]
    public void The_typed_queries_give_none_for_an_unset_state()
    {
        // Initialize is left out on purpose, so the current, initial and previous states are all
        // unset.
        Assert.Null(machine.GetCurrentState<IdleState>());
        Assert.Null(machine.GetInitialState<IdleState>());
        Assert.Null(machine.GetPreviousState<IdleState>());
        Assert.False(machine.IsCurrentState<IdleState>());
        Assert.False(machine.IsPreviousState<IdleState>());
    }
}
