using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>
/// The game's executable run as a player runs it, in a process of its own: its command line, exit code,
/// standard output and standard error. The build beside the repository's src/IdleBrawler is used (the test
/// project builds it first, in the same configuration).
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly Lazy<string> assembly = new(Locate);
    private readonly Process process;
    private bool disposed;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();
    private readonly TaskCompletionSource outputClosed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource errorClosed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameProcess(IEnumerable<string> args, bool window, string? assemblyPath = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(assemblyPath ?? assembly.Value);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (!window)
        {
            // a window run must never find a display to wait on in these tests
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Collect(stdout, e.Data, outputClosed);
        process.ErrorDataReceived += (_, e) => Collect(stderr, e.Data, errorClosed);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(params string[] args) => new(args, window: false);

    /// <summary>Starts it with <paramref name="workingDirectory"/> as its current folder, as from a shortcut or another terminal.</summary>
    public static GameProcess StartIn(string workingDirectory, bool window, params string[] args) => new(args, window, workingDirectory: workingDirectory);

    /// <summary>Starts it on the test's own display (a virtual one in CI), for a run that opens its window.</summary>
    public static GameProcess StartWindowed(params string[] args) => new(args, window: true);

    /// <summary>
    /// Starts the game from a folder of its own whose content folder is <paramref name="content"/>: the game's
    /// own files are copied there and the libraries linked (Unix), so it finds that content beside itself as a
    /// player's would.
    /// </summary>
    public static GameProcess StartOn(ContentCopy content, bool window, params string[] args)
    {
        var build = Path.GetDirectoryName(assembly.Value)!;
        var folder = content.Root + "-game";
        foreach (var entry in Directory.EnumerateFileSystemEntries(build))
        {
            if (Path.GetFileName(entry) == "content") continue;
            var link = Path.Combine(folder, Path.GetFileName(entry));
            Directory.CreateDirectory(folder);
            if (File.Exists(link) || Directory.Exists(link)) continue;
            // the game's own files are copied: the host finds the content folder beside the real file
            if (Path.GetFileName(entry).StartsWith("IdleBrawler.", StringComparison.Ordinal)) File.Copy(entry, link);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        var contentLink = Path.Combine(folder, "content");
        if (!Directory.Exists(contentLink)) Directory.CreateSymbolicLink(contentLink, content.Root);
        return new GameProcess(args, window, Path.Combine(folder, Path.GetFileName(assembly.Value)));
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public int Id => process.Id;

    public string Output { get { lock (stdout) return stdout.ToString(); } }

    public string Error { get { lock (stderr) return stderr.ToString(); } }

    public IReadOnlyList<string> ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the process to end and its output to be read; its exit code.</summary>
    public int WaitForExit(TimeSpan? limit = null)
    {
        if (!process.WaitForExit(limit ?? TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the game did not end in time; standard error so far:\n{Error}");
        }
        Task.WaitAll([outputClosed.Task, errorClosed.Task], TimeSpan.FromSeconds(10));
        return process.ExitCode;
    }

    /// <summary>Sends SIGINT or SIGTERM, as Ctrl+C or a plain kill would.</summary>
    public void Signal(PosixSignal signal)
    {
        var number = signal switch
        {
            PosixSignal.SIGINT => 2,
            PosixSignal.SIGTERM => 15,
            _ => throw new ArgumentOutOfRangeException(nameof(signal)),
        };
        if (kill(process.Id, number) != 0) throw new InvalidOperationException($"kill({process.Id}, {number}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Kills the process if it still runs (SIGKILL: it gets no chance to clean up).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    private static void Collect(StringBuilder into, string? line, TaskCompletionSource closed)
    {
        if (line is null)
        {
            closed.TrySetResult();
            return;
        }
        lock (into) into.Append(line).Append('\n');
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
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) continue;
            var built = Path.Combine(dir.FullName, "src", "IdleBrawler", "bin", configuration, "net10.0", "IdleBrawler.dll");
            return File.Exists(built) ? built : throw new InvalidOperationException($"the game is not built at {built}");
        }
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }
}
