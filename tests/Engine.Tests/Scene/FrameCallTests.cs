namespace IdleBrawler.Engine.Tests.Scene;

/// <summary>The frame calls only the steps a component type overrides, at any depth, in creation order.</summary>
public sealed class FrameCallTests : IDisposable
{
    private static readonly List<string> log = new();
    private readonly Runtime rt = new(seed: 1) { RethrowExceptions = true };

    public FrameCallTests() => log.Clear();

    public void Dispose() => rt.Dispose();

    private class Mover : Component
    {
        public string Id = "";
        protected override void Update() => log.Add(Id + ".Update");
    }

    // inherits its parent's Update and adds a late step of its own
    private sealed class Follower : Mover
    {
        protected override void LateUpdate() => log.Add(Id + ".LateUpdate");
    }

    private class Physical : Component
    {
        protected override void FixedUpdate() => log.Add("physical.FixedUpdate");
    }

    // a method that merely shares the name is not a frame step
    private sealed class Shadowing : Physical
    {
        public new void Update() => log.Add("shadowing.Update");
    }

    private sealed class Still : Component;

    [Fact]
    public void Each_step_reaches_exactly_the_components_whose_type_overrides_it()
    {
        var go = new GameObject("a");
        go.AddComponent(new Mover { Id = "m" });
        go.AddComponent<Still>();
        go.AddComponent(new Follower { Id = "f" });
        go.AddComponent<Shadowing>();

        rt.Step();

        Assert.Equal(["m.Update", "f.Update", "f.LateUpdate", "physical.FixedUpdate"], log);
    }

    [Fact]
    public void A_destroyed_or_disabled_component_leaves_the_frame_and_a_new_one_joins_in_order()
    {
        var go = new GameObject("a");
        var first = go.AddComponent(new Mover { Id = "1" });
        var second = go.AddComponent(new Mover { Id = "2" });
        rt.Step();
        log.Clear();

        EngineObject.Destroy(first);
        second.Enabled = false;
        go.AddComponent(new Mover { Id = "3" });
        rt.Step();
        rt.Step();

        // a destroy takes effect at the end of the frame, so the first still runs in it
        Assert.Equal(["1.Update", "3.Update", "3.Update"], log);
    }

    [Fact]
    public void A_component_switched_during_the_phase_runs_in_it_only_when_further_down_and_made_before_it()
    {
        var go = new GameObject("a");
        var resting = new List<Mover>();
        Mover? made = null;
        var early = go.AddComponent(new Mover { Id = "early" });
        var switcher = go.AddComponent(new Switcher());
        var late = go.AddComponent(new Mover { Id = "late" });
        // enough resting components that the frame's lists grow past their first size, and a destroy compacts them
        for (var i = 0; i < 100; i++) resting.Add(go.AddComponent(new Mover { Id = "r" + i }));
        var gone = go.AddComponent(new Mover { Id = "gone" });
        rt.Step();
        // started, then at rest: switched on again they run without waiting for a start
        foreach (var r in resting) r.Enabled = false;
        EngineObject.Destroy(gone);
        early.Enabled = late.Enabled = false;
        rt.Step();
        log.Clear();

        switcher.OnUpdate = () =>
        {
            early.Enabled = true;
            late.Enabled = true;
            resting[^1].Enabled = true;
            resting[0].Enabled = true;
            resting[0].Enabled = false;
            made = go.AddComponent(new Mover { Id = "made" });
            switcher.OnUpdate = null;
        };
        rt.Step();
        Assert.Equal(["switcher.Update", "late.Update", "r99.Update"], log);

        log.Clear();
        rt.Step();
        Assert.Equal(["early.Update", "switcher.Update", "late.Update", "r99.Update", "made.Update"], log);
        Assert.NotNull(made);
    }

    private sealed class Switcher : Component
    {
        public Action? OnUpdate;
        protected override void Update()
        {
            log.Add("switcher.Update");
            OnUpdate?.Invoke();
        }
    }
}
