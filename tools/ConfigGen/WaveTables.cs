using IdleBrawler.Game.Data;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// Waves, their challenges and the enemies they name. A chapter is 15 waves: a monster challenge follows
/// waves 5 and 10, a boss challenge wave 15. Wave size grows through a chapter from 4 to 12 enemies; kind B
/// (EnemyAtk) hits 1.6 times as hard on 0.8 times the health, kind C (EnemyHp) has twice the health and 0.7
/// times the attack. A monster has the health of 5 regular enemies and 1.3 times their attack, a boss 10 and
/// 1.5 times: one body that is not knocked back, so the challenges are the walls where a hero falls.
/// </summary>
internal static class WaveTables
{
    public const int MonsterBaseId = 401;
    public const int BossBaseId = 501;

    public static (double Health, double Attack) KindFactor(EnemyType kind) => kind switch
    {
        EnemyType.EnemySmall => (1.0, 1.0),
        EnemyType.EnemyAtk => (0.8, 1.6),
        EnemyType.EnemyHp => (2.0, 0.7),
        EnemyType.EnemyMonster => (5.0, 1.3),
        EnemyType.EnemyBoss => (10.0, 1.5),
        _ => (1.0, 1.0),
    };

    public static void Build(GameTables t)
    {
        BuildEnemies(t);
        for (var wave = 1; wave <= Curves.Waves; wave++) BuildWave(t, wave);
    }

    private static void BuildEnemies(GameTables t)
    {
        string[] looks = { "Street Punk", "Thug", "Bruiser" };
        var id = 1;
        foreach (var kind in new[] { EnemyType.EnemySmall, EnemyType.EnemyAtk, EnemyType.EnemyHp })
        {
            for (var k = 0; k < 3; k++)
            {
                var fast = kind == EnemyType.EnemySmall;
                t.EnemyData.Add(new EnemyData
                {
                    id = 100 * (int)kind + 1 + k,
                    MonsterType = (int)kind,
                    MonsterName = $"{looks[(int)kind - 1]} {(char)('A' + k)}",
                    MonsterRes = $"Enemy/enemy_{(int)kind}{k + 1}",
                    MonsterDetail = kind switch
                    {
                        EnemyType.EnemySmall => "Quick on his feet, weak on his own.",
                        EnemyType.EnemyAtk => "Hits hard, folds fast.",
                        _ => "Slow and hard to put down.",
                    },
                    MoveSpeedMin = fast ? 1.6f : 1.2f,
                    MoveSpeedMax = fast ? 2.2f : 1.6f,
                    AttackSpeedMin = kind == EnemyType.EnemyAtk ? 1.6f : 1.8f,
                    AttackSpeedMax = kind == EnemyType.EnemyAtk ? 2.2f : 2.6f,
                    AttackAreaMin = 0.3f,
                    AttackAreaMax = 0.6f,
                });
                id++;
            }
        }
        string[] elites = { "Gang Enforcer", "Dock Brawler", "School Bully Captain" };
        string[] bosses = { "Block Boss", "Factory Foreman", "Headmaster of Pain" };
        for (var k = 0; k < 3; k++)
        {
            t.EnemyData.Add(Elite(MonsterBaseId + k, EnemyType.EnemyMonster, elites[k], "Guards the end of a wave.", 1.4f, 1.8f));
        }
        for (var k = 0; k < 3; k++)
        {
            t.EnemyData.Add(Elite(BossBaseId + k, EnemyType.EnemyBoss, bosses[k], "Rules the chapter.", 1.2f, 1.6f));
        }
    }

    private static EnemyData Elite(int id, EnemyType type, string name, string detail, float attackMin, float attackMax) => new()
    {
        id = id,
        MonsterType = (int)type,
        MonsterName = name,
        MonsterRes = $"Enemy/enemy_{id}",
        MonsterDetail = detail,
        MoveSpeedMin = 1.2f,
        MoveSpeedMax = 1.5f,
        AttackSpeedMin = attackMin,
        AttackSpeedMax = attackMax,
        AttackAreaMin = 0.5f,
        AttackAreaMax = 0.8f,
    };

    public static (int A, int B, int C) Sizes(int wave)
    {
        var j = Curves.WaveInChapter(wave);
        return (3 + j / 6, 1 + j / 5, j / 4);
    }

    // The cells are 32-bit: the bosses of the last few hundred waves would pass int.MaxValue in health, and stop at it.
    public static int Health(int wave, EnemyType kind) => Cell(Curves.EnemyHealth * Curves.Strength(wave) * KindFactor(kind).Health);

    public static int Attack(int wave, EnemyType kind) => Cell(Curves.EnemyAttack * Curves.Strength(wave) * KindFactor(kind).Attack);

    private static int Cell(double value) => (int)Math.Min(int.MaxValue, Math.Round(value));

    /// <summary>Experience of one regular kill at a wave; a monster pays 8 of them, a boss 20.</summary>
    public static int KillExperience(int wave) => Math.Max(1, (int)Math.Round(3 * Math.Pow(Curves.Strength(wave), 0.55)));

    public const int MonsterKills = 8;
    public const int BossKills = 20;

    /// <summary>
    /// Experience of winning a wave once, its challenge included. Defined for any wave, also past the last row,
    /// so the level table can run on to the cap with the same rule.
    /// </summary>
    public static double WaveExperience(int wave)
    {
        var (a, b, c) = Sizes(wave);
        var kills = a + b + c + Curves.WaveInChapter(wave) switch
        {
            15 => BossKills,
            5 or 10 => MonsterKills,
            _ => 0,
        };
        return (double)kills * KillExperience(wave);
    }

    private static void BuildWave(GameTables t, int wave)
    {
        var chapter = Curves.Chapter(wave);
        var j = Curves.WaveInChapter(wave);
        var type = j == 15 ? WaveType.boss : j is 5 or 10 ? WaveType.monster : WaveType.normal;
        var (a, b, c) = Sizes(wave);
        var variant = Math.Min(chapter, 3) - 1;
        var gold = Math.Max(1, (int)Math.Round(Curves.GoldPerKill(wave)));
        var exp = KillExperience(wave);
        t.EnemyWave.Add(new EnemyWave
        {
            id = wave,
            GameChapter = chapter,
            GameWave = wave,
            GameType = (int)type,
            EnemyAID = 101 + variant,
            EnemyANum = a,
            EnemyAHealth = Health(wave, EnemyType.EnemySmall),
            EnemyAAttack = Attack(wave, EnemyType.EnemySmall),
            EnemyBID = 201 + variant,
            EnemyBNum = b,
            EnemyBHealth = Health(wave, EnemyType.EnemyAtk),
            EnemyBAttack = Attack(wave, EnemyType.EnemyAtk),
            EnemyCID = 301 + variant,
            EnemyCNum = c,
            EnemyCHealth = Health(wave, EnemyType.EnemyHp),
            EnemyCAttack = Attack(wave, EnemyType.EnemyHp),
            EnemyExp = exp,
            EnemyGold = gold,
            RebornCal = Curves.RebornCoins(wave),
            BackNum = Curves.RestartWave(wave),
        });

        var look = (chapter - 1) % 3;
        if (type == WaveType.monster)
        {
            t.MonsterWave.Add(new MonsterWave
            {
                id = t.MonsterWave.Count + 1,
                GameChapter = chapter,
                GameWave = wave,
                MonsterID = MonsterBaseId + look,
                MonsterNum = 1,
                MonsterHealth = Health(wave, EnemyType.EnemyMonster),
                MonsterAttack = Attack(wave, EnemyType.EnemyMonster),
                MonsterExp = exp * MonsterKills,
                MonsterGold = gold * 12,
            });
        }
        else if (type == WaveType.boss)
        {
            t.BossWave.Add(new BossWave
            {
                id = t.BossWave.Count + 1,
                GameChapter = chapter,
                GameWave = wave,
                BossID = BossBaseId + look,
                BossNum = 1,
                BossHealth = Health(wave, EnemyType.EnemyBoss),
                BossAttack = Attack(wave, EnemyType.EnemyBoss),
                BossExp = exp * BossKills,
                BossGold = gold * 30,
            });
        }
    }
}
