namespace IdleBrawler.Engine;

/// <summary>
/// Size of the window's drawing area in pixels, kept current by the host; whether the window covers the display,
/// and the size it has when it does not. The game asks for full screen with <see cref="SetFullScreen"/>; a window
/// host carries it out at its next frame, a headless host only keeps the wish.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    public static bool FullScreen { get; private set; }

    /// <summary>The window's size out of full screen: what it opens at next time.</summary>
    public static int WindowWidth { get; private set; } = DefaultWidth;
    public static int WindowHeight { get; private set; } = DefaultHeight;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void SetFullScreen(bool fullScreen) => FullScreen = fullScreen;

    public static void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
    }

    internal static void Reset()
    {
        SetSize(DefaultWidth, DefaultHeight);
        SetWindowSize(DefaultWidth, DefaultHeight);
        FullScreen = false;
    }
}
