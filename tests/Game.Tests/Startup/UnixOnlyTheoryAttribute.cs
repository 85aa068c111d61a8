namespace IdleBrawler.Game.Tests.Startup;

/// <summary>A test that sends POSIX signals: skipped, and reported as skipped, on Windows.</summary>
public sealed class UnixOnlyTheoryAttribute : TheoryAttribute
{
    public UnixOnlyTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no SIGINT or SIGTERM to send to another process";
    }
}
