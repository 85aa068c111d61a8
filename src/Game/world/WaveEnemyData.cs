using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.World;

/// <summary>Bookkeeping of the wave being played: what is left to spawn and what is left to kill.</summary>
public sealed class WaveEnemyData
{
    public List<EnemyType> spawnEnemyTypes = new();
    public int enemy1Num;
    public int enemy2Num;
    public int enemy3Num;
    public int enemyDieAllCount;
    public int enemyAllNum;
    public EnemyWave waveData;

    public WaveEnemyData(EnemyWave enemyWave)
    {
        waveData = enemyWave;
    }

    public int GetEnemyAllNum() => enemyAllNum;
    public int GetResidueEnemyNum() => enemy1Num + enemy2Num + enemy3Num;
    public List<EnemyType> GetLeftEnemys() => spawnEnemyTypes;
    public void RemoveEnemy(int index) { }
    public void EnemyDead(EnemyType type) { }
    public bool isFinished() => false;
    public bool IsNextMonsterWave() => false;
    public bool IsNextBossWave() => false;
    public int GetEnemyHP(EnemyType enemyType) => 0;
    public int GetEnemyAtk(EnemyType enemyType) => 0;
}
