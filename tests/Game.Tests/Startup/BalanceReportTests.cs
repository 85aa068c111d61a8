/*
 * Starts the game executable with --report and checks the CSV it writes and the way it refuses bad
 * options. The main test plays 210 seconds with a fixed seed and compares the rows with each other
 * and with the summary printed at the end. The other tests separate two kinds of failure: exit 1
 * for a report path that cannot be written, exit 2 with the usage text for options that do not fit
 * together.
 */
using System.Globalization;
using System.Text.Json;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>The balance runner, --report: the real game headless, played by the stand-in, written minute by minute.</summary>
public sealed class BalanceReportTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_run_writes_one_row_per_game_minute_whose_last_row_agrees_with_the_summary_and_whose_time_adds_up()
    {
        var file = data.File("report.csv");
        // 3 minutes and a half: the half minute makes no row
        using var game = GameProcess.Start("--headless", "--autoplay", "--seconds", "210", "--seed", "3", "--data-dir", data.File("save"), "--report", file);
        Assert.Equal(0, game.WaitForExit());
        // The summary is the last line of output that is not empty, so whatever the game prints
        // before it is ignored.
        var summary = JsonDocument.Parse(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement.GetProperty("summary");

        var lines = File.ReadAllLines(file);
        var header = lines[0].Split(',');
        Assert.Equal(
            "game_minute,wave,highest_wave,hero_level,gold,diamonds,reincarnation_coins,equip_hp_level,equip_atk_level,equip_int_level,"
            + "upgrade_hp_level,upgrade_atk_level,upgrade_int_level,upgrade_gold_level,upgrade_offline_gold_level,upgrade_reborn_coin_level,"
            + "reincarnations,deaths,scrolls_used,tasks_claimed,wave_rewards_claimed,fighting_s,dead_s,challenge_wait_s,menus_s,loading_s",
            lines[0]);
        // Every cell is read as a number with the invariant culture, so a decimal comma on the
        // test machine cannot change the values.
        var rows = lines.Skip(1).Select(l => l.Split(',').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToList();
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.Equal(header.Length, r.Length));
        Assert.Equal([1.0, 2.0, 3.0], rows.Select(r => r[0]));
        // Finds the time columns by their _s suffix. The count of five below guards against a
        // renamed column dropping out of the sum unnoticed.
        var timeColumns = Enumerable.Range(0, header.Length).Where(i => header[i].EndsWith("_s", StringComparison.Ordinal)).ToArray();
        Assert.Equal(5, timeColumns.Length);
        // The five columns split up the whole minute, so each row must add up to 60, compared to
        // two decimals.
        foreach (var r in rows) Assert.Equal(60.0, timeColumns.Sum(i => r[i]), 2);
        // the stand-in fights most of each minute once the game has loaded, and loading is over after the first
        Assert.All(rows, r => Assert.True(r[Array.IndexOf(header, "fighting_s")] > 30, $"minute {r[0]} fought only {r[21]} s"));
        // The first row is skipped because loading falls into it.
        Assert.All(rows.Skip(1), r => Assert.Equal(0.0, r[Array.IndexOf(header, "loading_s")]));
        var highest = rows.Select(r => r[Array.IndexOf(header, "highest_wave")]).ToList();
        // A list that equals its sorted self never falls, though neighbours may be equal. The next
        // check asks for a real rise between first and last row.
        Assert.Equal(highest.Order(), highest);
        Assert.True(highest[^1] > highest[0], "the hero climbed over three minutes");

        // the last 30 s may add to these, never take away from counts and levels
        var last = rows[^1];
        // Looks a cell up by column name in the row of minute 3. A name missing from the header
        // gives index -1 and throws.
        double Col(string name) => last[Array.IndexOf(header, name)];
        // The row was taken at 180 s and the summary at 210 s, so the summary's value is the upper
        // limit and need not be equal.
        Assert.InRange(Col("highest_wave"), 1, summary.GetProperty("highestWave").GetInt32());
        Assert.InRange(Col("hero_level"), 1, summary.GetProperty("heroLevel").GetInt32());
        Assert.InRange(Col("tasks_claimed"), 0, summary.GetProperty("tasksClaimed").GetInt32());
        // The array is read by position: hp, then atk, then int.
        var equip = summary.GetProperty("equipLevels").EnumerateArray().Select(e => e.GetInt32()).ToArray();
        Assert.InRange(Col("equip_hp_level"), 1, equip[0]);
        Assert.InRange(Col("equip_atk_level"), 1, equip[1]);
        Assert.InRange(Col("equip_int_level"), 1, equip[2]);
        Assert.True(rows.Sum(r => r[Array.IndexOf(header, "menus_s")]) > 0, "the stand-in shopped in the menus");
    }

    [Theory]
    [InlineData("no-such-folder/report.csv")]
    [InlineData("")] // the data folder itself: a folder is no file
    public void A_report_that_cannot_be_written_stops_the_run_before_it_starts_with_exit_1(string relative)
    {
        // The first case points into a folder that does not exist, and the run has to refuse it.
        var path = relative.Length == 0 ? data.Path : data.File(relative);
        using var game = GameProcess.Start("--headless", "--seconds", "600", "--data-dir", data.File("save"), "--report", path);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"--report: cannot write '{path}'", game.Error);
        // A run of 600 s that had really been played would end with a summary, so its absence
        // shows that the stop came first.
        Assert.DoesNotContain("\"summary\"", game.Output);
    }

    [Theory]
    [InlineData("--report needs a file name.", "--headless", "--report", " ")]
    [InlineData("--report records a headless run of the game; give --headless and no --scene.", "--report", "r.csv")]
    [InlineData("--report records a headless run of the game; give --headless and no --scene.", "--headless", "--scene", "forms", "--report", "r.csv")]
    public void A_bad_report_option_exits_2_with_the_usage(string message, params string[] args)
    {
        // The three cases are a blank file name, a missing --headless, and --headless given
        // together with a scene.
        using var game = GameProcess.Start(args);
        Assert.Equal(2, game.WaitForExit());
        // The reason must open the first error line, and the usage text after it has to list the
        // option.
        Assert.StartsWith("IdleBrawler: " + message, game.ErrorLines[0]);
        Assert.Contains("  --report FILE", game.Error);
    }
}
