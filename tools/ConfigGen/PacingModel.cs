using IdleBrawler.Game.Data;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// A coarse model of the auto-fighting hero, used to place the walls. A fight is won when the hero kills
/// everything before he dies: clear time = total enemy health / (attack x (1 + critical chance) x
/// <see cref="HitsPerSecond"/>), a critical hit landing twice the attack; damage taken = clear time x (one
/// attacker, hitting every attack interval + <see cref="AnimationSeconds"/> for max(0.2 x attack - defence, 10)).
/// Skills, specials, the knock-back that keeps regular enemies from hitting and the retries after a death are
/// not modelled; the damage taken is divided by <see cref="GameEase"/>, measured on the real game, so the walls
/// land near the stand-in's (how near is in <see cref="Curves"/>). The model has no clock: it says where the walls
/// are, the balance runs say when the hero gets there.
/// </summary>
internal sealed class PacingModel
{
    public const double HitsPerSecond = 1.5;
    public const double AnimationSeconds = 0.6;

    /// <summary>
    /// How much less damage the hero of the real game takes than the bare model says: the skills, specials,
    /// knock-back and the stand-in's timing, measured (see <see cref="Curves"/>) rather than modelled.
    /// </summary>
    public const double GameEase = 25;

    private readonly GameTables t;

    public PacingModel(GameTables tables)
    {
        t = tables;
    }

    public sealed class Hero
    {
        public int Cloth = 1, Pants = 1, Hat = 1;
        public int RebornHp = 1, RebornAtk = 1, RebornCrit = 1, RebornCoin = 1, RebornReborn = 1;

        /// <summary>Whether gold also goes to the hat, one level for each of the other two.</summary>
        public bool BuysHats;
        public float AttackCoe, DefenceCoe;
        public long Gold;
        public int Coins;

        public Hero Clone() => (Hero)MemberwiseClone();
    }

    public double Attack(Hero h) => (h.AttackCoe + RebornTables.Coefficient(h.RebornAtk)) * (Curves.HeroAttack + Level(h.Pants).HeroAttackE);

    /// <summary>Chance of a basic hit to be critical, as the game rolls it.</summary>
    public double CriticalChance(Hero h)
    {
        var crit = RebornTables.Coefficient(h.RebornCrit) * (Curves.HeroCrit + Level(h.Hat).HeroCritE);
        return (crit + 1000) / (4 * crit + 30000);
    }

    /// <summary>Damage of an average basic hit: critical ones count twice.</summary>
    public double HitDamage(Hero h) => Attack(h) * (1 + CriticalChance(h));

    public double Health(Hero h) => RebornTables.Coefficient(h.RebornHp) * (Curves.HeroHealth + Level(h.Cloth).HeroHealthE);

    private EquipLevel Level(int level) => t.EquipLevel[Math.Min(level, t.EquipLevel.Count) - 1];

    private double Interval(int enemyId)
    {
        var e = t.EnemyData.First(d => d.id == enemyId);
        return (e.AttackSpeedMin + e.AttackSpeedMax) / 2 + AnimationSeconds;
    }

    private double DamageTaken(Hero h, double enemyHealth, int enemyAttack, int enemyId)
    {
        var health = Health(h);
        var hit = Math.Max(0.2 * enemyAttack - health * 0.1 * (1 + h.DefenceCoe), 10);
        return enemyHealth / (HitDamage(h) * HitsPerSecond) * hit / Interval(enemyId) / GameEase;
    }

    /// <summary>Whether a full-health hero wins the wave and the challenge that follows it.</summary>
    public bool Wins(Hero h, int wave)
    {
        var w = t.EnemyWave[wave - 1];
        var damage = DamageTaken(h, (double)w.EnemyANum * w.EnemyAHealth, w.EnemyAAttack, 101)
                     + DamageTaken(h, (double)w.EnemyBNum * w.EnemyBHealth, w.EnemyBAttack, 201)
                     + DamageTaken(h, (double)w.EnemyCNum * w.EnemyCHealth, w.EnemyCAttack, 301);
        if (damage >= Health(h)) return false;
        if (w.GameType == (int)WaveType.monster)
        {
            var m = t.MonsterWave.First(x => x.GameWave == wave);
            return DamageTaken(h, m.MonsterHealth, m.MonsterAttack, m.MonsterID) < Health(h);
        }
        if (w.GameType == (int)WaveType.boss)
        {
            var b = t.BossWave.First(x => x.GameWave == wave);
            return DamageTaken(h, b.BossHealth, b.BossAttack, b.BossID) < Health(h);
        }
        return true;
    }

    /// <summary>Gold a won wave pays, challenge included, with the coin upgrade applied.</summary>
    public long WaveGold(Hero h, int wave)
    {
        var w = t.EnemyWave[wave - 1];
        long gold = (long)(w.EnemyANum + w.EnemyBNum + w.EnemyCNum) * w.EnemyGold;
        if (w.GameType == (int)WaveType.monster) gold += t.MonsterWave.First(x => x.GameWave == wave).MonsterGold;
        if (w.GameType == (int)WaveType.boss) gold += t.BossWave.First(x => x.GameWave == wave).BossGold;
        return gold * (int)(RebornTables.Coefficient(h.RebornCoin) * 100f) / 100;
    }

    /// <summary>First wave from <paramref name="from"/> that the hero loses; spending gold on the two fighting slots as it comes when asked.</summary>
    public int Wall(Hero h, int from, bool spendGold)
    {
        for (var wave = from; wave <= Curves.Waves; wave++)
        {
            if (spendGold) SpendGold(h);
            if (!Wins(h, wave)) return wave;
            h.Gold += WaveGold(h, wave);
        }
        return Curves.Waves + 1;
    }

    private void SpendGold(Hero h)
    {
        while (true)
        {
            // The lowest slot first; on a tie pants, then cloth, then the hat.
            var slot = h.Pants <= h.Cloth ? 0 : 1;
            if (h.BuysHats && h.Hat < Math.Min(h.Pants, h.Cloth)) slot = 2;
            var level = slot switch { 0 => h.Pants, 1 => h.Cloth, _ => h.Hat };
            if (level >= t.EquipLevel.Count) return;
            var cost = Level(level).HeroCoinE;
            if (h.Gold < cost) return;
            h.Gold -= cost;
            if (slot == 0) h.Pants++;
            else if (slot == 1) h.Cloth++;
            else h.Hat++;
        }
    }

    /// <summary>Reincarnates at <paramref name="wave"/>: collects the coins, buys attack and health upgrades, and returns the restart wave.</summary>
    public int Reincarnate(Hero h, int wave)
    {
        var w = t.EnemyWave[wave - 1];
        var milestone = t.RebornBack.LastOrDefault(m => m.Wave <= wave) ?? t.RebornBack[0];
        var bonus = (RebornTables.Coefficient(h.RebornReborn) - 1f) * w.RebornCal;
        h.Coins += (int)(milestone.Coe * (float)(w.RebornCal + (int)bonus));
        while (true)
        {
            var atk = h.RebornAtk <= h.RebornHp;
            var level = atk ? h.RebornAtk : h.RebornHp;
            if (level >= 10) return w.BackNum;
            var cost = RebornTables.Cost(level);
            if (h.Coins < cost) return w.BackNum;
            h.Coins -= cost;
            if (atk) h.RebornAtk++; else h.RebornHp++;
        }
    }

    public string Report()
    {
        var lines = new List<string>();
        var fresh = Wall(new Hero(), 1, spendGold: false);
        lines.Add($"No spending: wall at wave {fresh} (chapter {Curves.Chapter(fresh)})");
        var attackScroll = new Hero { AttackCoe = 0.3f };
        lines.Add($"No spending, one Fury scroll (+30% attack): wall at wave {Wall(attackScroll, 1, false)}");
        var bothScrolls = new Hero { AttackCoe = 0.3f, DefenceCoe = 0.5f };
        lines.Add($"No spending, Fury and Iron scrolls: wall at wave {Wall(bothScrolls, 1, false)}");

        var hero = new Hero();
        var wall = Wall(hero, 1, spendGold: true);
        lines.Add($"Gold on equipment: wall at wave {wall} (pants {hero.Pants}, cloth {hero.Cloth}; critical chance {CriticalChance(hero):P1})");
        var hatter = new Hero { BuysHats = true };
        var hatWall = Wall(hatter, 1, spendGold: true);
        lines.Add($"Gold on all three slots: wall at wave {hatWall} (pants {hatter.Pants}, cloth {hatter.Cloth}, hat {hatter.Hat}; critical chance {CriticalChance(hatter):P1})");
        // the autoplay stand-in levels all three slots and reincarnates at each wall
        for (var cycle = 1; cycle <= 12 && hatWall <= Curves.Waves; cycle++)
        {
            var restart = Reincarnate(hatter, hatWall);
            hatWall = Wall(hatter, restart, spendGold: true);
            lines.Add($"Reincarnation {cycle}: restart at {restart}, upgrades atk {hatter.RebornAtk} hp {hatter.RebornHp}, wall at wave {hatWall} (pants {hatter.Pants}, cloth {hatter.Cloth}, hat {hatter.Hat})");
        }
        return string.Join(Environment.NewLine, lines);
    }
}
