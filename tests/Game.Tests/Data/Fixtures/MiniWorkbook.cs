/*
 * Builds an in-memory workbook of small, consistent tables and writes it out as a spreadsheet
 * file. The constructor passes typed rows to Add, which turns each into a column-to-value
 * dictionary stored under its row type's name. Tests then change those dictionaries through the
 * indexer, Row or Set, and Save writes whatever they hold at that moment. The tables refer to each
 * other by id and wave number, so changing one row may mean changing its partners.
 */
using System.Reflection;
using IdleBrawler.Game.Data;
using MiniExcelLibs;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>
/// The smallest workbook the game accepts: one chapter of 15 waves, three hero levels, five equipment levels,
/// complete upgrade groups and five milestones. Each sheet is a list of column-to-value rows, so a test can
/// break it in any way a spreadsheet can be broken, then write it out.
/// </summary>
public sealed class MiniWorkbook
{
    /// <summary>
    /// Keyed by sheet name. SharedStringWorkbook matches these keys by position to the numbered
    /// sheet parts in the saved file, so their order matters.
    /// </summary>
    public Dictionary<string, List<Dictionary<string, object?>>> Sheets { get; } = new();

    public MiniWorkbook()
    {
        Add(new HeroData { id = "001", HeroName = "Kai", HeroHealth = 500, HeroAttack = 30, HeroCrit = 100, MoveSpeed = 3, AttackSpeed = 0.5f, AttackArea = 1.3f });
        for (var level = 1; level <= 3; level++) Add(new HeroExp { id = level, HeroLevel = level, LevelExp = 100L * level });
        for (var level = 1; level <= 5; level++) Add(new EquipLevel { id = level, HeroHealthE = 10 * level, HeroAttackE = level, HeroCritE = 2 * level, HeroCoinE = 100 * level });
        Add(new EquipData { id = 1001, EquipType = 1, EquipName = "Tee", EquipQuality = 1 });
        Add(new EquipData { id = 2001, EquipType = 2, EquipName = "Jeans", EquipQuality = 1 });
        Add(new EquipData { id = 3001, EquipType = 3, EquipName = "Cap", EquipQuality = 1 });
        Add(new EquipAttr { id = 1, EquipQuality = 1, AttrName = "Health", AttrType = 1, AttrMin = 3, AttrMax = 8 });
        Add(new SkillData { id = 1001, SkillName = "Whirlwind", UnlockLevel = 1, CountDown = 30 });
        Add(new AttackData { id = 2001, SkillName = "Jump Hook", UnlockLevel = 2 });
        // One enemy per type: integer division takes the type from the id, so 301 becomes type 3.
        // The ids 401 and 501 are the ones the monster and boss waves below refer to.
        foreach (var id in new[] { 101, 201, 301, 401, 501 })
        {
            Add(new EnemyData { id = id, MonsterType = id / 100, MoveSpeedMin = 1, MoveSpeedMax = 2, AttackSpeedMin = 1.5f, AttackSpeedMax = 2.5f, AttackAreaMin = 0.3f, AttackAreaMax = 0.6f });
        }
        for (var wave = 1; wave <= 15; wave++)
        {
            // Wave 15 is tested first because it also divides by 5. Waves 5 and 10 become type 2,
            // and the rest type 1.
            var type = wave == 15 ? 3 : wave % 5 == 0 ? 2 : 1;
            Add(new EnemyWave
            {
                id = wave, GameChapter = 1, GameWave = wave, GameType = type,
                EnemyANum = 2, EnemyAHealth = 10 * wave, EnemyAAttack = wave,
                EnemyBNum = 1, EnemyBHealth = 8 * wave, EnemyBAttack = 2 * wave,
                EnemyCNum = 0, EnemyCHealth = 20 * wave, EnemyCAttack = wave,
                EnemyExp = wave, EnemyGold = 2 * wave, RebornCal = 10 * wave, BackNum = 1,
            });
        }
        // The monster and boss rows have to sit on the waves given type 2 and 3 above: 5 and 10
        // for monsters, 15 for the boss.
        Add(new MonsterWave { id = 1, GameChapter = 1, GameWave = 5, MonsterID = 401, MonsterHealth = 500, MonsterAttack = 20, MonsterExp = 50, MonsterGold = 60 });
        Add(new MonsterWave { id = 2, GameChapter = 1, GameWave = 10, MonsterID = 401, MonsterHealth = 1000, MonsterAttack = 30, MonsterExp = 100, MonsterGold = 120 });
        Add(new BossWave { id = 1, GameChapter = 1, GameWave = 15, BossID = 501, BossHealth = 3000, BossAttack = 50, BossExp = 300, BossGold = 400 });
        Add(new ScrollData { id = 1001, ScrollName = "Fury", ScrollType = 1, ScrollValue = 30, ScrollTime = 300, ScrollCost = 20 });
        Add(new StoreData { id = 1, BuyCostType = 2, BuyGetType = 1, CostNum = 30, GetNum = 2 });
        for (var i = 1; i <= 3; i++) Add(new Task { id = 100 + i, TaskType = 1, TaskName = "Task " + i, TaskMarkType = i, TaskValue = 5, ItemType = 2, ItemNum = 10 });
        Add(new TurnReward { id = 1, Turn = 10, ItemType = 2, ItemNum = 30, LastTurn = 0 });
        // Six types with ten levels each give ids 1 to 60 without gaps. Type 2 at level 3 gets id
        // 13, a factor of 1 + 0.25 x 2 = 1.5 and a cost of 30; level 1 has a factor of exactly 1.
        for (var type = 1; type <= 6; type++)
            for (var level = 1; level <= 10; level++)
                Add(new RebornData { id = (type - 1) * 10 + level, RebornLevel = level, RebornType = type, LevelCoe = 1f + 0.25f * (level - 1), RebornAddCoe = 0.25f, RebornCost = 10 * level });
        // Milestones may lie beyond the last wave: 20 and 30 are past the 15 waves above. The
        // third one, wave 15, gets id 3 and a Coe of 2.
        var waves = new[] { 5, 10, 15, 20, 30 };
        for (var i = 0; i < waves.Length; i++) Add(new RebornBack { id = i + 1, RebornNum = i + 1, Wave = waves[i], Coe = 1f + 0.5f * i, ChestNum = i, ScrollNum = 1 });
    }

    /// <summary>
    /// Returns the live list, so rows inserted, removed or edited through it end up in the saved
    /// file. An unknown sheet name throws.
    /// </summary>
    public List<Dictionary<string, object?>> this[string sheet] => Sheets[sheet];

    /// <summary>Appends a row built from a typed record, one column per property in declaration order.</summary>
    public MiniWorkbook Add<TRow>(TRow row) where TRow : ConfigRow
    {
        // The sheet is chosen by the compile-time type, so pass the row as its concrete type and
        // not as ConfigRow.
        var name = typeof(TRow).Name;
        if (!Sheets.TryGetValue(name, out var rows)) Sheets[name] = rows = new List<Dictionary<string, object?>>();
        rows.Add(ToCells(row));
        return this;
    }

    /// <summary>
    /// Reflection promises no particular property order, so the metadata token is used to get
    /// declaration order. Values keep their .NET type: the hero id "001" stays text and keeps its
    /// zeros.
    /// </summary>
    public static Dictionary<string, object?> ToCells<TRow>(TRow row) where TRow : ConfigRow =>
        typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(p => p.MetadataToken)
            .ToDictionary(p => p.Name, p => p.GetValue(row));

    /// <summary>
    /// Returns the stored row itself, so changing it changes the workbook; it throws when no row
    /// matches.
    /// </summary>
    public Dictionary<string, object?> Row(string sheet, Func<Dictionary<string, object?>, bool> match) => Sheets[sheet].First(match);

    /// <summary>
    /// The index counts data rows from 0, without the header. A column name the row does not have
    /// is added to that row instead of being rejected.
    /// </summary>
    public MiniWorkbook Set(string sheet, int index, string column, object? value)
    {
        Sheets[sheet][index][column] = value;
        return this;
    }

    /// <summary>Writes the workbook; a sheet with no rows keeps a header taken from its row type.</summary>
    public string Save(string path)
    {
        var sheets = new Dictionary<string, object>();
        foreach (var (name, rows) in Sheets) sheets[name] = rows.Select(r => (IDictionary<string, object?>)r).ToList();
        // An existing file is replaced, so a workbook can be changed and saved to the same path
        // again.
        MiniExcel.SaveAs(path, sheets, overwriteFile: true);
        return path;
    }
}
