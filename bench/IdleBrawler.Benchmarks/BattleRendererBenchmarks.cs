using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IdleBrawler.Engine;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The drawing of one battle frame at 1280 x 720, main screen included, through our renderer against the
/// same frame drawn straight with SpriteBatch (<see cref="DirectFrame"/>, its calls worked out beforehand).
/// Before each measured frame the fight steps one frame untimed, so what is timed is the drawing of a live
/// frame: ours collects the scene's commands (<see cref="Runtime.Render"/>), sorts them and draws them; the
/// direct way only makes the calls. Target: ours at most 1.3 times the direct cost. Needs a display
/// (xvfb-run); Mesa's discarding driver (GALLIUM_NOOP) drops the GL calls, so this is the CPU cost of a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MinColumn, MaxColumn]
[Config(typeof(PercentileConfig))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 120, iterationCount: 1200)]
public class BattleRendererBenchmarks
{
    private BattleDrawRig rig = null!;
    private readonly DrawList list = new();
    private readonly DrawList prepared = new();

    /// <summary>Enemies kept alive: 0 leaves the fight as the wave makes it.</summary>
    [Params(0, 60)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup() => rig = new BattleDrawRig(RendererDriver.Discarding, Crowd);

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    [IterationSetup(Target = nameof(Direct))]
    public void StepAndPrepare()
    {
        rig.Step();
        // the renderer is kept in step too, so that both ways see every frame of the fight
        rig.Collect(prepared);
        rig.PrepareDirect(prepared);
    }

    [IterationSetup(Target = nameof(Ours))]
    public void StepOnly() => rig.Step();

    [Benchmark(Baseline = true, Description = "Battle frame: prepared SpriteBatch calls")]
    public void Direct() => rig.DrawDirect();

    [Benchmark(Description = "Battle frame: Runtime.Render + DrawListRenderer.Draw")]
    public void Ours()
    {
        rig.Collect(list);
        rig.Draw(list);
    }
}
