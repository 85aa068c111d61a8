using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.World;

/// <summary>Runs the waves of a run: spawning, counting deaths, kill rewards, challenges and the saved wave.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public bool IsBossComing { get; set; }
    public bool waitingBossComing;
    public int ContinueWave { get; set; }
    public int CurWave { get; set; }
    public EnemyWave? curWaveData;
    public WaveEnemyData? curWaveEnemy;

    public void StartNewEnemyWave() { }
    public void CheckNextWave(int enemyId) { }
    public void GetEnemyReward(EnemyType type) { }
    public void StartNextWave() { }
    public void StartSpawnBoss() { }
    public int GetCurChapter() => 1;
    public void ResetLevelData() => ContinueWave = 0;
}
