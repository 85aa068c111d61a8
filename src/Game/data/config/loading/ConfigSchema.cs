namespace IdleBrawler.Game.Data;

/// <summary>The seventeen sheets of the workbook, in the order the query layer takes them.</summary>
internal static class ConfigSchema
{
    public const string WorkbookFileName = "GameConfig.xlsx";

    public static readonly IReadOnlyList<SheetSpec> Sheets = new SheetSpec[]
    {
        new SheetSpec<HeroData, GameConfig_HeroData_Sheet>(),
        new SheetSpec<EnemyData, GameConfig_EnemyData_Sheet>(),
        new SheetSpec<EnemyWave, GameConfig_EnemyWave_Sheet>(),
        new SheetSpec<EquipLevel, GameConfig_EquipLevel_Sheet>(),
        new SheetSpec<MonsterWave, GameConfig_MonsterWave_Sheet>(),
        new SheetSpec<BossWave, GameConfig_BossWave_Sheet>(),
        new SheetSpec<HeroExp, GameConfig_HeroExp_Sheet>(),
        new SheetSpec<EquipData, GameConfig_EquipData_Sheet>(),
        new SheetSpec<SkillData, GameConfig_SkillData_Sheet>(),
        new SheetSpec<AttackData, GameConfig_AttackData_Sheet>(),
        new SheetSpec<ScrollData, GameConfig_ScrollData_Sheet>(),
        new SheetSpec<EquipAttr, GameConfig_EquipAttr_Sheet>(),
        new SheetSpec<Task, GameConfig_Task_Sheet>(),
        new SheetSpec<TurnReward, GameConfig_TurnReward_Sheet>(),
        new SheetSpec<StoreData, GameConfig_StoreData_Sheet>(),
        new SheetSpec<RebornData, GameConfig_RebornData_Sheet>(),
        new SheetSpec<RebornBack, GameConfig_RebornBack_Sheet>(),
    };
}
