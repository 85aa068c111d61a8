/*
 * Pins down the order and timing of the calls a component receives, from Awake to OnDestroy, and
 * what activation, deferral, delayed destruction and exceptions do to them. Recorder components
 * write their calls into one shared log, which the tests compare as a whole or search for single
 * entries. Awake and OnEnable happen inside the call that adds or activates a component, while
 * Start and the updates need a step of the runtime. Tests therefore often clear the log after the
 * setup, to look only at what follows.
 */
using System.Collections;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime rt = new(seed: 1) { RethrowExceptions = true };
    private readonly List<string> log = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The recorder is filled in before it is added, because on an active object Awake runs inside
    /// AddComponent and already needs the log and the id.
    /// </summary>
    private Recorder Add(GameObject go, string id) => go.AddComponent(new Recorder { Log = log, Id = id });

    [Fact]
    public void Calls_follow_the_documented_order_within_a_frame_and_across_its_life()
    {
        var go = new GameObject("a");
        var r = Add(go, "a");
        r.StartCoroutine(Routine());
        // Endless on purpose: it leaves one mark per frame until its owner is deactivated.
        IEnumerator Routine() { while (true) { log.Add("a.routine"); yield return null; } }

        Assert.Equal(["a.Awake", "a.OnEnable", "a.routine"], log);
        log.Clear();
        rt.Step();
        // Routines resume between Update and LateUpdate, and FixedUpdate closes the frame.
        Assert.Equal(["a.Start", "a.Update", "a.routine", "a.LateUpdate", "a.FixedUpdate"], log);
        log.Clear();
        // OnDisable comes at once and the routine stops, so the following step logs nothing. The
        // destroy then adds only OnDestroy, as the component is already disabled.
        go.SetActive(false);
        rt.Step();
        EngineObject.Destroy(go);
        rt.Step();
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], log);
    }

    [Fact]
    public void A_tree_built_under_deferral_wakes_only_when_whole()
    {
        GameObject child;
        using (rt.Scene.DeferAwake())
        {
            var parent = new GameObject("p");
            // Setting OnAwake after adding works only because the waking is deferred; otherwise
            // Awake would have run already.
            Add(parent, "p").OnAwake = _ => log.Add("p sees child: " + (parent.Transform.Find("c") is not null));
            child = new GameObject("c");
            child.Transform.SetParent(parent.Transform);
            Add(child, "c");
            Assert.Empty(log);
        }
        // Leaving the scope wakes one component after the other, each with Awake and then
        // OnEnable, parent before child. The parent finds its child because the tree was complete
        // by then.
        Assert.Equal(["p.Awake", "p sees child: True", "p.OnEnable", "c.Awake", "c.OnEnable"], log);
    }

    [Fact]
    public void Component_of_an_inactive_object_is_created_at_first_activation_and_started_once()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var go = new GameObject("c");
        go.Transform.SetParent(parent.Transform);
        // The parent is inactive, so the child is too, although its own flag was never switched
        // off.
        Add(go, "c");
        rt.Step();
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], log);
        rt.Step();
        // Switching off and on between two frames repeats OnEnable, but neither Awake nor Start.
        parent.SetActive(false);
        parent.SetActive(true);
        rt.Step();
        Assert.Single(log, "c.Start");
        Assert.Single(log, "c.Awake");
        Assert.Equal(2, log.Count(l => l == "c.OnEnable"));
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_is_started_when_first_enabled()
    {
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Log = log, Id = "a" });
        // Adding has already run Awake and OnEnable; disabling before the first step is what holds
        // Start back.
        r.Enabled = false;
        log.Clear();
        rt.Step();
        Assert.Empty(log);
        r.Enabled = true;
        rt.Step();
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate"], log);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_destroys_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var pr = Add(parent, "p");
        Add(child, "c");
        rt.Step();
        log.Clear();
        // The destroy is requested from inside Update, so the alive check right after it sees the
        // object in the middle of the frame.
        pr.OnUpdate = _ =>
        {
            EngineObject.Destroy(parent);
            log.Add("still alive: " + parent.IsAlive());
        };
        rt.Step();
        Assert.True(EngineObject.IsNone(parent));
        Assert.True(EngineObject.IsNone(child));
        Assert.Contains("still alive: True", log);
        // Compares everything from the first OnDisable to the end of the log, so any later call to
        // either component would fail here. The parent is taken down completely before the child.
        Assert.Equal(["p.OnDisable", "p.OnDestroy", "c.OnDisable", "c.OnDestroy"], log.SkipWhile(l => l != "p.OnDisable"));
        Assert.Empty(rt.Scene.Roots);
    }

    /// <summary>
    /// At 60 frames a second 0.5 s ends in frame 30. With time frozen the object outlives the 120
    /// frames tried, and the result stays -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.1f, 0f, -1)]
    public void Delayed_destroy_runs_on_game_time(float delay, float timeScale, int expectedFrame)
    {
        var go = new GameObject("a");
        Time.TimeScale = timeScale;
        EngineObject.Destroy(go, delay);
        var frame = -1;
        for (var i = 1; i <= 120 && frame < 0; i++)
        {
            rt.Step();
            if (go.IsDestroyed) frame = i;
        }
        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void Application_callbacks_reach_active_components_and_quit_runs_once()
    {
        var a = new GameObject("a");
        Add(a, "a");
        var b = new GameObject("b");
        Add(b, "b");
        // Deactivated before the callbacks are sent, so b must be missing from the expected log,
        // its Quit included.
        b.SetActive(false);
        rt.Step();
        log.Clear();

        rt.SetApplicationPaused(true);
        rt.SetApplicationFocus(false);
        rt.Quit();
        rt.Quit();
        Assert.Equal(["a.Pause(True)", "a.Focus(False)", "a.Quit"], log);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        // The fixture rethrows by default; here the exception must take the other way, into the
        // log.
        rt.RethrowExceptions = false;
        var errors = new List<string>();
        void Listen(bool isError, string line) { if (isError) errors.Add(line); }
        EngineLog.LineWritten += Listen;
        try
        {
            // The throwing component is created first, so its Update comes before the good one's,
            // which proves that the frame continued past the exception.
            Add(new GameObject("bad"), "bad").OnUpdate = _ => throw new InvalidOperationException("boom");
            Add(new GameObject("good"), "good");
            rt.Step();
        }
        finally { EngineLog.LineWritten -= Listen; }
        Assert.Contains("good.Update", log);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Find_by_type_skips_destroyed_and_inactive_components()
    {
        var first = new GameObject("first").AddComponent<Marker>();
        var second = new GameObject("second").AddComponent<Marker>();
        Assert.Same(first, rt.Scene.FindObjectOfType<Marker>());
        first.GameObject.SetActive(false);
        Assert.Same(second, rt.Scene.FindObjectOfType<Marker>());
        // The first marker is still inactive, so once the step has carried out this destroy there
        // is nothing left to find.
        EngineObject.Destroy(second.GameObject);
        rt.Step();
        Assert.Null(rt.Scene.FindObjectOfType<Marker>());
    }

    private sealed class Marker : Component;

    [Fact]
    public void A_component_that_builds_a_template_while_waking_does_not_stop_the_others_from_waking()
    {
        var part = new Template("part", () =>
        {
            var go = new GameObject("part");
            go.AddComponent(new Recorder { Log = log, Id = "part" });
            return go;
        });
        using (rt.Scene.DeferAwake())
        {
            Add(new GameObject("builder"), "builder").OnAwake = _ => part.Instantiate();
            Add(new GameObject("after"), "after");
        }
        // The new part wakes fully inside the builder's Awake, before the builder's own OnEnable.
        // The component still waiting in the deferred scope keeps its turn after that.
        Assert.Equal(["builder.Awake", "part.Awake", "part.OnEnable", "builder.OnEnable", "after.Awake", "after.OnEnable"], log);
    }
}
