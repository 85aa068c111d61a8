/*
 * Checks how the machines fail: with no initial state, on a class that is not registered or not
 * the one asked for, on an exception from a state itself, and on calls made too early. The tests
 * bring a machine into a known condition, trigger the failure and check the exception. Where the
 * machine must stay untouched, they also check its current state and that no trace line was
 * written, clearing the set-up's lines first if there are any.
 */
using IdleBrawler.Game.Fsm;
using IdleBrawler.Game.Tests.Fsm.Fixtures;

namespace IdleBrawler.Game.Tests.Fsm;

public sealed class FsmErrorTests : IDisposable
{
    private readonly TraceCapture trace = new();

    public void Dispose() => trace.Dispose();

    /// <summary>
    /// Factories rather than ready machines, so each case builds its own inside the test. They
    /// cover a plain machine, a component machine and a hierarchical state.
    /// </summary>
    public static TheoryData<Func<IFSM>, string> MachinesWithoutInitialState => new()
    {
        { () => new NoInitialMachine(), "NoInitialMachine" },
        { () => new NoInitialMonoFsm(), "NoInitialMonoFsm" },
        { () => new NoInitialComboState(), "NoInitialComboState" },
    };

    [Theory]
    [MemberData(nameof(MachinesWithoutInitialState))]
    public void Initialize_without_an_initial_state_fails_and_enters_nothing(Func<IFSM> create, string className)
    {
        var machine = create();

        var error = Assert.Throws<InvalidOperationException>(machine.Initialize);

        // The comparison is exact, including the line breaks, the tab and the class name joined to
        // the text without a space, so rewording the message fails here.
        Assert.Equal("\n" + className + "Initial state not specified.\tSpecify the initial state inside the AddStates()!!!\n", error.Message);
        Assert.Empty(trace.Lines);
    }

    [Fact]
    public void Changing_to_an_unregistered_class_names_it_and_keeps_the_lookup_failure()
    {
        var machine = new NoInitialMachine();
        // The states must be registered first, because SetInitialState looks the class up and
        // throws KeyNotFoundException when it is missing.
        machine.AddStates();
        machine.SetInitialState<IdleState>();
        machine.Initialize();
        trace.Clear();

        var error = Assert.Throws<InvalidOperationException>(machine.ChangeState<RunState>);

        // The failed lookup is kept as the inner exception and its message is appended to the
        // outer one, so neither may be dropped.
        var lookup = Assert.IsType<KeyNotFoundException>(error.InnerException);
        Assert.Equal("\nRunState could not be found in the state machine" + lookup.Message, error.Message);
        // The target is looked up before anything is exited: IdleState stays current, no next
        // state is left pending and no exit line appears.
        Assert.IsType<IdleState>(machine.CurrentState);
        Assert.Null(machine.NextState);
        Assert.Empty(trace.Lines);
    }

    [Fact]
    public void Any_other_failure_inside_a_change_passes_through_unchanged()
    {
        var machine = new TestMachine();
        machine.Initialize();
        var failure = new TimeoutException("run failed");
        // OnEnter runs inside Enter, so the exception arises in the middle of the change. The same
        // instance must come out, unlike the unregistered class above, which is wrapped.
        machine.GetState<RunState>().OnEnter = () => throw failure;

        Assert.Same(failure, Assert.Throws<TimeoutException>(machine.ChangeState<RunState>));
    }

    /// <summary>
    /// The first three cases name AttackState, which the test has removed, so the lookup misses.
    /// The last three name a registered class that is not the type of the current state, of the
    /// initial state or of all the states, so the cast fails.
    /// </summary>
    public static TheoryData<Action<TestMachine>, Type> LookupFailures => new()
    {
        { m => m.GetState<AttackState>(), typeof(KeyNotFoundException) },
        { m => m.SetCurrentState<AttackState>(), typeof(KeyNotFoundException) },
        { m => m.SetInitialState<AttackState>(), typeof(KeyNotFoundException) },
        { m => m.GetCurrentState<RunState>(), typeof(InvalidCastException) },
        { m => m.GetInitialState<RunState>(), typeof(InvalidCastException) },
        { m => m.GetStates<IdleState>(), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(LookupFailures))]
    public void Queries_for_an_unregistered_or_other_class_fail(Action<TestMachine> query, Type expected)
    {
        var machine = new TestMachine();
        machine.Initialize();
        // Removal comes after Initialize, since that is the call that registers the states.
        machine.RemoveState<AttackState>();

        Assert.IsType(expected, Record.Exception(() => query(machine)));
    }

    [Fact]
    public void Going_back_before_any_change_fails_without_touching_the_machine()
    {
        var machine = new TestMachine();
        machine.Initialize();
        trace.Clear();

        // Entering the initial state does not count as a change, so there is no previous state to
        // return to.
        Assert.Throws<InvalidOperationException>(machine.GoToPreviousState);

        Assert.IsType<IdleState>(machine.CurrentState);
        Assert.Empty(trace.Lines);
    }

    [Fact]
    public void Changing_state_before_Initialize_fails_without_touching_the_machine()
    {
        var machine = new TestMachine();
        // Registers RunState by hand, so the failure comes from the missing Initialize and not
        // from an unknown class.
        machine.AddStates();

        Assert.Throws<InvalidOperationException>(machine.ChangeState<RunState>);

        Assert.Null(machine.CurrentState);
        Assert.Null(machine.PreviousState);
        Assert.Empty(trace.Lines);
    }
}
