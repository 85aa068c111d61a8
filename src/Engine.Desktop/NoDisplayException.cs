namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// The game window cannot be shown on this machine. The message is one line telling the player what to do
/// instead, fit to print as it is.
/// </summary>
public sealed class NoDisplayException : Exception
{
    private const string Advice = "run with --headless, or under a virtual display: xvfb-run -a IdleBrawler";

    public NoDisplayException(string what, Exception? inner = null) : base($"{what}: {Advice}", inner) { }

    /// <summary>Linux without an X11 or Wayland display, told before anything tries to open a window.</summary>
    public static NoDisplayException? CheckEnvironment()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return new NoDisplayException("No display found (neither DISPLAY nor WAYLAND_DISPLAY is set)");
    }

    /// <summary>Opening the window or its graphics device failed.</summary>
    public static NoDisplayException From(Exception e)
    {
        var reason = e.Message;
        var nl = reason.IndexOfAny(['\r', '\n']);
        if (nl >= 0) reason = reason[..nl];
        return new NoDisplayException($"The game window could not be opened ({reason.Trim()})", e);
    }
}
