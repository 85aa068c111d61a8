using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;

namespace IdleBrawler.Game.World;

/// <summary>Places enemies into the world and keeps the list of those in it.</summary>
public sealed class EnemyManager : Singleton<EnemyManager>
{
    public Transform? enemyAnchor;
    public List<EnemyMonster> enemyInWorld = new();

    /// <summary>The look of a normal enemy: more of them become possible with each of the first three chapters.</summary>
    public int RandomEnemyID(EnemyType enemyType)
    {
        var chapter = LevelManager.Instance?.GetCurChapter() ?? 1;
        var b = GameRandom.Range(0, Math.Min(chapter, 3));
        return enemyType switch
        {
            EnemyType.EnemySmall => 101 + b,
            EnemyType.EnemyAtk => 201 + b,
            EnemyType.EnemyHp => 301 + b,
            _ => 101,
        };
    }

    public void SpawnEnemy(EnemyType enemyType, int enemyHp, int enemyAtk, Vector3 spawnPos) =>
        Place(RandomEnemyID(enemyType), enemyHp, enemyAtk, spawnPos);

    public void SpawnBossAndMonster(int enemyId, int enemyHp, int enemyAtk, Vector3 spawnPos) =>
        Place(enemyId, enemyHp, enemyAtk, spawnPos);

    /// <summary>Takes the enemy from its pool and stands it at the spawn point; null when its pool is missing (logged).</summary>
    public EnemyMonster? Place(int enemyId, int enemyHp, int enemyAtk, Vector3 spawnPos)
    {
        var enemy = PrefabManager.Instance?.GetEnemyObj(enemyId);
        if (enemy is null) return null;
        var t = enemy.Transform;
        t.SetParent(enemyAnchor, worldPositionStays: false);
        t.LocalScale = Vector3.One;
        t.LocalRotation = 0f;
        t.LocalPosition = spawnPos;
        enemy.InitData(enemyId, enemyHp, enemyAtk);
        // Lower on the street is nearer the viewer, so drawn in front.
        enemy.SetEnemySortOrder((int)(spawnPos.Y * -100f));
        if (!enemyInWorld.Contains(enemy)) enemyInWorld.Add(enemy);
        return enemy;
    }

    /// <summary>Removes every enemy without reward or counting for the wave (a world reset).</summary>
    public void ResetNullEnemys()
    {
        while (enemyInWorld.Count > 0)
        {
            var enemy = enemyInWorld[0];
            if (enemy.IsAlive())
            {
                enemy.IsDeath = true;
                enemy.OnDeath(true);
            }
            // An enemy whose release did not take it off the list (or one destroyed meanwhile) must not hold
            // the loop forever.
            if (enemyInWorld.Count > 0 && ReferenceEquals(enemyInWorld[0], enemy)) ReleaseEnemy(enemy);
        }
    }

    public void ReleaseEnemy(EnemyMonster enemy)
    {
        if (enemy.IsAlive() && enemy.GameObject.IsAlive()) PrefabManager.Instance?.ReleaseObject(enemy.GameObject);
        enemyInWorld.Remove(enemy);
    }
}
