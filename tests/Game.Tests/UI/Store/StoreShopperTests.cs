using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Store;

/// <summary>The stand-in's visit to the store, pressing what is drawn: claims, upgrades cheapest first, and closing.</summary>
public sealed class StoreShopperTests
{
    [Fact]
    public void It_claims_what_is_due_buys_the_upgrades_it_can_pay_cheapest_first_and_closes_the_store()
    {
        using var log = new LogCapture();
        using var game = new BattleGame(seed: 1, prepare: r =>
        {
            r.heroSave.heroHighestWave = 35;   // the rewards of waves 10, 20 and 30
            r.receiveTurnReward.Add(10);       // wave 10 taken before
            r.taskValueSave = new TaskValueStruct { useSkill = 50, waveWin = 50, killBoss = 50, equipLevelup = 50 };
            r.rebornSave.rebornHPLevel = 3;    // HP costs more than the others now
            r.reincarnCoin = 45;               // two level-2 upgrades at 20 coins, not the third
        });
        var player = AutoPlayer.Add();
        game.UntilRunStarts();

        game.Until(() => player.Store.WaveRewardsClaimed == 2 && !UIManager.Instance!.IsUIFormShown(UIConst.STORE_UIFORM), 60,
            "the rewards claimed and the store closed");

        var r = BattleGame.Record;
        Assert.Equal([10, 20, 30], r.receiveTurnReward.Order());
        Assert.Equal(3, player.Store.TasksClaimed);
        Assert.All(r.everyTaskDic.Values, t => Assert.True(t.isGet));
        // ATK and INT at 20 coins each came before HP at level 3; 5 coins are left
        Assert.Equal((3, 2, 2), (r.rebornSave.rebornHPLevel, r.rebornSave.rebornATKLevel, r.rebornSave.rebornINTLevel));
        Assert.Equal(5 + RewardCoins(r), r.reincarnCoin);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(1, log.Lines.Count(l => l == "Autoplay: store: closes the store"));
        Assert.Empty(log.Errors);
    }

    // the reincarnation coins the three drawn tasks paid, if any of them pays in coins
    private static int RewardCoins(DataBaseSave r) =>
        r.everyTaskDic.Keys.Select(id => DataManager.Instance.TaskList.First(t => t.id == id))
            .Where(t => t.ItemType == (int)ItemType.reincarn).Sum(t => t.ItemNum);
}
