/*
 * Holds one list of rows for each sheet of the workbook. The lists start empty, builders such as
 * EconomyTables append to them, and Sheets pairs each list with its sheet name. It hands out the
 * lists themselves, so rows added later still show through a dictionary made earlier. PacingModel
 * reads the same lists and needs them filled first.
 */
using IdleBrawler.Game.Data;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.ConfigGen;

/// <summary>The seventeen sheets' rows, in sheet order.</summary>
internal sealed class GameTables
{
    public List<HeroData> HeroData { get; } = new();
    public List<HeroExp> HeroExp { get; } = new();
    /// <summary>
    /// PacingModel finds level L at index L - 1 without checking the id, so rows must run from
    /// level 1 upwards with no gap.
    /// </summary>
    public List<EquipLevel> EquipLevel { get; } = new();
    public List<EquipData> EquipData { get; } = new();
    public List<EquipAttr> EquipAttr { get; } = new();
    public List<SkillData> SkillData { get; } = new();
    public List<AttackData> AttackData { get; } = new();
    public List<EnemyData> EnemyData { get; } = new();
    /// <summary>
    /// Read by position as well: wave w must be at index w - 1.
    /// </summary>
    public List<EnemyWave> EnemyWave { get; } = new();
    public List<MonsterWave> MonsterWave { get; } = new();
    public List<BossWave> BossWave { get; } = new();
    public List<ScrollData> ScrollData { get; } = new();
    public List<StoreData> StoreData { get; } = new();
    public List<Task> Task { get; } = new();
    public List<TurnReward> TurnReward { get; } = new();
    public List<RebornData> RebornData { get; } = new();
    /// <summary>
    /// Needs at least one row and ascending Wave order, since PacingModel takes the last row whose
    /// Wave has been reached and otherwise falls back to the first.
    /// </summary>
    public List<RebornBack> RebornBack { get; } = new();

    /// <summary>Sheet name to rows, in the order the tabs appear.</summary>
    public Dictionary<string, object> Sheets() => new()
    {
        [nameof(HeroData)] = HeroData,
        [nameof(HeroExp)] = HeroExp,
        [nameof(EquipLevel)] = EquipLevel,
        [nameof(EquipData)] = EquipData,
        [nameof(EquipAttr)] = EquipAttr,
        [nameof(SkillData)] = SkillData,
        [nameof(AttackData)] = AttackData,
        [nameof(EnemyData)] = EnemyData,
        [nameof(EnemyWave)] = EnemyWave,
        [nameof(MonsterWave)] = MonsterWave,
        [nameof(BossWave)] = BossWave,
        [nameof(ScrollData)] = ScrollData,
        [nameof(StoreData)] = StoreData,
        [nameof(Task)] = Task,
        [nameof(TurnReward)] = TurnReward,
        [nameof(RebornData)] = RebornData,
        [nameof(RebornBack)] = RebornBack,
    };
}
