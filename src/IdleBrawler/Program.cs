using System.Runtime.InteropServices;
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

        try
        {
            Application.PersistentDataPath = Path.GetFullPath(cl.DataDir ?? Application.DefaultDataPath());
            EngineLog.Configure(Path.Combine(Application.PersistentDataPath, "Logs", "IdleBrawler.log"), Console.Error);
            return cl.Headless ? RunHeadless(cl) : Windowed.Run(cl);
        }
        catch (StartupException e)
        {
            EngineLog.LogError(e.Message);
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
            // Ctrl+C or a kill leaves like a quitting application: quit callbacks run, the summary is printed.
            using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
            using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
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

    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }
}
