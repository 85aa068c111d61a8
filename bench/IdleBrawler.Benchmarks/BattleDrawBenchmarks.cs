using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IdleBrawler.Engine;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One whole drawn frame of the battle at 1280 x 720, main screen included: the simulation step, collecting
/// the draw commands and drawing them into a render target, in a steady fight (the fillers of wave 5) and with
/// 60 enemies alive. One frame per measurement, so the median and
/// 95th percentile columns are those of single frames. Needs a display (xvfb-run). Under Xvfb, Mesa either
/// drops the GL calls (<see cref="RendererDriver.Discarding"/>: the CPU cost of a frame, which is what a real
/// graphics card leaves to us) or rasterises every pixel on one core (<see cref="RendererDriver.Software"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MinColumn, MaxColumn]
[Config(typeof(PercentileConfig))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 60, iterationCount: 600)]
public class BattleDrawBenchmarks
{
    private BattleDrawRig rig = null!;
    private readonly DrawList list = new();

    [Params(RendererDriver.Discarding, RendererDriver.Software)]
    public RendererDriver Driver { get; set; }

    /// <summary>Enemies kept alive: 0 leaves the fight as the wave makes it.</summary>
    [Params(0, 60)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup() => rig = new BattleDrawRig(Driver, Crowd);

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    [Benchmark(Description = "Battle: one drawn frame with the main screen, 1280x720")]
    public void DrawnFrame()
    {
        rig.Step();
        rig.Collect(list);
        rig.Draw(list);
    }
}
