/*
 * Checks that every enemy id the game can ask for exists in EnemyData with the right type. Check
 * first indexes the enemies by id while testing their codes and ranges. It then sends three
 * sources of ids through RequireEnemy: ids computed from the chapter count, MonsterWave rows and
 * BossWave rows. The index and the set of reported ids are shared by those calls.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Enemy ids: the ones the spawner draws for each chapter and the ones the challenges name.</summary>
internal static class EnemyRules
{
    public static void Check(RuleContext c)
    {
        c.CheckUnique<EnemyData, int>(nameof(EnemyData.id), r => r.id, r => $"enemy {r.id}");
        var enemies = new Dictionary<int, EnemyData>();
        foreach (var e in c.Rows<EnemyData>())
        {
            // Keeps the first row for an id, as lookups do; a plain Add would throw on a
            // duplicate, which CheckUnique has already reported.
            enemies.TryAdd(e.id, e);
            c.CheckCode<EnemyData, EnemyType>(e, nameof(EnemyData.MonsterType), e.MonsterType);
            c.CheckRange(e, nameof(EnemyData.MoveSpeedMin), nameof(EnemyData.MoveSpeedMax), e.MoveSpeedMin, e.MoveSpeedMax);
            c.CheckRange(e, nameof(EnemyData.AttackSpeedMin), nameof(EnemyData.AttackSpeedMax), e.AttackSpeedMin, e.AttackSpeedMax);
            c.CheckRange(e, nameof(EnemyData.AttackAreaMin), nameof(EnemyData.AttackAreaMax), e.AttackAreaMin, e.AttackAreaMax);
        }

        var reported = new HashSet<int>();

        // Chapter c draws variants 0 .. min(c, 3) - 1 of each regular kind.
        var maxChapter = c.Rows<EnemyWave>().Select(w => w.GameChapter).DefaultIfEmpty(1).Max();
        // A highest chapter of 2 gives 2 variants and 7 gives 3; an empty EnemyWave sheet counts
        // as chapter 1.
        var variants = Math.Clamp(maxChapter, 1, 3);
        foreach (var kind in new[] { EnemyType.EnemySmall, EnemyType.EnemyAtk, EnemyType.EnemyHp })
        {
            for (var k = 0; k < variants; k++)
            {
                // A kind with code 2, for example, gives ids 201, 202 and 203 as k runs from 0 to
                // 2.
                var id = 100 * (int)kind + 1 + k;
                RequireEnemy<EnemyData>(c, enemies, reported, id, kind, null, $"chapter {k + 1} and later spawn it");
            }
        }

        foreach (var m in c.Rows<MonsterWave>())
        {
            RequireEnemy(c, enemies, reported, m.MonsterID, EnemyType.EnemyMonster, m, $"the monster challenge of wave {m.GameWave} spawns it");
        }
        foreach (var b in c.Rows<BossWave>())
        {
            RequireEnemy(c, enemies, reported, b.BossID, EnemyType.EnemyBoss, b, $"the boss challenge of wave {b.GameWave} spawns it");
        }
    }

    /// <summary>
    /// A null referrer means the id was computed, so a missing enemy is reported on the EnemyData
    /// sheet; otherwise the problem lands on the challenge row that names it.
    /// </summary>
    private static void RequireEnemy<TRow>(RuleContext c, Dictionary<int, EnemyData> enemies, HashSet<int> reported, int id, EnemyType type, TRow? referrer, string why)
        where TRow : ConfigRow
    {
        var column = typeof(TRow) == typeof(MonsterWave) ? nameof(MonsterWave.MonsterID) : typeof(TRow) == typeof(BossWave) ? nameof(BossWave.BossID) : nameof(EnemyData.id);
        if (!enemies.TryGetValue(id, out var enemy))
        {
            if (referrer != null) c.At(referrer, column, $"enemy {id} has no EnemyData row; {why}");
            else c.InColumn<EnemyData>(nameof(EnemyData.id), $"no row for enemy {id}; {why}");
            return;
        }
        // The wave logic tells a challenge kill from a regular one by the enemy's type. Said once per enemy.
        if (enemy.MonsterType != (int)type && reported.Add(id))
        {
            c.At(enemy, nameof(EnemyData.MonsterType), $"enemy {id} must be of type {(int)type} {type}; {why}");
        }
    }
}
