using IdleBrawler.Game.Data;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// The hero row, the level table, the skills and the specials. Hero levels only unlock skills and specials and
/// set the level new equipment drops at, so the level table is fitted to the experience of the waves: a hero
/// who plays each wave once is at about 1 + 1.7 x sqrt(wave) (level 7 after chapter 1, 18 at wave 100, 94 at
/// wave 3000); replays, filler enemies and reincarnation get there sooner. In the game (headless, fresh data
/// folder, seeds 1 to 4) the hero is at level 11 after 600 s waiting at the first challenge, at level 15 or 16
/// at waves 55 to 70 after an hour of autoplay and at 22 at wave 75 after four. The last level (150)
/// is the cap; its need, like every level's, is more than the level before.
/// </summary>
internal static class HeroTables
{
    public static void Build(GameTables t)
    {
        t.HeroData.Add(new HeroData
        {
            id = "001",
            HeroName = "Kai",
            HeroDetail = "A street fighter who never stops swinging.",
            HeroHealth = Curves.HeroHealth,
            HeroAttack = Curves.HeroAttack,
            HeroDefend = 0,
            HeroCrit = Curves.HeroCrit,
            MoveSpeed = 3.2f,
            AttackSpeed = Curves.HeroAttackSpeed,
            AttackArea = 1.3f,
        });
        BuildLevels(t);

        // Active skills: the more a skill hits, the longer its cool-down.
        AddSkill(t, 1001, "Whirlwind", "Spin through everything around you for 3 seconds. Untouchable meanwhile.", 1, 30f, 0);
        AddSkill(t, 1002, "Cannon Ball", "Kick a ball that bounces through the enemies.", 5, 15f, 1);
        AddSkill(t, 1003, "Slide Tackle", "Slide ten paces, knocking down all in the way.", 12, 12f, 2);
        AddSkill(t, 1004, "Flying Fist", "Fly out to the edge of the street and back, punching.", 20, 20f, 3);

        // Specials join the attack sequence: stronger ones later.
        AddSpecial(t, 2001, "Jump Hook", "A leaping hook that lifts the enemy off his feet.", 3);
        AddSpecial(t, 2002, "Jump Kick", "A flying kick that sends the enemy across the street.", 8);
        AddSpecial(t, 2003, "Rocket Punch", "Dash ten paces with the fist first.", 15);
        AddSpecial(t, 2004, "Tornado Kick", "Spin kicks hitting all around for three and a half seconds.", 25);
    }

    /// <summary>Wave at which a hero who plays each wave once reaches a level: the inverse of 1 + 1.7 x sqrt(wave).</summary>
    public static double WaveOfLevel(int level) => Math.Pow((level - 1) / 1.7, 2);

    /// <summary>Each level costs at least this much more than the one before.</summary>
    public const double MinLevelGrowth = 1.02;

    private static void BuildLevels(GameTables t)
    {
        // Experience gained by winning each wave once, in order. The cap's level ends near wave 7,800, far past
        // the last row, so the waves run on with the rule of the table (it is written for any wave) instead of
        // stopping at the last row, which made every level past 93 cost less than level 93.
        var lastWave = (int)Math.Ceiling(WaveOfLevel(Curves.HeroLevels + 1)) + 1;
        var cumulative = new double[lastWave + 1];
        for (var wave = 1; wave <= lastWave; wave++)
        {
            cumulative[wave] = cumulative[wave - 1] + WaveTables.WaveExperience(wave);
        }
        double ExpAtLevel(int level)
        {
            var wave = WaveOfLevel(level);
            var whole = (int)Math.Floor(wave);
            return cumulative[whole] + (cumulative[whole + 1] - cumulative[whole]) * (wave - whole);
        }
        long previous = 0;
        for (var level = 1; level <= Curves.HeroLevels; level++)
        {
            // A level whose waves hold a boss is worth more than the next, whose waves start a new chapter with
            // small waves: the floor keeps the table rising without moving the levels that already do.
            var need = Math.Max(Math.Max(10, ExpAtLevel(level + 1) - ExpAtLevel(level)), previous * MinLevelGrowth);
            previous = (long)Math.Round(need);
            t.HeroExp.Add(new HeroExp { id = level, HeroLevel = level, LevelExp = previous });
        }
    }

    private static void AddSkill(GameTables t, int id, string name, string description, int unlock, float countDown, int icon) =>
        t.SkillData.Add(new SkillData
        {
            id = id,
            SkillName = name,
            SkillDes = description,
            UnlockLevel = unlock,
            CountDown = countDown,
            IconIndex = icon,
            AttackRate = 2f,
        });

    private static void AddSpecial(GameTables t, int id, string name, string description, int unlock) =>
        t.AttackData.Add(new AttackData
        {
            id = id,
            SkillName = name,
            SkillDes = description,
            UnlockLevel = unlock,
            AttackRate = 1.5f,
        });
}
