using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Data;

/// <summary>
/// The whole persistent state of the player. Game code reads and changes the fields directly; the three
/// currencies change only through their operations, which tell the screens.
/// </summary>
public sealed class DataBaseSave
{
    public static DataBaseSave Instance { get; private set; } = null!;

    /// <summary>
    /// Percentage points a running gold scroll adds to gold gains (the item manager's <c>ScrollCoinCoe</c>).
    /// Read through this hook so the record does not depend on a scene being loaded.
    /// </summary>
    public static Func<float> ScrollCoinCoe = static () => 0f;

    public long gameCoin;
    public long gameDiamond;
    public int reincarnCoin;
    public int gameWave;
    public Dictionary<int, EquipDataStruct> clothDic = new();
    public Dictionary<int, EquipDataStruct> pantsDic = new();
    public Dictionary<int, EquipDataStruct> hatDic = new();
    public Dictionary<int, int> scrollDic = new();
    public HeroSaveStruct heroSave = new();
    public EquipSkillStruct skillSave = new();
    public List<int> receiveTurnReward = new();
    public RebornDataStruct rebornSave = new();
    public Dictionary<int, TaskDataStruct> everyTaskDic = new();
    public TaskValueStruct taskValueSave = new();
    public long refreshTaskTime;

    /// <summary>
    /// Makes an empty record the shared one. Its nested records and maps exist but hold zeros, so nothing
    /// that reads it before a load meets a null.
    /// </summary>
    public static void Init() => Instance = new DataBaseSave();

    /// <summary>Forgets the shared instance so the next scene starts from nothing.</summary>
    internal static void ResetForNewScene()
    {
        Instance = null!;
        ScrollCoinCoe = static () => 0f;
    }

    /// <summary>Fills the record with a new player's values (the query layer must be loaded).</summary>
    public void InitData()
    {
        gameWave = 1;
        heroSave = new HeroSaveStruct
        {
            heroName = "player",
            heroLevel = 1,
            heroLevelExp = 0,
            heroReincarnLevel = 1,
            heroATKLevel = 1,
            heroHPLevel = 1,
            heroINTLevel = 1,
        };
        skillSave = new EquipSkillStruct { skillSlot0 = 1001 };
        scrollDic = new Dictionary<int, int>();
        foreach (var scroll in DataManager.Instance.ScrollDataList) scrollDic.TryAdd(scroll.id, 0);
        receiveTurnReward = new List<int>();
        everyTaskDic = new Dictionary<int, TaskDataStruct>();
        taskValueSave = new TaskValueStruct();
        InitReborn();
        InitEquip();
        ResetEveryTask();
    }

    public void InitReborn()
    {
        rebornSave = new RebornDataStruct
        {
            rebornHPLevel = 1,
            rebornATKLevel = 1,
            rebornINTLevel = 1,
            rebornCoinLevel = 1,
            rebornOfflineCoinLevel = 1,
            rebornRebornCoinLevel = 1,
        };
    }

    public void InitEquip()
    {
        clothDic = new Dictionary<int, EquipDataStruct>();
        pantsDic = new Dictionary<int, EquipDataStruct>();
        hatDic = new Dictionary<int, EquipDataStruct>();
        clothDic.Add(1001, StartingPiece(1001));
        pantsDic.Add(2001, StartingPiece(2001));
        hatDic.Add(3001, StartingPiece(3001));
    }

    private EquipDataStruct StartingPiece(int id) => new()
    {
        equipId = id,
        randomProperty = null,
        equipLevel = heroSave.heroLevel,
        isEquip = true,
    };

    public void ResetEveryTask()
    {
        var tasks = DataManager.Instance;
        tasks.GetRandomEveryTask();
        taskValueSave.useSkill = 0;
        taskValueSave.killBoss = 0;
        taskValueSave.waveWin = 0;
        taskValueSave.equipLevelup = 0;
        everyTaskDic.Clear();
        foreach (var task in tasks.everyDayTaskList)
        {
            everyTaskDic[task.id] = new TaskDataStruct { taskId = task.id, isGet = false };
        }
        refreshTaskTime = GameUtils.GetTimeStamp();
    }

    public void AddTurnReward(int turn)
    {
        if (!receiveTurnReward.Contains(turn)) receiveTurnReward.Add(turn);
    }

    /// <summary>
    /// Adds gold. A gain (1 or more) is first multiplied by the coin upgrade and a running gold scroll,
    /// each as whole percentage points; a spend or zero is added unchanged. Like every currency change it
    /// saturates at the ends of the range: a balance near the top stays there instead of wrapping negative.
    /// </summary>
    public void ChangeGameCoin(long value)
    {
        if (value >= 1)
        {
            value = CoinGain(value);
            heroSave.heroGetAllCoins = SaturatingAdd(heroSave.heroGetAllCoins, value);
        }
        gameCoin = SaturatingAdd(gameCoin, value);
        EventManager.Broadcast(EventManager.UIMainCoinEvent);
    }

    /// <summary>What <see cref="ChangeGameCoin"/> adds for a gain of <paramref name="value"/> (1 or more) now, so a screen can show it before paying.</summary>
    public static long CoinGain(long value)
    {
        var c = DataManager.Instance.GetCurRebornCoe(RebornAttrType.coin);
        var s = ScrollCoinCoe();
        long m = (int)(c * 100f) + (int)(s * 100f);
        return Saturate((Int128)value * m / 100);
    }

    public void ChangeGameDiamond(long value)
    {
        gameDiamond = SaturatingAdd(gameDiamond, value);
        EventManager.Broadcast(EventManager.UIMainDiamondEvent);
    }

    public void ChangeReincarnCoin(int value)
    {
        reincarnCoin = (int)Math.Clamp((long)reincarnCoin + value, int.MinValue, int.MaxValue);
        EventManager.Broadcast(EventManager.UIMainReinEvent);
    }

    private static long SaturatingAdd(long balance, long value) => Saturate((Int128)balance + value);

    private static long Saturate(Int128 value) => (long)Int128.Clamp(value, long.MinValue, long.MaxValue);

    /// <summary>Makes <paramref name="target"/> hold this record's field groups (the same objects, not copies).</summary>
    internal void CopyAllTo(DataBaseSave target)
    {
        foreach (var field in SaveFileFormat.Fields) field.CopyFrom(this, target);
    }

    /// <summary>Worn pieces of exactly level 3, over cloth, pants and hat.</summary>
    public int GetThreeStarEquipNum()
    {
        var count = 0;
        foreach (var map in new[] { clothDic, pantsDic, hatDic })
            foreach (var piece in map.Values)
                if (piece.isEquip && piece.equipLevel == 3) count++;
        return count;
    }
}
