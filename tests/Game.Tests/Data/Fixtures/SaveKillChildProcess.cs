/*
 * Runs the save-repeating child under the dotnet host and hands the running process to the caller.
 * Start takes the assembly path from a lazily computed field, so the first call does the search
 * and, if the assembly is not beside the tests, the build. The same host lookup serves both the
 * build and the child.
 */
using System.Diagnostics;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>
/// Finds and starts tests/SaveKillChild, a process that saves a record again and again. It is taken from
/// beside the tests when the test project references it, and otherwise built from the repository once.
/// </summary>
public static class SaveKillChildProcess
{
    private const string AssemblyFile = "IdleBrawler.SaveKillChild.dll";
    /// <summary>
    /// Lazy caches a thrown exception as well as a value here, so a failed build is reported again
    /// by later calls instead of being retried.
    /// </summary>
    private static readonly Lazy<string> path = new(Locate);

    public static Process Start(string dataFolder, long firstNumber)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(path.Value);
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(firstNumber.ToString());
        var process = Process.Start(start) ?? throw new InvalidOperationException("the save child did not start");
        // Drain standard error so a chatty child never blocks on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        // Only standard error is drained here. Standard output is redirected too and left for the
        // caller to read.
        process.BeginErrorReadLine();
        return process;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, AssemblyFile);
        if (File.Exists(beside)) return beside;

        var root = RepositoryRoot() ?? throw new InvalidOperationException($"{AssemblyFile} is not beside the tests and no repository was found to build it");
        // The child is built in the configuration the tests run in: a base directory holding
        // /Release/ as a whole folder name gives Release, anything else Debug.
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var project = Path.Combine(root, "tests", "SaveKillChild", "SaveKillChild.csproj");
        var build = Process.Start(new ProcessStartInfo(DotnetHost(), $"build \"{project}\" -c {configuration} --nologo -v q")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Read to the end before waiting: a build that filled the output pipe would otherwise
        // block while this process waited for it to exit.
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        var built = Path.Combine(root, "tests", "SaveKillChild", "bin", configuration, "net10.0", AssemblyFile);
        if (build.ExitCode != 0 || !File.Exists(built)) throw new InvalidOperationException("building the save child failed:\n" + output);
        return built;
    }

    private static string? RepositoryRoot()
    {
        // Climbs from the test output folder until a folder holds the solution file. The parent of
        // a drive root is null, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) return dir.FullName;
        }
        return null;
    }
}
