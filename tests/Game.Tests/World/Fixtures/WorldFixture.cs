using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World.Fixtures;

/// <summary>
/// A small battle world on the shipped tables and a fresh save: camera, pools of bare enemies for every id,
/// the world managers, and (when asked) a stand-in hero. Enemies are killed the way an enemy reports its own
/// death: reward at health 0, then the wave count, then back to the pool.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    public static readonly int[] EnemyIds = [101, 102, 103, 201, 202, 203, 301, 302, 303, 401, 402, 403, 501, 502, 503];

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ib-world-" + Guid.NewGuid().ToString("N"));
    private readonly string savedDataPath = Application.PersistentDataPath;

    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    public readonly Camera Camera;
    public readonly Transform EnemyAnchor;
    public readonly PlayerHero? Hero;
    public readonly WorldBgManager? Background;
    public readonly List<(int wave, int left, int all)> Progress = new();
    public readonly List<bool> ChallengeShown = new();
    public readonly List<(EnemyType type, int wave)> BossRewards = new();

    public WorldFixture(int seed = 3, int wave = 1, bool withHero = false, bool withBackground = false)
    {
        Application.PersistentDataPath = dataDir;
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        GameStatics.Reset();
        Runtime.Unloading += GameStatics.Reset;
        using (Runtime.Scene.DeferAwake())
        {
            Add<SaveManager>();
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            Camera = cam.AddComponent(new Camera { OrthographicSize = GameScene.CameraHalfHeight });
            Add<CameraManager>().cameraMain = Camera;
            Add<EventManager>();
            Add<PrefabManager>();
            Add<SDKManager>();
            var pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
            pooler.PooledObjects = EnemyIds.Select(id => new PoolTemplate(Name(id), EnemyTemplate(id), 2)).ToList();
            EnemyAnchor = new GameObject("EnemyAnchor").Transform;
            EnemyAnchor.Position = new Vector3(0, GameScene.GroundY, 0);
            Add<EnemyManager>().enemyAnchor = EnemyAnchor;
            Add<LevelManager>();
            Add<WorldManager>();
            if (withHero)
            {
                var players = Add<PlayerManager>();
                Hero = new GameObject("PlayerHero").AddComponent<PlayerHero>();
                players.controller = Hero;
            }
            if (withBackground) Background = BuildBackground();
        }
        Host = new HeadlessHost(Runtime);
        DataBaseSave.Instance.gameWave = wave;
        EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, (w, l, a) => Progress.Add((w, l, a)));
        EventManager.AddListener<bool>(EventManager.UIMainShowChallengeEvent, ChallengeShown.Add);
        EventManager.AddListener<EnemyType, int>(EventManager.LevelBossRewardEvent, (t, w) => BossRewards.Add((t, w)));
    }

    public static LevelManager Level => LevelManager.Instance!;
    public static EnemyManager Enemies => EnemyManager.Instance!;
    public static WorldManager World => WorldManager.Instance!;
    public static CameraManager Cameras => CameraManager.Instance!;
    public static DataBaseSave Record => DataBaseSave.Instance;

    /// <summary>Frames until the pools are full and the first run has started.</summary>
    public void RunUntilStarted()
    {
        while (World.gameState != GameState.GameRun) Host.RunFrames(1);
    }

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>Runs until the wave has placed every one of its enemies (or the time is up).</summary>
    public void RunUntilAllSpawned(double maxSeconds = 60)
    {
        for (var f = 0; f < maxSeconds * 60 && Level.curWaveEnemy!.GetLeftEnemys().Count > 0; f++) Host.RunFrames(1);
    }

    /// <summary>What an enemy does when it is killed and its body has landed.</summary>
    public static void Kill(EnemyMonster enemy)
    {
        enemy.IsDeath = true;
        Level.GetEnemyReward(Type(enemy.enemyId));
        if (Type(enemy.enemyId) is EnemyType.EnemyMonster or EnemyType.EnemyBoss) Level.IsBossComing = false;
        Level.CheckNextWave(enemy.enemyId);
        Enemies.ReleaseEnemy(enemy);
    }

    public static void KillAll()
    {
        while (Enemies.enemyInWorld.Count > 0) Kill(Enemies.enemyInWorld[0]);
    }

    public static EnemyType Type(int id) => (EnemyType)DataManager.Instance.GetEnemyData(id)!.MonsterType;

    private static string Name(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Template EnemyTemplate(int id) => new("Enemy" + Name(id), () =>
    {
        var go = new GameObject("Enemy" + Name(id));
        go.AddComponent<EnemyMonster>().enemyId = id;
        return go;
    });

    private static WorldBgManager BuildBackground()
    {
        var bg = Add<WorldBgManager>();
        bg.initPos = [-13.3f, 0f, 13.3f];
        var root = new GameObject("Backdrop");
        for (var i = 0; i < 3; i++)
        {
            var piece = new GameObject("Piece" + i);
            piece.Transform.SetParent(root.Transform, false);
            var back = new GameObject("Back");
            back.Transform.SetParent(piece.Transform, false);
            var front = new GameObject("Front");
            front.Transform.SetParent(piece.Transform, false);
            bg.bgScenes.Add(piece);
            bg.bgHindSprites.Add(back.AddComponent<SpriteRenderer>());
            bg.bgFrontSprites.Add(front.AddComponent<SpriteRenderer>());
        }
        return bg;
    }

    private static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        Runtime.Dispose();
        Application.PersistentDataPath = savedDataPath;
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }
}
