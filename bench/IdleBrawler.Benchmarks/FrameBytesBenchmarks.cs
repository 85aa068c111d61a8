using BenchmarkDotNet.Attributes;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// Bytes per frame of the headless battle: each operation is one frame, measured over ten game seconds per
/// invocation, so the Allocated column reads directly as bytes per frame. A steady fight (enemies walking in
/// and dying, kills paying gold and experience, the autosave) should allocate nothing; 1,000 enemies alive
/// that do not die (hits, damage numbers, health bars) under 50 bytes.
/// </summary>
[MemoryDiagnoser]
public class FrameBytesBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;

    /// <summary>0: the wave's own enemies; otherwise that many undying enemies kept alive.</summary>
    [Params(0, 1000)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld();
        if (Crowd > 0) BattleWorld.Crowd(Crowd);
        // long enough for the pools to stop growing: a crowd keeps closing in on the hero for minutes, and each
        // enemy in his reach takes a damage number at every hit
        world.Host.RunSeconds(Crowd > 0 ? 600 : 300);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = Frames, Description = "Battle: bytes per frame")]
    public void TenGameSeconds()
    {
        for (var i = 0; i < Frames; i += 60)
        {
            BattleWorld.KeepHeroStanding();
            if (Crowd > 0) BattleWorld.Crowd(Crowd);
            world.Host.RunFrames(60);
        }
    }
}
