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
        // A negative count in the table would make the wave unwinnable; it counts as none.
        enemy1Num = Math.Max(0, enemyWave.EnemyANum);
        enemy2Num = Math.Max(0, enemyWave.EnemyBNum);
        enemy3Num = Math.Max(0, enemyWave.EnemyCNum);
        enemyDieAllCount = 0;
        enemyAllNum = enemy1Num + enemy2Num + enemy3Num;
        for (var i = 0; i < enemy1Num; i++) spawnEnemyTypes.Add(EnemyType.EnemySmall);
        for (var i = 0; i < enemy2Num; i++) spawnEnemyTypes.Add(EnemyType.EnemyAtk);
        for (var i = 0; i < enemy3Num; i++) spawnEnemyTypes.Add(EnemyType.EnemyHp);
    }

    public int GetEnemyAllNum() => enemyAllNum;
    public int GetResidueEnemyNum() => enemy1Num + enemy2Num + enemy3Num;
    public List<EnemyType> GetLeftEnemys() => spawnEnemyTypes;

    public void RemoveEnemy(int index)
    {
        if (index >= 0 && index < spawnEnemyTypes.Count) spawnEnemyTypes.RemoveAt(index);
    }

    public void EnemyDead(EnemyType type)
    {
        enemyDieAllCount += 1;
        // Never below zero, or a surplus death of one kind would cancel a living enemy of another in the sum.
        switch (type)
        {
            case EnemyType.EnemySmall: enemy1Num = Math.Max(0, enemy1Num - 1); break;
            case EnemyType.EnemyAtk: enemy2Num = Math.Max(0, enemy2Num - 1); break;
            case EnemyType.EnemyHp: enemy3Num = Math.Max(0, enemy3Num - 1); break;
        }
    }

    public bool isFinished() => GetResidueEnemyNum() == 0 || enemyDieAllCount >= enemyAllNum;

    public bool IsNextMonsterWave() => waveData.GameType == (int)WaveType.monster;
    public bool IsNextBossWave() => waveData.GameType == (int)WaveType.boss;

    public int GetEnemyHP(EnemyType enemyType) => enemyType switch
    {
        EnemyType.EnemySmall => waveData.EnemyAHealth,
        EnemyType.EnemyAtk => waveData.EnemyBHealth,
        EnemyType.EnemyHp => waveData.EnemyCHealth,
        _ => 0,
    };

    public int GetEnemyAtk(EnemyType enemyType) => enemyType switch
    {
        EnemyType.EnemySmall => waveData.EnemyAAttack,
        EnemyType.EnemyAtk => waveData.EnemyBAttack,
        EnemyType.EnemyHp => waveData.EnemyCAttack,
        _ => 0,
    };
}
