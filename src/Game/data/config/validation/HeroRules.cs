/*
 * Checks the HeroData, HeroExp, SkillData and AttackData sheets, and one link to EquipLevel. Keys
 * are tested for uniqueness first, then the hero's own row. The largest hero level found by
 * CheckCountsFromOne then sets how far the equipment levels must reach. The skill checks come
 * last.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Hero row, level table, skills and specials.</summary>
internal static class HeroRules
{
    public const string HeroId = "001";
    public const int FirstSkillId = 1001;

    public static void Check(RuleContext c)
    {
        c.CheckUnique<HeroData, string>(nameof(HeroData.id), r => r.id, r => $"hero \"{r.id}\"");
        c.CheckUnique<HeroExp, int>(nameof(HeroExp.HeroLevel), r => r.HeroLevel, r => $"hero level {r.HeroLevel}");
        c.CheckUnique<SkillData, int>(nameof(SkillData.id), r => r.id, r => $"skill {r.id}");
        c.CheckUnique<AttackData, int>(nameof(AttackData.id), r => r.id, r => $"special attack {r.id}");

        // Hero ids are text and compared exactly, so a cell holding "1" does not match "001".
        var hero = c.Rows<HeroData>().FirstOrDefault(h => string.Equals(h.id, HeroId, StringComparison.Ordinal));
        if (hero == null)
        {
            c.InColumn<HeroData>(nameof(HeroData.id), $"no row with id \"{HeroId}\"; the hero plays that row");
        }
        else
        {
            c.CheckAtLeast(hero, nameof(HeroData.HeroHealth), hero.HeroHealth, 1);
            if (hero.AttackSpeed <= 0) c.At(hero, nameof(HeroData.AttackSpeed), $"{hero.AttackSpeed} must be above 0 (seconds between attack sequences)");
        }

        // An empty sheet returns 0, which leaves the equipment coverage check below with nothing
        // to do.
        var lastLevel = c.CheckCountsFromOne<HeroExp>(nameof(HeroExp.HeroLevel), r => r.HeroLevel, "hero level");
        foreach (var row in c.Rows<HeroExp>())
        {
            if (row.LevelExp < 1) c.At(row, nameof(HeroExp.LevelExp), $"{row.LevelExp} must be at least 1");
        }

        // A dropped item starts at the hero's level, so every hero level must be an equipment level too.
        var equipLevels = c.Rows<EquipLevel>().Select(r => r.id).ToHashSet();
        // Stops at the first gap: with hero levels up to 5 and equipment levels 1, 2 and 4, it
        // ends at 3.
        var firstUncovered = 1;
        while (firstUncovered <= lastLevel && equipLevels.Contains(firstUncovered)) firstUncovered++;
        // An empty EquipLevel sheet is left out here because EquipmentRules already reports it.
        if (firstUncovered <= lastLevel && equipLevels.Count > 0)
        {
            c.InColumn<EquipLevel>(nameof(EquipLevel.id), $"no row for equipment level {firstUncovered}, but heroes reach level {lastLevel} and new items start at the hero's level");
        }

        if (!c.Rows<SkillData>().Any(s => s.id == FirstSkillId))
        {
            c.InColumn<SkillData>(nameof(SkillData.id), $"no row with id {FirstSkillId}; the first skill slot starts with it");
        }
        foreach (var skill in c.Rows<SkillData>())
        {
            // Zero is accepted; the test is written out because CheckAtLeast takes whole numbers
            // and CountDown is a float.
            if (skill.CountDown < 0) c.At(skill, nameof(SkillData.CountDown), $"{skill.CountDown} must not be negative");
            c.CheckAtLeast(skill, nameof(SkillData.IconIndex), skill.IconIndex, 0);
        }
    }
}
