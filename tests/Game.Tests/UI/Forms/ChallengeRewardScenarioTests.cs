using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Tests.UI.Forms.FormsGame;

namespace IdleBrawler.Game.Tests.UI.Forms;

/// <summary>A monster challenge fought and won by the hero in the real game, its reward collected by a click, and the next wave.</summary>
public sealed class ChallengeRewardScenarioTests
{
    [Fact]
    public void The_hero_wins_a_monster_challenge_the_reward_shows_and_a_click_on_collect_brings_the_next_wave()
    {
        const int wave = 10;
        // Strong enough to clear the wave and beat the monster on his own in reasonable time.
        using var game = new BattleGame(seed: 11, startWave: wave, prepare: r =>
        {
            var top = DataManager.Instance.MaxEquipLevel;
            r.heroSave.heroATKLevel = top;
            r.heroSave.heroHPLevel = top;
        });
        var waves = new List<int>();
        EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, (w, _, _) => waves.Add(w));
        game.UntilRunStarts();
        Assert.Equal(WaveType.monster, (WaveType)DataManager.Instance.GetEnemyWave(wave)!.GameType);

        game.Until(() => BattleGame.Level.waitingBossComing, 120, "the hero to clear the wave before the challenge");
        BattleGame.Level.StartSpawnBoss();
        game.Until(() => RewardShown, 120, "the hero to beat the monster");
        Assert.Equal(GameUtils.GetFormat(DataManager.Instance.GetMonsterWave(wave)!.MonsterGold), RewardAmount);
        Assert.Equal(0f, IdleBrawler.Engine.Time.TimeScale);
        Assert.Equal(wave + 1, BattleGame.Record.gameWave);

        var coins = BattleGame.Record.gameCoin;
        Press(game, Reward!, RewardUIForm.BtnGet, "pointer");
        Assert.False(RewardShown);
        Assert.True(BattleGame.Record.gameCoin > coins);
        game.Until(() => waves[^1] == wave + 1, 2.5, "the next wave");
        Assert.False(BattleGame.Hero!.IsDeath);
        Assert.Equal(1, BattleGame.World.RunsStarted);
    }
}
