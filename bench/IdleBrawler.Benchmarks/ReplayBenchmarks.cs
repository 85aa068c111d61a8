using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// What recording costs a frame: a window records every session, so <see cref="OneGameSecond"/> steps the steady
/// fight at wave 5 with and without a <see cref="ReplayRecorder"/> attached (the per-frame checksum, the block
/// written and flushed each second); the difference divided by 60 is the recording's cost of a frame, and the
/// allocation the bytes it adds.
/// </summary>
[MemoryDiagnoser]
public class ReplayBenchmarks
{
    private BattleWorld world = null!;
    private ReplayRecorder? recorder;
    private string file = "";

    [Params(false, true)]
    public bool Recorded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld();
        if (Recorded)
        {
            file = Path.Combine(Path.GetTempPath(), "ib-bench-" + Guid.NewGuid().ToString("N") + ".replay");
            // no limit: the benchmark records for as long as it runs
            recorder = new ReplayRecorder(file, new ReplayProbe(), new JsonObject(), long.MaxValue);
            recorder.Attach(world.Runtime, file + ".data");
        }
        world.Host.RunSeconds(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        recorder?.Dispose();
        world.Dispose();
        if (file.Length > 0) File.Delete(file);
    }

    [Benchmark(Description = "Replay: one game second (60 frames) of a steady fight, recorded or not")]
    public void OneGameSecond()
    {
        BattleWorld.KeepHeroStanding();
        world.Host.RunFrames(60);
    }
}
