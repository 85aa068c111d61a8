using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>
/// A quiet street for the hero's body: the game scene with the run held back (<see cref="HeldGame"/>), its
/// pools filled, so the hero comes from the game's own template through the player manager, and enemies are
/// bare bodies the test puts in the enemy list. The hero's state machine is held still, so a test decides
/// what happens and when.
/// </summary>
internal sealed class HeroArena : IDisposable
{
    private readonly HeldGame game;

    public HeroArena(int seed = 7, Action<DataBaseSave>? prepare = null)
    {
        game = new HeldGame(seed, prepare);
        Cameras = CameraManager.Instance!;
        Enemies = EnemyManager.Instance!;
        Prefabs = PrefabManager.Instance!;
        Pooler = ObjectPooler.instance!;
        Players = PlayerManager.Instance!;
    }

    public Runtime Runtime => game.Runtime;
    public CameraManager Cameras { get; }
    public EnemyManager Enemies { get; }
    public PrefabManager Prefabs { get; }
    public ObjectPooler Pooler { get; }
    public PlayerManager Players { get; }
    public static DataBaseSave Record => DataBaseSave.Instance;
    public static DataManager Data => DataManager.Instance;

    public PlayerHero Hero => Players.controller ?? throw new InvalidOperationException("No hero yet: call SpawnHero.");

    /// <summary>Makes the run's hero and lets him start (one frame), at the origin, facing right, his machine held still.</summary>
    public PlayerHero SpawnHero()
    {
        Players.InitPlayer();
        Frames(1);
        var fsm = Hero.PHeroFSM!;
        fsm.Enabled = false;
        fsm.StopManualExecute();
        return Hero;
    }

    public void Frames(int n) => game.Frames(n);

    public void Seconds(double s) => Frames((int)HeadlessHost.FramesFor(s));

    public const float EnemyHealth = 1_000_000f;

    /// <summary>A bare enemy (no machine, no armature: it stands still) at a world point, in the enemy list, with plenty of health.</summary>
    public EnemyMonster AddEnemy(float x, float y = 0f, float bodyWidth = 0.98f)
    {
        var go = new GameObject("Enemy");
        var enemy = go.AddComponent<EnemyMonster>();
        enemy.bodyWidth = bodyWidth;
        enemy.maxHealth = enemy.Health = EnemyHealth;
        go.Transform.Position = new Vector3(x, y, 0f);
        Enemies.enemyInWorld.Add(enemy);
        return enemy;
    }

    public static void SetHeroAt(PlayerHero hero, float x, bool faceRight = true, float y = 0f)
    {
        hero.Transform.Position = new Vector3(x, y, 0f);
        hero.FaceRight = faceRight;
        hero.Transform.LocalScale = new Vector3(faceRight ? 1f : -1f, 1f, 1f);
    }

    public int ActiveInPool(string pool) => Pooler.PoolSize(pool).active;

    public void Dispose() => game.Dispose();
}
