using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler;

/// <summary>The executable: reads the command line, picks a host and runs the game in it.</summary>
internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitCannotStart = 1;
    public const int ExitUsage = 2;

    private static int Main(string[] args)
    {
        // Before anything is loaded: a signal during start-up must still end through the quit path, which saves.
        QuitSignals.Install();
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

        // The game's tables and armatures take a good part of the start: they are read while the rest of it goes on.
        if (cl.Scene is null) GameScene.LoadInBackground();
        try
        {
            Application.PersistentDataPath = Path.GetFullPath(cl.DataDir ?? Application.DefaultDataPath());
            // Before anything writes to the folder, the log included: a second copy leaves it as it found it.
            DataFolderLock.HoldForProcess(Application.PersistentDataPath, out var unlocked);
            EngineLog.Configure(Path.Combine(Application.PersistentDataPath, "Logs", "IdleBrawler.log"), Console.Error);
            if (unlocked is not null) EngineLog.LogError(unlocked);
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
        }
    }

    private static int RunHeadless(CommandLine cl)
    {
        var limit = cl.Frames ?? (cl.Seconds is { } s ? HeadlessHost.FramesFor(s) : long.MaxValue);
        var realTime = cl.RealTime || limit == long.MaxValue;
        var runtime = new Runtime(cl.Seed, realTime ? Runtime.StopwatchClock() : null);
        try
        {
            SceneChoice.For(cl)(runtime);
            var host = new HeadlessHost(runtime, realTime);
            // Ctrl+C or a kill (QuitSignals) leaves like a quitting application: quit callbacks run, the summary is printed.
            host.RunFrames(limit);
            runtime.Quit();
            var summary = RunSummary.Build(host);
            runtime.Dispose();
            ConsoleTrace.WriteLine(summary);
            return ExitOk;
        }
        finally
        {
            runtime.Dispose();
        }
    }
}
