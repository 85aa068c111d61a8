using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Data;

/// <summary>
/// The one query layer over the config tables. Lookups scan the small lists in sheet order and return the
/// first match, or null. Past the end of a table the lookups that play can run past stay usable:
/// <list type="bullet">
/// <item>a wave after the last row plays with the last row's numbers (its challenge rows too);</item>
/// <item>the last hero level is the cap: the experience needed to pass it is never reached;</item>
/// <item>an equipment level after the last row reads the last row; <see cref="IsMaxEquipLevel"/> tells the level-up to stop there;</item>
/// <item>an upgrade level outside its group's rows reads the nearest level of the group.</item>
/// </list>
/// </summary>
public sealed class DataManager
{
    public static DataManager Instance { get; private set; } = null!;

    internal ConfigLoader configLoader;
    public IReadOnlyList<HeroData> HeroDataList = Array.Empty<HeroData>();
    public IReadOnlyList<EnemyData> EnemyDataList = Array.Empty<EnemyData>();
    public IReadOnlyList<EnemyWave> EnemyWaveList = Array.Empty<EnemyWave>();
    public IReadOnlyList<EquipLevel> EquipLevelList = Array.Empty<EquipLevel>();
    public IReadOnlyList<MonsterWave> MonsterWaveList = Array.Empty<MonsterWave>();
    public IReadOnlyList<BossWave> BossWaveList = Array.Empty<BossWave>();
    public IReadOnlyList<HeroExp> HeroExpList = Array.Empty<HeroExp>();
    public IReadOnlyList<EquipData> EquipDataList = Array.Empty<EquipData>();
    public IReadOnlyList<SkillData> SkillDataList = Array.Empty<SkillData>();
    public IReadOnlyList<AttackData> AttackDataList = Array.Empty<AttackData>();
    public IReadOnlyList<ScrollData> ScrollDataList = Array.Empty<ScrollData>();
    public IReadOnlyList<EquipAttr> EquipAttrList = Array.Empty<EquipAttr>();
    public IReadOnlyList<Task> TaskList = Array.Empty<Task>();
    public IReadOnlyList<TurnReward> TurnRewardList = Array.Empty<TurnReward>();
    public IReadOnlyList<StoreData> StoreDataList = Array.Empty<StoreData>();
    public IReadOnlyList<RebornData> RebornDataList = Array.Empty<RebornData>();
    public IReadOnlyList<RebornBack> RebornBackList = Array.Empty<RebornBack>();
    public List<Task> everyDayTaskList = new();
    public Dictionary<int, List<RebornData>> rebornDataDic = new();

    private DataManager(string workbookPath)
    {
        configLoader = ConfigCache.Load(workbookPath);
        HeroDataList = configLoader.GetRows<HeroData>();
        EnemyDataList = configLoader.GetRows<EnemyData>();
        EnemyWaveList = configLoader.GetRows<EnemyWave>();
        EquipLevelList = configLoader.GetRows<EquipLevel>();
        MonsterWaveList = configLoader.GetRows<MonsterWave>();
        BossWaveList = configLoader.GetRows<BossWave>();
        HeroExpList = configLoader.GetRows<HeroExp>();
        EquipDataList = configLoader.GetRows<EquipData>();
        SkillDataList = configLoader.GetRows<SkillData>();
        AttackDataList = configLoader.GetRows<AttackData>();
        ScrollDataList = configLoader.GetRows<ScrollData>();
        EquipAttrList = configLoader.GetRows<EquipAttr>();
        TaskList = configLoader.GetRows<Task>();
        TurnRewardList = configLoader.GetRows<TurnReward>();
        StoreDataList = configLoader.GetRows<StoreData>();
        RebornDataList = configLoader.GetRows<RebornData>();
        RebornBackList = configLoader.GetRows<RebornBack>();
        InitRebornDataDic();

        enemyById = FirstByKey(EnemyDataList, r => r.id);
        enemyWaveByWave = FirstByKey(EnemyWaveList, r => r.GameWave);
        monsterWaveByWave = FirstByKey(MonsterWaveList, r => r.GameWave);
        bossWaveByWave = FirstByKey(BossWaveList, r => r.GameWave);
        equipLevelById = FirstByKey(EquipLevelList, r => r.id);
        expByLevel = FirstByKey(HeroExpList, r => r.HeroLevel);
        skillById = FirstByKey(SkillDataList, r => r.id);

        // The checked tables run 1..N without gaps, so the largest key is the last row of play.
        LastWave = EnemyWaveList.Max(w => w.GameWave);
        MaxHeroLevel = HeroExpList.Max(e => e.HeroLevel);
        MaxEquipLevel = EquipLevelList.Max(e => e.id);
    }

    // The lookups of every frame (stats are computed on each read, every spawn and kill asks for its wave)
    // go through these, built once: the first row of a key wins, as a scan of the sheet would find it.
    private readonly Dictionary<int, EnemyData> enemyById = new();
    private readonly Dictionary<int, EnemyWave> enemyWaveByWave = new();
    private readonly Dictionary<int, MonsterWave> monsterWaveByWave = new();
    private readonly Dictionary<int, BossWave> bossWaveByWave = new();
    private readonly Dictionary<int, EquipLevel> equipLevelById = new();
    private readonly Dictionary<int, HeroExp> expByLevel = new();
    private readonly Dictionary<int, SkillData> skillById = new();

    private static Dictionary<int, T> FirstByKey<T>(IReadOnlyList<T> rows, Func<T, int> key)
    {
        var index = new Dictionary<int, T>(rows.Count);
        for (var i = 0; i < rows.Count; i++) index.TryAdd(key(rows[i]), rows[i]);
        return index;
    }

    /// <summary>The workbook the game ships with, in the content folder next to the executable.</summary>
    public static string DefaultWorkbookPath => Path.Combine(Application.ContentPath, "Config", ConfigSchema.WorkbookFileName);

    /// <summary>The last wave with its own row; later waves play with its numbers.</summary>
    public int LastWave { get; }

    /// <summary>The highest hero level: the hero stops levelling there.</summary>
    public int MaxHeroLevel { get; }

    /// <summary>The highest equipment level: an item there cannot be raised further.</summary>
    public int MaxEquipLevel { get; }

    /// <summary>
    /// Starts reading the shipped workbook on a worker thread, for a start-up that has other things to do
    /// first (a window to open); <see cref="Init()"/> then takes the tables from it.
    /// </summary>
    public static void LoadInBackground() => ConfigCache.LoadInBackground(DefaultWorkbookPath);

    /// <summary>Loads the shipped workbook. Throws <see cref="ConfigException"/> when it is unusable.</summary>
    public static void Init() => Init(DefaultWorkbookPath);

    public static void Init(string workbookPath)
    {
        Instance = new DataManager(workbookPath);
    }

    /// <summary>Forgets the shared instance so the next scene starts from nothing.</summary>
    internal static void ResetForNewScene() => Instance = null!;

    private void InitRebornDataDic()
    {
        rebornDataDic = new Dictionary<int, List<RebornData>>();
        foreach (var row in RebornDataList)
        {
            if (rebornDataDic.TryGetValue(row.RebornType, out var group)) group.Add(row);
            else rebornDataDic.Add(row.RebornType, new List<RebornData> { row });
        }
    }

    public HeroData? GetHeroData(string id)
    {
        foreach (var row in HeroDataList)
            if (string.Equals(row.id, id, StringComparison.Ordinal)) return row;
        return null;
    }

    public EnemyData? GetEnemyData(int id)
    {
        return enemyById.GetValueOrDefault(id);
    }

    public EnemyWave? GetEnemyWave(int wave)
    {
        if (enemyWaveByWave.TryGetValue(wave, out var row)) return row;
        return wave > LastWave ? GetEnemyWave(LastWave) : null;
    }

    public MonsterWave? GetMonsterWave(int wave)
    {
        if (monsterWaveByWave.TryGetValue(wave, out var row)) return row;
        return wave > LastWave ? GetMonsterWave(LastWave) : null;
    }

    public BossWave? GetBossWave(int wave)
    {
        if (bossWaveByWave.TryGetValue(wave, out var row)) return row;
        return wave > LastWave ? GetBossWave(LastWave) : null;
    }

    public EquipLevel? GetEquipLevelData(int level)
    {
        if (equipLevelById.TryGetValue(level, out var row)) return row;
        return level > MaxEquipLevel ? GetEquipLevelData(MaxEquipLevel) : null;
    }

    /// <summary>Whether an item of this level is at the top of the level table and cannot be raised.</summary>
    public bool IsMaxEquipLevel(int level) => level >= MaxEquipLevel;

    /// <summary>
    /// Experience needed to pass <paramref name="level"/>. At the last level (or any level without a row)
    /// it is <see cref="long.MaxValue"/>: no amount of experience passes it, so the hero stays there.
    /// </summary>
    public long GetExpData(int level)
    {
        if (level >= MaxHeroLevel) return long.MaxValue;
        return expByLevel.TryGetValue(level, out var row) ? row.LevelExp : long.MaxValue;
    }

    /// <summary>Whether the hero is at the last level of the table.</summary>
    public bool IsMaxHeroLevel(int level) => level >= MaxHeroLevel;

    public EquipData? GetEquipData(int id)
    {
        foreach (var row in EquipDataList)
            if (row.id == id) return row;
        return null;
    }

    public SkillData? GetSkillData(int id)
    {
        if (id == 0) return null; // an empty skill slot
        return skillById.GetValueOrDefault(id);
    }

    public AttackData? GetAttackData(int id)
    {
        foreach (var row in AttackDataList)
            if (row.id == id) return row;
        return null;
    }

    public ScrollData? GetScrollData(int id)
    {
        foreach (var row in ScrollDataList)
            if (row.id == id) return row;
        return null;
    }

    public List<EquipAttr> GetEquipAttrQualityList(int quality)
    {
        var lines = new List<EquipAttr>();
        foreach (var row in EquipAttrList)
            if (row.EquipQuality == quality) lines.Add(row);
        return lines;
    }

    public EquipAttr? GetEquipAttr(int quality, int type)
    {
        foreach (var row in EquipAttrList)
            if (row.EquipQuality == quality && row.AttrType == type) return row;
        return null;
    }

    public List<int> GetAttackUnlockList() => GetAttackUnlockList(new List<int>());

    /// <summary>The ids of the attacks the hero's level has unlocked, in table order, written into <paramref name="ids"/> (cleared first).</summary>
    public List<int> GetAttackUnlockList(List<int> ids)
    {
        var heroLevel = DataBaseSave.Instance.heroSave.heroLevel;
        ids.Clear();
        for (var i = 0; i < AttackDataList.Count; i++)
            if (AttackDataList[i].UnlockLevel <= heroLevel) ids.Add(AttackDataList[i].id);
        return ids;
    }

    /// <summary>Whether the hero's level meets the unlock level of a skill or special. An id without a row stays locked.</summary>
    public bool CheckLevelLimit(LimitType type, int id)
    {
        int limit;
        switch (type)
        {
            case LimitType.Skill:
                var skill = GetSkillData(id);
                if (skill == null) return false;
                limit = skill.UnlockLevel;
                break;
            case LimitType.SpecialAtk:
                var special = GetAttackData(id);
                if (special == null) return false;
                limit = special.UnlockLevel;
                break;
            default:
                limit = 1;
                break;
        }
        return GameUtils.CheckLevelLimit(DataBaseSave.Instance.heroSave.heroLevel, limit);
    }

    public RebornData? GetCurRebornDataByType(RebornAttrType type)
    {
        if (!rebornDataDic.TryGetValue((int)type, out var group) || group.Count == 0) return null;
        var level = CurrentRebornLevel(type);
        foreach (var row in group)
            if (row.RebornLevel == level) return row;
        // A level outside the group (a hand-edited save) reads the nearest end of the group.
        var lowest = group.MinBy(r => r.RebornLevel)!;
        var highest = group.MaxBy(r => r.RebornLevel)!;
        return level < lowest.RebornLevel ? lowest : highest;
    }

    public float GetCurRebornCoe(RebornAttrType type)
    {
        var row = GetCurRebornDataByType(type)
            ?? throw new InvalidOperationException($"RebornData has no rows for upgrade type {(int)type}");
        return row.LevelCoe;
    }

    private static int CurrentRebornLevel(RebornAttrType type)
    {
        var levels = DataBaseSave.Instance.rebornSave;
        return type switch
        {
            RebornAttrType.hp => levels.rebornHPLevel,
            RebornAttrType.atk => levels.rebornATKLevel,
            RebornAttrType.crit => levels.rebornINTLevel,
            RebornAttrType.coin => levels.rebornCoinLevel,
            RebornAttrType.offlineCoin => levels.rebornOfflineCoinLevel,
            RebornAttrType.rebornCoin => levels.rebornRebornCoinLevel,
            _ => 1,
        };
    }

    /// <summary>
    /// The four milestones of the reincarnation preview around the current wave. The wave being played is
    /// the saved wave: the level manager starts every wave from it and raises both together.
    /// </summary>
    public List<RebornBack> GetCurRebornBackList() => GetCurRebornBackList(DataBaseSave.Instance.gameWave);

    public List<RebornBack> GetCurRebornBackList(int curWave)
    {
        var n = RebornBackList.Count;
        var i = 0;
        for (var k = 0; k < n; k++)
        {
            if (RebornBackList[k].Wave > curWave)
            {
                i = k;
                break;
            }
        }

        int[] picks;
        if (i + 1 < n && i < 2) picks = new[] { i, i + 1, i + 2, i + 3 };
        else if (i + 1 < n) picks = new[] { i, i + 1, i - 1, i - 2 };
        else picks = new[] { i, i - 1, i - 2, i - 3 };
        return picks.Select(p => RebornBackList[p]).ToList();
    }

    public void GetRandomEveryTask()
    {
        everyDayTaskList.Clear();
        var pool = new List<Task>();
        foreach (var row in TaskList)
            if (row.TaskType == EconomyRules.DailyTaskType) pool.Add(row);
        var picks = GameUtils.getUniqueRandomInts(EconomyRules.DailyTaskCount, 0, pool.Count - 1)
            ?? throw new InvalidOperationException($"The daily task pool has {pool.Count} rows; {EconomyRules.DailyTaskCount} are needed");
        foreach (var index in picks) everyDayTaskList.Add(pool[index]);
    }

    /// <summary>Rebuilds the daily list from the saved tasks. A saved id the table no longer has is skipped.</summary>
    public void GetCurEveryTask()
    {
        everyDayTaskList.Clear();
        foreach (var saved in DataBaseSave.Instance.everyTaskDic.Values)
        {
            foreach (var row in TaskList)
            {
                if (row.id != saved.taskId) continue;
                everyDayTaskList.Add(row);
                break;
            }
        }
    }
}
