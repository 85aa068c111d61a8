/*
 * Steps real battles and checks LevelManager from three sides: the saved record, the reports
 * gathered by Events, and the arrivals noted by SpawnWatch. A test usually picks a seed and a
 * wave, waits for the run to start, then knocks enemies out as they arrive or reports deaths
 * straight to CheckNextWave. Events has to be made before UntilRunStarts, or the opening progress
 * report is missed.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Tests.World.Fixtures;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.World;

/// <summary>The real game, headless: waves, their counting and rewards, challenges, and the end of a run.</summary>
public sealed class WaveScenarioTests
{
    private static LevelManager Level => BattleGame.Level;
    private static DataBaseSave Record => BattleGame.Record;

    /// <summary>
    /// The lists keep the reports in the order they came, so a test can read the first, the latest
    /// ([^1]) or the whole sequence.
    /// </summary>
    private sealed class Events
    {
        public readonly List<(int wave, int left, int all)> Progress = new();
        public readonly List<bool> Challenge = new();
        public readonly List<(EnemyType type, int wave)> BossReward = new();

        public Events()
        {
            EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, (w, l, a) => Progress.Add((w, l, a)));
            EventManager.AddListener<bool>(EventManager.UIMainShowChallengeEvent, Challenge.Add);
            EventManager.AddListener<EnemyType, int>(EventManager.LevelBossRewardEvent, (t, w) => BossReward.Add((t, w)));
        }
    }

    /// <summary>
    /// The size comes from the shipped table through the same class the level uses, so expectations
    /// follow the table when it is rebalanced. The wave must have a row.
    /// </summary>
    private static int WaveSize(int wave) => new WaveEnemyData(DataManager.Instance.GetEnemyWave(wave)!).enemyAllNum;

    /// <summary>A blow no enemy survives, as the hero's punch would land it.</summary>
    private static void Knockout(EnemyMonster enemy) => enemy.OnDamage(1e9f, false, "PunchLeft");

    [Fact]
    public void A_wave_comes_in_from_the_right_then_from_both_sides_counts_down_and_the_next_follows()
    {
        using var game = new BattleGame(seed: 5, startWave: 14);
        var events = new Events();
        using var log = new LogCapture();
        game.UntilRunStarts();
        var size = WaveSize(14);
        Assert.Equal((14, size, size), events.Progress[0]);

        // Each one is knocked out as it arrives, so the hero's own pace does not matter.
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        // CurWave moves to 15 as soon as the last death is counted, before the pause that precedes
        // the next wave.
        watch.Until(() => Level.CurWave == 15, 120, "wave 14 to be won");
        foreach (var a in watch.Arrivals) Assert.True(a.FromLeft || a.FromRight, $"spawned on screen at {a.LocalPos.X}");
        Assert.Equal(size, watch.Arrivals.Count);
        Assert.All(watch.Arrivals.Take(3), a => Assert.True(a.FromRight));
        // This needs a wave of more than three enemies and a seed that sends at least one of the
        // later ones to the left.
        Assert.Contains(watch.Arrivals.Skip(3), a => a.FromLeft);
        Assert.All(watch.Arrivals, a => Assert.InRange(a.LocalPos.Y, -0.1f, 0.12f));
        // Measures how far outside its own edge each enemy appeared: with the right edge at 10, an
        // arrival at 13 gives 3. The allowed band is 2 to 4, with 0.05 of slack at both ends.
        Assert.All(watch.Arrivals, a =>
            Assert.InRange(a.FromRight ? a.LocalPos.X - a.RightEdge : a.LeftEdge - a.LocalPos.X, 2f - 0.05f, 4f + 0.05f));

        // The count goes down by one per death, never skipping or repeating.
        var wave14 = events.Progress.Where(p => p.wave == 14).Select(p => p.left).ToList();
        // The opening report is part of the sequence, hence size + 1 entries: a wave of 3 gives 3,
        // 2, 1, 0.
        Assert.Equal(Enumerable.Range(0, size + 1).Reverse(), wave14);
        Assert.Equal(15, Record.gameWave);
        Assert.Equal(1, Record.heroSave.heroWaveAllNum);
        Assert.Equal(1, Level.ContinueWave);
        Assert.Contains("====eventID===WaveSuccess14", log.Lines);

        // Two seconds later the next wave opens with its full count.
        watch.Until(() => events.Progress[^1].wave == 15, 2.2, "wave 15 to start");
        Assert.Equal((15, WaveSize(15), WaveSize(15)), events.Progress[^1]);
        Assert.Equal(15, Record.heroSave.heroHighestWave);
        Assert.Equal(1, Record.heroSave.heroMaxContinuityWave);
    }

    [Fact]
    public void Spawned_enemies_stand_under_the_anchor_in_depth_order()
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        var watch = new SpawnWatch(game);
        watch.Until(() => watch.Arrivals.Count >= 3, 20, "three enemies");
        foreach (var a in watch.Arrivals)
        {
            // Enemies must hang under the anchor, because SpawnWatch works out LocalPos by
            // subtracting the anchor's position.
            Assert.Same(BattleGame.Enemies.enemyAnchor, a.Enemy.Transform.Parent);
            var armature = a.Enemy.GameObject.GetComponentInChildren<Armature>()!;
            // LocalPos comes from the spawn position, so walking since then does not matter. The
            // cast drops the fraction: a Y of -0.055 gives 5 and 0.055 gives -5, so a lower enemy
            // gets the higher order.
            Assert.Equal((int)(a.LocalPos.Y * -100f), armature.SortingOrder);
            Assert.Contains(a.Id, new[] { 101, 201, 301 });
        }
    }

    [Fact]
    public void A_monster_challenge_waits_with_uncounted_fillers_then_pays_out_through_the_reward()
    {
        using var game = new BattleGame(seed: 4, startWave: 5);
        var events = new Events();
        using var log = new LogCapture();
        game.UntilRunStarts();
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        var size = WaveSize(5);
        watch.Until(() => Level.waitingBossComing, 120, "the wave before the challenge to be cleared");
        // From here arrivals stay alive, so the fillers can be gathered first and knocked out
        // together after the counters are noted.
        watch.OnArrival = null;
        Assert.Equal([false, true], events.Challenge);
        // Clearing the enemies does not move the wave on while its challenge waits; level and save
        // both stay at 5 until the monster dies.
        Assert.Equal(5, Level.CurWave);
        Assert.Equal(5, Record.gameWave);

        // Fillers keep coming; their deaths pay but are not counted.
        var progressBefore = events.Progress.Count;
        var coinsBefore = Record.gameCoin;
        var killsBefore = Record.heroSave.heroKillEnemy;
        watch.Seconds(8);
        // The first arrivals, as many as the wave's size, were the counted enemies; whatever came
        // after them is filler.
        var fillers = watch.Arrivals.Skip(size).ToList();
        Assert.NotEmpty(fillers);
        // The copy keeps the loop valid if a knockout changes the world list.
        foreach (var e in game.InWorld.ToList()) Knockout(e);
        // Gives the deaths time to play out and pay before the counters are read.
        watch.Seconds(4);
        Assert.Equal(progressBefore, events.Progress.Count);
        Assert.True(Record.heroSave.heroKillEnemy > killsBefore);
        Assert.True(Record.gameCoin > coinsBefore);

        // The challenge: the hero is healed and the monster of the row walks in from the right.
        BattleGame.Hero!.Health = 1f;
        Level.StartSpawnBoss();
        // No frame runs between the call and this check, so the healing must happen inside
        // StartSpawnBoss itself.
        Assert.Equal(BattleGame.Hero.MaxHealth, BattleGame.Hero.Health);
        var monsterId = DataManager.Instance.GetMonsterWave(5)!.MonsterID;
        watch.Until(() => watch.Arrivals.Any(a => a.Id == monsterId), 1.1, "the monster");
        Assert.True(watch.Arrivals.Single(a => a.Id == monsterId).FromRight);
        Assert.True(Level.IsBossComing);

        // Taken with the monster already included, as the baseline for showing that no filler
        // follows.
        var arrivalsWithMonster = watch.Arrivals.Count;
        Knockout(watch.Arrivals.Single(a => a.Id == monsterId).Enemy);
        watch.Until(() => events.BossReward.Count > 0, 10, "the monster's death to be reported");
        Assert.Equal([(EnemyType.EnemyMonster, 5)], events.BossReward);
        // The win is booked at the monster's death, before the reward is collected, so the save
        // already stands at 6 here.
        Assert.Equal(6, Level.CurWave);
        Assert.Equal(6, Record.gameWave);
        Assert.False(Level.IsBossComing);
        Assert.Equal(1, Record.heroSave.heroKillMonster);
        // Shown, or at least asked for while the form has no template yet.
        Assert.True(UIManager.Instance!.IsUIFormShown("RewardUIForm") || log.Errors.Any(l => l.EndsWith("uiFormName=RewardUIForm", StringComparison.Ordinal)));

        // No filler follows the challenge; collecting the reward goes on with the next wave.
        Time.TimeScale = 1f;
        // With the time scale at 1, a spawner still alive would have time to act, so an unchanged
        // arrival count means it has stopped and not that time stood still.
        watch.Seconds(3);
        Assert.Equal(arrivalsWithMonster, watch.Arrivals.Count);
        // Stands for collecting the reward. The success line must be logged within this call,
        // since no frame runs before the check.
        Level.StartNextWave();
        Assert.Contains("====eventID===WaveSuccess5", log.Lines);
        // Just over the two-second pause, so wave 6 has opened by the time its report is read.
        watch.Seconds(2.1);
        Assert.Equal((6, WaveSize(6), WaveSize(6)), events.Progress[^1]);
        Assert.False(Level.waitingBossComing);
    }

    [Fact]
    public void A_challenge_is_called_once_and_only_while_it_waits()
    {
        using var game = new BattleGame(seed: 6, startWave: 5);
        game.UntilRunStarts();
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        // Called while ordinary enemies are still due: the request must be ignored, not kept for
        // later.
        Level.StartSpawnBoss();
        Assert.False(Level.IsBossComing);

        watch.Until(() => Level.waitingBossComing, 120, "the challenge to wait");
        watch.OnArrival = null;
        // Two calls with no frame between them, like a double press. The first must close the
        // challenge at once, or a second monster would follow within the three seconds below.
        Level.StartSpawnBoss();
        Level.StartSpawnBoss();
        watch.Seconds(3);
        var monsterId = DataManager.Instance.GetMonsterWave(5)!.MonsterID;
        Assert.Single(watch.Arrivals, a => a.Id == monsterId);
    }

    [Fact]
    public void A_called_challenge_stays_closed_after_its_monster_dies_until_the_next_wave_starts()
    {
        using var game = new BattleGame(seed: 6, startWave: 5);
        using var log = new LogCapture();
        game.UntilRunStarts();
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        watch.Until(() => Level.waitingBossComing, 120, "the challenge to wait");
        Level.StartSpawnBoss();
        // OnArrival is still set, so the monster is knocked out as it arrives and the saved wave
        // moves to 6.
        watch.Until(() => Record.gameWave == 6, 10, "the monster's death to be counted");
        Assert.False(Level.IsBossComing);
        var hero = BattleGame.Hero!;
        // An accepted call heals the hero, so low health serves as the marker: if it is still 1 at
        // the end, none of the later calls was accepted.
        hero.Health = 1f;

        // Under the reward, and on after it is collected, until the next wave opens.
        Level.StartSpawnBoss();
        Time.TimeScale = 1f;
        Level.StartNextWave();
        Level.StartSpawnBoss();
        // Stops inside the two-second pause, so the next call falls after the reward but before
        // wave 6 opens.
        watch.Seconds(1.5);
        Level.StartSpawnBoss();
        // waitingBossComing stays true through the reward and the pause and clears when the next
        // wave opens, so on its own it does not say that a challenge can be called.
        watch.Until(() => !Level.waitingBossComing, 1, "the next wave");

        Assert.Equal(1f, hero.Health);
        var monsterId = DataManager.Instance.GetMonsterWave(5)!.MonsterID;
        Assert.Single(watch.Arrivals, a => a.Id == monsterId);
        Assert.Empty(log.Errors);
        Assert.Equal(6, Level.CurWave);
        Assert.False(Level.IsBossComing);
    }

    [Fact]
    public void Kills_pay_the_rows_gold_through_the_coin_multipliers_and_count_by_kind()
    {
        using var game = new BattleGame(seed: 1, startWave: 15, prepare: r => r.rebornSave.rebornCoinLevel = 3);
        game.UntilRunStarts();
        var row = DataManager.Instance.GetEnemyWave(15)!;
        var coe = DataManager.Instance.GetCurRebornCoe(RebornAttrType.coin);
        // Guards the test itself: with a multiplier of 1 the sum below would hold even if the
        // upgrade were ignored.
        Assert.True(coe > 1f, "the upgrade raises the gold");

        var coins = Record.gameCoin;
        Level.GetEnemyReward(EnemyType.EnemyAtk);
        // The multiplier is cut to whole hundredths before use: 1.259 counts as 125, so 200 gold
        // pays 200 * 125 / 100 = 250.
        Assert.Equal(coins + row.EnemyGold * (long)(int)(coe * 100f) / 100, Record.gameCoin);
        coins = Record.gameCoin;
        Level.GetEnemyReward(EnemyType.EnemyBoss);
        Level.GetEnemyReward(EnemyType.EnemyMonster);
        // Boss and monster kills add no coins here; they raise counters of their own, and just one
        // of the two raises the task's killBoss.
        Assert.Equal(coins, Record.gameCoin);
        Assert.Equal((1, 1, 1, 1), (Record.heroSave.heroKillEnemy, Record.heroSave.heroKillMonster, Record.heroSave.heroKillBoss, Record.taskValueSave.killBoss));
    }

    [Fact]
    public void Nothing_is_counted_once_the_hero_is_dead_nor_twice_once_a_wave_is_won()
    {
        using var game = new BattleGame(seed: 3);
        var events = new Events();
        game.UntilRunStarts();
        BattleGame.Hero!.IsDeath = true;
        Level.CheckNextWave(101);
        Level.CheckNextWave(401);
        // The single entry is the opening report, so neither death got through while the hero was
        // dead.
        Assert.Single(events.Progress);
        Assert.Empty(events.BossReward);
        BattleGame.Hero.IsDeath = false;

        var size = WaveSize(1);
        // Reports deaths without a fight. The id can be 101 whatever the row's mix, because the
        // number of deaths ends the wave.
        for (var i = 0; i < size; i++) Level.CheckNextWave(101);
        Assert.Equal(2, Record.gameWave);
        // A straggler dying in the pause before the next wave cannot win the wave again.
        Level.CheckNextWave(101);
        Assert.Equal(2, Record.gameWave);
        Assert.Equal(1, Record.taskValueSave.waveWin);
    }

    [Fact]
    public void The_end_of_a_run_stops_the_spawning_and_a_pause_only_holds_it()
    {
        using var game = new BattleGame(seed: 7, startWave: 14);
        game.UntilRunStarts();
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        watch.Until(() => watch.Arrivals.Count == 1, 3, "the first enemy");

        // A form opened in the very frame a spawn wait runs out: the state says paused before time stops.
        BattleGame.World.gameState = GameState.GamePause;
        // The state is set without going through GamePause, so time keeps running and the spawner
        // has to be held by the state alone.
        watch.Seconds(5);
        Assert.Single(watch.Arrivals);
        BattleGame.World.GamePause(false);
        watch.Until(() => watch.Arrivals.Count == 3, 10, "spawning to go on after the pause");

        // Checked inside the game-over form's five-second countdown, after which a new run begins.
        BattleGame.World.OverGame();
        watch.Seconds(3);
        // This puts the state back to running. A spawner that was merely held would now go on, so
        // the test tells stopping from holding.
        BattleGame.World.GamePause(false);
        watch.Seconds(1.5);
        Assert.Equal(3, watch.Arrivals.Count);
        // Enemies were still due, so the quiet was not just a wave that had run out.
        Assert.NotEmpty(Level.curWaveEnemy!.GetLeftEnemys());
    }

    [Fact]
    public void A_reset_clears_the_world_and_replays_the_wave_with_one_spawner_only()
    {
        using var game = new BattleGame(seed: 8, startWave: 14);
        var events = new Events();
        game.UntilRunStarts();
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        watch.Until(() => watch.Arrivals.Count == 3, 10, "three enemies");
        // Any value but zero will do, so that the reset to 0 can be seen.
        Level.ContinueWave = 4;

        BattleGame.World.ResetGame();
        Assert.Empty(game.InWorld);
        Assert.Equal(0, Level.ContinueWave);
        Assert.Equal(0f, BattleGame.Camera.cameraMain!.Transform.Position.X);
        // The replay starts from the full count, although three enemies had already arrived and
        // been knocked out.
        Assert.Equal((14, WaveSize(14), WaveSize(14)), events.Progress[^1]);

        var before = watch.Arrivals.Count;
        watch.Until(() => Level.CurWave == 15, 60, "the replayed wave to be won");
        // The replay must bring exactly one wave's worth. SpawnWatch forgets enemies that have
        // left the world, so a body used again counts as a new arrival.
        Assert.Equal(WaveSize(14), watch.Arrivals.Count - before);
    }

    [Fact]
    public void A_reset_in_the_pause_between_waves_starts_the_wave_once()
    {
        using var game = new BattleGame(seed: 9);
        var events = new Events();
        game.UntilRunStarts();
        for (var i = 0; i < WaveSize(1); i++) Level.CheckNextWave(101);
        Assert.True(Level.IsBetweenWaves);
        BattleGame.World.ResetGame();
        // Outlasts the two-second pause, so a start still pending from before the reset would show
        // up as a second full report of wave 2.
        game.Seconds(4);
        Assert.Single(events.Progress, p => p.left == p.all && p.wave == 2);
    }

    [Fact]
    public void A_reset_removes_a_boss_and_ends_its_challenge()
    {
        using var game = new BattleGame(seed: 10, startWave: 15);
        game.UntilRunStarts();
        var bossId = DataManager.Instance.GetBossWave(15)!.BossID;
        // Set by hand to skip the fight, since StartSpawnBoss does nothing unless a challenge is
        // waiting.
        Level.waitingBossComing = true;
        Level.StartSpawnBoss();
        game.Until(() => game.InWorld.Any(e => e.enemyId == bossId), 2, "the boss");

        BattleGame.Enemies.ResetNullEnemys();
        Assert.Empty(game.InWorld);
        Assert.False(Level.IsBossComing);
        // A second clearing, with nothing left to remove, must pass without throwing.
        BattleGame.Enemies.ResetNullEnemys();
        Assert.Empty(game.InWorld);
    }
}
