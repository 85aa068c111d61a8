/*
 * Checks what a reincarnation pays and what its chests hold. Reincarnation.Price is tested as
 * plain arithmetic on hand-made rows, while Compute and PickChestPieces read the record and tables
 * that a DataScope sets up. The coins are (base + bonus + gear) times the multiplier of the last
 * milestone reached, with the fraction cut off. Chest picks depend on the random seed, on the
 * pieces already owned and on the picks passed in from an earlier showing.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>The reward of a reincarnation, worked out from its inputs and from the shipped tables.</summary>
public sealed class ReincarnationRewardTests
{
    // wave, multiplier, chests
    private static readonly RebornBack[] Milestones =
    [
        Milestone(16, 1.0f, 0), Milestone(30, 1.2f, 1), Milestone(60, 1.5f, 1), Milestone(100, 1.8f, 0), Milestone(150, 2.2f, 2),
    ];

    /// <summary>
    /// A milestone without chests gets one scroll instead, so wave 16 gives a scroll and wave 150
    /// gives two chests.
    /// </summary>
    private static RebornBack Milestone(int wave, float coe, int chests) => new() { Wave = wave, Coe = coe, ChestNum = chests, ScrollNum = chests == 0 ? 1 : 0 };

    private static EnemyWave Row(int wave, int rebornCal, int backNum = 16) => new() { GameWave = wave, RebornCal = rebornCal, BackNum = backNum };

    /// <summary>
    /// Traced for the first row: the bonus is 1000 * (1.1 - 1) = 100 and one piece adds 518, so
    /// (1000 + 100 + 518) * 1.5 = 2427. Wave 75 has passed the milestones at 16, 30 and 60, whose
    /// chests add up to 0 + 1 + 1 = 2. The row for wave 5000 shows the cut: (900 + 3 * 518) * 2.2 =
    /// 5398.8 pays 5398.
    /// </summary>
    [Theory]
    // the worked example: base 1000, coefficient 1.1, one level-3 piece, milestone x1.5
    [InlineData(75, 1000, 1.1f, 1, 100, 3, 1.5f, 2, 2427)]
    // the upgrade at level 1 adds nothing
    [InlineData(75, 1000, 1.0f, 0, 0, 3, 1.5f, 2, 1500)]
    // a wave equal to a milestone's counts it and takes its multiplier; one wave before does not
    [InlineData(30, 60, 1.25f, 0, 15, 2, 1.2f, 1, 90)]
    [InlineData(29, 60, 1.25f, 0, 15, 1, 1.0f, 0, 75)]
    // every milestone passed: the last one's multiplier, all their chests
    [InlineData(5000, 900, 1.0f, 3, 0, 5, 2.2f, 4, 5398)]
    // below the first milestone none is reached and the multiplier is 1
    [InlineData(12, 50, 1.5f, 2, 25, 0, 1.0f, 0, 1111)]
    public void The_reward_adds_base_bonus_and_gear_coins_and_multiplies_by_the_last_milestone_reached(
        int wave, int rebornCal, float coinCoe, int pieces, long bonus, int milestones, float multiplier, int chests, long total)
    {
        var reward = Reincarnation.Price(wave, Row(wave, rebornCal), coinCoe, pieces, Milestones);

        // The wave shown is one less than the wave reached, so 75 shows as 74.
        Assert.Equal(wave - 1, reward.ShownWave);
        Assert.Equal(rebornCal, reward.BaseCoins);
        Assert.Equal(bonus, reward.BonusCoins);
        Assert.Equal(pieces * 518L, reward.EquipCoins);
        Assert.Equal(milestones, reward.Milestones);
        Assert.Equal(multiplier, reward.Multiplier);
        Assert.Equal(chests, reward.Chests);
        Assert.Equal(total, reward.Total);
        Assert.Equal(16, reward.BackWave);
    }

    [Fact]
    public void At_the_far_end_of_the_tables_the_amounts_do_not_wrap_round()
    {
        var reward = Reincarnation.Price(5000, Row(5000, int.MaxValue), 3.25f, 3, Milestones);

        // The bonus alone is 2.25 * int.MaxValue, about 4.8 billion, which an int cannot hold. The
        // total comes to about 15.4 billion.
        Assert.True(reward.BonusCoins > int.MaxValue, $"bonus {reward.BonusCoins}");
        var exact = 2.2 * (3 * 518.0 + int.MaxValue + 2.25 * int.MaxValue);
        // The margin of one part in 100,000 allows for float factors such as 2.2f, which is not
        // exactly 2.2.
        Assert.InRange(reward.Total, (long)(exact * 0.99999), (long)(exact * 1.00001));
    }

    [Fact]
    public void With_the_shipped_tables_a_reincarnation_at_wave_40_pays_the_wave_coins_and_goes_back_to_its_restart_wave()
    {
        using var scope = new DataScope();
        scope.Record.InitData();
        var row = scope.Data.GetEnemyWave(40)!;

        var reward = Reincarnation.Compute(40, out var problem)!;

        Assert.Null(problem);
        Assert.Same(row, reward.Row);
        Assert.Equal(row.RebornCal, reward.BaseCoins);
        // A new player has no Reborn Coin upgrade that adds anything, so the total below is just
        // the wave's coins times the multiplier.
        Assert.Equal(0f, reward.BonusShare);
        Assert.True(reward.BackWave is > 1 and < 40, $"restarts at wave {reward.BackWave}");
        // Taking the last entry as the multiplier relies on the table being sorted by wave and on
        // at least one milestone lying at or below wave 40.
        var reached = scope.Data.RebornBackList.Where(m => m.Wave <= 40).ToList();
        Assert.Equal(reached.Count, reward.Milestones);
        Assert.Equal(reached[^1].Coe, reward.Multiplier);
        Assert.Equal((long)(reached[^1].Coe * row.RebornCal), reward.Total);
    }

    [Theory]
    [InlineData("no wave row", "no EnemyWave row for wave 0")]
    [InlineData("no Reborn Coin rows", "no RebornData row for the Reborn Coin upgrade")]
    public void Without_the_rows_it_needs_there_is_no_reward_and_the_reason_names_the_missing_row(string table, string reason)
    {
        using var scope = new DataScope();
        scope.Record.InitData();
        var wave = 40;
        // Either the wave asked for has no row, or the upgrade's row is removed from the loaded
        // table. The other input stays valid, so the reason can come from one cause alone.
        if (table == "no wave row") wave = 0;
        else scope.Data.rebornDataDic.Remove((int)RebornAttrType.rebornCoin);

        Assert.Null(Reincarnation.Compute(wave, out var problem));
        Assert.Equal(reason, problem);
    }

    // ---- the chests' pieces -------------------------------------------------------------------------

    private static int[] Owned(DataBaseSave record) => record.clothDic.Keys.Concat(record.pantsDic.Keys).Concat(record.hatDic.Keys).ToArray();

    /// <summary>
    /// Adds the piece at level 1 to the dictionary of its slot. TryAdd leaves a piece already owned
    /// as it is, so calling this for a whole table is fine.
    /// </summary>
    private static void Own(DataBaseSave record, EquipData row)
    {
        var map = ItemManager.MapOf((EquipType)row.EquipType)!;
        map.TryAdd(row.id, new EquipDataStruct { equipId = row.id, equipLevel = 1 });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_chest_holds_a_different_piece_the_player_does_not_own(int seed)
    {
        using var scope = new DataScope();
        scope.Record.InitData();
        // A fixed seed makes the draw repeatable, so a failing case fails again with the same
        // pieces.
        GameRandom.Seed(seed);

        var picks = Reincarnation.PickChestPieces(5);

        Assert.Equal(5, picks.Count);
        Assert.Equal(picks.Count, picks.Distinct().Count());
        Assert.All(picks, id => Assert.NotNull(scope.Data.GetEquipData(id)));
        Assert.Empty(picks.Intersect(Owned(scope.Record)));
        // The same chests shown again hold the same pieces.
        Assert.Equal(picks, Reincarnation.PickChestPieces(5, picks));
        // Asking for fewer chests keeps the first picks in their order.
        Assert.Equal(picks.Take(2), Reincarnation.PickChestPieces(2, picks));
    }

    [Fact]
    public void The_chests_draw_only_from_the_slots_that_still_have_free_pieces_and_run_empty_when_all_are_owned()
    {
        using var scope = new DataScope();
        scope.Record.InitData();
        var rows = scope.Data.EquipDataList;
        // With the other slots fully owned, unowned hats are all that is left to draw.
        foreach (var row in rows.Where(r => r.EquipType != (int)EquipType.hat)) Own(scope.Record, row);
        var freeHats = rows.Count(r => r.EquipType == (int)EquipType.hat && !scope.Record.hatDic.ContainsKey(r.id));

        // Three more than there are free hats: the list has to come back shorter, without repeats
        // or owned pieces to fill it.
        var picks = Reincarnation.PickChestPieces(freeHats + 3);

        Assert.Equal(freeHats, picks.Count);
        Assert.All(picks, id => Assert.Equal((int)EquipType.hat, scope.Data.GetEquipData(id)!.EquipType));

        foreach (var row in rows) Own(scope.Record, row);
        Assert.Empty(Reincarnation.PickChestPieces(3));
        // a piece kept from an earlier showing that is owned now is taken out of its chest
        Assert.Empty(Reincarnation.PickChestPieces(1, picks));
    }
}
