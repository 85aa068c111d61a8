using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler;

/// <summary>Runs the game in a desktop window.</summary>
internal static class Windowed
{
    public static int Run(CommandLine cl, ReplayFile? replay = null)
    {
        StartupException? failed = null;
        var outcome = Program.ExitOk;
        // the window as the player left it, unless this run asks for a size of its own (then in a window)
        var remembered = SettingsFile.Load(SettingsFile.PathIn(Application.PersistentDataPath));
        var game = replay is null ? cl : SessionReplay.Recorded(cl, replay);
        var build = SceneChoice.For(game);
        ReplayRecorder? recorder = null;
        var host = new DesktopHost(rt =>
        {
            if (replay is null) recorder = Record(cl, rt);
            else Replay(rt, replay, code => outcome = code);
            build(rt);
        }, cl.Screenshot, ScreenshotFrames(cl))
        {
            Seed = game.Seed,
            Width = replay?.ScreenSize.Width ?? cl.Size?.Width ?? remembered.WindowWidth,
            Height = replay?.ScreenSize.Height ?? cl.Size?.Height ?? remembered.WindowHeight,
            FullScreen = replay is null && cl.Size is null && remembered.FullScreen,
            FitToDisplay = replay is null && cl.Size is null,
            InputFromReplay = replay is not null,
            IconPath = IconPath,
            StartupFailed = e =>
            {
                // the scene never played: nothing to replay
                recorder?.Dispose();
                recorder = null;
                failed = e;
                EngineLog.LogError(e.Message);
                return MessageScene(cl, e.Message);
            },
        };
        try
        {
            host.Run();
            return failed is null ? outcome : Program.ExitCannotStart;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("IdleBrawler: " + e.Message);
            return Program.ExitCannotStart;
        }
        catch (StartupException e)
        {
            // Raised once the game ran (not while it was built): its window is gone, and a second window in one
            // process is more than SDL takes, so standard error and the log have to do.
            EngineLog.LogError(e.Message);
            return Program.ExitCannotStart;
        }
        catch (Exception e) when (Program.LogCrash(e))
        {
            throw;
        }
        finally
        {
            // a game that went down with an exception leaves its recording without an end, as it stands
            recorder?.Dispose();
        }
    }

    // The window's session is recorded (to --record's file, or to the data folder's last-session replay); its
    // summary ends the recording, after the quit callbacks, and is printed when --record asked for it.
    private static ReplayRecorder? Record(CommandLine cl, Runtime rt)
    {
        var recorder = SessionReplay.Attach(SessionReplay.RecorderFor(cl), cl, rt);
        if (recorder is null) return null;
        rt.Unloading += () =>
        {
            if (recorder.Ended || !rt.HasQuit) return;
            var summary = RunSummary.Build(rt, Time.FrameCount);
            recorder.Finish(summary);
            if (cl.Record is not null) ConsoleTrace.WriteLine(summary);
        };
        return recorder;
    }

    private static void Replay(Runtime rt, ReplayFile replay, Action<int> outcome)
    {
        var player = new ReplayPlayer(replay, new ReplayProbe());
        player.Attach(rt, Application.PersistentDataPath);
        rt.Unloading += () =>
        {
            if (!rt.HasQuit) return;
            var summary = RunSummary.Build(rt, Time.FrameCount);
            ConsoleTrace.WriteLine(summary);
            outcome(SessionReplay.Outcome(player, summary));
        };
    }

    /// <summary>
    /// A reason the game cannot start found before any window opened (the data folder in use), shown in the
    /// game's window as well as on standard error, for a player who started the game from a desktop.
    /// </summary>
    public static void Tell(CommandLine cl, string message)
    {
        var host = new DesktopHost(MessageScene(cl, message), cl.Screenshot, ScreenshotFrames(cl))
        {
            Width = cl.Size?.Width ?? Screen.DefaultWidth,
            Height = cl.Size?.Height ?? Screen.DefaultHeight,
            IconPath = IconPath,
        };
        try
        {
            host.Run();
        }
        catch (NoDisplayException)
        {
            // no window to show it in: standard error has it already
        }
    }

    /// <summary>The application icon's window size, drawn by the art generator with the other sizes.</summary>
    public static string IconPath => Path.Combine(Resources.ContentRoot, "UI", "Icons", "App", "icon_128.png");

    private static int ScreenshotFrames(CommandLine cl)
    {
        var frames = cl.Frames ?? (cl.Seconds is { } s ? HeadlessHost.FramesFor(s) : CommandLine.DefaultScreenshotFrames);
        return (int)Math.Min(frames, int.MaxValue);
    }

    // The message waits for the player. A run with a frame limit or a screenshot is scripted (tests, CI, the
    // README's screenshots), so nothing may wait for a click that will not come: the host leaves once the
    // screenshot is taken, and a run with a limit and no screenshot closes the message after its frames.
    private static Action<Runtime> MessageScene(CommandLine cl, string message)
    {
        var limited = cl.Screenshot is null && (cl.Frames is not null || cl.Seconds is not null);
        var closeAfter = limited ? ScreenshotFrames(cl) : 0L;
        var shown = Shortened(message);
        return rt => StartupMessageScene.Build(rt, shown, closeAfter);
    }

    // A workbook can list fifty problems; the window shows the first few and where the rest are.
    private static string Shortened(string message)
    {
        const int shownLines = 6;
        var lines = message.ReplaceLineEndings("\n").Split('\n');
        if (lines.Length <= shownLines + 1) return message;
        var rest = $"... and {lines.Length - shownLines} more lines" + (EngineLog.LogFilePath is { } log ? $" in the log {log}" : "");
        return string.Join("\n", lines.Take(shownLines).Append(rest));
    }
}
