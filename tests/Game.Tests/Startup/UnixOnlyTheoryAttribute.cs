namespace IdleBrawler.Game.Tests.Startup;

/// <summary>
/// A test that sends POSIX signals or links files: skipped, and reported as skipped, on Windows; with
/// <see cref="NeedsDisplay"/>, also where there is no display for the game's window (CI gives it a virtual one).
/// </summary>
public sealed class UnixOnlyTheoryAttribute : TheoryAttribute
{
    public UnixOnlyTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no SIGINT or SIGTERM to send to another process, nor links without privileges";
    }

    public bool NeedsDisplay
    {
        get => false;
        init
        {
            if (value && !GameProcess.HasDisplay) Skip ??= "no display to open the game's window on (run the tests under xvfb-run)";
        }
    }
}
