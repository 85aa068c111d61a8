using System.Runtime.InteropServices;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// Sets a variable in the process's C environment, where native libraries such as Mesa read it:
/// <see cref="Environment.SetEnvironmentVariable(string, string)"/> only changes .NET's own copy on Unix.
/// </summary>
internal static partial class RendererEnvironment
{
    public static void Set(string name, string value)
    {
        if (OperatingSystem.IsWindows()) return;
        if (SetEnv(name, value, 1) != 0) throw new InvalidOperationException($"{name} cannot be set in the native environment.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
