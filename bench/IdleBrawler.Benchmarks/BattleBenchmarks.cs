using BenchmarkDotNet.Attributes;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The headless battle. <see cref="OneGameSecond"/> steps 60 frames of a steady fight at wave 5 and at wave 40:
/// its time divided by 60 is the cost of a frame, and one second by its time the game seconds per wall-clock
/// second (target at least 3,000, so a frame at most 5.5 µs); its allocation divided by 60 the bytes per frame
/// (target 0). The crowd benchmarks are in <see cref="BattleCrowdBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private BattleWorld world = null!;

    [Params(5, 40)]
    public int Wave { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld(wave: Wave);
        world.Host.RunSeconds(30);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Battle: one game second (60 frames) of a steady fight")]
    public void OneGameSecond()
    {
        BattleWorld.KeepHeroStanding();
        world.Host.RunFrames(60);
    }
}
