/*
 * Checks the RebornData upgrade table and the RebornBack milestones. Each upgrade type is compared
 * with the full span of levels, then every upgrade row is checked by itself. Milestones are judged
 * by their number and by their order in the sheet.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Reincarnation upgrades and milestones.</summary>
internal static class RebornRules
{
    public const int MaxUpgradeLevel = 10;
    public const int MinMilestones = 5;

    public static void Check(RuleContext c)
    {
        // Levels repeat across upgrade types, so the key has to be the pair of type and level.
        c.CheckUnique<RebornData, (int, int)>(nameof(RebornData.RebornLevel), r => (r.RebornType, r.RebornLevel), r => $"level {r.RebornLevel} of upgrade type {r.RebornType}");
        var upgrades = c.Rows<RebornData>();
        foreach (var type in Enum.GetValues<RebornAttrType>())
        {
            var levels = upgrades.Where(r => r.RebornType == (int)type).Select(r => r.RebornLevel).ToHashSet();
            // If a type has levels 1 to 8 only, this yields 9 and 10, and both go into a single
            // message.
            var missing = Enumerable.Range(1, MaxUpgradeLevel).Where(l => !levels.Contains(l)).ToList();
            if (missing.Count > 0)
            {
                c.InColumn<RebornData>(nameof(RebornData.RebornLevel), $"upgrade type {(int)type} {type} has no row for level {string.Join(", ", missing)}; every type needs levels 1 to {MaxUpgradeLevel}");
            }
        }
        foreach (var row in upgrades)
        {
            c.CheckCode<RebornData, RebornAttrType>(row, nameof(RebornData.RebornType), row.RebornType);
            c.CheckAtLeast(row, nameof(RebornData.RebornCost), row.RebornCost, 0);
        }

        var milestones = c.Rows<RebornBack>();
        if (milestones.Count < MinMilestones)
        {
            // The preview shows a milestone and its three neighbours.
            c.InColumn<RebornBack>(nameof(RebornBack.Wave), $"only {milestones.Count} milestone rows; at least {MinMilestones} are needed");
        }
        // Each row is compared with the one before it, so the first has no test. Waves 10, 20, 20
        // report the third row, since equal waves also fail.
        for (var i = 1; i < milestones.Count; i++)
        {
            if (milestones[i].Wave <= milestones[i - 1].Wave)
            {
                c.At(milestones[i], nameof(RebornBack.Wave), $"{milestones[i].Wave} does not come after the previous milestone {milestones[i - 1].Wave}; milestones must be in ascending wave order");
            }
        }
    }
}
