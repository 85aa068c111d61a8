using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The drawing of one battle frame at 1280 x 720, main screen included, through our renderer against the
/// same frame drawn straight with SpriteBatch (<see cref="DirectFrame"/>, its calls worked out beforehand).
/// Before each measured frame the fight steps one frame untimed, so what is timed is the drawing of a live
/// frame: ours collects the scene's commands (<see cref="Runtime.Render"/>), sorts them and draws them; the
/// direct way only makes the calls. Target: ours at most 1.3 times the direct cost. Needs a display
/// (xvfb-run); Mesa's discarding driver (GALLIUM_NOOP) drops the GL calls, so this is the CPU cost of a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MinColumn, MaxColumn]
[Config(typeof(PercentileConfig))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 120, iterationCount: 1200)]
public class BattleRendererBenchmarks
{
    private const int Width = 1280, Height = 720;
    private BattleWorld world = null!;
    private RendererWindow window = null!;
    private RenderTarget2D target = null!;
    private TextDrawer text = null!;
    private DrawListRenderer renderer = null!;
    private DirectFrame direct = null!;
    private readonly DrawList list = new();
    private readonly DrawList prepared = new();

    /// <summary>Enemies kept alive: 0 leaves the fight as the wave makes it.</summary>
    [Params(0, 60)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        RendererEnvironment.Set("GALLIUM_NOOP", "1");
        window = new RendererWindow(Width, Height);
        window.RunOneFrame();
        target = new RenderTarget2D(window.GraphicsDevice, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        text = TextDrawer.Create(forceBitmap: false);
        renderer = new DrawListRenderer(window.GraphicsDevice, text);
        direct = new DirectFrame(window.GraphicsDevice, text);
        world = new BattleWorld();
        Screen.SetSize(Width, Height);
        BattleWorld.Crowd(Crowd);
        world.Host.RunSeconds(Crowd == 0 ? 30 : 5);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        direct.Dispose();
        renderer.Dispose();
        text.Dispose();
        target.Dispose();
        window.Dispose();
    }

    private void Step()
    {
        BattleWorld.KeepHeroStanding();
        BattleWorld.Crowd(Crowd);
        world.Host.RunFrames(1);
    }

    [IterationSetup(Target = nameof(Direct))]
    public void StepAndPrepare()
    {
        Step();
        // the renderer is kept in step too, so that both ways see every frame of the fight
        world.Runtime.Render(prepared);
        direct.Prepare(prepared, Camera.Main!, Width, Height);
    }

    [IterationSetup(Target = nameof(Ours))]
    public void StepOnly() => Step();

    [Benchmark(Baseline = true, Description = "Battle frame: prepared SpriteBatch calls")]
    public void Direct()
    {
        window.GraphicsDevice.SetRenderTarget(target);
        direct.Draw(Width, Height);
        window.GraphicsDevice.SetRenderTarget(null);
    }

    [Benchmark(Description = "Battle frame: Runtime.Render + DrawListRenderer.Draw")]
    public void Ours()
    {
        window.GraphicsDevice.SetRenderTarget(target);
        world.Runtime.Render(list);
        renderer.Draw(list, Camera.Main, Width, Height);
        window.GraphicsDevice.SetRenderTarget(null);
    }
}
