/*
 * Checks how DataManager answers from its loaded tables and from the saved record. xUnit makes a
 * new instance of the class for each test, so each test starts from its own mini scope and Dispose
 * ends it. Tests that need other rows save a changed workbook to a temporary folder and open a
 * second scope on it. Tests of level, wave or task state write to the record first and then query,
 * since those answers are computed from the record at the time of the call.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.Game.Tests.Data.Query;

/// <summary>The query layer over the mini workbook: first matches, empty answers and the ends of the tables.</summary>
public sealed class DataManagerQueryTests : IDisposable
{
    private readonly DataScope scope = DataScope.Mini();

    private DataManager Data => scope.Data;

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Property_lines_of_a_quality_answer_in_sheet_order()
    {
        // Keys that name a row are unique in a loaded workbook (the loader refuses a second row); these are the
        // lookups that gather several rows or match on two columns.
        using var folder = new TempFolder();
        // Both rows have quality 2 and differ in AttrType, so the list lookup must return both
        // while the two-column lookup must pick one.
        var workbook = new MiniWorkbook()
            .Add(new EquipAttr { id = 9, EquipQuality = 2, AttrType = 1, AttrMin = 1, AttrMax = 1 })
            .Add(new EquipAttr { id = 10, EquipQuality = 2, AttrType = 2, AttrMin = 1, AttrMax = 1 });
        // This local scope hides the field of the same name, so the lookups below read the two-row
        // workbook. The field's scope is still ended by Dispose.
        using var scope = new DataScope(workbook.Save(folder.File("two.xlsx")));

        Assert.Equal(new[] { 9, 10 }, scope.Data.GetEquipAttrQualityList(2).Select(a => a.id));
        Assert.Equal(10, scope.Data.GetEquipAttr(2, 2)!.id);
        // Quality 2 exists but has no type 3, so a match on the first column alone must not count.
        Assert.Null(scope.Data.GetEquipAttr(2, 3));
    }

    [Fact]
    public void Lookups_without_a_match_answer_none()
    {
        // Single-row lookups answer null and the list lookup answers an empty list, so callers may
        // loop over a list without a null check.
        Assert.Null(Data.GetSkillData(0));
        Assert.Null(Data.GetHeroData("1"));
        Assert.Null(Data.GetEnemyData(999));
        Assert.Null(Data.GetMonsterWave(4));
        Assert.Null(Data.GetEnemyWave(0));
        Assert.Null(Data.GetEquipLevelData(0));
        Assert.Empty(Data.GetEquipAttrQualityList(7));
    }

    [Fact]
    public void Waves_past_the_last_row_play_with_the_last_rows_numbers_challenge_included()
    {
        Assert.Equal(15, Data.LastWave);
        Assert.Same(Data.GetEnemyWave(15), Data.GetEnemyWave(16));
        // The largest int shows that the fallback to the last row has no upper limit on the wave.
        Assert.Same(Data.GetEnemyWave(15), Data.GetEnemyWave(int.MaxValue));
        Assert.Same(Data.GetBossWave(15), Data.GetBossWave(40));
        // The last wave ends with a boss, so a wave past it asks for no monster.
        Assert.Null(Data.GetMonsterWave(40));
    }

    [Fact]
    public void The_last_hero_level_is_the_cap()
    {
        Assert.Equal(3, Data.MaxHeroLevel);
        Assert.Equal(200, Data.GetExpData(2));
        // From the cap on, the experience needed is long.MaxValue rather than an error or zero, so
        // a level-up check against it does not succeed by accident.
        Assert.Equal(long.MaxValue, Data.GetExpData(3));
        Assert.Equal(long.MaxValue, Data.GetExpData(50));
        Assert.True(Data.IsMaxHeroLevel(3));
        Assert.False(Data.IsMaxHeroLevel(2));
    }

    [Fact]
    public void An_item_at_the_last_equipment_level_cannot_go_higher_and_beyond_it_reads_the_last_row()
    {
        Assert.Equal(5, Data.MaxEquipLevel);
        Assert.False(Data.IsMaxEquipLevel(4));
        Assert.True(Data.IsMaxEquipLevel(5));
        // Same rather than Equal: the answer beyond the end is the last row object itself, not a
        // row with like values.
        Assert.Same(Data.GetEquipLevelData(5), Data.GetEquipLevelData(6));
        Assert.Same(Data.GetEquipLevelData(5), Data.GetEquipLevelData(1000));
    }

    /// <summary>
    /// Here i is the index of the first milestone above the wave, or 0 when none is left. Wave 12
    /// has passed 5 and 10, so i = 2: rows 2 and 3 come first, then the passed rows 1 and 0,
    /// nearest first. At wave 20 only row 4 is ahead, so the other three places are filled
    /// backwards with 3, 2, 1.
    /// </summary>
    public static TheoryData<int, int[]> MilestoneWindows() => new()
    {
        // Milestones at waves 5, 10, 15, 20, 30 (rows 0..4).
        { 1, new[] { 0, 1, 2, 3 } },    // below the first: i = 0
        { 5, new[] { 1, 2, 3, 4 } },    // on a milestone it counts as passed: i = 1, row 0 not shown
        { 12, new[] { 2, 3, 1, 0 } },   // i = 2
        { 20, new[] { 4, 3, 2, 1 } },   // only the last ahead: i = n - 1
        { 30, new[] { 0, 1, 2, 3 } },   // all passed: i = 0
        { 99, new[] { 0, 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(MilestoneWindows))]
    public void The_milestone_preview_shows_four_rows_around_the_current_wave(int wave, int[] rows)
    {
        var picked = Data.GetCurRebornBackList(wave);

        // The comparison is by position, so the order of the four rows counts as well as which
        // rows they are.
        Assert.Equal(rows.Select(i => Data.RebornBackList[i]), picked);
    }

    [Fact]
    public void The_milestone_preview_follows_the_saved_wave()
    {
        // The overload without an argument takes its wave from the record; 12 lies between
        // milestones, where the order is least like the table's.
        scope.Record.gameWave = 12;

        Assert.Equal(Data.GetCurRebornBackList(12), Data.GetCurRebornBackList());
    }

    [Fact]
    public void Daily_tasks_are_three_distinct_pool_rows_in_drawing_order()
    {
        // A fixed seed makes the 60 draws the same in each run, so the count of orders below
        // cannot fail by chance.
        GameRandom.Seed(7);
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            Data.GetRandomEveryTask();
            Assert.Equal(3, Data.everyDayTaskList.Distinct().Count());
            // The ids are joined in drawing order, so 101,102,103 and 103,102,101 count as two
            // different draws.
            seen.Add(string.Join(",", Data.everyDayTaskList.Select(t => t.id)));
        }
        // Exactly three pool rows: every draw is a permutation, and all six turn up.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Restoring_daily_tasks_follows_the_saved_map_and_skips_ids_the_table_lost()
    {
        // The map lists 103 before 101, against sheet order, to show which order wins. Id 777 has
        // no row in the table. A Dictionary with no removals enumerates in the order its items
        // were added.
        scope.Record.everyTaskDic = new Dictionary<int, TaskDataStruct>
        {
            [103] = new() { taskId = 103 },
            [777] = new() { taskId = 777 },
            [101] = new() { taskId = 101, isGet = true },
        };

        Data.GetCurEveryTask();

        // Task 101 is already claimed (isGet) and still comes back: claiming does not take a task
        // off the day's list.
        Assert.Equal(new[] { 103, 101 }, Data.everyDayTaskList.Select(t => t.id));
    }

    [Fact]
    public void Unlocks_follow_the_hero_level()
    {
        // At level 1 the skill 1001 is open while attack 2001 is not. An id without a limit row,
        // 4242, counts as locked, but the limit type 5 answers open even for id 0.
        scope.Record.heroSave.heroLevel = 1;
        Assert.Empty(Data.GetAttackUnlockList());
        Assert.True(Data.CheckLevelLimit(LimitType.Skill, 1001));
        Assert.False(Data.CheckLevelLimit(LimitType.SpecialAtk, 2001));
        Assert.False(Data.CheckLevelLimit(LimitType.Skill, 4242));
        Assert.True(Data.CheckLevelLimit((LimitType)5, 0));

        scope.Record.heroSave.heroLevel = 2;
        // One level up is enough: 2001 enters the unlock list and passes the limit check at the
        // same level, so the two queries agree.
        Assert.Equal(new[] { 2001 }, Data.GetAttackUnlockList());
        Assert.True(Data.CheckLevelLimit(LimitType.SpecialAtk, 2001));
    }

    [Fact]
    public void Upgrade_groups_keep_the_order_types_first_appear_in()
    {
        using var folder = new TempFolder();
        var workbook = new MiniWorkbook();
        var rows = workbook["RebornData"];
        // Moves the type 3 rows to the front and keeps the order inside both halves. ToList must
        // run before rows is cleared, because the LINQ query reads rows only when enumerated and
        // would otherwise find it empty.
        var shuffled = rows.Where(r => (int)r["RebornType"]! == 3).Concat(rows.Where(r => (int)r["RebornType"]! != 3)).ToList();
        rows.Clear();
        rows.AddRange(shuffled);
        using var scope2 = new DataScope(workbook.Save(folder.File("order.xlsx")));

        Assert.Equal(new[] { 3, 1, 2, 4, 5, 6 }, scope2.Data.rebornDataDic.Keys);
        // Regrouping must not disturb the levels: each group still runs from 1 to 10.
        Assert.All(scope2.Data.rebornDataDic.Values, g => Assert.Equal(Enumerable.Range(1, 10), g.Select(r => r.RebornLevel)));
    }

    /// <summary>
    /// The factor grows by 0.25 a level from 1 at level 1: level 3 gives 1.5 and level 10 gives
    /// 3.25. Level 11 reads the row of level 10, and level 0 the row of level 1.
    /// </summary>
    [Theory]
    [InlineData(RebornAttrType.hp, 1, 1f)]
    [InlineData(RebornAttrType.coin, 3, 1.5f)]
    [InlineData(RebornAttrType.rebornCoin, 10, 3.25f)]
    [InlineData(RebornAttrType.atk, 11, 3.25f)]
    [InlineData(RebornAttrType.crit, 0, 1f)]
    public void The_upgrade_in_force_is_the_row_of_the_saved_level_or_the_nearest_end(RebornAttrType type, int level, float coe)
    {
        scope.Record.InitReborn();
        var levels = scope.Record.rebornSave;
        // The saved level of crit is kept in rebornINTLevel, so the names do not match one to one.
        switch (type)
        {
            case RebornAttrType.hp: levels.rebornHPLevel = level; break;
            case RebornAttrType.atk: levels.rebornATKLevel = level; break;
            case RebornAttrType.crit: levels.rebornINTLevel = level; break;
            case RebornAttrType.coin: levels.rebornCoinLevel = level; break;
            case RebornAttrType.rebornCoin: levels.rebornRebornCoinLevel = level; break;
        }

        Assert.Equal(coe, Data.GetCurRebornCoe(type));
    }

    [Fact]
    public void The_query_layer_is_built_once_per_init_and_forgotten_on_reset()
    {
        var first = DataManager.Instance;
        // Reset drops the instance, so a caller between scenes sees null until Init runs again.
        DataManager.ResetForNewScene();
        Assert.Null(DataManager.Instance);

        DataManager.Init(DataScope.MiniPath);
        var second = DataManager.Instance!;
        Assert.NotSame(first, second);
        // Drawn tasks belong to the instance, so a new one starts without any until they are drawn
        // or restored.
        Assert.Empty(second.everyDayTaskList);
        // The checked tables themselves are shared: rows are read-only.
        Assert.Same(first.EnemyWaveList, second.EnemyWaveList);
    }

    [Fact]
    public void Task_rows_are_the_pool_in_sheet_order()
    {
        Assert.Equal(new[] { 101, 102, 103 }, Data.TaskList.Select(t => t.id));
        // Task is the table row type here, through the using alias; the bare name would otherwise
        // clash with System.Threading.Tasks.Task.
        Assert.IsType<Task>(Data.TaskList[0]);
    }
}
