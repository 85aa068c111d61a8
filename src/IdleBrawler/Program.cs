using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler;

/// <summary>The executable: reads the command line, picks a host and runs the game in it.</summary>
internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitCannotStart = 1;
    public const int ExitUsage = 2;
    /// <summary>A replay that went another way than the recorded session.</summary>
    public const int ExitDiverged = 3;

    private static int Main(string[] args)
    {
        // Before anything is loaded: a signal during start-up must still end through the quit path, which saves.
        QuitSignals.Install();
        // the log says what brought the game down (and, when it records, where the replay of it is)
        AppDomain.CurrentDomain.UnhandledException += (_, e) => LogCrash(e.ExceptionObject);
        CommandLine cl;
        try
        {
            cl = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("IdleBrawler: " + e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (cl.Version)
        {
            Console.WriteLine(GameVersion.Line(GameVersion.Informational));
            return ExitOk;
        }

        ReplayFile? replay = null;
        if (cl.Replay is { } replayPath)
        {
            try
            {
                replay = SessionReplay.Read(replayPath);
            }
            catch (ReplayFileException e)
            {
                Console.Error.WriteLine("IdleBrawler: " + e.Message);
                return ExitCannotStart;
            }
        }

        // The game's tables and armatures take a good part of the start: they are read while the rest of it goes on.
        if (cl.Scene is null) GameScene.LoadInBackground();
        string? scratch = null;
        try
        {
            if (replay is not null)
            {
                Application.PersistentDataPath = SessionReplay.DataFolder(cl);
                if (cl.DataDir is null) scratch = Application.PersistentDataPath;
            }
            else
                Application.PersistentDataPath = Path.GetFullPath(cl.DataDir ?? Application.DefaultDataPath());
            // Before anything writes to the folder, the log included: a second copy leaves it as it found it.
            DataFolderLock.HoldForProcess(Application.PersistentDataPath, out var unlocked);
            EngineLog.Configure(Path.Combine(Application.PersistentDataPath, "Logs", "IdleBrawler.log"), Console.Error);
            if (unlocked is not null) EngineLog.LogError(unlocked);
            if (replay is not null) return cl.Headless ? SessionReplay.RunHeadless(cl, replay) : Windowed.Run(cl, replay);
            return cl.Headless ? RunHeadless(cl) : Windowed.Run(cl);
        }
        catch (StartupException e)
        {
            EngineLog.LogError(e.Message);
            // a failure once the window is open is told there; this one came before it
            if (!cl.Headless) Windowed.Tell(cl, e.Message);
            return ExitCannotStart;
        }
        finally
        {
            ConsoleTrace.Flush();
            EngineLog.Close();
            if (scratch is not null) TryDelete(scratch);
        }
    }

    private static int crashLogged;

    /// <summary>
    /// Logs an exception that is about to end the game, once. As an exception filter it runs before the
    /// recording is closed on the way out, so the log can still name the replay.
    /// </summary>
    internal static bool LogCrash(object exception)
    {
        if (Interlocked.Exchange(ref crashLogged, 1) == 0) EngineLog.LogError($"Unhandled exception: {exception}");
        return false;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder in the temporary folder: the system clears it in time
        }
    }

    private static int RunHeadless(CommandLine cl)
    {
        var limit = cl.Frames ?? (cl.Seconds is { } s ? HeadlessHost.FramesFor(s) : long.MaxValue);
        var realTime = cl.RealTime || limit == long.MaxValue;
        using var report = OpenReport(cl.Report);
        var runtime = new Runtime(cl.Seed, realTime ? Runtime.StopwatchClock() : null);
        var recorder = SessionReplay.Attach(SessionReplay.RecorderFor(cl), cl, runtime);
        try
        {
            SceneChoice.For(cl)(runtime);
            if (report is not null) BalanceReport.Add(report);
            var host = new HeadlessHost(runtime, realTime);
            // Ctrl+C or a kill (QuitSignals) leaves like a quitting application: quit callbacks run, the summary is printed.
            host.RunFrames(limit);
            runtime.Quit();
            var summary = RunSummary.Build(host);
            recorder?.Finish(summary);
            runtime.Dispose();
            ConsoleTrace.WriteLine(summary);
            return ExitOk;
        }
        catch (Exception e) when (e is not StartupException && LogCrash(e))
        {
            throw;
        }
        finally
        {
            recorder?.Dispose();
            runtime.Dispose();
        }
    }

    // Opened before the run starts, so a path that cannot be written stops it at once rather than after hours.
    private static StreamWriter? OpenReport(string? path)
    {
        if (path is null) return null;
        try
        {
            return new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new StartupException($"--report: cannot write '{path}': {e.Message}");
        }
    }
}
