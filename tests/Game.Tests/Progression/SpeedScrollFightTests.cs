using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Heroes.Behaviour;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>
/// The Speed scroll on the hero's own machine and armature: against an enemy that stands in reach (so no
/// knock-back or run decides the count), he lands about a fifth more hits in the same time.
/// </summary>
public sealed class SpeedScrollFightTests
{
    private static int HitsIn(int frames, int seed, bool speedScroll)
    {
        using var rig = new HeroRig(seed);
        rig.Place(0f, faceRight: true);
        var go = new GameObject("Enemy");
        var enemy = go.AddComponent<EnemyMonster>();
        enemy.maxHealth = enemy.Health = 1e9f;
        go.Transform.Position = new Vector3(0.8f, rig.Hero.Transform.Position.Y, 0f);
        EnemyManager.Instance!.enemyInWorld.Add(enemy);
        DataBaseSave.Instance.scrollDic[1002] = 1;
        if (speedScroll) Assert.True(ItemManager.Instance!.UseScroll(1002));

        rig.Frames(frames);
        return DataBaseSave.Instance.heroSave.heroComboNum;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Against_an_enemy_in_reach_the_speed_scroll_gives_about_a_fifth_more_hits(int seed)
    {
        var normal = HitsIn(1200, seed, speedScroll: false);
        var faster = HitsIn(1200, seed, speedScroll: true);

        Assert.InRange(faster, normal * 1.1, normal * 1.35);
    }
}
