namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Runs the game in a window: MonoGame DesktopGL, 1280 x 720 by default and resizable, vsync, a fixed
/// 60 steps per second. F11 and Alt+Enter switch between the window and full screen (the desktop's own mode,
/// so nothing flickers and switching away stays quick); the window comes back at the size it had. Mouse = pointer, keyboard = keys; window deactivated = focus lost, minimised =
/// paused; closing the window, <see cref="Application.Quit"/>, SIGINT or SIGTERM = quit (the quit callbacks
/// run once, then the scene unloads and <see cref="Run"/> returns 0).
/// </summary>
public sealed class DesktopHost
{
    public const string DefaultTitle = "Idle Brawler";
    public const int DefaultScreenshotFrames = 120;

    private HostGame? game;
    private bool ran;

    /// <param name="buildScene">Builds the scene into the fresh runtime, once the graphics device exists.</param>
    /// <param name="screenshotPath">When set, the window's picture after <paramref name="screenshotFrames"/> frames is
    /// written there as PNG and the game quits.</param>
    /// <param name="screenshotFrames">Frames to run before the screenshot.</param>
    public DesktopHost(Action<Runtime> buildScene, string? screenshotPath = null, int screenshotFrames = DefaultScreenshotFrames)
    {
        ArgumentNullException.ThrowIfNull(buildScene);
        ArgumentOutOfRangeException.ThrowIfNegative(screenshotFrames);
        BuildScene = buildScene;
        ScreenshotPath = screenshotPath;
        ScreenshotFrames = screenshotFrames;
    }

    public Action<Runtime> BuildScene { get; }
    public string? ScreenshotPath { get; }
    public int ScreenshotFrames { get; }
    public string Title { get; init; } = DefaultTitle;
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    /// <summary>Opens covering the display; F11 or Alt+Enter (or <see cref="Screen.SetFullScreen"/>) switches back.</summary>
    public bool FullScreen { get; init; }
    /// <summary>
    /// Shrinks a window larger than the display to fit it, keeping its shape: for a size remembered from another
    /// display, not for one the player asked for.
    /// </summary>
    public bool FitToDisplay { get; init; }
    /// <summary>Seed of the runtime's random generator.</summary>
    public int Seed { get; init; }
    /// <summary>
    /// Called when building the scene throws a <see cref="StartupException"/> (a broken data file, say); returns
    /// the scene that tells the player why, shown in the same window in place of the game. Unset, the exception
    /// propagates from <see cref="Run"/>.
    /// </summary>
    public Func<StartupException, Action<Runtime>>? StartupFailed { get; init; }
    /// <summary>
    /// A replay plays: the mouse, the keyboard and the window's own changes are not handed to the game (the replay
    /// hands over the recorded ones), and the window takes the size the replayed game is told it has.
    /// </summary>
    public bool InputFromReplay { get; init; }
    /// <summary>A PNG file shown as the window's icon; unset or unreadable, the window keeps MonoGame's.</summary>
    public string? IconPath { get; init; }
    /// <summary>Draws with the built-in bitmap font even when a TrueType font is installed.</summary>
    public bool ForceBitmapFont { get; init; }

    /// <summary>The running game, once the window is open; null again after <see cref="Run"/>.</summary>
    public Runtime? Runtime => game?.Runtime;
    /// <summary>The font file drawn with, or the bitmap font's name; null before the window opens.</summary>
    public string? FontName { get; private set; }

    /// <summary>
    /// Opens the window and runs until quit. Throws <see cref="NoDisplayException"/> when no window can be
    /// opened; an exception from the game itself propagates after the quit callbacks ran.
    /// </summary>
    public int Run()
    {
        if (ran) throw new InvalidOperationException("A desktop host runs once.");
        ran = true;
        if (NoDisplayException.CheckEnvironment() is { } noDisplay) throw noDisplay;

        // registered before SDL starts, so SDL leaves SIGINT and SIGTERM to us
        QuitSignals.Install();
        SdlWindowState.Load();
        try
        {
            game = WithSdlFolderAsCurrent(() => new HostGame(this));
        }
        catch (Exception e)
        {
            throw NoDisplayException.From(e);
        }
        if (SdlWindowState.OpenedInvisibleDriver(out var driver))
        {
            game.Dispose();
            game = null;
            throw new NoDisplayException($"No display could be opened (SDL fell back to its '{driver}' video driver)");
        }

        var failed = false;
        try
        {
            game.Run();
            return 0;
        }
        catch (Exception e) when (!game.DeviceReady)
        {
            failed = true;
            throw NoDisplayException.From(e);
        }
        finally
        {
            FontName = game.FontName;
            try
            {
                game.Shutdown();
                game.Dispose();
            }
            catch (Exception) when (failed)
            {
                // the window never worked; the display error is the one worth telling
            }
            game = null;
        }
    }
    /// <summary>
    /// Makes MonoGame's game, which loads SDL. On macOS, in a single-file build, MonoGame looks for SDL in the current
    /// folder before the system's, and a library already loaded is not matched by its name there as on Linux and
    /// Windows: the folder beside the executable is made current for that moment, then the player's is back.
    /// </summary>
    private static T WithSdlFolderAsCurrent<T>(Func<T> make)
    {
        var dir = AppContext.BaseDirectory;
        if (!OperatingSystem.IsMacOS() || !File.Exists(Path.Combine(dir, "libSDL2-2.0.0.dylib"))) return make();
        var current = Environment.CurrentDirectory;
        Environment.CurrentDirectory = dir;
        try
        {
            return make();
        }
        finally
        {
            Environment.CurrentDirectory = current;
        }
    }

    /// <summary>Gives the window the icon at <paramref name="path"/>; MonoGame makes the window anew with the graphics device, so this comes after.</summary>
    internal static void SetIcon(IntPtr window, string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var image = StbImageSharp.ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (!SdlWindowState.SetIcon(window, image.Data, image.Width, image.Height))
                EngineLog.Log("The window keeps the default icon: SDL cannot be asked to set one.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EngineLog.Log($"The window keeps the default icon: {path} cannot be read ({e.Message}).");
        }
    }
}
