/*
 * Checks the game's default workbook for structure, for the ids it must contain, for 32-bit
 * headroom and for pacing. Most tests query a DataManager that DataScope sets up for each test and
 * tears down in Dispose; one reads the file directly with a new ConfigLoader. The pacing tests
 * play the tables through PacingProbe and compare the first wave it loses under different
 * spending. A change to the workbook's numbers can therefore fail a test here without any change
 * in code.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Config;

/// <summary>The workbook the game ships: it passes every check of the loader and makes a game worth playing.</summary>
public sealed class ShippedWorkbookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own scope.
    /// DataScope works on shared static instances, which is why it has to be disposed.
    /// </summary>
    private readonly DataScope scope = new();

    private DataManager Data => scope.Data;

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Passes_every_check_when_loaded_afresh()
    {
        // Not through the cache: the full read and check of the file as it is committed.
        var loader = new ConfigLoader(DataManager.DefaultWorkbookPath);
        loader.LoadAll();
        Assert.Equal(17, ConfigSchema.Sheets.Count);
        Assert.All(ConfigSchema.Sheets, s => Assert.True(loader.GetSheet(s.RowType).GetDataCount() > 0, s.Name));
    }

    [Fact]
    public void Waves_come_in_chapters_of_fifteen_with_monsters_after_waves_5_and_10_and_a_boss_after_15()
    {
        Assert.True(Data.LastWave >= 3000);
        foreach (var w in Data.EnemyWaveList)
        {
            // Position in the chapter, from 1 to 15. Wave 20 gives 19 % 15 + 1 = 5 in chapter 19 /
            // 15 + 1 = 2, so a monster wave is expected; wave 30 gives 15 in chapter 2, a boss
            // wave.
            var inChapter = (w.GameWave - 1) % 15 + 1;
            Assert.Equal((w.GameWave - 1) / 15 + 1, w.GameChapter);
            var expected = inChapter == 15 ? WaveType.boss : inChapter is 5 or 10 ? WaveType.monster : WaveType.normal;
            Assert.Equal((int)expected, w.GameType);
        }
    }

    [Fact]
    public void Levels_reach_far_enough_for_every_wave()
    {
        Assert.True(Data.MaxHeroLevel >= 100);
        Assert.True(Data.MaxEquipLevel >= Data.MaxHeroLevel);
        // Equipment far past what the last wave asks for: the fresh hero's wall moves about three waves per level.
        Assert.True(Data.MaxEquipLevel * 3 >= Data.LastWave);
    }

    [Fact]
    public void Every_level_costs_more_experience_than_the_one_before_up_to_the_cap()
    {
        // Index 0 holds level 1, hence the i + 1 in the message for needs[i].
        var needs = Enumerable.Range(1, Data.MaxHeroLevel).Select(Data.GetExpData).ToList();
        for (var i = 1; i < needs.Count; i++) Assert.True(needs[i] > needs[i - 1], $"level {i + 1} needs {needs[i]}, level {i} {needs[i - 1]}");
    }

    [Fact]
    public void Has_the_ids_the_game_names()
    {
        foreach (var id in new[] { 101, 102, 103, 201, 202, 203, 301, 302, 303 }) Assert.NotNull(Data.GetEnemyData(id));
        // Each wave's enemy id must exist in the enemy table and carry the matching type; the same
        // goes for bosses below.
        Assert.All(Data.MonsterWaveList, m => Assert.Equal((int)EnemyType.EnemyMonster, Data.GetEnemyData(m.MonsterID)!.MonsterType));
        Assert.All(Data.BossWaveList, b => Assert.Equal((int)EnemyType.EnemyBoss, Data.GetEnemyData(b.BossID)!.MonsterType));

        // Compares the full list in order, so adding, removing or reordering a skill fails here
        // until the expected ids are changed too.
        Assert.Equal(new[] { 1001, 1002, 1003, 1004 }, Data.SkillDataList.Select(s => s.id));
        Assert.Equal(new[] { 2001, 2002, 2003, 2004 }, Data.AttackDataList.Select(s => s.id));
        AssertRising(Data.SkillDataList.Select(s => s.UnlockLevel));
        AssertRising(Data.AttackDataList.Select(s => s.UnlockLevel));
        Assert.Equal(1, Data.GetSkillData(1001)!.UnlockLevel);
    }

    [Fact]
    public void Offers_every_kind_of_progression()
    {
        Assert.NotNull(Data.GetScrollData(1001));
        Assert.Equal(new[] { 1, 2, 3, 4 }, Data.ScrollDataList.Select(s => s.ScrollType).Distinct().Order());
        foreach (var slot in new[] { 1, 2, 3 })
        {
            // Counts distinct qualities, not items: three items of one quality would not be enough
            // for a slot.
            Assert.True(Data.EquipDataList.Where(e => e.EquipType == slot).Select(e => e.EquipQuality).Distinct().Count() >= 3, $"slot {slot}");
        }
        Assert.Equal(1, Data.GetEquipData(1001)!.EquipType);
        Assert.Equal(2, Data.GetEquipData(2001)!.EquipType);
        Assert.Equal(3, Data.GetEquipData(3001)!.EquipType);
        Assert.True(Data.TaskList.Count(t => t.TaskType == 1) >= 6);
        Assert.Contains(Data.StoreDataList, s => s.BuyCostType == 2);
        Assert.NotEmpty(Data.TurnRewardList);
        AssertRising(Data.TurnRewardList.Select(t => t.Turn));
    }

    [Fact]
    public void Reincarnation_starts_neutral_and_has_milestones_from_the_first_chapter_it_is_offered_in()
    {
        // Level 1 of every upgrade is a factor of 1: a new hero's stats and gold are the table's own.
        foreach (var type in Enum.GetValues<RebornAttrType>())
        {
            Assert.Equal(1f, Data.rebornDataDic[(int)type].First(r => r.RebornLevel == 1).LevelCoe);
        }
        Assert.True(Data.RebornBackList.Count >= 5);
        // The milestone has to be there by wave 16, the first wave the next assertion expects to
        // offer a reincarnation.
        Assert.True(Data.RebornBackList[0].Wave <= 16);
        // BackNum below the current wave means that reincarnating sends the hero back, never
        // forward or to the same wave.
        Assert.All(Data.EnemyWaveList.Where(w => w.GameWave > 15), w => Assert.True(w.RebornCal > 0 && w.BackNum < w.GameWave));
    }

    [Fact]
    public void Numbers_stay_clear_of_32_bit_overflow_where_the_game_adds_or_multiplies_them()
    {
        // Widened to long so that the check itself cannot wrap. The highest price that passes is
        // 715,827,882, since three times that is 2,147,483,646, one below the limit.
        var top = Data.EquipLevelList.Max(l => (long)l.HeroCoinE);
        Assert.True(3 * top < int.MaxValue, "store gold offers add three level-up prices in 32 bits");
        var maxGetNum = Data.StoreDataList.Max(s => (long)s.GetNum);
        Assert.True(maxGetNum * Data.EnemyWaveList.Max(w => (long)w.EnemyGold) < int.MaxValue, "store gold offers show GetNum x EnemyGold in 32 bits");
        // Level squared is slightly more than level x (level - 1), so the check errs on the strict
        // side. The product starts from a long and stays in 64 bits.
        Assert.True(maxGetNum * Data.MaxHeroLevel * Data.MaxHeroLevel < int.MaxValue, "reincarnation offers pay GetNum x level x (level - 1) in 32 bits");
        Assert.True(Data.EquipLevelList.Max(l => (long)l.HeroHealthE) + Data.GetHeroData("001")!.HeroHealth < int.MaxValue);
        // a cell past 32 bits would wrap to a negative health or attack: the enemies only grow, wave after wave
        AssertNeverFalling(Data.EnemyWaveList.Select(w => (long)w.EnemyCHealth));
        AssertNeverFalling(Data.EnemyWaveList.Select(w => (long)w.EnemyBAttack));
        AssertNeverFalling(Data.MonsterWaveList.Select(m => (long)m.MonsterHealth));
        AssertNeverFalling(Data.BossWaveList.Select(b => (long)b.BossHealth));
        AssertNeverFalling(Data.BossWaveList.Select(b => (long)b.BossAttack));
        Assert.True(Data.EnemyWaveList[0].EnemyAHealth > 0);
    }

    /// <summary>
    /// Equal neighbours pass, unlike in AssertRising. The row in the message counts list entries
    /// from 1, without the sheet's header.
    /// </summary>
    private static void AssertNeverFalling(IEnumerable<long> values)
    {
        var list = values.ToList();
        for (var i = 1; i < list.Count; i++) Assert.True(list[i] >= list[i - 1], $"{list[i]} after {list[i - 1]} (row {i + 1})");
    }

    [Fact]
    public void In_the_rough_model_a_fresh_hero_who_spends_nothing_stops_in_chapter_one_before_its_boss()
    {
        // the first reincarnation is due within the first hour, so the first wall comes early
        var wall = new PacingProbe(Data).Wall();
        // Both ends are allowed. Wall returns the first wave lost, so 6 means that five waves were
        // won, and 15 that the hero fell at the boss wave itself.
        Assert.InRange(wall, 6, 15);
    }

    [Fact]
    public void Spending_moves_the_wall_on()
    {
        var fresh = new PacingProbe(Data).Wall();
        // The scroll values are added to the probe's factors: with the neutral level 1 factor of
        // 1, attack becomes 1.3 times the base.
        Assert.True(new PacingProbe(Data) { AttackCoe = 0.3f, DefenceCoe = 0.5f }.Wall() > fresh, "attack and defence scrolls");

        // One probe is used for the whole sequence because it carries the state: equipment levels
        // and leftover gold survive Reincarnate, and the upgrades bought there count in the second
        // run.
        var spender = new PacingProbe(Data);
        var equipped = spender.Wall(spendGold: true);
        Assert.True(equipped > fresh + 15, $"equipment moves the wall from {fresh} only to {equipped}");

        var restart = spender.Reincarnate(equipped);
        // Reincarnate buys attack first and then alternates with health, so both being above 1
        // takes at least two purchases.
        Assert.True(spender.RebornAtk > 1 && spender.RebornHp > 1, "the first reincarnation buys upgrades");
        // Starts at the wave Reincarnate returned, so the hero earns the gold of the repeated
        // waves again before reaching the old wall.
        var reborn = spender.Wall(restart, spendGold: true);
        Assert.True(reborn > equipped, $"reincarnating at {equipped} reaches only {reborn}");
    }

    /// <summary>
    /// Strictly rising: two equal neighbours fail. An empty or single-entry list passes, as there
    /// is no pair to compare.
    /// </summary>
    private static void AssertRising(IEnumerable<int> values)
    {
        var list = values.ToList();
        for (var i = 1; i < list.Count; i++) Assert.True(list[i] > list[i - 1], $"{list[i]} after {list[i - 1]}");
    }
}
