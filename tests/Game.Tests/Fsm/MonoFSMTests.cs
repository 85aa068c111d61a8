/*
 * Steps the engine frame by frame and checks when a component machine runs its states. The
 * constructor only attaches the machine; the first Step initialises it and enters IdleState, and
 * later steps run the current state and resume the routines that call ManualExecute. IdleState
 * notes the frame of each manual tick, so the timing tests can compare exact frame numbers. With a
 * period set in AddStates two routines run side by side, which is why ticks come in pairs.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.Fsm.Fixtures;

namespace IdleBrawler.Game.Tests.Fsm;

/// <summary>The component machine on the real engine, stepped headless at 60 frames per second.</summary>
public sealed class MonoFSMTests : IDisposable
{
    private readonly TraceCapture trace = new();
    private readonly Runtime rt = new(seed: 1) { RethrowExceptions = true };
    private readonly HeroLikeFsm fsm;

    /// <summary>
    /// The field initialisers run first, so the runtime exists before the object is made. The
    /// machine stays uninitialised until the first Step, which lets a test change PeriodInAddStates
    /// before AddStates reads it.
    /// </summary>
    public MonoFSMTests() => fsm = new GameObject("hero").AddComponent<HeroLikeFsm>();

    public void Dispose()
    {
        // The runtime goes first, so a trace line written while it shuts down would still go to
        // the capture.
        rt.Dispose();
        trace.Dispose();
    }

    private IdleState Idle => fsm.GetState<IdleState>();
    private RunState Run => fsm.GetState<RunState>();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) rt.Step();
    }

    [Fact]
    public void Starting_the_component_initialises_the_machine_with_the_component_in_charge()
    {
        Assert.Null(fsm.CurrentState);

        rt.Step();

        Assert.Equal("HeroLikeFsm", fsm.MachineName);
        Assert.Same(Idle, fsm.CurrentState);
        Assert.All(fsm.States.Values, s =>
        {
            Assert.Same(fsm, s.Machine);
            Assert.Same(fsm, s.SuperMachine);
        });
        Assert.Equal(["HeroLikeFsm:Enter(IdleState)"], trace.Lines);
    }

    [Fact]
    public void The_current_state_runs_once_per_frame_and_once_per_physics_step()
    {
        Frames(10);
        fsm.ChangeState<RunState>();
        Frames(5);

        Assert.Equal((10, 10), (Idle.Executes, Idle.PhysicsExecutes));
        Assert.Equal((5, 5), (Run.Executes, Run.PhysicsExecutes));
    }

    [Fact]
    public void A_period_set_in_AddStates_ticks_twice_in_one_frame_each_period_after_one_tick_at_entry()
    {
        Frames(1 + 2 * 60);

        // The routine started inside AddStates finds no state on its first call; the one started at the end
        // of Initialize ticks the state just entered. Both wait from frame 1 on.
        Assert.Equal([1L, 61L, 61L, 121L, 121L], Idle.ManualFrames);
    }

    /// <summary>
    /// One tick comes at entry, then two per full period of game time. Period 1 over 3 seconds
    /// gives 1 + 2 * 3 = 7, and period 1 at half speed over 2 seconds gives 1 + 2 * 1 = 3. At time
    /// scale 0 only the entry tick remains, and with period 0 no routine runs at all.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3.0, 7)]
    [InlineData(0.5f, 1f, 1.0, 5)]
    [InlineData(1f, 0.5f, 2.0, 3)]
    [InlineData(1f, 0f, 10.0, 1)]
    [InlineData(0f, 1f, 3.0, 0)]
    public void Manual_ticks_follow_the_period_on_scaled_game_time(float period, float timeScale, double realSeconds, int expectedTicks)
    {
        fsm.PeriodInAddStates = period;
        Time.TimeScale = timeScale;

        // The extra frame is the one that initialises the machine; the waits count from there.
        Frames(1 + (int)HeadlessHost.FramesFor(realSeconds));

        Assert.Equal(expectedTicks, Idle.ManualExecutes);
    }

    [Fact]
    public void A_paused_game_holds_the_ticks_and_resuming_continues_them()
    {
        Time.TimeScale = 0f;
        Frames(600);
        // The entry tick needs no game time to pass, so it comes even while paused.
        Assert.Equal(1, Idle.ManualExecutes);

        Time.TimeScale = 1f;
        Frames(60);
        // Sixty frames complete the one-second wait of both routines: 1 + 2 = 3.
        Assert.Equal(3, Idle.ManualExecutes);
    }

    [Fact]
    public void A_new_period_takes_effect_at_the_next_wait_without_another_routine()
    {
        rt.Step();

        fsm.SetUpdateFrequency(2f);
        Frames(60 + 120);

        // Both routines were already waiting one second when the period changed, so they still
        // tick at 61. The next wait takes 120 frames, to 181, and two ticks there instead of three
        // show that no routine was added.
        Assert.Equal([1L, 61L, 61L, 181L, 181L], Idle.ManualFrames);
    }

    [Fact]
    public void Without_a_period_no_routine_starts_until_one_is_set()
    {
        fsm.PeriodInAddStates = 0f;
        rt.Step();
        Assert.Null(fsm.ManualRoutine);

        fsm.SetUpdateFrequency(0f);
        fsm.StartManualExecute();
        Assert.Null(fsm.ManualRoutine);

        // With no routine yet, a positive period starts one at once, and it ticks the current
        // state in the same call.
        fsm.SetUpdateFrequency(1f);
        Assert.NotNull(fsm.ManualRoutine);
        Assert.Equal(1, Idle.ManualExecutes);
    }

    [Fact]
    public void Stopping_ends_only_the_routine_started_last()
    {
        rt.Step();

        fsm.StopManualExecute();
        Frames(120);

        Assert.Null(fsm.ManualRoutine);
        // The handle holds the routine started at the end of Initialize. The one from AddStates
        // goes on alone, so each period after entry has a single tick.
        Assert.Equal([1L, 61L, 121L], Idle.ManualFrames);
    }

    [Fact]
    public void Initialize_again_reenters_the_initial_state_and_adds_one_routine()
    {
        Frames(30);
        fsm.ChangeState<RunState>();
        trace.Clear();

        fsm.Initialize();
        Frames(60);

        Assert.Equal(["HeroLikeFsm:Enter(IdleState)"], trace.Lines);
        // The second Initialize enters IdleState without exiting RunState, hence one trace line
        // and no exit.
        Assert.Equal(0, Run.Exits);
        // The two first routines tick at frame 61, the third (started at frame 30) at frame 90.
        Assert.Equal([1L, 30L, 61L, 61L, 90L], Idle.ManualFrames);
    }

    [Fact]
    public void Back_from_a_deactivation_a_reinitialised_machine_runs_one_routine()
    {
        // An enemy back from its pool: its routines were stopped with the object, the handle stayed.
        rt.Step();
        fsm.GameObject.SetActive(false);
        Frames(120);
        Assert.NotNull(fsm.ManualRoutine);
        // The finished routine still fills the handle, so AddStates starts none and only the one
        // from the end of Initialize runs. That gives one tick per period instead of two.
        Assert.True(fsm.ManualRoutine.IsDone);

        fsm.GameObject.SetActive(true);
        fsm.Initialize();
        // No frame passes during Initialize, so this is the frame of the tick made on entry.
        var entryTick = Time.FrameCount;
        Frames(120);

        Assert.Equal([1L, entryTick, entryTick + 60, entryTick + 120], Idle.ManualFrames);
    }
}
