using System.Diagnostics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// <c>--paired-sprites FRAMES</c>: <see cref="RendererBenchmarks"/> likewise, its three ways taken in turn each frame.
/// <para><c>--paired-frames CROWD FRAMES</c>: the comparison of <see cref="BattleRendererBenchmarks"/> made frame by
/// frame in one process, ours and then the direct calls of the same frame, so that both meet the same load on
/// a shared machine. Prints the medians of each and their ratio. Needs a display (xvfb-run).</para>
/// </summary>
internal static class PairedFrames
{
    private const int Width = 1280, Height = 720;

    public static void Run(int crowd, int frames)
    {
        RendererEnvironment.Set("GALLIUM_NOOP", "1");
        using var window = new RendererWindow(Width, Height);
        window.RunOneFrame();
        var device = window.GraphicsDevice;
        using var target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        using var text = TextDrawer.Create(forceBitmap: false);
        using var renderer = new DrawListRenderer(device, text);
        using var direct = new DirectFrame(device, text);
        using var world = new BattleWorld();
        Screen.SetSize(Width, Height);
        BattleWorld.Crowd(crowd);
        world.Host.RunSeconds(crowd == 0 ? 30 : 5);
        var list = new DrawList();
        var ours = new double[frames];
        var theirs = new double[frames];
        var collect = new double[frames];
        for (var f = -120; f < frames; f++)
        {
            BattleWorld.KeepHeroStanding();
            BattleWorld.Crowd(crowd);
            world.Host.RunFrames(1);
            device.SetRenderTarget(target);
            var t0 = Stopwatch.GetTimestamp();
            world.Runtime.Render(list);
            var t1 = Stopwatch.GetTimestamp();
            renderer.Draw(list, Camera.Main, Width, Height);
            var t2 = Stopwatch.GetTimestamp();
            device.SetRenderTarget(null);
            direct.Prepare(list, Camera.Main!, Width, Height);
            device.SetRenderTarget(target);
            var t3 = Stopwatch.GetTimestamp();
            direct.Draw(Width, Height);
            var t4 = Stopwatch.GetTimestamp();
            device.SetRenderTarget(null);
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
