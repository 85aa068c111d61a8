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

    public int RandomEnemyID(EnemyType enemyType) => 101;
    public void SpawnEnemy(EnemyType enemyType, int enemyHp, int enemyAtk, Vector3 spawnPos) { }
    public void SpawnBossAndMonster(int enemyId, int enemyHp, int enemyAtk, Vector3 spawnPos) { }
    public void ResetNullEnemys() { }
    public void ReleaseEnemy(EnemyMonster enemy) { }
}
