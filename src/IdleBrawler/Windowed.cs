namespace IdleBrawler;

/// <summary>Runs the game in a desktop window.</summary>
internal static class Windowed
{
    public static int Run(CommandLine cl)
    {
        Console.Error.WriteLine("IdleBrawler: the window is not available in this build yet; use --headless.");
        return Program.ExitCannotStart;
    }
}
