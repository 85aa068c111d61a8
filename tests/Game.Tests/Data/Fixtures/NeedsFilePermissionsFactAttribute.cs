namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>
/// A test about file permissions: skipped, and reported as skipped, where permissions cannot stop the test
/// (running as root or administrator, or on Windows, which has no mode bits).
/// </summary>
public sealed class NeedsFilePermissionsFactAttribute : FactAttribute
{
    public NeedsFilePermissionsFactAttribute()
    {
        if (Environment.IsPrivilegedProcess) Skip = "running as a privileged user, whom file permissions do not stop";
        else if (OperatingSystem.IsWindows()) Skip = "no Unix file modes on Windows";
    }
}
