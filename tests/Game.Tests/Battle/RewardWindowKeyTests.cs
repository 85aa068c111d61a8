using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Tests.World.Fixtures;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.Battle;

/// <summary>The keys of the main screen while a won challenge's reward window stands over it with time stopped.</summary>
public sealed class RewardWindowKeyTests
{
    private static int SkillUses => DataBaseSave.Instance.heroSave.heroUseSkill;

    private static void Knockout(EnemyMonster enemy) => enemy.OnDamage(1e9f, false, "PunchLeft");

    private static bool RewardShown => UIManager.Instance!.IsUIFormShown(UIConst.REWARD_UIFORM);

    /// <summary>Wave 5 won, its monster challenge called and won: the reward window is up.</summary>
    private static void UntilReward(BattleGame game)
    {
        game.UntilRunStarts();
        var watch = new SpawnWatch(game) { OnArrival = Knockout };
        watch.Until(() => BattleGame.Level.waitingBossComing, 120, "the challenge to wait");
        BattleGame.Level.StartSpawnBoss();
        watch.Until(() => RewardShown, 15, "the reward window");
        game.Frames(2);
    }

    [Fact]
    public void Skill_keys_reach_no_further_than_a_click_under_the_reward_window_and_work_again_once_it_is_collected()
    {
        using var game = new BattleGame(seed: 3, startWave: 5, prepare: r => r.skillSave.skillSlot1 = 1003);
        UntilReward(game);
        Assert.Equal(0f, Time.TimeScale);
        var hero = BattleGame.Hero!;
        var uses = SkillUses;

        // The dim layer takes the click; the keys that stand for the slots must not go round it.
        Click(game, MainUIForm.Skill0);
        Press(game, Key.D1);
        Press(game, Key.D2);

        Assert.False(Slot(0).isCountDown);
        Assert.False(Slot(1).isCountDown);
        Assert.False(hero.IsUseSkill);
        Assert.Equal(uses, SkillUses);
        Assert.True(RewardShown);

        Press(game, Key.Space);
        Assert.False(RewardShown);
        Assert.Equal(1f, Time.TimeScale);
        Press(game, Key.D2);
        Assert.True(Slot(1).isCountDown);
        Assert.Equal(uses + 1, SkillUses);
    }
}
