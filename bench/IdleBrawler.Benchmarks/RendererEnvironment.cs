using System.Runtime.InteropServices;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// Sets a variable in the process's C environment, where native libraries such as Mesa read it:
/// <see cref="Environment.SetEnvironmentVariable(string, string)"/> only changes .NET's own copy on Unix.
/// </summary>
internal static class RendererEnvironment
{
    public static void Set(string name, string value)
    {
        if (OperatingSystem.IsWindows()) return;
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"{name} cannot be set in the native environment.");
    }

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
