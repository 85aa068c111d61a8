using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;
using UIFW;

namespace IdleBrawler.Game.World;

/// <summary>
/// Owns the life of a run: the loading gate at start-up, the start of a run, pausing through the time scale,
/// the end of a run and the reset that starts the next one. Saved progress lives in the player record and
/// survives all of this.
/// </summary>
public sealed class WorldManager : Singleton<WorldManager>
{
    public GameState gameState;

    /// <summary>Node under which the hero's hit and slide-trail effects are placed.</summary>
    public Transform? particleAnchor;

    /// <summary>True once every pool has been filled; stays true for the rest of the process.</summary>
    public bool LoadAsnySuccess { get; private set; }

    /// <summary>The last value given to <see cref="GamePause"/>.</summary>
    public bool isPause { get; private set; }

    /// <summary>Runs started since the process began (the first run counts).</summary>
    public int RunsStarted { get; private set; }

    protected override void Start()
    {
        ObjectPooler.LoadAsnyPoolCallback = LoadAsnyPoolSuccess;
        gameState = GameState.GameReady;
        LoadAsnySuccess = false;
        InitGame();
    }

    /// <summary>Opens the main screen with its loading cover.</summary>
    public void InitGame() => UIManager.Instance?.ShowUIForms(UIConst.MAIN_UIFORM);

    public void LoadAsnyPoolSuccess()
    {
        EventManager.Broadcast(EventManager.UIMainLoadingEvent, false);
        LoadAsnySuccess = true;
        StartGame();
    }

    public void StartGame()
    {
        gameState = GameState.GameRun;
        RunsStarted++;
        PlayerManager.Instance?.InitPlayer();
        LevelManager.Instance?.StartNewEnemyWave();
        var sound = SoundManager.Instance;
        sound?.PlayMusic(sound.battleMusic, true);
    }

    /// <summary>Tears the world down (background, camera, hero, enemies, run counters) and starts a new run.</summary>
    public void ResetGame()
    {
        WorldBgManager.Instance?.ResetWorldBg();
        CameraManager.Instance?.ResetCamera();
        PlayerManager.Instance?.ResetNullPlayer();
        EnemyManager.Instance?.ResetNullEnemys();
        TakeBackRunEffects();
        LevelManager.Instance?.ResetLevelData();
        StartGame();
    }

    // What the old run's hits and skills left flying or playing (a kicked ball, a healing, hit sparks, slide
    // trails, damage numbers) belongs to that run: a ball would go on hitting the new run's enemies.
    private static readonly string[] runEffectPools =
    [
        PrefabManager.SkillBallPool, PrefabManager.CureEffectPool, PrefabManager.AttackEffectPool,
        PrefabManager.FireWallEffectPool, PrefabManager.DamagePool, PrefabManager.CriticalDamagePool,
    ];

    private static void TakeBackRunEffects()
    {
        if (ObjectPooler.instance is not { } pooler || PrefabManager.Instance is not { } prefabs) return;
        foreach (var key in runEffectPools)
        {
            if (!pooler.dictionaryPool.TryGetValue(key, out var pool)) continue;
            foreach (var go in pool.listGameObjects.ToArray())
                if (!go.IsDestroyed && go.ActiveSelf) prefabs.ReleaseObject(go);
        }
    }

    public void OverGame()
    {
        gameState = GameState.GameOver;
        UIManager.Instance?.ShowUIForms(UIConst.GAMEOVER_UIFORM);
        // the music ducks under the game-over screen (it has since the fall) rather than falling silent
        SoundManager.Instance?.DuckMusic();
    }

    public void GamePause(bool _isPause)
    {
        isPause = _isPause;
        Time.TimeScale = _isPause ? 0f : 1f;
        gameState = _isPause ? GameState.GamePause : GameState.GameRun;
    }
}
