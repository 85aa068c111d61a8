using System.Diagnostics;

namespace IdleBrawler.Engine;

/// <summary>
/// One running game: the scene, the clocks and the frame loop. Hosts create a runtime, build the scene into
/// it, then call <see cref="Step"/> once per frame and <see cref="Render"/> when they draw. Creating a runtime
/// resets the engine's shared state (clocks, input, random seed, templates), so every run starts the same.
/// </summary>
public sealed class Runtime : IDisposable
{
    private bool quitDone;
    private bool disposed;
    private double fpsWindowStart;
    private long fpsWindowFrames;

    public Runtime(int seed = 0, Func<double>? realClock = null)
    {
        Current?.Dispose();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        AudioMix.Reset();
        GameRandom.Seed(seed);
        EffectRandom.Seed(seed);
        Application.ResetQuit();
        Resources.ClearTemplates();
        TweenManager.Reset();
        Camera.ResetRegistry();
        TextMeasure.Reset();
        WallClock.Reset();
        Seed = seed;
        RealClock = realClock ?? FrameClock;
        UsesFrameClock = realClock is null;
        Scene = new Scene();
        Current = this;
    }

    /// <summary>The runtime whose scene new objects join.</summary>
    public static Runtime? Current { get; private set; }

    public static Runtime RequireCurrent() =>
        Current ?? throw new InvalidOperationException("No runtime is running: create an IdleBrawler.Engine.Runtime first.");

    public Scene Scene { get; }
    public int Seed { get; }

    /// <summary>When true an exception thrown by a component propagates (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Frames per real second, measured over the last half second.</summary>
    public double FramesPerSecond { get; private set; }

    /// <summary>Raised before the scene unloads, after the quit callbacks.</summary>
    public event Action? Unloading;

    /// <summary>Raised once the scene's objects are gone, so their OnDestroy still saw the world they lived in (the game clears its statics here).</summary>
    public event Action? Unloaded;

    public bool HasQuit => quitDone;

    /// <summary>Read once a frame for the real time; a recording wraps it, a replay replaces it.</summary>
    internal Func<double> RealClock { get; set; }

    /// <summary>Whether the real clock is the frame clock (1/60 s a frame), which needs no recording.</summary>
    internal bool UsesFrameClock { get; }

    /// <summary>A recording or a replay that sees each frame begin and end.</summary>
    internal IStepHook? StepHook { get; set; }

    /// <summary>A real clock for hosts that run faster than real time: 1/60 s per frame.</summary>
    internal static double FrameClock() => (Time.FrameCount + 1) * (double)Time.FixedStep;

    /// <summary>A real clock for hosts that run in real time.</summary>
    public static Func<double> StopwatchClock()
    {
        var sw = Stopwatch.StartNew();
        return () => sw.Elapsed.TotalSeconds;
    }

    /// <summary>One frame: starts, frame updates, routines, after-updates, the physics step, then destroys.</summary>
    public void Step()
    {
        StepHook?.BeforeStep(this);
        Time.Advance(RealClock());
        Input.BeginFrame();
        Scene.RunStarts();
        Scene.RunUpdate();
        Scene.Routines.Step();
        TweenManager.Step();
        Scene.RunLateUpdate();
        Scene.RunFixedUpdate();
        Scene.RunDestroys();
        MeasureFps();
        StepHook?.AfterStep(this);
    }

    private void MeasureFps()
    {
        fpsWindowFrames++;
        var elapsed = Time.RealTimeExact - fpsWindowStart;
        if (elapsed < 0.5) return;
        FramesPerSecond = fpsWindowFrames / elapsed;
        fpsWindowStart = Time.RealTimeExact;
        fpsWindowFrames = 0;
    }

    /// <summary>Collects the draw commands of every active renderer, then sorts them for drawing.</summary>
    public void Render(DrawList list)
    {
        list.Clear();
        var camera = Camera.Main;
        Scene.CollectDraws(list, camera);
        list.Sort();
    }

    public void SetApplicationPaused(bool paused)
    {
        StepHook?.Paused(paused);
        Scene.Broadcast(c => c.InvokeOnApplicationPause(paused));
    }

    public void SetApplicationFocus(bool focused)
    {
        StepHook?.Focused(focused);
        Scene.Broadcast(c => c.InvokeOnApplicationFocus(focused));
    }

    /// <summary>Runs the quit callbacks once; later calls do nothing.</summary>
    public void Quit()
    {
        if (quitDone) return;
        quitDone = true;
        Scene.Broadcast(static c => c.InvokeOnApplicationQuit());
        ConsoleTrace.Flush();
    }

    internal void Report(Exception e, object where)
    {
        // A game that cannot start must not limp on: the host reports it and leaves.
        if (RethrowExceptions || e is StartupException) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        EngineLog.LogError($"{where}: {e}");
    }

    /// <summary>Unloads the scene (OnDisable and OnDestroy for everything) and releases the shared state.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Unloading?.Invoke();
        Scene.Unload();
        Unloaded?.Invoke();
        TweenManager.Reset();
        Resources.ClearTemplates();
        ConsoleTrace.Flush();
        if (Current == this) Current = null;
    }
}
