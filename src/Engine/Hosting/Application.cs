namespace IdleBrawler.Engine;

/// <summary>Process-wide facts about the running game: its folders, and a quit request from the game.</summary>
public static class Application
{
    public const string ProductName = "IdleBrawler";

    /// <summary>The player's data folder (saves and logs).</summary>
    public static string PersistentDataPath { get; set; } = DefaultDataPath();

    /// <summary>The content folder that ships next to the executable.</summary>
    public static string ContentPath => Resources.ContentRoot;

    /// <summary>True when the host runs without a window.</summary>
    public static bool IsHeadless { get; internal set; } = true;

    private static bool quitAsked;

    /// <summary>True once the game or a quit signal (<see cref="QuitSignals"/>) asked the host to leave.</summary>
    public static bool QuitRequested => quitAsked || QuitSignals.Requested;

    /// <summary>Asks the host to leave after the current frame, as closing the window does.</summary>
    public static void Quit() => quitAsked = true;

    internal static void ResetQuit() => quitAsked = false;

    /// <summary>
    /// The operating system's per-user data folder for the game: the XDG data home on Linux, the roaming
    /// application data folder on Windows, Application Support on macOS.
    /// </summary>
    public static string DefaultDataPath()
    {
        string baseDir;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            baseDir = Path.Combine(home, "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        }
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.GetTempPath();
        return Path.Combine(baseDir, ProductName);
    }
}
