using BenchmarkDotNet.Attributes;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The headless battle. <see cref="OneGameSecond"/> steps 60 frames of a steady fight: its time gives game
/// seconds per wall-clock second (target at least 1,000) and its allocation divided by 60 the bytes per frame
/// (target 0). The crowd benchmarks are in <see cref="BattleCrowdBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private BattleWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld();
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
