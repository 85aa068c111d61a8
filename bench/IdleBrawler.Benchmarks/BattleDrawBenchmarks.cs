using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One whole drawn frame of the battle at 1280 x 720, main screen included: the simulation step, collecting
/// the draw commands and drawing them into a render target, in a steady fight (the fillers of wave 5) and with
/// 60 enemies alive. One frame per measurement, so the median and
/// 95th percentile columns are those of single frames. Needs a display (xvfb-run). Under Xvfb, Mesa either
/// drops the GL calls (<see cref="RendererDriver.Discarding"/>: the CPU cost of a frame, which is what a real
/// graphics card leaves to us) or rasterises every pixel on one core (<see cref="RendererDriver.Software"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MinColumn, MaxColumn]
[Config(typeof(PercentileConfig))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 60, iterationCount: 600)]
public class BattleDrawBenchmarks
{
    private const int Width = 1280, Height = 720;
    private BattleWorld world = null!;
    private RendererWindow window = null!;
    private RenderTarget2D target = null!;
    private TextDrawer text = null!;
    private DrawListRenderer renderer = null!;
    private readonly DrawList list = new();

    [Params(RendererDriver.Discarding, RendererDriver.Software)]
    public RendererDriver Driver { get; set; }

    /// <summary>Enemies kept alive: 0 leaves the fight as the wave makes it.</summary>
    [Params(0, 60)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Driver == RendererDriver.Discarding) RendererEnvironment.Set("GALLIUM_NOOP", "1");
        else RendererEnvironment.Set("LP_NUM_THREADS", "0");
        window = new RendererWindow(Width, Height);
        window.RunOneFrame();
        target = new RenderTarget2D(window.GraphicsDevice, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        text = TextDrawer.Create(forceBitmap: false);
        renderer = new DrawListRenderer(window.GraphicsDevice, text);
        world = new BattleWorld();
        Screen.SetSize(Width, Height);
        BattleWorld.Crowd(Crowd);
        world.Host.RunSeconds(Crowd == 0 ? 30 : 5);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        renderer.Dispose();
        text.Dispose();
        target.Dispose();
        window.Dispose();
    }

    [Benchmark(Description = "Battle: one drawn frame with the main screen, 1280x720")]
    public void DrawnFrame()
    {
        BattleWorld.KeepHeroStanding();
        BattleWorld.Crowd(Crowd);
        world.Host.RunFrames(1);
        window.GraphicsDevice.SetRenderTarget(target);
        world.Runtime.Render(list);
        renderer.Draw(list, Camera.Main, Width, Height);
        window.GraphicsDevice.SetRenderTarget(null);
    }
}
