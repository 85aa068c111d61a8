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
        if (args is ["--pace", .. var rest])
        {
            QuickPace(rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 600);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    // Seconds instead of a benchmark run, for checking a change: the steady fight at wave 5 and wave 40 as
    // BattleBenchmarks steps it, each in rounds that alternate, with the median round's pace and frame cost.
    private static void QuickPace(int seconds)
    {
        const int rounds = 5;
        var waves = new[] { 5, 40 };
        var paces = waves.ToDictionary(w => w, _ => new List<double>());
        var bytes = waves.ToDictionary(w => w, _ => new List<double>());
        // the first round only brings the methods to their final compiled code
        for (var r = -1; r < rounds; r++)
        {
            // one game at a time (a runtime replaces the one before), each warmed up as the benchmark does
            foreach (var w in waves)
            {
                using var world = new BattleWorld(wave: w);
                world.Host.RunSeconds(30);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var clock = System.Diagnostics.Stopwatch.StartNew();
                for (var s = 0; s < seconds / rounds; s++)
                {
                    BattleWorld.KeepHeroStanding();
                    world.Host.RunFrames(60);
                }
                if (r < 0) continue;
                paces[w].Add(clock.Elapsed.TotalSeconds / (seconds / rounds));
                bytes[w].Add((GC.GetAllocatedBytesForCurrentThread() - before) / (seconds / rounds * 60.0));
            }
        }
        foreach (var w in waves)
        {
            var perSecond = paces[w].Order().ElementAt(rounds / 2);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"wave {w}: {1 / perSecond:0}x real time, {perSecond / 60 * 1e6:0.0} µs per frame, {bytes[w].Order().ElementAt(rounds / 2):0.00} B per frame (medians of {rounds} rounds of {seconds / rounds} game seconds, {LoadAverage()}, {Environment.ProcessorCount} cores)"));
        }
    }

    private static string LoadAverage()
    {
        try { return "load average " + File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "load average unknown"; }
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
