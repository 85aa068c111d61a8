using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler;

/// <summary>Runs the game in a desktop window.</summary>
internal static class Windowed
{
    public static int Run(CommandLine cl)
    {
        var frames = cl.Frames ?? (cl.Seconds is { } s ? HeadlessHost.FramesFor(s) : CommandLine.DefaultScreenshotFrames);
        var host = new DesktopHost(SceneChoice.For(cl), cl.Screenshot, (int)Math.Min(frames, int.MaxValue))
        {
            Seed = cl.Seed,
            Width = cl.Size?.Width ?? Screen.DefaultWidth,
            Height = cl.Size?.Height ?? Screen.DefaultHeight,
        };
        try
        {
            return host.Run();
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("IdleBrawler: " + e.Message);
            return Program.ExitCannotStart;
        }
    }

    /// <summary>
    /// A reason the game cannot start, told in a message box as well as on standard error, for a player who
    /// started it from a desktop. Runs with a frame limit or a screenshot are scripted (tests, CI, the README's
    /// screenshots): nobody is there to close a box, and they must never wait for one.
    /// </summary>
    public static void Tell(CommandLine cl, string message)
    {
        if (cl.Screenshot is not null || cl.Frames is not null || cl.Seconds is not null) return;
        StartupMessageBox.ShowError(message);
    }
}
