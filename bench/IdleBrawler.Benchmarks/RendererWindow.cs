using Microsoft.Xna.Framework;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The smallest MonoGame game that gives a real graphics device: one frame is run to create it, then the
/// benchmarks draw with the device directly. No vsync, so presenting never waits for the display.
/// </summary>
internal sealed class RendererWindow : Microsoft.Xna.Framework.Game
{
    public RendererWindow(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
    }
}
