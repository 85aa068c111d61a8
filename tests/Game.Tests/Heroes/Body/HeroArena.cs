using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>
/// A small headless street for the hero's body: the shipped tables and a new player's record, the player
/// manager with the hero template, the pools of the hero's effects and bar, the enemy list and a camera
/// whose screen edges the ball turns at. The hero's state machine knows all its states but is held still,
/// so a test decides what happens and when.
/// </summary>
internal sealed class HeroArena : IDisposable
{
    public static readonly Template HeroTemplate = new("PlayerHero", () =>
    {
        var go = new GameObject("PlayerHero");
        go.AddComponent<PlayerHero>();
        var fsm = go.AddComponent<PlayerHeroFSM>();
        RegisterStates(fsm);
        go.AddComponent<PlayerHeroAnimator>();
        var anchor = new GameObject(PlayerHero.ArmatureAnchorName);
        anchor.Transform.SetParent(go.Transform, false);
        anchor.AddComponent<Armature>().Load("Armatures/Hero/Hero");
        var trail = new GameObject(PlayerHero.ShadowTrailName);
        trail.Transform.SetParent(go.Transform, false);
        trail.SetActive(false);
        return go;
    });

    private static readonly Template BarTemplate = new(PrefabManager.BloodBarPool, () =>
    {
        var go = new GameObject(PrefabManager.BloodBarPool);
        go.AddComponent<BloodUIBar>();
        return go;
    });

    public HeroArena(int seed = 7, Action<DataBaseSave>? prepare = null)
    {
        EventCenter.ClearALLMsgListener();
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        DataManager.Init();
        DataBaseSave.Init();
        DataBaseSave.Instance.InitData();
        prepare?.Invoke(DataBaseSave.Instance);

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Camera { OrthographicSize = 5.4f });
        Cameras = new GameObject("CameraManager").AddComponent<CameraManager>();
        Cameras.cameraMain = camera.GetComponent<Camera>();
        Enemies = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        Prefabs = new GameObject("PrefabManager").AddComponent<PrefabManager>();
        Prefabs.playerHeroObj = HeroTemplate;
        Pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
        Pooler.InitPoolTemplate(PrefabManager.BloodBarPool, BarTemplate, 2);
        Pooler.InitPoolTemplate(PrefabManager.SkillBallPool, EffectTemplates.SkillBall(), 1);
        Pooler.InitPoolTemplate(PrefabManager.CureEffectPool, EffectTemplates.Cure(), 1);
        Pooler.InitPoolTemplate(PrefabManager.AttackEffectPool, EffectTemplates.AttackEffect(), 2);
        Players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        Players.playerAnchor = new GameObject("PlayerAnchor").Transform;
    }

    public Runtime Runtime { get; }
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

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Step();
    }

    public void Seconds(double s) => Frames((int)HeadlessHost.FramesFor(s));

    /// <summary>A bare enemy standing at a world point, in the enemy list.</summary>
    public EnemyMonster AddEnemy(float x, float y = 0f, float bodyWidth = 0.98f)
    {
        var go = new GameObject("Enemy");
        var enemy = go.AddComponent<EnemyMonster>();
        enemy.bodyWidth = bodyWidth;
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

    // Every state the hero can be sent to; a machine that registers them itself ignores the repeats.
    private static void RegisterStates(PlayerHeroFSM fsm)
    {
        fsm.AddState<PHeroIdleState>();
        fsm.AddState<PHeroRunState>();
        fsm.AddState<PHeroAttackState>();
        fsm.AddState<PHeroDashState>();
        fsm.AddState<PHeroDamageState>();
        fsm.AddState<PHeroDeadState>();
        fsm.AddState<PHeroJumpHookState>();
        fsm.AddState<PHeroJumpKickState>();
        fsm.AddState<PHeroRotateFlyState>();
        fsm.AddState<PHeroRotateKickState>();
        fsm.AddState<PHeroSlidingState>();
        fsm.AddState<PHeroFlyPunchState>();
        fsm.AddState<PHeroFlyHitState>();
        fsm.AddState<PHeroKickBallState>();
        fsm.SetInitialState<PHeroIdleState>();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        DataManager.ResetForNewScene();
        DataBaseSave.ResetForNewScene();
        EventCenter.ClearALLMsgListener();
    }
}
