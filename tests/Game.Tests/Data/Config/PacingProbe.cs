using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.Data.Config;

/// <summary>
/// A rough fight model over the loaded tables: a full-health hero wins a fight when he deals the enemies'
/// health (at 1.5 hits a second, a critical hit landing twice the attack) before their hits (one attacker at a time, max(0.2 x attack - defence, 10)
/// every attack interval + 0.6 s) take his health, that damage divided by <see cref="GameEase"/>. Skills, specials,
/// knock-back and retries are not modelled but measured into that factor, so its walls are near the game's first
/// ones: they show the shape of the tables, not exactly where a player stops.
/// </summary>
internal sealed class PacingProbe
{
    /// <summary>How much less damage the game's hero takes than the bare fight model says (the workbook generator's figure).</summary>
    public const double GameEase = 25;

    private readonly DataManager data;
    private readonly HeroData hero;

    public PacingProbe(DataManager data)
    {
        this.data = data;
        hero = data.GetHeroData("001")!;
    }

    public int Cloth = 1, Pants = 1, Hat = 1, RebornHp = 1, RebornAtk = 1, RebornCrit = 1;
    public float AttackCoe, DefenceCoe;
    public long Gold;

    private float Coe(RebornAttrType type, int level) => data.rebornDataDic[(int)type].First(r => r.RebornLevel == level).LevelCoe;

    public double Attack => (AttackCoe + Coe(RebornAttrType.atk, RebornAtk)) * (hero.HeroAttack + data.GetEquipLevelData(Pants)!.HeroAttackE);

    public double Critical => Coe(RebornAttrType.crit, RebornCrit) * (hero.HeroCrit + data.GetEquipLevelData(Hat)!.HeroCritE);

    /// <summary>An average basic hit, the way the hero rolls and doubles critical ones.</summary>
    public double HitDamage => Attack * (1 + (Critical + 1000) / (4 * Critical + 30000));

    public double Health => Coe(RebornAttrType.hp, RebornHp) * (hero.HeroHealth + data.GetEquipLevelData(Cloth)!.HeroHealthE);

    private double Damage(double enemyHealth, int enemyAttack, int enemyId)
    {
        var enemy = data.GetEnemyData(enemyId)!;
        var interval = (enemy.AttackSpeedMin + enemy.AttackSpeedMax) / 2 + 0.6;
        var hit = Math.Max(0.2 * enemyAttack - Health * 0.1 * (1 + DefenceCoe), 10);
        return enemyHealth / (HitDamage * 1.5) * hit / interval / GameEase;
    }

    public bool Wins(int wave)
    {
        var w = data.GetEnemyWave(wave)!;
        var damage = Damage((double)w.EnemyANum * w.EnemyAHealth, w.EnemyAAttack, w.EnemyAID)
                     + Damage((double)w.EnemyBNum * w.EnemyBHealth, w.EnemyBAttack, w.EnemyBID)
                     + Damage((double)w.EnemyCNum * w.EnemyCHealth, w.EnemyCAttack, w.EnemyCID);
        if (damage >= Health) return false;
        if (w.GameType == (int)WaveType.monster)
        {
            var m = data.GetMonsterWave(wave)!;
            return Damage(m.MonsterHealth, m.MonsterAttack, m.MonsterID) < Health;
        }
        if (w.GameType == (int)WaveType.boss)
        {
            var b = data.GetBossWave(wave)!;
            return Damage(b.BossHealth, b.BossAttack, b.BossID) < Health;
        }
        return true;
    }

    /// <summary>The first wave from <paramref name="from"/> the hero loses, optionally spending all gold on pants and cloth between waves.</summary>
    public int Wall(int from = 1, bool spendGold = false)
    {
        for (var wave = from; wave <= data.LastWave; wave++)
        {
            while (spendGold)
            {
                var pants = Pants <= Cloth;
                var cost = data.GetEquipLevelData(pants ? Pants : Cloth)!.HeroCoinE;
                if (Gold < cost) break;
                Gold -= cost;
                if (pants) Pants++; else Cloth++;
            }
            if (!Wins(wave)) return wave;
            var w = data.GetEnemyWave(wave)!;
            Gold += (long)(w.EnemyANum + w.EnemyBNum + w.EnemyCNum) * w.EnemyGold
                    + (data.GetMonsterWave(wave)?.MonsterGold ?? 0) + (data.GetBossWave(wave)?.BossGold ?? 0);
        }
        return data.LastWave + 1;
    }

    /// <summary>Reincarnates at the wave: spends the coins on attack and health, returns the restart wave.</summary>
    public int Reincarnate(int wave)
    {
        var w = data.GetEnemyWave(wave)!;
        var milestone = data.RebornBackList.LastOrDefault(m => m.Wave <= wave) ?? data.RebornBackList[0];
        var coins = (int)(milestone.Coe * w.RebornCal);
        while (true)
        {
            var atk = RebornAtk <= RebornHp;
            var level = atk ? RebornAtk : RebornHp;
            if (level >= 10) break;
            var cost = data.rebornDataDic[(int)(atk ? RebornAttrType.atk : RebornAttrType.hp)].First(r => r.RebornLevel == level).RebornCost;
            if (coins < cost) break;
            coins -= cost;
            if (atk) RebornAtk++; else RebornHp++;
        }
        return w.BackNum;
    }
}
