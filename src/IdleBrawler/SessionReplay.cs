using System.Text.Json.Nodes;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler;

/// <summary>
/// The executable's part of replays: which choices of the command line go into a recording, the recorder of a
/// run (the one asked for, or a window's own last session), and a replay's game rebuilt from its file.
/// </summary>
internal static class SessionReplay
{
    public const string LastSessionFile = "last-session.replay";

    /// <summary>The options that shape the game itself; the rest (logging, limits) do not change what is played.</summary>
    public static JsonObject Choices(CommandLine cl) => new()
    {
        ["headless"] = cl.Headless,
        ["realtime"] = cl.RealTime,
        ["wave"] = cl.Wave,
        ["autoplay"] = cl.AutoPlay,
        ["logButtons"] = cl.LogButtons,
        ["open"] = cl.Open,
        ["overlay"] = cl.Overlay,
        ["size"] = cl.Size is { } s ? $"{s.Width}x{s.Height}" : null,
    };

    /// <summary>The command line of the recorded game: this one's own options, the recorded choices and seed.</summary>
    public static CommandLine Recorded(CommandLine cl, ReplayFile file)
    {
        var c = file.Choices;
        (int, int)? size = c["size"]?.GetValue<string>() is { } s && s.Split('x') is [var w, var h] ? (int.Parse(w), int.Parse(h)) : null;
        return cl with
        {
            Seed = file.Seed,
            SeedGiven = true,
            Wave = c["wave"]?.GetValue<int>(),
            AutoPlay = c["autoplay"]?.GetValue<bool>() ?? false,
            LogButtons = c["logButtons"]?.GetValue<bool>() ?? false,
            Open = c["open"]?.GetValue<string>(),
            Overlay = cl.Overlay || (c["overlay"]?.GetValue<bool>() ?? false),
            Size = size,
        };
    }

    /// <summary>
    /// The recorder of this run: the file --record names, or for a game in a window its own
    /// <c>Logs/last-session.replay</c> (the one before kept as <c>.old</c>); null for a headless run without --record
    /// and for the visual test scenes.
    /// </summary>
    public static ReplayRecorder? RecorderFor(CommandLine cl)
    {
        if (cl.Replay is not null || cl.Scene is not null) return null;
        if (cl.Record is { } path) return new ReplayRecorder(path, new ReplayProbe(), Choices(cl));
        if (cl.Headless) return null;
        var last = Path.Combine(Application.PersistentDataPath, "Logs", LastSessionFile);
        try
        {
            if (File.Exists(last)) File.Move(last, last + ".old", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the new recording replaces it
        }
        return new ReplayRecorder(last, new ReplayProbe(), Choices(cl));
    }

    /// <summary>
    /// Starts <paramref name="recorder"/> on the runtime. A recording the command line asked for that cannot be
    /// written stops the start; the window's own is only missed, with a line in the log.
    /// </summary>
    public static ReplayRecorder? Attach(ReplayRecorder? recorder, CommandLine cl, Runtime rt)
    {
        if (recorder is null) return null;
        try
        {
            recorder.Attach(rt, Application.PersistentDataPath);
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            recorder.Dispose();
            if (cl.Record is not null) throw new StartupException($"The replay {recorder.Path} cannot be written: {e.Message}");
            EngineLog.Log($"This session is not recorded: {recorder.Path} cannot be written ({e.Message}).");
            return null;
        }
    }

    /// <summary>Reads the file --replay names; a bad one ends the start with a message naming it.</summary>
    public static ReplayFile Read(string path)
    {
        var file = ReplayFile.Read(path);
        var ours = ReplayFileVersion();
        if (file.GameVersion != ours)
            EngineLog.Log($"Replay: {path} was recorded by game version {file.GameVersion}, this is {ours}; it may go another way.");
        return file;
    }

    private static string ReplayFileVersion() =>
        typeof(SessionReplay).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            is [System.Reflection.AssemblyInformationalVersionAttribute a, ..] ? a.InformationalVersion : "";

    /// <summary>
    /// A replay plays on a data folder of its own, so it never touches the player's save: a new one in the temporary
    /// folder, or the --data-dir given, which must hold no save yet.
    /// </summary>
    public static string DataFolder(CommandLine cl)
    {
        if (cl.DataDir is null)
            return Path.Combine(Path.GetTempPath(), $"IdleBrawler-replay-{Environment.ProcessId}-{Guid.NewGuid():N}");
        var dir = Path.GetFullPath(cl.DataDir);
        if (Directory.Exists(Path.Combine(dir, "Configs")))
            throw new StartupException($"--replay writes the recorded save into its data folder, and {dir} has one already; give an empty folder or none.");
        return dir;
    }

    /// <summary>Plays the replay headless; prints the summary last, as any headless run does.</summary>
    public static int RunHeadless(CommandLine cl, ReplayFile file)
    {
        var game = Recorded(cl, file);
        var runtime = new Runtime(file.Seed, cl.RealTime ? Runtime.StopwatchClock() : null);
        try
        {
            var player = new ReplayPlayer(file, new ReplayProbe());
            player.Attach(runtime, Application.PersistentDataPath);
            SceneChoice.For(game)(runtime);
            var host = new HeadlessHost(runtime, cl.RealTime);
            host.RunFrames(file.Frames);
            runtime.Quit();
            var summary = RunSummary.Build(host);
            runtime.Dispose();
            ConsoleTrace.WriteLine(summary);
            ConsoleTrace.Flush();
            return Outcome(player, summary);
        }
        finally
        {
            runtime.Dispose();
        }
    }

    /// <summary>Says how the replay ended: 0 when it went as recorded, <see cref="Program.ExitDiverged"/> when not.</summary>
    public static int Outcome(ReplayPlayer player, string summary)
    {
        if (player.CompareSummary(summary) is { } diverged)
        {
            EngineLog.LogError(diverged);
            return Program.ExitDiverged;
        }
        var file = player.File;
        if (file.Summary is not null)
            EngineLog.Log($"Replay: {file.Path} played {file.Frames} frames and ends with the recorded summary.");
        else
            EngineLog.Log($"Replay: {file.Path} played its {file.Frames} frames as recorded; " +
                (file.Cut is { } cut ? $"the recording stops there ({cut}), " : "the session did not end normally, ") +
                "so there is no summary to compare.");
        return Program.ExitOk;
    }
}
