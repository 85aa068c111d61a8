using BenchmarkDotNet.Attributes;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One headless frame of the battle with 20, 50, 200 and 1,000 enemies alive (enemies that do not die, topped up
/// before each frame). The cost should grow about linearly with the crowd.
/// </summary>
[MemoryDiagnoser]
public class BattleCrowdBenchmarks
{
    private BattleWorld world = null!;

    [Params(20, 50, 200, 1000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld();
        BattleWorld.Crowd(Enemies);
        world.Host.RunSeconds(5);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Battle: one frame with a crowd alive")]
    public void FrameWithCrowd()
    {
        BattleWorld.KeepHeroStanding();
        BattleWorld.Crowd(Enemies);
        world.Host.RunFrames(1);
    }
}
