using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Platform;
using UIFW;

namespace IdleBrawler.Game.World;

/// <summary>Runs the waves of a run: spawning, counting deaths, kill rewards, challenges and the saved wave.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    private static readonly WaitForSeconds oneSecond = new(1f);
    private static readonly WaitForSeconds twoSeconds = new(2f);
    // the pauses between spawns, set anew before each (a wait is read when it is yielded)
    private readonly WaitForSeconds spawnWait = new(0f), fillerWait = new(0f);

    public bool IsBossComing { get; set; }
    public bool waitingBossComing;
    public int ContinueWave { get; set; }
    public int CurWave { get; set; }
    public EnemyWave? curWaveData;
    public WaveEnemyData? curWaveEnemy;

    // Set once the last counted enemy of a normal wave has died, until the next wave starts: a stray death in
    // that pause must not win the same wave a second time.
    private bool waveWon;

    // Set by the challenge call until the next wave starts or the run is reset. The monster's death clears
    // IsBossComing well before that, and a second call in between would heal the hero and send for a
    // challenge the wave no longer has.
    private bool challengeCalled;

    // The routines of the current wave, so that a new wave (or a new run) never shares the world with the
    // spawning of an old one.
    private Routine? spawnRoutine, fillerRoutine, bossRoutine, nextWaveRoutine;

    /// <summary>True between a won normal wave and the start of the next one.</summary>
    public bool IsBetweenWaves => waveWon;

    private static DataBaseSave Record => DataBaseSave.Instance;

    // A world without a loaded player record (a bare test stage) has nowhere to put rewards or progress.
    private static bool HasRecord => DataBaseSave.Instance is not null;

    public void StartNewEnemyWave()
    {
        StopWaveRoutines();
        var wave = Record.gameWave;
        IsBossComing = false;
        waitingBossComing = false;
        waveWon = false;
        challengeCalled = false;
        CurWave = wave;
        curWaveData = DataManager.Instance.GetEnemyWave(wave);
        curWaveEnemy = curWaveData is null ? null : new WaveEnemyData(curWaveData);
        EventManager.Broadcast(EventManager.UIMainShowChallengeEvent, false);
        if (curWaveEnemy is null)
        {
            // The tables cover every reachable wave; a save pointing before the first one has nothing to play.
            EngineLog.LogError("No wave row for wave " + wave.ToString(CultureInfo.InvariantCulture) + "; nothing spawns.");
            return;
        }
        EventManager.Broadcast(EventManager.UIMainProgressDeadEvent, CurWave, curWaveEnemy.GetResidueEnemyNum(), curWaveEnemy.enemyAllNum);
        spawnRoutine = StartCoroutine(SpawnEnemyWave(curWaveEnemy));
    }

    public void CheckNextWave(int enemyId)
    {
        var hero = PlayerManager.Instance?.controller;
        if (hero.IsAlive() && hero!.IsDeath) return;
        if (!HasRecord) return;
        var row = DataManager.Instance.GetEnemyData(enemyId);
        if (row is null) return;
        var type = (EnemyType)row.MonsterType;

        if (type is EnemyType.EnemyMonster or EnemyType.EnemyBoss)
        {
            IsBossComing = false;
            WinWave();
            SoundManager.Instance?.PlayCue(SoundCue.Victory);
            UIManager.Instance?.ShowUIForms(UIConst.REWARD_UIFORM);
            EventManager.Broadcast(EventManager.LevelBossRewardEvent, type, CurWave - 1);
            return;
        }

        var wave = curWaveEnemy;
        if (waitingBossComing || waveWon || wave is null) return;
        wave.EnemyDead(type);
        EventManager.Broadcast(EventManager.UIMainProgressDeadEvent, CurWave, wave.GetResidueEnemyNum(), wave.enemyAllNum);
        if (!wave.isFinished()) return;

        if (wave.IsNextBossWave() || wave.IsNextMonsterWave())
        {
            waitingBossComing = true;
            EventManager.Broadcast(EventManager.UIMainShowChallengeEvent, true);
            Replace(ref fillerRoutine, SpawnEnemyWithOutWave(wave));
            return;
        }

        waveWon = true;
        WinWave();
        StartNextWave();
    }

    private void WinWave()
    {
        ContinueWave += 1;
        CurWave += 1;
        Record.gameWave += 1;
        Record.heroSave.heroWaveAllNum += 1;
        Record.taskValueSave.waveWin += 1;
    }

    public void GetEnemyReward(EnemyType type)
    {
        if (!HasRecord) return;
        var data = DataManager.Instance;
        var exp = 0;
        switch (type)
        {
            case EnemyType.EnemySmall:
            case EnemyType.EnemyAtk:
            case EnemyType.EnemyHp:
                var row = data.GetEnemyWave(CurWave);
                Record.heroSave.heroKillEnemy += 1;
                if (row is not null)
                {
                    exp = row.EnemyExp;
                    Record.ChangeGameCoin(row.EnemyGold);
                    if (row.EnemyGold > 0) SoundManager.Instance?.PlayCue(SoundCue.Coin);
                }
                break;
            case EnemyType.EnemyMonster:
                exp = data.GetMonsterWave(CurWave)?.MonsterExp ?? 0;
                Record.heroSave.heroKillMonster += 1;
                break;
            case EnemyType.EnemyBoss:
                exp = data.GetBossWave(CurWave)?.BossExp ?? 0;
                Record.heroSave.heroKillBoss += 1;
                Record.taskValueSave.killBoss += 1;
                break;
        }
        PlayerManager.Instance?.CheckHeroLevelUp(exp);
    }

    public void StartNextWave()
    {
        SDKManager.Instance?.GameEvent("WaveSuccess" + (CurWave - 1).ToString(CultureInfo.InvariantCulture));
        Replace(ref nextWaveRoutine, WaitNextWave());
    }

    public void StartSpawnBoss()
    {
        // One challenge per waiting wave: a second call would bring a second monster and win the wave twice.
        if (!waitingBossComing || IsBossComing || challengeCalled) return;
        var hero = PlayerManager.Instance?.controller;
        if (!EngineObject.IsNone(hero)) hero!.HeroCure();
        IsBossComing = true;
        challengeCalled = true;
        SoundManager.Instance?.PlayCue(SoundCue.Challenge);
        Replace(ref bossRoutine, SpawnBoss());
    }

    public int GetCurChapter()
    {
        CurWave = Record.gameWave;
        curWaveData = DataManager.Instance.GetEnemyWave(CurWave);
        return curWaveData?.GameChapter ?? 1;
    }

    public void ResetLevelData()
    {
        ContinueWave = 0;
        challengeCalled = false;
    }

    protected override void Update()
    {
        if (!GameUtils.IsDebug || IsBossComing) return;
        if (Input.GetKeyDown(Key.W)) DebugChallenge(EnemyType.EnemyBoss, 80);
        else if (Input.GetKeyDown(Key.E)) DebugChallenge(EnemyType.EnemyMonster, 60);
    }

    private void DebugChallenge(EnemyType type, int attack)
    {
        IsBossComing = true;
        EnemyManager.Instance?.SpawnEnemy(type, 20000, attack, ChallengeSpawnPos());
    }

    /// <summary>
    /// Where the routine's next enemy enters: the first three always on the right, then the right or the left
    /// edge (65 to 35), just beyond the screen, on a slightly varied ground line.
    /// </summary>
    public static Vector3 SpawnPos(int counter)
    {
        var right = counter < 3 || GameRandom.Range(0, 100) > 34;
        var camera = CameraManager.Instance;
        var offset = GameRandom.Range(2f, 4f);
        var x = right ? (camera?.GetScreenWorldRightX() ?? 0f) + offset : (camera?.GetScreenWorldLeftX() ?? 0f) - offset;
        return new Vector3(x, GameRandom.Range(-0.1f, 0.12f), 0f);
    }

    private static Vector3 ChallengeSpawnPos()
    {
        var x = (CameraManager.Instance?.GetScreenWorldRightX() ?? 0f) + GameRandom.Range(2f, 4f);
        return new Vector3(x, GameRandom.Range(-0.1f, 0.12f), 0f);
    }

    private IEnumerator SpawnEnemyWave(WaveEnemyData wave)
    {
        yield return oneSecond;
        var counter = 0;
        while (true)
        {
            while (RunIsPaused) yield return null;
            var left = wave.GetLeftEnemys();
            if (left.Count == 0 || !RunIsOn) yield break;
            var pos = SpawnPos(counter);
            var index = GameRandom.Range(0, left.Count);
            var type = left[index];
            EnemyManager.Instance?.SpawnEnemy(type, wave.GetEnemyHP(type), wave.GetEnemyAtk(type), pos);
            wave.RemoveEnemy(index);
            counter += 1;
            var n = left.Count;
            if (n == 0) yield break;
            var c = MathF.Min(0.15f * GameRandom.Range(1, n + 1), 2f);
            spawnWait.Seconds = GameRandom.Range(0.3f * c, 2f * c);
            yield return spawnWait;
        }
    }

    private IEnumerator SpawnEnemyWithOutWave(WaveEnemyData wave)
    {
        yield return oneSecond;
        var counter = 0;
        while (true)
        {
            while (RunIsPaused && !IsBossComing) yield return null;
            if (!wave.isFinished() || IsBossComing || !RunIsOn) yield break;
            var pos = SpawnPos(counter);
            var type = (EnemyType)GameRandom.Range(1, 4);
            EnemyManager.Instance?.SpawnEnemy(type, wave.GetEnemyHP(type), wave.GetEnemyAtk(type), pos);
            counter += 1;
            if (IsBossComing) yield break;
            var c = 0.15f * GameRandom.Range(1, 10);
            fillerWait.Seconds = GameRandom.Range(0.3f * c, 2f * c);
            yield return fillerWait;
        }
    }

    private IEnumerator SpawnBoss()
    {
        yield return oneSecond;
        var wave = curWaveEnemy;
        if (wave is null) yield break;
        var data = DataManager.Instance;
        int id, health, attack;
        if (wave.IsNextMonsterWave() && data.GetMonsterWave(CurWave) is { } monster)
            (id, health, attack) = (monster.MonsterID, monster.MonsterHealth, monster.MonsterAttack);
        else if (wave.IsNextBossWave() && data.GetBossWave(CurWave) is { } boss)
            (id, health, attack) = (boss.BossID, boss.BossHealth, boss.BossAttack);
        else
        {
            EngineLog.LogError("No challenge row for wave " + CurWave.ToString(CultureInfo.InvariantCulture) + ".");
            yield break;
        }
        EnemyManager.Instance?.SpawnBossAndMonster(id, health, attack, ChallengeSpawnPos());
        SoundManager.Instance?.PlayCue(SoundCue.BossEntrance);
    }

    private IEnumerator WaitNextWave()
    {
        yield return twoSeconds;
        var hero = Record.heroSave;
        hero.heroMaxContinuityWave = Math.Max(hero.heroMaxContinuityWave, ContinueWave);
        hero.heroHighestWave = Math.Max(hero.heroHighestWave, CurWave);
        nextWaveRoutine = null;
        StartNewEnemyWave();
    }

    // A pause (a form over the battle) holds the spawning; only the end of the run stops it.
    private static bool RunIsPaused => WorldManager.Instance?.gameState == GameState.GamePause;
    private static bool RunIsOn => WorldManager.Instance?.gameState == GameState.GameRun;

    private void Replace(ref Routine? slot, IEnumerator body)
    {
        if (slot is not null) StopCoroutine(slot);
        slot = StartCoroutine(body);
    }

    private void StopWaveRoutines()
    {
        if (spawnRoutine is not null) StopCoroutine(spawnRoutine);
        if (fillerRoutine is not null) StopCoroutine(fillerRoutine);
        if (bossRoutine is not null) StopCoroutine(bossRoutine);
        if (nextWaveRoutine is not null) StopCoroutine(nextWaveRoutine);
        spawnRoutine = fillerRoutine = bossRoutine = nextWaveRoutine = null;
    }
}
