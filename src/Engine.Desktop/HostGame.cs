using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// The MonoGame side of <see cref="DesktopHost"/>: one <see cref="Runtime.Step"/> per fixed 1/60 s update,
/// drawing when MonoGame draws, window state turned into application callbacks.
/// </summary>
internal sealed class HostGame : Game
{
    // After a stall MonoGame catches up with extra updates; beyond this much lag the time is dropped
    // instead, so a long freeze never replays as a burst of frames.
    private static readonly TimeSpan maxCatchUp = TimeSpan.FromMilliseconds(100);

    private readonly DesktopHost host;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInput input = new();
    private readonly DrawList drawList = new();
    private readonly StartupClock startup = new();
    private TextDrawer? text;
    private DrawListRenderer? renderer;
    private ITextMeasurer? previousMeasurer, previousDisplayMeasurer;
    private bool windowStateKnown, focused, minimised, screenshotTaken, sceneBuilt, fullScreenKeysDown;

    public HostGame(DesktopHost host)
    {
        this.host = host;
        startup.Mark("runtime and command line");
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = host.Width,
            PreferredBackBufferHeight = host.Height,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            HardwareModeSwitch = false,
            IsFullScreen = host.FullScreen,
        };
        if (host.FitToDisplay) FitToDisplay();
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond);
        MaxElapsedTime = maxCatchUp;
        // an idle game goes on at full rate behind other windows
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = host.Title;
        Window.AllowUserResizing = true;
    }

    /// <summary>True once the graphics device exists: failures before that mean there is no usable display.</summary>
    public bool DeviceReady { get; private set; }
    public Runtime? Runtime { get; private set; }
    public string? FontName => text?.FontName;

    protected override void Initialize()
    {
        var device = GraphicsDevice ?? throw new InvalidOperationException("MonoGame created no graphics device.");
        DeviceReady = true;
        startup.Mark("window and graphics device");
        base.Initialize();
        if (host.IconPath is not null) DesktopHost.SetIcon(Window.Handle, host.IconPath);
        text = TextDrawer.Create(host.ForceBitmapFont);
        startup.Mark("font");
        renderer = new DrawListRenderer(device, text);
        Runtime = new Runtime(host.Seed, Runtime.StopwatchClock());
        Application.IsHeadless = false;
        previousMeasurer = TextMeasure.Current;
        previousDisplayMeasurer = TextMeasure.Display;
        // after the runtime, which puts the default back: the same measurer unless the bitmap font is drawn instead
        TextMeasure.Current = text.Measurer;
        TextMeasure.Display = text.DisplayMeasurer;
        SyncScreenSize();
        SyncWindowMode();
        Audio.Backend = MonoGameAudioBackend.TryCreate();
        startup.Mark("audio");
        // Each texture the scene names is decoded on the thread pool from the moment it is named, while the
        // rest of the scene is built and the first frames are stepped; only the upload waits for its first draw.
        TextureCatalog.Registered = renderer.Prefetch;
        for (var id = 0; id < TextureCatalog.Count; id++) renderer.Prefetch(id, TextureCatalog.PathOf(id));
        try
        {
            host.BuildScene(Runtime);
        }
        catch (StartupException e) when (host.StartupFailed is not null)
        {
            // A second window in one process is more than SDL takes: this one tells why, in place of the game.
            var explain = host.StartupFailed(e);
            Runtime.Dispose();
            Runtime = new Runtime(host.Seed, Runtime.StopwatchClock());
            TextMeasure.Current = text.Measurer;
            TextMeasure.Display = text.DisplayMeasurer;
            SyncScreenSize();
            SyncWindowMode();
            explain(Runtime);
        }
        sceneBuilt = true;
        startup.Mark("scene");
    }

    protected override void Update(GameTime gameTime)
    {
        var runtime = Runtime!;
        if (Application.QuitRequested)
        {
            Exit();
            return;
        }
        if (host.InputFromReplay)
        {
            runtime.Step();
            FollowReplayedScreen();
            if (Application.QuitRequested) Exit();
            base.Update(gameTime);
            return;
        }
        ReadFullScreenKeys();
        ApplyFullScreen();
        SyncScreenSize();
        TrackWindowState(runtime);
        input.Feed(Window, IsActive, Screen.Width, Screen.Height);
        runtime.Step();
        if (Application.QuitRequested) Exit();
        else if (minimised) SuppressDraw();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var runtime = Runtime!;
        startup.Mark("updates");
        runtime.Render(drawList);
        var pp = GraphicsDevice.PresentationParameters;
        var camera = Camera.Main;
        if (host.ScreenshotPath is { } path && !screenshotTaken && Time.FrameCount >= host.ScreenshotFrames)
        {
            screenshotTaken = true;
            SaveScreenshot(path, camera, pp.BackBufferWidth, pp.BackBufferHeight);
            Exit();
        }
        renderer!.Draw(drawList, camera, pp.BackBufferWidth, pp.BackBufferHeight);
        base.Draw(gameTime);
        startup.Report();
    }

    // the replayed game's window size is the recorded one: the window follows it, in a window whatever was recorded
    private void FollowReplayedScreen()
    {
        if (graphics.PreferredBackBufferWidth == Screen.Width && graphics.PreferredBackBufferHeight == Screen.Height) return;
        graphics.PreferredBackBufferWidth = Screen.Width;
        graphics.PreferredBackBufferHeight = Screen.Height;
        graphics.ApplyChanges();
    }

    private void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth > 0 && pp.BackBufferHeight > 0 && (pp.BackBufferWidth != Screen.Width || pp.BackBufferHeight != Screen.Height))
            Screen.SetSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void FitToDisplay()
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            var scale = Math.Min(1f, Math.Min((float)mode.Width / host.Width, (float)mode.Height / host.Height));
            if (scale >= 1f) return;
            graphics.PreferredBackBufferWidth = Math.Max(1, (int)(host.Width * scale));
            graphics.PreferredBackBufferHeight = Math.Max(1, (int)(host.Height * scale));
            EngineLog.Log($"The window of {host.Width}x{host.Height} is larger than the display ({mode.Width}x{mode.Height}): " +
                $"opening at {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight}");
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or NotSupportedException)
        {
            // no display mode to compare with: the size stands
        }
    }

    // a fresh runtime has reset the screen's state: it learns the window's
    private void SyncWindowMode()
    {
        Screen.SetWindowSize(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        Screen.SetFullScreen(graphics.IsFullScreen);
    }

    // F11 or Alt+Enter, once per press, only while the window has the focus
    private void ReadFullScreenKeys()
    {
        var keys = Microsoft.Xna.Framework.Input.Keyboard.GetState();
        var alt = keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.LeftAlt) || keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.RightAlt);
        var down = IsActive && (keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.F11) || alt && keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.Enter));
        if (down && !fullScreenKeysDown) Screen.SetFullScreen(!Screen.FullScreen);
        fullScreenKeysDown = down;
    }

    /// <summary>
    /// Carries out what <see cref="Screen.FullScreen"/> asks; out of full screen, keeps <see cref="Screen.WindowWidth"/>
    /// and <see cref="Screen.WindowHeight"/> at the window's size as the player resizes it, so it comes back at that size.
    /// </summary>
    private void ApplyFullScreen()
    {
        if (Screen.FullScreen != graphics.IsFullScreen)
        {
            graphics.IsFullScreen = Screen.FullScreen;
            if (!Screen.FullScreen)
            {
                graphics.PreferredBackBufferWidth = Screen.WindowWidth;
                graphics.PreferredBackBufferHeight = Screen.WindowHeight;
            }
            graphics.ApplyChanges();
            EngineLog.Log(Screen.FullScreen ? "Full screen" : $"Windowed at {Screen.WindowWidth}x{Screen.WindowHeight}");
            return;
        }
        var pp = GraphicsDevice.PresentationParameters;
        if (!graphics.IsFullScreen && !minimised && pp.BackBufferWidth > 0 && pp.BackBufferHeight > 0
            && (pp.BackBufferWidth != Screen.WindowWidth || pp.BackBufferHeight != Screen.WindowHeight))
            Screen.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>
    /// Focus lost, then paused when minimised; on the way back, unpaused, then focused. The state at the
    /// first frame after the window is shown is the baseline and raises nothing.
    /// </summary>
    private void TrackWindowState(Runtime runtime)
    {
        var bounds = Window.ClientBounds;
        var nowMinimised = SdlWindowState.IsMinimized(Window.Handle) ?? (bounds.Width == 0 || bounds.Height == 0);
        var nowFocused = IsActive && !nowMinimised;
        if (!windowStateKnown)
        {
            // the first update runs before MonoGame shows the window
            if (Time.FrameCount == 0) return;
            windowStateKnown = true;
            focused = nowFocused;
            minimised = nowMinimised;
            return;
        }
        if (focused && !nowFocused) { focused = false; runtime.SetApplicationFocus(false); }
        if (!minimised && nowMinimised) { minimised = true; runtime.SetApplicationPaused(true); }
        if (minimised && !nowMinimised) { minimised = false; runtime.SetApplicationPaused(false); }
        if (!focused && nowFocused) { focused = true; runtime.SetApplicationFocus(true); }
    }

    private void SaveScreenshot(string path, Camera? camera, int width, int height)
    {
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        renderer!.Draw(drawList, camera, width, height);
        GraphicsDevice.SetRenderTarget(null);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using (var file = File.Create(full)) target.SaveAsPng(file, width, height);
        EngineLog.Log($"Screenshot {full} ({width}x{height}, frame {Time.FrameCount})");
    }

    /// <summary>Quit callbacks once (if the scene was built), then the scene unloads and the drawing state is freed.</summary>
    public void Shutdown()
    {
        if (Runtime is { } runtime)
        {
            try
            {
                if (sceneBuilt) runtime.Quit();
            }
            finally
            {
                runtime.Dispose();
            }
        }
        if (previousMeasurer is not null) TextMeasure.Current = previousMeasurer;
        if (previousDisplayMeasurer is not null) TextMeasure.Display = previousDisplayMeasurer;
        TextureCatalog.Registered = null;
        renderer?.Dispose();
        text?.Dispose();
        renderer = null;
        text = null;
    }
}
