namespace IdleBrawler.Game.Data;

/// <summary>
/// The rules a workbook must keep for the game to run on it: rows that must exist, codes within their
/// enumerations, keys that name one row each, tables without gaps where the game can reach every row,
/// complete upgrade groups.
/// </summary>
internal static class ConfigValidator
{
    public static void Validate(ConfigLoader loader, List<ConfigProblem> problems)
    {
        var context = new RuleContext(loader, problems);
        HeroRules.Check(context);
        WaveRules.Check(context);
        EnemyRules.Check(context);
        EquipmentRules.Check(context);
        EconomyRules.Check(context);
        RebornRules.Check(context);
    }
}
