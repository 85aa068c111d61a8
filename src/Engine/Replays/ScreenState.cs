namespace IdleBrawler.Engine;

/// <summary>What the host tells the game about its window: the drawing area, full screen, the size out of it.</summary>
internal readonly record struct ScreenState(int Width, int Height, bool FullScreen, int WindowWidth, int WindowHeight)
{
    public static ScreenState Current => new(Screen.Width, Screen.Height, Screen.FullScreen, Screen.WindowWidth, Screen.WindowHeight);

    public void Apply()
    {
        Screen.SetSize(Width, Height);
        Screen.SetFullScreen(FullScreen);
        Screen.SetWindowSize(WindowWidth, WindowHeight);
    }
}
