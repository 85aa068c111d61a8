using System.Diagnostics;
using IdleBrawler.Engine;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// <c>--paired-sprites FRAMES</c>: <see cref="RendererBenchmarks"/> likewise, its three ways taken in turn each frame.
/// <para><c>--paired-frames CROWD FRAMES</c>: the comparison of <see cref="BattleRendererBenchmarks"/> made frame by
/// frame in one process, ours and then the direct calls of the same frame, so that both meet the same load on
/// a shared machine. Prints the medians of each and their ratio. Needs a display (xvfb-run).</para>
/// </summary>
internal static class PairedFrames
{
    public static void Run(int crowd, int frames)
    {
        using var rig = new BattleDrawRig(RendererDriver.Discarding, crowd);
        var list = new DrawList();
        var ours = new double[frames];
        var theirs = new double[frames];
        var collect = new double[frames];
        for (var f = -120; f < frames; f++)
        {
            rig.Step();
            var t0 = Stopwatch.GetTimestamp();
            rig.Collect(list);
            var t1 = Stopwatch.GetTimestamp();
            rig.Draw(list);
            var t2 = Stopwatch.GetTimestamp();
            rig.PrepareDirect(list);
            var t3 = Stopwatch.GetTimestamp();
            rig.DrawDirect();
            var t4 = Stopwatch.GetTimestamp();
            if (f < 0) continue;
            ours[f] = Stopwatch.GetElapsedTime(t0, t2).TotalMicroseconds;
            collect[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
            theirs[f] = Stopwatch.GetElapsedTime(t3, t4).TotalMicroseconds;
        }
        var ratios = ours.Zip(theirs, (a, b) => a / b).ToArray();
        Console.WriteLine(FormattableString.Invariant(
            $"crowd {crowd}, {frames} frames, {list.Count} commands: direct median {Median(theirs):F1} us, ours {Median(ours):F1} us (collect and sort {Median(collect):F1} us), ratio of medians {Median(ours) / Median(theirs):F3}, median of frame ratios {Median(ratios):F3}"));
    }

    public static void RunSprites(int frames)
    {
        var bench = new RendererBenchmarks { Driver = RendererDriver.Discarding };
        bench.Setup();
        var ours = new double[frames];
        var direct = new double[frames];
        var drawOnly = new double[frames];
        for (var f = -120; f < frames; f++)
        {
            var t0 = Stopwatch.GetTimestamp();
            bench.Ours();
            var t1 = Stopwatch.GetTimestamp();
            bench.Direct();
            var t2 = Stopwatch.GetTimestamp();
            bench.OursDrawOnly();
            var t3 = Stopwatch.GetTimestamp();
            if (f < 0) continue;
            ours[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
            direct[f] = Stopwatch.GetElapsedTime(t1, t2).TotalMicroseconds;
            drawOnly[f] = Stopwatch.GetElapsedTime(t2, t3).TotalMicroseconds;
        }
        bench.Cleanup();
        Console.WriteLine(FormattableString.Invariant(
            $"2,000 sprites, {frames} frames: direct median {Median(direct):F1} us, ours {Median(ours):F1} us (ratio {Median(ours) / Median(direct):F3}), drawing only {Median(drawOnly):F1} us (ratio {Median(drawOnly) / Median(direct):F3})"));
    }

    private static double Median(double[] values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
