/*
 * Ages a save on disk, starts the real game on it and checks what the offline form offers, when it
 * pays and what stays owed. Apart from the new-player test, each test calls FirstStart for a save,
 * sets how long the player was away through the mark file or the save file's time, then starts a
 * second OfflineGame. That order matters: the first start writes both files, so ageing done
 * earlier would be overwritten. Form, Player and Save are statics reaching into the running game,
 * so one game is disposed before the next begins.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Offline.OfflineGame;

namespace IdleBrawler.Game.Tests.UI.Offline;

/// <summary>
/// The offline earnings in the real game, headless: a save made hours ago opens the offline form at start, the
/// game paused under it; collecting pays the gold once, also across a kill; what must not pay does not.
/// </summary>
public sealed class OfflineFormTests : IDisposable
{
    private const int SavedWave = 12;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the saves of
    /// another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A first start on the folder (a new player, saved at once), killed; then the save is moved to <see cref="SavedWave"/>.</summary>
    private void FirstStart(int offlineLevel = 1)
    {
        // Leaving the using is the kill. Dispose saves nothing, so the file edited below is the
        // one written during the start itself.
        using (var first = new OfflineGame(folder.Path)) first.UntilRunStarts();
        EditSave(folder.Path, r =>
        {
            r["GameWave"] = SavedWave;
            r["GameCoin"] = 1000;
            r["RebornSave"]!["rebornOfflineCoinLevel"] = offlineLevel;
        });
    }

    /// <summary>
    /// The form must already be up, since Form is null until it has been created. The centre is in
    /// screen coordinates, which is what Input.Tap takes.
    /// </summary>
    private static System.Numerics.Vector2 ButtonCentre(string name) =>
        UINodeHelper.FindTheChildNode(Form!.GameObject, name)!.GameObject.GetComponent<Engine.UI.RectNode>()!.ScreenRect.Center;

    /// <summary>Kills of three hours at the saved wave, give or take the seconds the test itself takes.</summary>
    private static (long Low, long High) ThreeHoursOfKills()
    {
        // The enemies of one wave, n, take 5.5 + 1.1 * n seconds. With n = 10 that is 16.5 s, so
        // 10800 s give 6545.45 kills, floored to 6545. The rate stays below 1 / 1.1 kills a
        // second, so the three extra kills allowed cover more than three seconds of test time.
        var row = DataManager.Instance.GetEnemyWave(SavedWave)!;
        var n = row.EnemyANum + row.EnemyBNum + row.EnemyCNum;
        var low = (long)Math.Floor(3 * 3600.0 * n / (5.5 + 1.1 * n));
        return (low, low + 3);
    }

    [Theory]
    [InlineData(OfflineUIForm.BtnGet, "pointer")]
    [InlineData(OfflineUIForm.BtnClose, "pointer")]
    [InlineData(OfflineUIForm.BtnGet, "Space")]
    [InlineData(OfflineUIForm.BtnGet, "Enter")]
    [InlineData(OfflineUIForm.BtnClose, "Escape")]
    [InlineData(OfflineUIForm.BtnGet, "pointer and Space in one frame")]
    public void A_save_three_hours_old_shows_the_earnings_and_collecting_pays_them_once_even_across_a_kill(string button, string how)
    {
        FirstStart();
        SavedAgo(folder.Path, TimeSpan.FromHours(3));
        // Declared outside the using because the second start, after the kill, is checked against
        // the same amount.
        long paid;
        using (var game = new OfflineGame(folder.Path))
        {
            game.UntilRunStarts();
            Assert.True(FormShown);
            Assert.Equal(0f, Time.TimeScale);
            var form = Form!;
            Assert.Equal("3 h 00 min", form._time_value!.Value);
            Assert.False(form._capped!.ActiveSelf);
            Assert.Equal(SavedWave.ToString(), form._wave_value!.Value);
            var (low, high) = ThreeHoursOfKills();
            Assert.InRange(form.kills, low, high);
            // The offline upgrade is at level 1, where its coefficient is 1, so the form's gold is
            // plain kills times gold per kill. The text shows the amount after CoinGain, which is
            // also what the player is paid.
            var gold = form.kills * DataManager.Instance.GetEnemyWave(SavedWave)!.EnemyGold;
            Assert.Equal(gold, form.gold);
            Assert.Equal(GameUtils.GetFormat(DataBaseSave.CoinGain(gold)), form._coin_value!.Value);

            // Read before any input, while the form still stands where it is drawn.
            var centre = ButtonCentre(button);
            switch (how)
            {
                case "pointer": Input.Tap(centre); break;
                // Both inputs are queued before a frame runs, so two ways of collecting meet in
                // the same frame; the exact coin total below fails if both pay.
                case "pointer and Space in one frame": Input.Tap(centre); Input.PressKey(Key.Space); break;
                default: Input.PressKey(Enum.Parse<Key>(how)); break;
            }
            game.Frames(3);

            paid = DataBaseSave.CoinGain(gold);
            Assert.False(FormShown);
            Assert.Equal(1f, Time.TimeScale);
            // An exact total: it also shows that no fight gold came in during the three frames.
            Assert.Equal(1000 + paid, Player.gameCoin);
            Assert.Equal(paid, Save.OfflineGoldCollected);

            // nothing left to pay: pressing again (the key still reaches the game) changes nothing
            form.GetReward();
            Input.PressKey(Key.Enter);
            game.Frames(2);
            Assert.Equal(1000 + paid, Player.gameCoin);
        }

        // killed right after collecting: the gold was saved, and the next start has nothing more to pay
        using var again = new OfflineGame(folder.Path);
        again.UntilRunStarts();
        Assert.False(FormShown);
        Assert.Equal(TimeSpan.Zero, Save.OfflineAway);
        Assert.Equal(1000 + paid, Player.gameCoin);
    }

    /// <summary>
    /// Each level above the first adds a quarter: level 4 gives 1 + 3 * 0.25 = 1.75 and level 10
    /// gives 1 + 9 * 0.25 = 3.25.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(4, 1.75)]
    [InlineData(10, 3.25)]
    public void The_offline_gold_upgrade_scales_the_gold_and_its_share_shows(int level, double coefficient)
    {
        FirstStart(offlineLevel: level);
        SavedAgo(folder.Path, TimeSpan.FromHours(3));
        using var game = new OfflineGame(folder.Path);
        game.UntilRunStarts();
        var form = Form!;
        var perKill = DataManager.Instance.GetEnemyWave(SavedWave)!.EnemyGold;
        // Whole-number arithmetic in hundredths, multiplied first and divided last, so the
        // fraction is dropped once from the total and not per kill. At level 4, 3 gold become 3 *
        // 175 / 100 = 5.
        Assert.Equal(form.kills * perKill * (long)Math.Round(coefficient * 100) / 100, form.gold);
        Assert.Equal(level > 1, form._bonus!.GameObject.ActiveSelf);
        if (level > 1) Assert.Contains(((int)Math.Round(coefficient * 100)).ToString(), form._bonus.Value);
    }

    [Fact]
    public void More_than_eight_hours_away_counts_eight_and_says_so()
    {
        FirstStart();
        SavedAgo(folder.Path, TimeSpan.FromDays(3));
        using var game = new OfflineGame(folder.Path);
        game.UntilRunStarts();
        Assert.True(FormShown);
        Assert.Equal("8 h 00 min", Form!._time_value!.Value);
        Assert.True(Form._capped!.ActiveSelf);
        var row = DataManager.Instance.GetEnemyWave(SavedWave)!;
        var n = row.EnemyANum + row.EnemyBNum + row.EnemyCNum;
        // Exact, unlike the three-hour case: past the cap the seconds the test takes no longer
        // count. With n = 10, 28800 * 10 / 16.5 is floored to 17454.
        Assert.Equal((long)Math.Floor(8 * 3600.0 * n / (5.5 + 1.1 * n)), Form.kills);
    }

    /// <summary>
    /// Seconds since the save; a negative number puts the mark in the future, as SavedAgo subtracts
    /// it from the present time.
    /// </summary>
    public static TheoryData<string, double?> NothingToCollect => new()
    {
        { "saved 90 s ago", 90 },
        { "a clock set back three hours", -3 * 3600 },
        { "a clock set back a year", -365 * 24 * 3600.0 },
    };

    [Theory]
    [MemberData(nameof(NothingToCollect))]
    public void A_save_under_two_minutes_old_or_from_the_future_shows_nothing_and_pays_nothing(string what, double? secondsAgo)
    {
        FirstStart();
        SavedAgo(folder.Path, TimeSpan.FromSeconds(secondsAgo!.Value));
        using var game = new OfflineGame(folder.Path);
        game.UntilRunStarts();
        // A further 60 frames give a late form the chance to appear. Form being null below is
        // stricter than not shown: the form was never even created.
        game.Frames(60);
        Assert.False(FormShown, what);
        Assert.Null(Form);
        Assert.Equal(1000, Player.gameCoin);
        Assert.Equal(1f, Time.TimeScale);

        // the next save marks the time of this clock, so the time set back never earns later either
        game.Runtime.SetApplicationPaused(true);
        // Pausing the application makes the game save. A mark left in the future would fail the
        // upper bound, which allows one second.
        Assert.InRange(MarkTime(folder.Path), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddSeconds(1));
    }

    [Fact]
    public void A_new_player_sees_no_offline_form()
    {
        using var game = new OfflineGame(folder.Path);
        game.UntilRunStarts();
        game.Frames(30);
        Assert.False(FormShown);
        // The first start has to leave a mark, or the next one would have no saved time to count
        // from.
        Assert.True(File.Exists(MarkPath(folder.Path)));
    }

    [Fact]
    public void A_game_killed_before_collecting_still_owes_the_earnings_at_the_next_start()
    {
        FirstStart();
        SavedAgo(folder.Path, TimeSpan.FromHours(3));
        // Kept as raw text, so that the comparison after the automatic save catches a rewrite of
        // the mark even by a second.
        var mark = File.ReadAllText(MarkPath(folder.Path));
        using (var game = new OfflineGame(folder.Path))
        {
            game.UntilRunStarts();
            Assert.True(FormShown);
            // the automatic save comes while the form waits: the record is written, the time of the last save kept
            game.Host.RunSeconds(SaveManager.AutoSaveInterval + 5);
            Assert.True(FormShown);
            Assert.Equal(mark, File.ReadAllText(MarkPath(folder.Path)));
        }

        using var again = new OfflineGame(folder.Path);
        again.UntilRunStarts();
        Assert.True(FormShown);
        Assert.Equal("3 h 00 min", Form!._time_value!.Value);
        // The automatic save wrote the record with the form still open, so unchanged coins show
        // that waiting earnings are not paid into it early.
        Assert.Equal(1000, Player.gameCoin);
    }

    [Fact]
    public void A_save_made_before_the_last_save_time_was_kept_goes_by_the_save_files_time()
    {
        FirstStart();
        File.Delete(MarkPath(folder.Path));
        // Has to follow FirstStart, whose EditSave rewrites the file and so resets its write time.
        File.SetLastWriteTimeUtc(SavePath(folder.Path), DateTime.UtcNow.AddHours(-3));
        using var game = new OfflineGame(folder.Path);
        game.UntilRunStarts();
        Assert.True(FormShown);
        Assert.Equal("3 h 00 min", Form!._time_value!.Value);
    }

    [Fact]
    public void An_unreadable_last_save_time_goes_by_the_save_files_time_and_is_mended_by_the_collect()
    {
        FirstStart();
        // Cut-off JSON, with a number where the time text belongs, so no time can be read from it.
        // The save file gets two hours, which the form must then show.
        File.WriteAllText(MarkPath(folder.Path), "{\"lastSaveUtc\": 17");
        File.SetLastWriteTimeUtc(SavePath(folder.Path), DateTime.UtcNow.AddHours(-2));
        // Set up before the game starts, because the error is logged while the save is being
        // loaded.
        using var log = new LogCapture();
        using var game = new OfflineGame(folder.Path);
        game.UntilRunStarts();
        Assert.True(FormShown);
        Assert.Equal("2 h 00 min", Form!._time_value!.Value);
        Assert.Contains(log.Errors, l => l.Contains("lastsave.json") && l.Contains("cannot be read"));

        Form.GetReward();
        Assert.InRange(MarkTime(folder.Path), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddSeconds(1));
        Assert.False(File.Exists(MarkPath(folder.Path) + ".tmp"));
    }

    [Fact]
    public void A_screen_asked_for_at_start_opens_once_the_earnings_are_collected_and_the_game_stays_paused_under_it()
    {
        FirstStart();
        SavedAgo(folder.Path, TimeSpan.FromHours(3));
        // The prepare callback runs once the scene is built and before the host exists, so the
        // component is in place for the first frame and its request competes with the offline
        // form.
        using var game = new OfflineGame(folder.Path,
            prepare: _ => new GameObject(nameof(OpenFormAtStart)).AddComponent(new OpenFormAtStart { Form = UIConst.PROP_UIFORM }));
        game.UntilRunStarts();
        game.Frames(10);
        Assert.True(FormShown);
        Assert.False(Screens.IsUIFormShown(UIConst.PROP_UIFORM));

        Form!.GetReward();
        game.Frames(2);
        Assert.True(Screens.IsUIFormShown(UIConst.PROP_UIFORM));
        // Time stays at zero because the screen that follows pauses the game as well; a scale of 1
        // would mean closing the offline form had released that pause.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_autoplay_stand_in_collects_the_earnings_and_says_so()
    {
        FirstStart();
        SavedAgo(folder.Path, TimeSpan.FromHours(3));
        using var log = new LogCapture();
        using var game = new OfflineGame(folder.Path, prepare: _ => AutoPlayer.Add());
        game.UntilRunStarts();
        Assert.True(FormShown);
        var shown = Form!.shownGold;
        Assert.True(shown > 0);
        game.Host.RunSeconds(3);
        Assert.False(FormShown);
        Assert.Equal(shown, Save.OfflineGoldCollected);
        Assert.Single(log.Lines, l => l.StartsWith("Autoplay: pressed BtnGet of OfflineUIForm", StringComparison.Ordinal));
        Assert.Contains("\"offlineGold\":" + shown, RunSummary.Build(game.Host));
    }
}
