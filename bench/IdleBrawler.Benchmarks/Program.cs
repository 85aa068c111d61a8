using System.Globalization;
using BenchmarkDotNet.Running;

namespace IdleBrawler.Benchmarks;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is ["--paired-frames", var crowd, var frames])
        {
            PairedFrames.Run(int.Parse(crowd), int.Parse(frames));
            return;
        }
        if (args is ["--paired-sprites", var count])
        {
            PairedFrames.RunSprites(int.Parse(count));
            return;
        }
        if (args is ["--bytes"])
        {
            QuickBytes();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    // Seconds instead of a benchmark run, for checking a change: bytes per frame as FrameBytesBenchmarks
    // measures them, over a longer stretch, with the allocated types the runtime samples.
    private static void QuickBytes()
    {
        foreach (var (crowd, warm, seconds) in new[] { (0, 300, 3600), (1000, 600, 60) })
        {
            using var world = new BattleWorld();
            if (crowd > 0) BattleWorld.Crowd(crowd);
            world.Host.RunSeconds(warm);
            using var sampler = new AllocationSampler();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var s = 0; s < seconds; s++)
            {
                BattleWorld.KeepHeroStanding();
                if (crowd > 0) BattleWorld.Crowd(crowd);
                world.Host.RunFrames(60);
            }
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (seconds * 60.0);
            var pace = seconds / clock.Elapsed.TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(crowd == 0 ? "steady fight" : crowd + " enemies")}: {perFrame:0.00} B per frame over {seconds} game seconds, {pace:0}x real time"));
            // the types behind the bytes, one count about every 100 KB
            foreach (var (type, n) in sampler.Types.OrderByDescending(kv => kv.Value).Take(8)) Console.WriteLine($"  {n,4} x  {type}");
            if (crowd > 0) continue;
            // the autosave's share: one save, as every 30 s of the fight makes one
            var saver = Game.Data.SaveManager.Instance!;
            var beforeSave = GC.GetAllocatedBytesForCurrentThread();
            saver.SaveData();
            Console.WriteLine($"  one autosave: {GC.GetAllocatedBytesForCurrentThread() - beforeSave} B");
        }
    }
}
