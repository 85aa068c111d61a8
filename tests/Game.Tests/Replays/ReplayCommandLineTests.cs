using IdleBrawler.Game.Tests.Startup;

namespace IdleBrawler.Game.Tests.Replays;

/// <summary>--record and --replay as a player or a bug report uses them, in a process of the game's own.</summary>
public sealed class ReplayCommandLineTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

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
        var i = Array.FindIndex(lines, l => l.StartsWith("{\"f\":1800,\"state\":[", StringComparison.Ordinal));
        var values = lines[i]["{\"f\":1800,\"state\":[".Length..^2].Split(',');
        values[4] = (long.Parse(values[4]) + 1).ToString();
        lines[i] = "{\"f\":1800,\"state\":[" + string.Join(",", values) + "]}";
        File.WriteAllLines(replay, lines);
        using var tampered = GameProcess.Start("--headless", "--replay", replay);
        Assert.Equal(3, tampered.WaitForExit());
        Assert.Contains($"The replay {replay} diverges from the recorded session at frame 1800: at frame 1800: gold ", tampered.Error);
    }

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
        Assert.Empty(game.Output);
    }
}
