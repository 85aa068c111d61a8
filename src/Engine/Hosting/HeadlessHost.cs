using System.Diagnostics;

namespace IdleBrawler.Engine;

/// <summary>
/// Runs a game without a window: fixed 60 steps per game second, as fast as possible (real time advancing
/// 1/60 s per frame, so runs are deterministic for a seed) or paced to real time.
/// </summary>
public sealed class HeadlessHost
{
    private readonly DrawList drawList = new();

    public HeadlessHost(Runtime runtime, bool realTime = false, bool draw = false)
    {
        Runtime = runtime;
        RealTime = realTime;
        Draw = draw;
        Application.IsHeadless = true;
    }

    public Runtime Runtime { get; }
    public bool RealTime { get; }
    /// <summary>When true every frame is also rendered into a draw list (to count or inspect commands).</summary>
    public bool Draw { get; set; }
    public DrawList LastDrawList => drawList;
    public long FramesRun { get; private set; }

    /// <summary>Steps up to <paramref name="frames"/> frames; stops early when the game asks to quit.</summary>
    public void RunFrames(long frames)
    {
        var pace = RealTime ? Stopwatch.StartNew() : null;
        for (long i = 0; i < frames && !Application.QuitRequested; i++)
        {
            Runtime.Step();
            FramesRun++;
            if (Draw) Runtime.Render(drawList);
            if (pace is not null)
            {
                var due = (i + 1) * (double)Time.FixedStep;
                var wait = due - pace.Elapsed.TotalSeconds;
                if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }
    }

    /// <summary>Steps the frames of <paramref name="seconds"/> seconds of simulation (60 per second).</summary>
    public void RunSeconds(double seconds) => RunFrames(FramesFor(seconds));

    public static long FramesFor(double seconds) => (long)Math.Ceiling(seconds * Time.FramesPerSecond - 1e-9);

    /// <summary>Leaves as a quitting application does: quit callbacks, then the scene unloads.</summary>
    public void Quit()
    {
        Runtime.Quit();
        Runtime.Dispose();
    }
}
