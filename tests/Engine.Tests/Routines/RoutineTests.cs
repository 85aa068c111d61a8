/*
 * Tests when coroutines start, resume and stop, by stepping a runtime frame by frame and watching
 * a shared log. Routines run on one host component and add a mark when they get past a wait;
 * FrameOf turns a mark into the number of the frame it appeared in. The expected numbers rest on
 * 60 steps to a second of game time at scale 1.
 */
using System.Collections;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Rethrowing makes an exception inside a routine fail the test instead of ending up in the
    /// log.
    /// </summary>
    private readonly Runtime rt = new(seed: 1) { RethrowExceptions = true };
    private readonly Host host;
    private readonly List<string> log = new();

    /// <summary>
    /// Field initialisers run before this body, so the runtime exists by the time the object is
    /// created.
    /// </summary>
    public RoutineTests() => host = new GameObject("host").AddComponent<Host>();

    public void Dispose() => rt.Dispose();

    private sealed class Host : Component;

    /// <summary>Steps until the log holds the mark or the frame budget runs out; returns the frame or -1.</summary>
    private int FrameOf(string mark, int budget = 200)
    {
        // Counts from 1, so a mark already in the log before the first step is also reported as
        // frame 1.
        for (var i = 1; i <= budget; i++)
        {
            rt.Step();
            if (log.Contains(mark)) return i;
        }
        return -1;
    }

    /// <summary>
    /// Frames are seconds * 60 / scale: 0.5 s at scale 2 takes 15. At scale 0 the wait never ends
    /// and the budget of 200 frames runs out, giving -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.05f, 1f, 3)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(1f, 0f, -1)]
    public void Wait_for_seconds_follows_scaled_game_time(float seconds, float scale, int expectedFrame)
    {
        Time.TimeScale = scale;
        host.StartCoroutine(Body());
        IEnumerator Body() { yield return new WaitForSeconds(seconds); log.Add("done"); }
        Assert.Equal(expectedFrame, FrameOf("done"));
    }

    [Fact]
    public void Real_time_wait_runs_on_while_game_time_is_frozen()
    {
        Time.TimeScale = 0f;
        host.StartCoroutine(Body());
        IEnumerator Body() { yield return new WaitForSecondsRealtime(0.5f); log.Add("done"); }
        Assert.Equal(30, FrameOf("done"));
    }

    [Fact]
    public void Yield_null_waits_exactly_one_frame_even_when_paused()
    {
        Time.TimeScale = 0f;
        host.StartCoroutine(Body());
        IEnumerator Body() { log.Add("0"); yield return null; log.Add("1"); yield return null; log.Add("2"); }
        // StartCoroutine runs the body up to its first yield at once, before any step.
        Assert.Equal(["0"], log);
        rt.Step();
        Assert.Equal(["0", "1"], log);
        rt.Step();
        Assert.Equal(["0", "1", "2"], log);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_goes_on()
    {
        host.StartCoroutine(Outer());
        IEnumerator Outer() { log.Add("outer start"); yield return Inner(); log.Add("outer end"); }
        IEnumerator Inner() { log.Add("inner start"); yield return new WaitForSeconds(0.1f); log.Add("inner end"); }
        // The wait of 0.1 s takes 6 frames, and the outer routine resumes in the same frame the
        // inner one ends in, not one later.
        Assert.Equal(6, FrameOf("outer end"));
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], log);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_handle()
    {
        var other = host.StartCoroutine(Wait(0.5f, "other"));
        host.StartCoroutine(Follow());
        IEnumerator Follow() { yield return other; log.Add("follow"); }
        // The follower resumes in frame 30, the very frame in which the awaited routine finishes.
        Assert.Equal(30, FrameOf("follow"));
    }

    /// <summary>
    /// The mark is written only after the wait, so a routine stopped early leaves no trace in the
    /// log.
    /// </summary>
    private IEnumerator Wait(float s, string mark) { yield return new WaitForSeconds(s); log.Add(mark); }

    [Fact]
    public void Stopping_a_handle_stops_only_that_routine()
    {
        var a = host.StartCoroutine(Wait(0.1f, "a"));
        host.StartCoroutine(Wait(0.1f, "b"));
        host.StopCoroutine(a);
        Assert.True(a.IsDone);
        Assert.Equal(6, FrameOf("b"));
        // Both waits are equally long, so by the frame that logs b a running a would have logged
        // too.
        Assert.DoesNotContain("a", log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Deactivating_or_destroying_the_owner_stops_all_its_routines(string how)
    {
        host.StartCoroutine(Wait(0.1f, "a"));
        host.StartCoroutine(Wait(0.2f, "b"));
        if (how == "deactivate") host.GameObject.SetActive(false); else EngineObject.Destroy(host.GameObject);
        // The marks would be due in frames 6 and 12; 30 steps go well past both.
        for (var i = 0; i < 30; i++) rt.Step();
        Assert.Empty(log);
        // The scene must have let go of the routines, not merely skip them.
        Assert.Equal(0, rt.Scene.RoutineCount);
    }

    [Fact]
    public void Disabling_a_component_keeps_its_routines()
    {
        host.StartCoroutine(Wait(0.1f, "a"));
        host.Enabled = false;
        Assert.Equal(6, FrameOf("a"));
    }

    [Fact]
    public void Wait_until_checks_once_per_frame()
    {
        var go = false;
        host.StartCoroutine(Body());
        IEnumerator Body() { yield return new WaitUntil(() => go); log.Add("done"); }
        rt.Step(); rt.Step();
        Assert.Empty(log);
        // The condition is read during a step, so changing the flag has no effect until the next
        // one.
        go = true;
        rt.Step();
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused()
    {
        host.GameObject.SetActive(false);
        // Wait is an iterator, so calling it runs none of its body; the exception comes from
        // StartCoroutine itself.
        Assert.Throws<InvalidOperationException>(() => host.StartCoroutine(Wait(1, "x")));
    }
}
