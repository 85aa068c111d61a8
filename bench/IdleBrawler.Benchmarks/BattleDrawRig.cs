using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// A battle drawn at 1280 x 720 into a render target of a hidden window, main screen included: the fight
/// run up to a steady state (the fillers of wave 5, or <c>crowd</c> enemies kept alive), our renderer, and
/// the same frame drawn straight with SpriteBatch (<see cref="DirectFrame"/>) for comparison.
/// </summary>
internal sealed class BattleDrawRig : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly int crowd;
    private readonly RendererWindow window;
    private readonly RenderTarget2D target;
    private readonly TextDrawer text;
    private readonly DrawListRenderer renderer;
    private readonly DirectFrame direct;

    public BattleWorld World { get; }
    public GraphicsDevice Device => window.GraphicsDevice;

    public BattleDrawRig(RendererDriver driver, int crowd)
    {
        // Mesa reads these before the device exists
        if (driver == RendererDriver.Discarding) RendererEnvironment.Set("GALLIUM_NOOP", "1");
        else RendererEnvironment.Set("LP_NUM_THREADS", "0");
        this.crowd = crowd;
        window = new RendererWindow(Width, Height);
        window.RunOneFrame();
        target = new RenderTarget2D(Device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        text = TextDrawer.Create(forceBitmap: false);
        renderer = new DrawListRenderer(Device, text);
        direct = new DirectFrame(Device, text);
        World = new BattleWorld();
        Screen.SetSize(Width, Height);
        BattleWorld.Crowd(crowd);
        World.Host.RunSeconds(crowd == 0 ? 30 : 5);
    }

    /// <summary>One frame of the fight, the crowd kept as it was and the hero on his feet.</summary>
    public void Step()
    {
        BattleWorld.KeepHeroStanding();
        BattleWorld.Crowd(crowd);
        World.Host.RunFrames(1);
    }

    /// <summary>Collects the scene's commands into <paramref name="list"/> (<see cref="Runtime.Render"/>, with its sort).</summary>
    public void Collect(DrawList list) => World.Runtime.Render(list);

    /// <summary>Draws collected commands with our renderer.</summary>
    public void Draw(DrawList list)
    {
        Device.SetRenderTarget(target);
        renderer.Draw(list, Camera.Main, Width, Height);
        Device.SetRenderTarget(null);
    }

    /// <summary>Works out the SpriteBatch calls of collected commands beforehand, so that only the calls are timed.</summary>
    public void PrepareDirect(DrawList list) => direct.Prepare(list, Camera.Main!, Width, Height);

    /// <summary>Makes the prepared SpriteBatch calls.</summary>
    public void DrawDirect()
    {
        Device.SetRenderTarget(target);
        direct.Draw(Width, Height);
        Device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        World.Dispose();
        direct.Dispose();
        renderer.Dispose();
        text.Dispose();
        target.Dispose();
        window.Dispose();
    }
}
