/*
 * Runs the real game headless with AutoPlayer added and checks how it swaps and levels gear
 * through the equipment form. Both tests seed the save record in the prepare callback, then wait
 * for GearShown to turn true and false again, so the record is judged only after a visit has
 * ended. The first test covers wearing, levelling and the pause between visits. The second leaves
 * no gold and hides the one better piece at the end of a long list.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Autoplay;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Equipment;

/// <summary>The stand-in spending gold through the equipment screen in the real game.</summary>
public sealed class GearShopperTests
{
    private static bool GearShown => UIManager.Instance!.IsUIFormShown(UIConst.EQUIPMENT_UIFORM);

    [Fact]
    public void With_gold_the_stand_in_wears_the_better_cloth_levels_the_cheapest_worn_pieces_closes_and_waits_before_coming_back()
    {
        // Declared before the game, so it is disposed after it and the line count at the end
        // covers the game from its construction on.
        using var log = new LogCapture();
        using var game = new BattleGame(seed: 1, prepare: r =>
        {
            r.gameCoin = 300;
            r.clothDic[1002] = new EquipDataStruct { equipId = 1002, equipLevel = 2, randomProperty = new() { [1] = 12, [4] = 8 } };
            r.clothDic[1003] = new EquipDataStruct { equipId = 1003, equipLevel = 2, randomProperty = new() { [2] = 5 } };
        });
        AutoPlayer.Add();
        game.UntilRunStarts();
        var hero = BattleGame.Hero!;
        var healthCoe = hero.HealthCoe;

        game.Until(() => GearShown, GearShopper.VisitEvery + 10, "the stand-in to open Gear");
        var openedAt = Time.GameTimeExact;
        game.Until(() => !GearShown, 30, "the stand-in to close Gear");
        var record = BattleGame.Record;

        Assert.True(record.clothDic[1002].isEquip);
        Assert.False(record.clothDic[1001].isEquip || record.clothDic[1003].isEquip);
        // Property 1 of piece 1002 is 12, which reaches the hero as 12 / 100 = 0.12 on top of the
        // coefficient read before the visit.
        Assert.Equal(healthCoe + 0.12f, hero.HealthCoe, 5);
        var worn = new[] { EquipmentPanels.cloth, EquipmentPanels.pants, EquipmentPanels.hat }.Select(s => ItemManager.GetWornPiece(s)!).ToList();
        // Piece 1002 was seeded at level 2, so it must reach at least 3, while the other two worn
        // pieces must reach at least 2.
        Assert.All(worn, p => Assert.True(p.equipLevel > (p.equipId == 1002 ? 2 : 1), $"{p.equipId} was levelled"));
        // cheapest first while the gold lasts: what is left pays no worn piece's next level
        Assert.All(worn, p => Assert.True(ItemManager.LevelUpCost(p) > record.gameCoin));
        Assert.Equal(record.heroSave.heroHPLevel, record.clothDic[1002].equipLevel);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(1f, Time.TimeScale);

        // gold comes in again, yet the next visit waits its turn
        record.gameCoin = 100_000;
        game.Until(() => GearShown, GearShopper.VisitEvery + 10, "the second visit");
        // Measured from opening to opening, so the time the first visit took counts towards the
        // interval.
        Assert.True(Time.GameTimeExact - openedAt >= GearShopper.VisitEvery);
        Assert.Contains(log.Lines, l => l.Contains("Autoplay: gear: wearing 1002", StringComparison.Ordinal));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("Autoplay: gear: opening Gear", StringComparison.Ordinal)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_better_piece_below_the_fold_is_scrolled_into_view_and_worn()
    {
        using var log = new LogCapture();
        var hats = new List<int>();
        using var game = new BattleGame(seed: 1, prepare: r =>
        {
            r.gameCoin = 0;
            // 3001 is left out so that the loop below does not overwrite an entry the record may
            // already hold for it.
            hats = DataManager.Instance.EquipDataList.Where(e => e.EquipType == 3 && e.id != 3001).Select(e => e.id).ToList();
            // Only the last hat gets 30 and the rest get 1, so the single best choice sits at the
            // bottom of the list.
            for (var i = 0; i < hats.Count; i++)
                r.hatDic[hats[i]] = new EquipDataStruct { equipId = hats[i], equipLevel = 1, randomProperty = new() { [3] = i == hats.Count - 1 ? 30 : 1 } };
        });
        Assert.True(hats.Count >= 5, "more hats than the list shows at once");
        AutoPlayer.Add();
        game.UntilRunStarts();

        game.Until(() => GearShown, GearShopper.VisitEvery + 10, "the stand-in to open Gear");
        game.Until(() => !GearShown, 30, "the stand-in to close Gear");

        Assert.True(BattleGame.Record.hatDic[hats[^1]].isEquip);
        // Wearing the new hat must also take off the one worn before.
        Assert.Equal(1, BattleGame.Record.hatDic.Values.Count(p => p.isEquip));
        Assert.Empty(log.Errors);
    }
}
