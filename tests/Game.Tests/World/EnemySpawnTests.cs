/*
 * Checks how enemies enter the street: which looks a kind can have at a given wave, on which side
 * they appear, and how their height on the street sets the drawing order. The first two tests
 * sample random results many times and judge the whole sample, while the last places one enemy and
 * inspects it.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World;

public sealed class EnemySpawnTests
{
    /// <summary>
    /// A kind gains one look per 15 waves up to three: EnemyHp has two at wave 16 and still only
    /// three at 61. Boss and monster keep a single look.
    /// </summary>
    public static TheoryData<int, EnemyType, int[]> Looks => new()
    {
        { 1, EnemyType.EnemySmall, [101] },
        { 15, EnemyType.EnemyAtk, [201] },
        { 16, EnemyType.EnemyHp, [301, 302] },
        { 31, EnemyType.EnemySmall, [101, 102, 103] },
        { 61, EnemyType.EnemyAtk, [201, 202, 203] },
        { 61, EnemyType.EnemyHp, [301, 302, 303] },
        { 61, EnemyType.EnemyBoss, [101] },
        { 61, EnemyType.EnemyMonster, [101] },
    };

    [Theory, MemberData(nameof(Looks))]
    public void The_looks_of_a_kind_widen_with_the_first_three_chapters(int wave, EnemyType type, int[] ids)
    {
        using var game = new BattleGame(startWave: wave);
        // Three hundred draws make it practically certain that each possible look turns up, so the
        // distinct sorted ids can be compared exactly.
        var drawn = Enumerable.Range(0, 300).Select(_ => BattleGame.Enemies.RandomEnemyID(type)).Distinct().Order();
        Assert.Equal(ids, drawn);
    }

    [Fact]
    public void The_first_three_of_a_routine_come_from_the_right_then_about_a_third_from_the_left()
    {
        using var game = new BattleGame();
        var right = BattleGame.Camera.GetScreenWorldRightX();
        var left = BattleGame.Camera.GetScreenWorldLeftX();
        // Counters 0, 1 and 2 are the first three spawns of a routine; the left side opens only
        // from 3 onwards.
        for (var counter = 0; counter < 3; counter++)
            for (var i = 0; i < 200; i++)
                Assert.InRange(LevelManager.SpawnPos(counter).X, right + 2f, right + 4f);

        var later = Enumerable.Range(0, 2000).Select(_ => LevelManager.SpawnPos(3)).ToList();
        var fromLeft = later.Count(p => p.X < left);
        // The band is centred on 0.35; for 2000 draws at that rate, chance strays by about 0.01,
        // so 0.04 either way rarely fails.
        Assert.InRange(fromLeft / 2000f, 0.31f, 0.39f);
        Assert.All(later, p =>
        {
            // Each side has its own strip, from 2 to 4 units beyond the view's edge, so an enemy
            // never appears in sight.
            Assert.True(p.X >= right + 2f && p.X <= right + 4f || p.X <= left - 2f && p.X >= left - 4f, $"x {p.X}");
            Assert.InRange(p.Y, -0.1f, 0.12f);
            Assert.Equal(0f, p.Z);
        });
    }

    /// <summary>
    /// The order is minus one hundred times the height with the fraction cut off: 0.055 gives -5.5
    /// and so -5.
    /// </summary>
    [Theory]
    [InlineData(0.12f, -12)]
    [InlineData(-0.1f, 10)]
    [InlineData(0f, 0)]
    [InlineData(0.055f, -5)]
    public void An_enemy_lower_on_the_street_is_drawn_in_front(float y, int order)
    {
        using var game = new BattleGame();
        game.UntilRunStarts();
        var enemy = BattleGame.Enemies.Place(101, 10, 1, new System.Numerics.Vector3(12f, y, 0f))!;
        Assert.Equal(order, enemy.GameObject.GetComponentInChildren<IdleBrawler.Engine.Animation.Armature>()!.SortingOrder);
        // Placing must not shift the enemy from the requested spot, measured relative to the
        // anchor it hangs from.
        Assert.True((enemy.Transform.LocalPosition - new System.Numerics.Vector3(12f, y, 0f)).Length() < 1e-5f);
        Assert.Same(BattleGame.Enemies.enemyAnchor, enemy.Transform.Parent);
        Assert.Contains(enemy, game.InWorld);
    }
}
