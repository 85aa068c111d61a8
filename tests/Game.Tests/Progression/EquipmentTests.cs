/*
 * Works on the player's saved equipment through ItemManager and checks the results in the record:
 * the dictionary of each slot, the gold and the slot levels in heroSave. The record starts with
 * one worn piece per slot, 1001, 2001 and 3001. A worn piece's level is mirrored in a hero level:
 * cloth in health, pants in attack, hat in intelligence. Levelling up or changing a piece must
 * therefore keep both in step. Refused actions return false or null and leave the record as it
 * was.
 */
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>Pieces as the player owns them: made, levelled up and sold, each action once per call.</summary>
public sealed class EquipmentTests : IDisposable
{
    private readonly ItemsScope scope = new();
    private ItemManager Items => scope.Items;
    private static DataBaseSave Record => ItemsScope.Record;

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The hero's level is set first, because a new piece takes it as its own. The id must not be
    /// owned yet, or AddEquipItem returns null.
    /// </summary>
    private EquipDataStruct WinHat(int id, int level)
    {
        Record.heroSave.heroLevel = level;
        return Items.AddEquipItem(id)!;
    }

    [Fact]
    public void A_new_piece_starts_unworn_at_the_heros_level_with_as_many_properties_as_its_quality()
    {
        var hat = WinHat(3003, 12);

        Assert.Same(hat, Record.hatDic[3003]);
        Assert.Equal(12, hat.equipLevel);
        Assert.False(hat.isEquip);
        Assert.Equal(2, hat.randomProperty!.Count);
        foreach (var (code, percent) in hat.randomProperty)
        {
            // The allowed range depends on quality as well as on the property, so the line is
            // looked up with this hat's quality of 2.
            var line = ItemsScope.Data.GetEquipAttr(2, code)!;
            Assert.InRange(percent, line.AttrMin, line.AttrMax);
        }
        Assert.True(Record.hatDic[3001].isEquip);
    }

    [Fact]
    public void Adding_a_piece_already_owned_keeps_the_owned_one_and_its_levels()
    {
        var worn = Record.clothDic[1001];
        // A raised level marks the owned piece, so a fresh one put in its place would show.
        worn.equipLevel = 4;

        Assert.Null(Items.AddEquipItem(1001));
        Assert.Null(Items.AddEquipItem(9999));

        Assert.Same(worn, Record.clothDic[1001]);
        Assert.True(worn.isEquip);
        Assert.Equal(4, worn.equipLevel);
    }

    [Fact]
    public void Quality_0_gives_an_empty_property_map_not_none()
    {
        var map = Items.RandomProperty(0);
        Assert.NotNull(map);
        Assert.Empty(map);
    }

    [Fact]
    public void A_reward_piece_when_every_piece_of_the_slot_is_owned_gives_nothing()
    {
        // The slot has three hats and one is owned from the start, so two rewards use up the rest
        // and the third finds none.
        Assert.NotNull(Items.RandomGenerateEquipByType(EquipType.hat));
        Assert.NotNull(Items.RandomGenerateEquipByType(EquipType.hat));
        var before = Record.hatDic.Keys.ToList();

        Assert.Null(Items.RandomGenerateEquipByType(EquipType.hat));
        Assert.Null(Items.RandomGenerateEquip());
        Assert.Equal(before, Record.hatDic.Keys.ToList());
        Assert.Equal(new[] { 3001, 3002, 3003 }, before.Order());
    }

    [Fact]
    public void Selling_a_piece_whose_level_costs_7_gives_3_and_a_second_sell_of_it_gives_nothing()
    {
        var hat = WinHat(3002, 2);
        var refreshed = new List<EquipmentPanels>();
        EventManager.AddListener<EquipmentPanels>(EventManager.UIRefreshEquipEvent, refreshed.Add);

        // The price is half of the level's cost, rounded down: 7 / 2 gives 3. The first sale
        // removes the piece from the record, so the second finds nothing to sell, pays nothing and
        // sends no second refresh.
        Assert.Equal(3, ItemManager.SellPrice(hat));
        Assert.True(Items.Sell(hat));
        Assert.False(Items.Sell(hat));

        Assert.Equal(3, Record.gameCoin);
        Assert.False(Record.hatDic.ContainsKey(3002));
        Assert.Equal(new[] { EquipmentPanels.hat }, refreshed);
    }

    [Fact]
    public void The_worn_piece_cannot_be_sold()
    {
        Assert.False(Items.Sell(Record.clothDic[1001]));
        Assert.True(Record.clothDic.ContainsKey(1001));
        Assert.Equal(0, Record.gameCoin);
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void Levelling_up_pays_the_levels_price_only_when_the_gold_is_there(long gold, bool raised, long left)
    {
        Record.ChangeGameCoin(gold);
        var cloth = Record.clothDic[1001];

        Assert.Equal(raised, Items.LevelUp(cloth));

        Assert.Equal(left, Record.gameCoin);
        Assert.Equal(raised ? 2 : 1, cloth.equipLevel);
        Assert.Equal(raised ? 2 : 1, Record.heroSave.heroHPLevel);
        Assert.Equal(raised ? 1 : 0, Record.taskValueSave.equipLevelup);
    }

    [Fact]
    public void Two_level_ups_in_a_row_each_pay_the_price_of_the_level_they_raise()
    {
        // Level 1 costs 100, level 2 costs 7: the second press pays 7, not the 100 the row showed before.
        Record.ChangeGameCoin(107);
        var pants = Record.pantsDic[2001];

        Assert.True(Items.LevelUp(pants));
        Assert.True(Items.LevelUp(pants));
        // 107 - 100 - 7 leaves no gold, so the third press is refused and both levels stay at 3.
        Assert.False(Items.LevelUp(pants));

        Assert.Equal(0, Record.gameCoin);
        Assert.Equal(3, pants.equipLevel);
        Assert.Equal(3, Record.heroSave.heroATKLevel);
    }

    [Fact]
    public void An_unworn_piece_and_a_piece_at_the_top_level_are_not_levelled_up()
    {
        // Plenty of gold, so the refusals below come from the piece being unworn or at the top
        // level and not from its price.
        Record.ChangeGameCoin(10_000);
        var hat = WinHat(3002, 1);
        Record.hatDic[3001].equipLevel = Record.heroSave.heroINTLevel = ItemsScope.Data.MaxEquipLevel;

        Assert.False(Items.LevelUp(hat));
        Assert.False(Items.LevelUp(Record.hatDic[3001]));

        Assert.Equal(10_000, Record.gameCoin);
        Assert.Equal(ItemsScope.Data.MaxEquipLevel, Record.heroSave.heroINTLevel);
    }

    [Fact]
    public void Wearing_moves_the_worn_mark_and_the_slots_level_to_the_new_piece_once()
    {
        var hat = WinHat(3003, 4);

        // The first change succeeds. Asking again for the piece already worn, or for one not
        // owned, returns false and must not undo it.
        Assert.True(Items.EquipChange(EquipmentPanels.hat, 3003));
        Assert.False(Items.EquipChange(EquipmentPanels.hat, 3003));
        Assert.False(Items.EquipChange(EquipmentPanels.hat, 3999));

        Assert.True(hat.isEquip);
        Assert.False(Record.hatDic[3001].isEquip);
        // The slot takes over the level of the new piece, 4 from WinHat, and not that of the piece
        // taken off.
        Assert.Equal(4, Record.heroSave.heroINTLevel);
        Assert.Equal(new[] { 3003, 3001 }, ItemManager.EquipListSort(EquipmentPanels.hat).Select(p => p.equipId));
        // A slot value of 7 gives an empty list and does not throw.
        Assert.Empty(ItemManager.EquipListSort((EquipmentPanels)7));
    }
}
