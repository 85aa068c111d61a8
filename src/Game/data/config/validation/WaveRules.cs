/*
 * Checks the EnemyWave, MonsterWave and BossWave sheets and how they refer to each other. Check
 * first tests the wave keys and gathers the challenge waves into sets. It then tests each regular
 * wave, using CheckKind for its three enemy groups, and finally the challenge rows' own values.
 * The last wave number limits where play may restart.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Waves and the challenges that follow them.</summary>
internal static class WaveRules
{
    /// <summary>Checks the wave tables and returns the last wave with a row.</summary>
    public static int Check(RuleContext c)
    {
        c.CheckUnique<EnemyWave, int>(nameof(EnemyWave.GameWave), r => r.GameWave, r => $"wave {r.GameWave}");
        c.CheckUnique<MonsterWave, int>(nameof(MonsterWave.GameWave), r => r.GameWave, r => $"the monster challenge of wave {r.GameWave}");
        c.CheckUnique<BossWave, int>(nameof(BossWave.GameWave), r => r.GameWave, r => $"the boss challenge of wave {r.GameWave}");
        // Must run before the loop below, which uses the result as the upper limit for BackNum.
        var lastWave = c.CheckCountsFromOne<EnemyWave>(nameof(EnemyWave.GameWave), r => r.GameWave, "wave");
        // Sets let each wave look up its challenge without scanning the sheet again; duplicate
        // waves collapse and are already reported above.
        var monsterWaves = c.Rows<MonsterWave>().Select(r => r.GameWave).ToHashSet();
        var bossWaves = c.Rows<BossWave>().Select(r => r.GameWave).ToHashSet();

        foreach (var w in c.Rows<EnemyWave>())
        {
            c.CheckAtLeast(w, nameof(EnemyWave.GameChapter), w.GameChapter, 1);
            c.CheckCode<EnemyWave, WaveType>(w, nameof(EnemyWave.GameType), w.GameType);
            CheckKind(c, w, "A", w.EnemyANum, w.EnemyAHealth, w.EnemyAAttack);
            CheckKind(c, w, "B", w.EnemyBNum, w.EnemyBHealth, w.EnemyBAttack);
            CheckKind(c, w, "C", w.EnemyCNum, w.EnemyCHealth, w.EnemyCAttack);
            // A wave without enemies never ends: nothing dies, so the next wave never starts.
            if (w.EnemyANum + (long)w.EnemyBNum + w.EnemyCNum < 1)
            {
                // The sum is taken as long so that three large counts cannot overflow into a
                // negative total. The message is pinned to EnemyANum, though a count in any of the
                // three columns would satisfy the rule.
                c.At(w, nameof(EnemyWave.EnemyANum), "the wave has no enemies (EnemyANum + EnemyBNum + EnemyCNum must be at least 1)");
            }
            c.CheckAtLeast(w, nameof(EnemyWave.EnemyExp), w.EnemyExp, 0);
            c.CheckAtLeast(w, nameof(EnemyWave.EnemyGold), w.EnemyGold, 0);
            c.CheckAtLeast(w, nameof(EnemyWave.RebornCal), w.RebornCal, 0);
            // With waves 1 to 50, BackNum 1 and 50 pass while 0 and 51 are reported. A restart
            // wave later than the row's own wave is accepted.
            if (w.BackNum < 1 || w.BackNum > lastWave)
            {
                c.At(w, nameof(EnemyWave.BackNum), $"{w.BackNum} is not a wave of the sheet (1 to {lastWave}); play restarts there after reincarnating");
            }
            // The link is checked from the wave to its challenge only; a MonsterWave row that no
            // monster wave uses is not reported here.
            if (w.GameType == (int)WaveType.monster && !monsterWaves.Contains(w.GameWave))
            {
                c.At(w, nameof(EnemyWave.GameType), $"wave {w.GameWave} ends with a monster challenge but MonsterWave has no row for it");
            }
            if (w.GameType == (int)WaveType.boss && !bossWaves.Contains(w.GameWave))
            {
                c.At(w, nameof(EnemyWave.GameType), $"wave {w.GameWave} ends with a boss challenge but BossWave has no row for it");
            }
        }

        foreach (var m in c.Rows<MonsterWave>())
        {
            // Health must be at least 1, while experience and gold may be 0.
            c.CheckAtLeast(m, nameof(MonsterWave.MonsterHealth), m.MonsterHealth, 1);
            c.CheckAtLeast(m, nameof(MonsterWave.MonsterExp), m.MonsterExp, 0);
            c.CheckAtLeast(m, nameof(MonsterWave.MonsterGold), m.MonsterGold, 0);
        }
        foreach (var b in c.Rows<BossWave>())
        {
            c.CheckAtLeast(b, nameof(BossWave.BossHealth), b.BossHealth, 1);
            c.CheckAtLeast(b, nameof(BossWave.BossExp), b.BossExp, 0);
            c.CheckAtLeast(b, nameof(BossWave.BossGold), b.BossGold, 0);
        }
        return lastWave;
    }

    /// <summary>
    /// Builds the column names from the kind letter, so "B" reports under EnemyBNum, EnemyBHealth
    /// or EnemyBAttack. Renaming those properties would not update these strings, unlike the nameof
    /// uses elsewhere.
    /// </summary>
    private static void CheckKind(RuleContext c, EnemyWave w, string kind, int num, int health, int attack)
    {
        c.CheckAtLeast(w, $"Enemy{kind}Num", num, 0);
        // An unused group may leave its health at 0; only a group that spawns enemies needs at
        // least 1.
        if (num > 0) c.CheckAtLeast(w, $"Enemy{kind}Health", health, 1);
        c.CheckAtLeast(w, $"Enemy{kind}Attack", attack, 0);
    }
}
