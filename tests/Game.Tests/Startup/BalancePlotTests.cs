/*
 * Writes small CSV reports with known progress, runs the BalanceReport tool on them as a separate
 * process and checks its exit code, printed figures and output files. Row and Report make the
 * input, Run starts the tool and joins its two output streams, and Tool finds the built assembly
 * from the test's own location. The tool must already be built in the same configuration as the
 * tests, since nothing here builds it.
 */
using System.Diagnostics;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>tools/BalanceReport over small made-up reports: the figures it judges the curve by, and the files it refuses.</summary>
public sealed class BalancePlotTests : IDisposable
{
    /// <summary>
    /// Row writes its 26 cells in exactly this order, so a column added here needs a cell there,
    /// and the short-row message below states the count.
    /// </summary>
    private const string Header =
        "game_minute,wave,highest_wave,hero_level,gold,diamonds,reincarnation_coins,equip_hp_level,equip_atk_level,equip_int_level,"
        + "upgrade_hp_level,upgrade_atk_level,upgrade_int_level,upgrade_gold_level,upgrade_offline_gold_level,upgrade_reborn_coin_level,"
        + "reincarnations,deaths,scrolls_used,tasks_claimed,wave_rewards_claimed,fighting_s,dead_s,challenge_wait_s,menus_s,loading_s";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // A row of minute m: highest wave, the hp gear level, the atk upgrade level, reincarnations.
    private static string Row(int minute, int highest, int gear = 1, int upgrade = 1, int reincarnations = 0) =>
        $"{minute},{highest},{highest},1,10,0,0,{gear},1,1,1,{upgrade},1,1,1,1,{reincarnations},0,0,0,0,50,5,0,5,0";

    private string Report(string name, IEnumerable<string> rows)
    {
        // The file name without its extension is the name under which the tool lists the run, as
        // in the climber and idler rows.
        var path = folder.File(name + ".csv");
        File.WriteAllLines(path, [Header, .. rows]);
        return path;
    }

    [Fact]
    public void The_figures_give_the_highest_wave_at_the_hour_the_first_reincarnation_and_the_longest_stretch_without_progress()
    {
        // 70 minutes: climbs to minute 10, then nothing moves for 12 minutes but a gear level at minute 16,
        // reincarnates at minute 30, an upgrade bought at 45, then stands still until the end
        var rows = new List<string>();
        for (var m = 1; m <= 70; m++)
        {
            // Climbs by one wave a minute up to 10 and gains 5 more from minute 30: minute 7 gives
            // 7, minute 20 gives 10, minute 30 gives 15.
            var highest = Math.Min(m, 10) + (m >= 30 ? 5 : 0);
            rows.Add(Row(m, highest, gear: m >= 16 ? 2 : 1, upgrade: m >= 45 ? 2 : 1, reincarnations: m >= 30 ? 1 : 0));
        }
        var still = Report("climber", rows);
        // Nothing moves from minute 1 to minute 61, which makes a stretch of 60 minutes that ends
        // at 61.
        var other = Report("idler", Enumerable.Range(1, 61).Select(m => Row(m, 5)));

        var (exit, output) = Run("--out", folder.File("plots"), still, other);

        Assert.Equal(0, exit);
        // still for minutes 11-15, 17-29, 31-44 and 46-70: the longest is 25 minutes, ending at minute 70
        Assert.Contains("| climber | 15 | - | - | 30 min | 1 | 25 min (to minute 70) |", output);
        Assert.Contains("| idler | 5 | - | - | none | 0 | 60 min (to minute 61) |", output);
        // At one hour the runs stand at 15 and 5, and the median of two values is their mean, 10.
        Assert.Contains("- highest wave after 1 h: median 10, 5 to 15 over 2 run(s)", output);
        foreach (var png in new[] { "highest_wave.png", "wave.png", "currencies.png", "time_spent.png" })
            Assert.True(new FileInfo(Path.Combine(folder.File("plots"), png)).Length > 1000, png);
        // The output joins stdout and stderr, so equality also means that the tool printed nothing
        // besides the figures.
        Assert.Equal(output, File.ReadAllText(Path.Combine(folder.File("plots"), "figures.md")));
    }

    [Theory]
    [InlineData("header only", "no rows")]
    [InlineData("short row", "line 2: 3 cells under 26 columns")]
    [InlineData("not a number", "'many' under wave is no number")]
    [InlineData("no minute column", "no game_minute column")]
    public void A_file_that_is_no_report_is_refused_with_exit_1_and_what_is_wrong(string kind, string message)
    {
        var path = folder.File("bad.csv");
        // Each kind breaks one thing. The replaced text matches just the start of the row, so
        // 'many' lands in the second cell, wave. The default arm names its first column minute, so
        // game_minute is not found.
        File.WriteAllLines(path, kind switch
        {
            "header only" => [Header],
            "short row" => [Header, "1,2,3"],
            "not a number" => [Header, Row(1, 1).Replace("1,1,1,1,10", "1,many,1,1,10")],
            _ => ["minute,wave", "1,1"],
        });
        var (exit, output) = Run("--out", folder.File("plots"), path);
        Assert.Equal(1, exit);
        Assert.Contains(message, output);
        Assert.False(Directory.Exists(folder.File("plots")), "no plots from a refused file");
    }

    private static (int Exit, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Tool());
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If one were left unread its pipe could
        // fill up, and the tool would block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the tool did not finish within a minute");
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string Tool()
    {
        // Takes the configuration from the test's own output path, and anything without a Release
        // folder in it counts as Debug.
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        // Climbs from the test's output folder until a directory holds the solution file, so it
        // does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) continue;
            return Path.Combine(dir.FullName, "tools", "BalanceReport", "bin", configuration, "net10.0", "IdleBrawler.BalanceReport.dll");
        }
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }
}
