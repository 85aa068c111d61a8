/*
 * Wins a challenge in a real BattleGame by calling CheckNextWave with the wave's own monster or
 * boss id, instead of fighting it out, and then checks the reward form one frame later. Collecting
 * must pay the row's gold times the coin multiplier, which Paid recomputes, and let time run
 * again. After a monster the same run goes on to the next wave; after a boss a new run starts
 * there with a new hero. RunsStarted tells the two apart: it stays at 1 or becomes 2.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using static IdleBrawler.Game.Tests.UI.Forms.FormsGame;

namespace IdleBrawler.Game.Tests.UI.Forms;

/// <summary>The reward of a won challenge in the real game: what it shows, time standing still, and collecting it.</summary>
public sealed class RewardFormTests
{
    private const int MonsterWave = 10;

    private static int MonsterId(int wave) => DataManager.Instance.GetMonsterWave(wave)!.MonsterID;

    /// <summary>
    /// Cuts the multiplier to whole percent first, then multiplies, and divides last, so the
    /// fraction of a coin is dropped. With a multiplier of 1.5, 333 gold gives 333 * 150 / 100 =
    /// 499.
    /// </summary>
    private static long Paid(long gold) =>
        gold * (int)(DataManager.Instance.GetCurRebornCoe(RebornAttrType.coin) * 100f) / 100;

    /// <summary>A game at <paramref name="wave"/> with a coin upgrade, so the multiplier shows in what is paid.</summary>
    private static BattleGame GameAt(int wave, int seed = 3) => GameAt(() => wave, seed);

    /// <summary>
    /// Takes a function so that the wave is worked out while prepare runs and not when the
    /// arguments are built; the boss test looks its wave up in DataManager this way.
    /// </summary>
    private static BattleGame GameAt(Func<int> wave, int seed) =>
        new(seed: seed, prepare: r =>
        {
            r.gameWave = wave();
            r.rebornSave.rebornCoinLevel = 3;
        });

    [Theory]
    [InlineData(RewardUIForm.BtnGet, "pointer")]
    [InlineData(RewardUIForm.BtnClose, "pointer")]
    [InlineData(RewardUIForm.BtnGet, "Space")]
    [InlineData(RewardUIForm.BtnGet, "Enter")]
    [InlineData(RewardUIForm.BtnClose, "Escape")]
    public void A_won_monster_challenge_stops_time_shows_its_gold_and_collecting_pays_it_and_goes_on(string button, string how)
    {
        using var game = GameAt(MonsterWave);
        using var log = new LogCapture();
        var waves = new List<int>();
        // Keeps the first event argument, the wave number, so the end of the test can see the run
        // move on to wave 11.
        EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, (w, _, _) => waves.Add(w));
        game.UntilRunStarts();
        var gold = DataManager.Instance.GetMonsterWave(MonsterWave)!.MonsterGold;
        // With zero gold the payment check below would pass even if nothing were paid.
        Assert.True(gold > 0);

        BattleGame.Level.CheckNextWave(MonsterId(MonsterWave));
        game.Frames(1);
        Assert.True(RewardShown);
        Assert.Equal(GameUtils.GetFormat(gold), RewardAmount);
        Assert.Equal(RewardUIForm.MonsterTitle, Reward!._title!.Value);
        Assert.Contains(MonsterWave.ToString(), Reward._subtitle!.Value);

        // Time stands still while the reward is up: nothing moves, nothing is spawned.
        var frozenAt = Time.GameTimeExact;
        var heroAt = BattleGame.Hero!.Transform.Position;
        // Seconds still returns although game time is frozen, so the wait gives movement and
        // spawning a real chance to show up.
        game.Seconds(3);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(frozenAt, Time.GameTimeExact);
        Assert.Equal(heroAt, BattleGame.Hero.Transform.Position);
        Assert.Empty(game.InWorld);

        // Read just before the press, so the difference afterwards is the reward alone.
        var coins = BattleGame.Record.gameCoin;
        Press(game, Reward, button, how);
        Assert.False(RewardShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(coins + Paid(gold), BattleGame.Record.gameCoin);
        Assert.Contains("====eventID===WaveSuccess" + MonsterWave, log.Lines);
        game.Until(() => waves.Count > 0 && waves[^1] == MonsterWave + 1, 2.5, "the next wave");
        Assert.Equal(1, BattleGame.World.RunsStarted);
    }

    [Fact]
    public void Collecting_a_boss_reward_restarts_the_run_with_a_new_hero_at_the_next_wave()
    {
        using var game = GameAt(() => DataManager.Instance.BossWaveList[0].GameWave, seed: 5);
        game.UntilRunStarts();
        // The wave comes from the prepared record, which keeps the row, the id and the later "+ 1"
        // check on the same boss wave.
        var bossWave = BattleGame.Record.gameWave;
        var row = DataManager.Instance.GetBossWave(bossWave)!;
        var hero = BattleGame.Hero;

        BattleGame.Level.CheckNextWave(row.BossID);
        game.Frames(1);
        Assert.Equal(RewardUIForm.BossTitle, Reward!._title!.Value);
        // A boss title is told from a monster title by size as well as text: a larger font and a
        // wider ribbon.
        Assert.True(Reward._title.FontSize > RewardUIForm.MonsterTitleSize);
        Assert.True(Reward._title_ribbon!.SizeDelta.X > Reward.monsterRibbonWidth);
        Assert.Equal(GameUtils.GetFormat(row.BossGold), RewardAmount);

        var coins = BattleGame.Record.gameCoin;
        Press(game, Reward, RewardUIForm.BtnGet, "pointer");
        Assert.Equal(2, BattleGame.World.RunsStarted);
        Assert.Equal(coins + Paid(row.BossGold), BattleGame.Record.gameCoin);
        game.Seconds(0.2);
        Assert.NotSame(hero, BattleGame.Hero);
        Assert.Equal(bossWave + 1, BattleGame.Level.CurWave);
        Assert.False(RewardShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_reward_is_collected_once_even_when_a_key_and_a_click_come_in_the_same_frame()
    {
        using var game = GameAt(MonsterWave);
        game.UntilRunStarts();
        var gold = DataManager.Instance.GetMonsterWave(MonsterWave)!.MonsterGold;
        BattleGame.Level.CheckNextWave(MonsterId(MonsterWave));
        game.Frames(1);

        var coins = BattleGame.Record.gameCoin;
        // Three ways of collecting follow within a few frames: a click, the Enter key and a direct
        // GetReward call. The balance may rise by one payment only, not by two or three.
        game.ClickAt(Node(Reward!, RewardUIForm.BtnGet).ScreenRect.Center);
        game.Frames(1);
        Input.PressKey(Key.Enter);
        Reward!.GetReward();
        game.Frames(3);
        Assert.Equal(coins + Paid(gold), BattleGame.Record.gameCoin);
        Assert.False(RewardShown);

        // Keys do nothing while no reward is up.
        Input.PressKey(Key.Space);
        game.Frames(2);
        Assert.Equal(coins + Paid(gold), BattleGame.Record.gameCoin);
        // A key that reached a closed form could also have restarted the run, so the run count is
        // checked beside the coins.
        Assert.Equal(1, BattleGame.World.RunsStarted);
    }
}
