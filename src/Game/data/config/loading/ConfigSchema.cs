/*
 * Lists the sheets ConfigLoader.LoadAll requires, each entry pairing a row type with the container
 * its rows go into. A sheet's tab name is its row type's name, so renaming a row class changes the
 * tab looked for, and a listed sheet absent from the workbook ends the load in a ConfigException.
 */
namespace IdleBrawler.Game.Data;

/// <summary>The seventeen sheets of the workbook, in the order the query layer takes them.</summary>
internal static class ConfigSchema
{
    public const string WorkbookFileName = "GameConfig.xlsx";

    /// <summary>
    /// LoadAll parses the entries in parallel but gathers their problems by index, so this order
    /// sets the order of the error report. Sheets are stored by row type: a second entry with the
    /// same row type would replace the first.
    /// </summary>
    public static readonly IReadOnlyList<SheetBinding> Sheets = new SheetBinding[]
    {
        new SheetBinding<HeroData, GameConfig_HeroData_Sheet>(),
        new SheetBinding<EnemyData, GameConfig_EnemyData_Sheet>(),
        new SheetBinding<EnemyWave, GameConfig_EnemyWave_Sheet>(),
        new SheetBinding<EquipLevel, GameConfig_EquipLevel_Sheet>(),
        new SheetBinding<MonsterWave, GameConfig_MonsterWave_Sheet>(),
        new SheetBinding<BossWave, GameConfig_BossWave_Sheet>(),
        new SheetBinding<HeroExp, GameConfig_HeroExp_Sheet>(),
        new SheetBinding<EquipData, GameConfig_EquipData_Sheet>(),
        new SheetBinding<SkillData, GameConfig_SkillData_Sheet>(),
        new SheetBinding<AttackData, GameConfig_AttackData_Sheet>(),
        new SheetBinding<ScrollData, GameConfig_ScrollData_Sheet>(),
        new SheetBinding<EquipAttr, GameConfig_EquipAttr_Sheet>(),
        new SheetBinding<Task, GameConfig_Task_Sheet>(),
        new SheetBinding<TurnReward, GameConfig_TurnReward_Sheet>(),
        new SheetBinding<StoreData, GameConfig_StoreData_Sheet>(),
        new SheetBinding<RebornData, GameConfig_RebornData_Sheet>(),
        new SheetBinding<RebornBack, GameConfig_RebornBack_Sheet>(),
    };
}
