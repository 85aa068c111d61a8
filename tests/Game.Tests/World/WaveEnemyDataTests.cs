/*
 * Checks the bookkeeping of one wave built from a table row. WaveEnemyData keeps separate
 * accounts: RemoveEnemy shortens the list still to spawn, while EnemyDead lowers the residue by
 * kind and raises the death total that ends the wave. The tests build their waves through Row, so
 * none depends on another.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World;

public sealed class WaveEnemyDataTests
{
    /// <summary>
    /// Health 10/20/30 and attack 1/2/3 differ by kind, so a lookup that reads the wrong column
    /// gives a wrong number. The default type 1 announces no challenge.
    /// </summary>
    private static EnemyWave Row(int a, int b, int c, int type = 1) => new()
    {
        GameWave = 7, GameChapter = 1, GameType = type,
        EnemyANum = a, EnemyAHealth = 10, EnemyAAttack = 1,
        EnemyBNum = b, EnemyBHealth = 20, EnemyBAttack = 2,
        EnemyCNum = c, EnemyCHealth = 30, EnemyCAttack = 3,
    };

    private const EnemyType S = EnemyType.EnemySmall, A = EnemyType.EnemyAtk, H = EnemyType.EnemyHp;

    /// <summary>
    /// The -3 row shows that a negative count is taken as zero: its total is 1, not -2. The
    /// all-zero row is finished before any death.
    /// </summary>
    public static TheoryData<int, int, int, EnemyType[]> Lists => new()
    {
        { 2, 1, 0, [S, S, A] },
        { 0, 2, 2, [A, A, H, H] },
        { 1, 1, 1, [S, A, H] },
        { 0, 0, 0, [] },
        { -3, 1, 0, [A] },
    };

    [Theory, MemberData(nameof(Lists))]
    public void A_wave_lists_its_kinds_in_order_and_counts_them(int a, int b, int c, EnemyType[] expected)
    {
        var wave = new WaveEnemyData(Row(a, b, c));
        Assert.Equal(expected, wave.GetLeftEnemys());
        Assert.Equal(expected.Length, wave.GetEnemyAllNum());
        Assert.Equal(expected.Length, wave.GetResidueEnemyNum());
        Assert.Equal(0, wave.enemyDieAllCount);
        Assert.Equal(expected.Length == 0, wave.isFinished());
    }

    [Fact]
    public void Deaths_count_down_by_kind_and_finish_the_wave_at_the_last()
    {
        var wave = new WaveEnemyData(Row(2, 1, 0));
        var left = new List<int>();
        // The deaths come in another order than the list (S, S, A), so the count must go by kind
        // and not by position.
        foreach (var t in new[] { A, S, S })
        {
            Assert.False(wave.isFinished());
            wave.EnemyDead(t);
            left.Add(wave.GetResidueEnemyNum());
        }
        Assert.Equal([2, 1, 0], left);
        Assert.True(wave.isFinished());
        Assert.Equal(3, wave.enemyDieAllCount);
    }

    [Fact]
    public void A_surplus_death_of_one_kind_never_cancels_a_living_enemy_of_another()
    {
        // The total is 3. After two small deaths enemy1Num stops at 0 instead of -1, so the
        // residue is 0 + 2 = 2; a negative count would have hidden one living enemy.
        var wave = new WaveEnemyData(Row(1, 0, 2));
        wave.EnemyDead(S);
        wave.EnemyDead(S);
        Assert.Equal(0, wave.enemy1Num);
        Assert.Equal(2, wave.GetResidueEnemyNum());
        Assert.False(wave.isFinished());
        // Deaths of a challenge kind change no count, yet the number of deaths still ends the wave.
        wave.EnemyDead(EnemyType.EnemyBoss);
        Assert.Equal(2, wave.GetResidueEnemyNum());
        Assert.True(wave.isFinished());
    }

    [Fact]
    public void Spawned_entries_leave_the_list_and_a_bad_index_changes_nothing()
    {
        var wave = new WaveEnemyData(Row(1, 1, 1));
        wave.RemoveEnemy(1);
        wave.RemoveEnemy(5);
        wave.RemoveEnemy(-1);
        Assert.Equal([S, H], wave.GetLeftEnemys());
        // Taking an entry off the list means it has spawned, not died, so the residue stays 3.
        Assert.Equal(3, wave.GetResidueEnemyNum());
    }

    [Theory]
    [InlineData(EnemyType.EnemySmall, 10, 1)]
    [InlineData(EnemyType.EnemyAtk, 20, 2)]
    [InlineData(EnemyType.EnemyHp, 30, 3)]
    [InlineData(EnemyType.EnemyMonster, 0, 0)]
    [InlineData(EnemyType.EnemyBoss, 0, 0)]
    public void Health_and_attack_come_from_the_kinds_columns(EnemyType type, int health, int attack)
    {
        var wave = new WaveEnemyData(Row(1, 1, 1));
        Assert.Equal(health, wave.GetEnemyHP(type));
        Assert.Equal(attack, wave.GetEnemyAtk(type));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, true)]
    public void The_row_tells_which_challenge_follows(int gameType, bool monster, bool boss)
    {
        var wave = new WaveEnemyData(Row(1, 0, 0, gameType));
        Assert.Equal(monster, wave.IsNextMonsterWave());
        Assert.Equal(boss, wave.IsNextBossWave());
    }
}
