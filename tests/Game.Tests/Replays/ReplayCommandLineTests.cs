/*
 * Starts the game as separate processes and checks recordings through exit codes, output and
 * files. A session is recorded to a file, the file is replayed headless, and the two summaries
 * must match. The replaying process gets no seed, length or data directory, so what it needs has
 * to come from the recording. Exit code 0 means the replay matched, 3 that it diverged and 1 that
 * the file could not be played.
 */
using IdleBrawler.Game.Tests.Startup;

namespace IdleBrawler.Game.Tests.Replays;

/// <summary>--record and --replay as a player or a bug report uses them, in a process of the game's own.</summary>
public sealed class ReplayCommandLineTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The summary is the last non-empty line of standard output. Read it after WaitForExit, when
    /// the output is complete.
    /// </summary>
    private static string Summary(GameProcess game) => game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

    [Fact]
    public void A_headless_recording_replays_to_its_summary_and_a_tampered_one_exits_3_naming_the_frame()
    {
        var replay = temp.File("run.replay");
        using (var rec = GameProcess.Start("--headless", "--autoplay", "--seconds", "60", "--seed", "2", "--data-dir", temp.File("data"), "--record", replay))
        {
            Assert.Equal(0, rec.WaitForExit());
            using var play = GameProcess.Start("--headless", "--replay", replay);
            Assert.Equal(0, play.WaitForExit());
            Assert.Equal(Summary(rec), Summary(play));
            Assert.Contains("ends with the recorded summary", play.Error);
        }

        // the recorded run's gold, one coin more: the game cannot reach it
        var lines = File.ReadAllLines(replay);
        // Finds the state line that the recording holds for frame 1800, which the replay compares
        // with its own state.
        var i = Array.FindIndex(lines, l => l.StartsWith("{\"f\":1800,\"state\":[", StringComparison.Ordinal));
        // Cuts off the prefix and the closing "]}", leaving the bare numbers: "[10,20,30]}"
        // becomes 10, 20 and 30. The gold is the fifth value, index 4, and the prefix is put back
        // when the line is joined again.
        var values = lines[i]["{\"f\":1800,\"state\":[".Length..^2].Split(',');
        values[4] = (long.Parse(values[4]) + 1).ToString();
        lines[i] = "{\"f\":1800,\"state\":[" + string.Join(",", values) + "]}";
        File.WriteAllLines(replay, lines);
        using var tampered = GameProcess.Start("--headless", "--replay", replay);
        Assert.Equal(3, tampered.WaitForExit());
        // The message must give the file, the frame and the value that differs, so that a bug
        // report can be followed up.
        Assert.Contains($"The replay {replay} diverges from the recorded session at frame 1800: at frame 1800: gold ", tampered.Error);
    }

    [NeedsDisplayFact]
    public void A_window_session_on_real_time_replays_headless_to_its_summary_and_records_by_default()
    {
        var replay = temp.File("window.replay");
        var data = temp.File("window");
        using (var rec = GameProcess.StartWindowed("--autoplay", "--data-dir", data, "--record", replay, "--screenshot", temp.File("shot.png"), "--frames", "150"))
        {
            Assert.Equal(0, rec.WaitForExit(TimeSpan.FromMinutes(2)));
            // A window session runs on real time, so its header marks the clock as recorded. The
            // headless replay can then follow the same time.
            Assert.Contains("\"clock\":\"recorded\"", File.ReadLines(replay).First());
            using var play = GameProcess.Start("--headless", "--replay", replay);
            Assert.Equal(0, play.WaitForExit());
            Assert.Equal(Summary(rec), Summary(play));
        }
        // A recording asked for by name takes the place of the default one in Logs.
        Assert.False(File.Exists(Path.Combine(data, "Logs", "last-session.replay")));

        // without --record a window session records itself, and the next one keeps it as .old
        for (var run = 0; run < 2; run++)
        {
            // Both runs share the data directory, so the second finds the save and the recording
            // of the first. The recording is then expected under .old.
            using var again = GameProcess.StartWindowed("--data-dir", data, "--screenshot", temp.File("shot.png"), "--frames", "30");
            Assert.Equal(0, again.WaitForExit(TimeSpan.FromMinutes(2)));
            // The default recording must not add a summary to the output of a player who did not
            // ask for one.
            Assert.DoesNotContain("{\"summary\":", again.Output);
        }
        var last = ReplayFileOf(Path.Combine(data, "Logs", "last-session.replay"));
        Assert.Equal(30, last.Frames);
        Assert.NotNull(last.Summary);
        // the second session started from the save the first left
        Assert.Contains(last.Files, f => f.Path == "Configs/DataFile/data.svd");
        Assert.True(File.Exists(Path.Combine(data, "Logs", "last-session.replay.old")));
    }

    [Fact]
    public void A_session_that_starts_with_offline_earnings_replays_them_from_its_recorded_save_and_time()
    {
        var data = temp.File("offline");
        // A short first run leaves a save behind, without which there would be nothing to earn
        // offline.
        using (var first = GameProcess.Start("--headless", "--seconds", "2", "--wave", "3", "--data-dir", data))
            Assert.Equal(0, first.WaitForExit());
        var mark = Path.Combine(data, "Configs", "lastsave.json");
        // Moves the last save three hours into the past. This has to wait until the first process
        // has ended and must come before the recorded one starts.
        File.WriteAllText(mark, $"{{\"lastSaveUtc\":\"{DateTime.UtcNow.AddHours(-3):yyyy-MM-dd'T'HH:mm:ss.fff'Z'}\"}}");
        var replay = temp.File("offline.replay");
        using var rec = GameProcess.Start("--headless", "--autoplay", "--seconds", "10", "--data-dir", data, "--record", replay);
        Assert.Equal(0, rec.WaitForExit());
        // Guards the test itself: with no offline gold, equal summaries would prove nothing about
        // it.
        Assert.DoesNotContain("\"offlineGold\":0,", Summary(rec));

        using var play = GameProcess.Start("--headless", "--replay", replay);
        Assert.Equal(0, play.WaitForExit());
        Assert.Equal(Summary(rec), Summary(play));
    }

    private static IdleBrawler.Engine.ReplayFile ReplayFileOf(string path) => IdleBrawler.Engine.ReplayFile.Read(path);

    /// <summary>
    /// File name, content and the expected end of the message. Null content means the file is not
    /// created at all.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "missing.replay", null!, "does not exist." },
        { "notjson.replay", "this is no replay\n", "is not a replay: line 1 is not JSON" },
        { "other.replay", "{\"some\":\"json\"}\n", "is not a replay: its first line does not say \"replay\": \"IdleBrawler replay\"." },
        { "future.replay", "{\"replay\":\"IdleBrawler replay\",\"version\":7}\n", "is of version 7; this game plays version 1." },
        { "damaged.replay", "{\"replay\":\"IdleBrawler replay\",\"version\":1,\"seed\":\"x\"}\n", "is damaged at line 1: " },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_replay_file_is_named_with_what_is_wrong_and_exits_1(string name, string? content, string problem)
    {
        var path = temp.File(name);
        if (content is not null) File.WriteAllText(path, content);
        using var game = GameProcess.Start("--headless", "--replay", path);
        Assert.Equal(1, game.WaitForExit());
        Assert.StartsWith($"IdleBrawler: The replay {path} {problem}", game.Error);
        // The complaint belongs on the error stream. Standard output stays empty, so a script
        // reading summaries finds none.
        Assert.Empty(game.Output);
    }
}
