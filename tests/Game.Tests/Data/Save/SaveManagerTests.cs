/*
 * Runs SaveManager inside SaveGame, a test fixture that starts the game on a given folder and lets
 * a test move time on and send pause, focus and quit events. Most tests change the live record,
 * trigger an event and then read the save file directly, so they see what reached the disk and not
 * what is in memory. Starting a second SaveGame on the same folder stands for a restart. The
 * failure tests block the save path with a folder or a file and follow the log and SaveProblem.
 */
using System.Text.Json;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>The save manager in a headless game: start-up, the moments it saves, and the time played.</summary>
public sealed class SaveManagerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => SaveGame.SavePath(folder.Path);

    /// <summary>
    /// Reads the disk again on every call, so each assertion sees the latest save; it throws when
    /// there is no file.
    /// </summary>
    private JsonElement FileRoot() => JsonDocument.Parse(File.ReadAllBytes(SavePath)).RootElement;

    [Fact]
    public void The_first_start_saves_a_new_player_and_the_next_start_reads_it_back_without_a_new_draw()
    {
        DataBaseSave firstRecord;
        using (var game = new SaveGame(folder.Path))
        {
            // Starting the game is enough to write the file; no event has been sent yet.
            Assert.True(File.Exists(SavePath));
            Assert.Equal(1, FileRoot().GetProperty("GameWave").GetInt32());
            // Refers to the live record, so the coins and wave set below are part of the
            // comparison after the restart.
            firstRecord = game.Record;
            game.Record.ChangeGameCoin(500);
            game.Record.gameWave = 7;
            game.Pause();
        }

        using var second = new SaveGame(folder.Path);
        Assert.True(second.Manager.IsLoadData);
        RecordJson.AssertSameGroups(firstRecord, second.Record);
        Assert.Equal((500L, 7), (second.Record.gameCoin, second.Record.gameWave));
    }

    [Fact]
    public void Loading_a_second_time_in_one_process_changes_nothing()
    {
        using var game = new SaveGame(folder.Path);
        // Changed in memory only: a second load that really read the file would overwrite it.
        game.Record.gameCoin = 12345;

        game.Manager.LoadData();

        Assert.Equal(12345, game.Record.gameCoin);
    }

    [Fact]
    public void Losing_focus_and_then_pausing_write_the_same_content_twice_and_regaining_does_nothing()
    {
        using var game = new SaveGame(folder.Path);
        game.Record.ChangeGameDiamond(40);

        game.LoseFocus();
        var afterFocus = File.ReadAllBytes(SavePath);
        game.Pause();
        var afterPause = File.ReadAllBytes(SavePath);

        Assert.Equal(40, FileRoot().GetProperty("GameDiamond").GetInt64());
        // No game time passes between the two events, so heroGameTime is the same and the bytes
        // can match exactly.
        Assert.Equal(afterFocus, afterPause);
        // With the file gone, any save caused by regaining focus or resuming would show up as a
        // new file.
        File.Delete(SavePath);
        game.GainFocus();
        game.Resume();
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void Played_seconds_are_added_at_every_save_and_never_twice()
    {
        using (var game = new SaveGame(folder.Path))
        {
            game.Seconds(10.5);
            game.Pause();
            // 10.5 s counts as 10. The next 15 s bring the total to 25.5, saved as 25, where
            // adding the full time again would give 35.
            Assert.Equal(10, FileRoot().GetProperty("HeroSave").GetProperty("heroGameTime").GetInt32());
            game.Seconds(15);
            game.Quit();
            Assert.Equal(25, FileRoot().GetProperty("HeroSave").GetProperty("heroGameTime").GetInt32());
        }
        using var again = new SaveGame(folder.Path);
        again.Seconds(5);
        again.Quit();
        // The count goes on from the 25 in the file: 25 + 5 = 30.
        Assert.Equal(30, FileRoot().GetProperty("HeroSave").GetProperty("heroGameTime").GetInt32());
    }

    [Fact]
    public void The_game_saves_every_thirty_seconds_so_a_crash_loses_little()
    {
        using (var game = new SaveGame(folder.Path))
        {
            game.Seconds(1);
            game.Record.ChangeGameCoin(777);
            game.Seconds(28);
            // At 29 s no automatic save has run, so the file still has the coins of the start; two
            // seconds later the save at 30 s has written 777.
            Assert.Equal(0, FileRoot().GetProperty("GameCoin").GetInt64());
            game.Seconds(2);
            Assert.Equal(777, FileRoot().GetProperty("GameCoin").GetInt64());
            game.Seconds(15);
            // Killed here: no quit callback.
        }
        using var next = new SaveGame(folder.Path);
        Assert.Equal(777, next.Record.gameCoin);
        // The game ran for 46 s but the last save was at 30 s, so the 16 s after it are lost.
        Assert.Equal(30, next.Record.heroSave.heroGameTime);
    }

    [Fact]
    public void A_failing_save_is_told_once_per_cause_and_the_game_goes_on_with_the_old_file_intact()
    {
        using var game = new SaveGame(folder.Path);
        var before = File.ReadAllBytes(SavePath);
        // A folder with the temporary file's name makes every write fail until it is removed.
        Directory.CreateDirectory(SavePath + ".tmp");
        using var log = new LogCapture();

        game.Record.ChangeGameCoin(5);
        game.Pause();
        // three automatic saves more, all failing for the same cause
        game.Seconds(95);

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Four saves have failed by now, the pause and three automatic ones, but only the first is
        // logged.
        var line = Assert.Single(log.Errors);
        Assert.Contains("could not be written: a folder stands where the save file must be", line);
        Assert.Equal("a folder stands where the save file must be", game.Manager.SaveProblem);

        // another cause is told again
        Directory.Delete(SavePath + ".tmp");
        var dir = Path.GetDirectoryName(SavePath)!;
        // Moving the folder away keeps the old save inside it, and a plain file takes its name so
        // that the cause changes.
        Directory.Move(dir, dir + ".moved");
        File.WriteAllText(dir, "in the way");
        game.Pause();
        game.Pause();
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("a file stands where the save folder must be", log.Errors[1]);
        Assert.Equal("a file stands where the save folder must be", game.Manager.SaveProblem);
        // and the first cause again is not news
        File.Delete(dir);
        Directory.Move(dir + ".moved", dir);
        Directory.CreateDirectory(SavePath + ".tmp");
        game.Pause();
        Assert.Equal(2, log.Errors.Count);
        // SaveProblem follows the current cause even when the log stays silent about it.
        Assert.Equal("a folder stands where the save file must be", game.Manager.SaveProblem);
        Directory.Delete(SavePath + ".tmp");

        game.Quit();
        Assert.Null(game.Manager.SaveProblem);
        // The coins were added before the first failure: they stayed in memory and reach the disk
        // with the first save that works.
        Assert.Equal(5, FileRoot().GetProperty("GameCoin").GetInt64());
        Assert.Single(log.Lines, l => l.Contains("written again"));
    }

    /// <summary>A log file on a full disk: every write fails.</summary>
    private sealed class FullDiskWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void On_a_full_disk_the_failing_save_and_the_failing_log_leave_the_game_running()
    {
        using var game = new SaveGame(folder.Path);
        var before = File.ReadAllBytes(SavePath);
        // Two separate failures are needed: this folder makes the save fail, and the writer below
        // makes the log fail.
        Directory.CreateDirectory(SavePath + ".tmp");
        var console = new StringWriter();
        EngineLog.Configure(new FullDiskWriter(), "IdleBrawler.log", console);
        try
        {
            game.Record.ChangeGameCoin(5);
            // the game rethrows every component's exception here: a throwing log would fail the test
            game.Pause();
            game.Seconds(31);
            game.Quit();

            Assert.Equal(before, File.ReadAllBytes(SavePath));
            Assert.NotNull(game.Manager.SaveProblem);
            // The log gives up its file after the failed write, and the messages go to the console
            // instead.
            Assert.Null(EngineLog.LogFilePath);
            var lines = console.ToString();
            Assert.Single(lines.Split('\n'), l => l.Contains("log file IdleBrawler.log cannot be written"));
            Assert.Single(lines.Split('\n'), l => l.Contains("could not be written: a folder stands"));
        }
        finally
        {
            // EngineLog is static, so the failing writer would otherwise stay in use for later
            // tests.
            EngineLog.Close();
        }
    }

    [Fact]
    public void A_broken_workbook_stops_the_start_before_any_save_is_touched()
    {
        var content = Path.Combine(folder.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "Config"));
        // Text in a numeric column breaks the workbook. Data row 0 is reported as row 2 of the
        // sheet.
        var workbook = new MiniWorkbook().Set("HeroData", 0, "HeroHealth", "full").Save(Path.Combine(content, "Config", "GameConfig.xlsx"));
        // ContentRoot is static too and has to be put back, even when an assertion fails.
        var shipped = Resources.ContentRoot;
        Resources.ContentRoot = content;
        try
        {
            var error = Assert.Throws<ConfigException>(() => new SaveGame(Path.Combine(folder.Path, "data")));

            Assert.Contains($"{workbook}, sheet HeroData, row 2, column HeroHealth", error.Message);
            // The data folder is separate from the content folder, so its absence proves that the
            // start stopped before writing anything.
            Assert.False(Directory.Exists(Path.Combine(folder.Path, "data")));
        }
        finally
        {
            Resources.ContentRoot = shipped;
        }
    }

    [Fact]
    public void The_save_file_lives_under_the_data_folder()
    {
        using var game = new SaveGame(folder.Path);

        Assert.Equal(SavePath, game.Manager.SaveFilePath);
        Assert.Equal("Configs/DataFile/data.svd", SaveManager.saveFileName);
    }
}
