using BenchmarkDotNet.Attributes;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The headless battle. <see cref="OneGameSecond"/> steps 60 frames of a steady fight: its time gives game
/// seconds per wall-clock second (target at least 1,000) and its allocation divided by 60 the bytes per frame
/// (target 0). <see cref="FrameWithCrowd"/> steps one frame with 20, 50 and 200 enemies alive, which should
/// grow about linearly.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private BattleWorld world = null!;

    [Params(20, 50, 200)]
    public int Enemies { get; set; }

    [GlobalSetup(Target = nameof(OneGameSecond))]
    public void SetupFight()
    {
        world = new BattleWorld();
        world.Host.RunSeconds(30);
    }

    [GlobalSetup(Target = nameof(FrameWithCrowd))]
    public void SetupCrowd()
    {
        world = new BattleWorld();
        BattleWorld.Crowd(Enemies);
        world.Host.RunSeconds(5);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Battle: one game second (60 frames) of a steady fight")]
    public void OneGameSecond()
    {
        BattleWorld.KeepHeroStanding();
        world.Host.RunFrames(60);
    }

    [Benchmark(Description = "Battle: one frame with a crowd alive")]
    public void FrameWithCrowd()
    {
        BattleWorld.KeepHeroStanding();
        BattleWorld.Crowd(Enemies);
        world.Host.RunFrames(1);
    }
}
