using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Fsm;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.Tests.Fsm.Fixtures;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Enemies.Fixtures;

/// <summary>
/// A small street for enemies: the game's record and camera parts (a new player's record in a data folder of
/// its own), the hero from the game's template with his state machine held still, so he stands where the
/// test puts him, the level and enemy managers, and enemies made from the game's own
/// templates and initialised as the spawner does. Stepped frame by frame at 60 fps.
/// </summary>
public sealed class EnemyStage : IDisposable
{
    private readonly TraceCapture trace = new();
    private readonly GameDataFolder dataFolder = new();
    private readonly Runtime runtime;

    public EnemyStage(int seed = 5, float heroX = 0f)
    {
        runtime = new Runtime(seed) { RethrowExceptions = true };
        try
        {
            GameScene.Prepare(runtime);
            GameScene.BuildRecord();
            Cameras = GameScene.BuildCamera();
            Players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            Hero = FighterTemplates.Hero().Instantiate().GetComponent<PlayerHero>()!;
            Hero.Transform.Position = new Vector3(heroX, Ground, 0f);
            Players.controller = Hero;
            Level = new GameObject("LevelManager").AddComponent<LevelManager>();
            Enemies = new GameObject("EnemyManager").AddComponent<EnemyManager>();
            // The hero takes his numbers from the record and the reincarnation table when he starts.
            Players.RefreshRebornCoe();
            runtime.Step();
            // He keeps still: his machine decides nothing.
            Hero.PHeroFSM!.Enabled = false;
            Hero.PHeroFSM.StopManualExecute();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The street's ground line in world y, as in the game scene.</summary>
    public const float Ground = GameScene.GroundY;

    public CameraManager Cameras { get; }
    public PlayerManager Players { get; }
    public PlayerHero Hero { get; }
    public LevelManager Level { get; }
    public EnemyManager Enemies { get; }
    public DataBaseSave Record => DataBaseSave.Instance;
    public TraceCapture Trace => trace;

    public float LeftEdge => Cameras.GetScreenWorldLeftX();
    public float RightEdge => Cameras.GetScreenWorldRightX();

    /// <summary>An enemy of that id from its game template, placed on the ground line and initialised.</summary>
    public EnemyMonster Spawn(int id, float x, int hp = 1000, int atk = 10)
    {
        var go = FighterTemplates.Enemy(id).Instantiate();
        go.Transform.Position = new Vector3(x, Ground, 0f);
        var enemy = go.GetComponent<EnemyMonster>()!;
        enemy.InitData(id, hp, atk);
        Enemies.enemyInWorld.Add(enemy);
        return enemy;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) runtime.Step();
    }

    public void Seconds(double seconds) => Frames((int)HeadlessHost.FramesFor(seconds));

    /// <summary>Steps until the condition holds and returns the frames it took; fails after the limit.</summary>
    public int FramesUntil(Func<bool> done, double maxSeconds = 10)
    {
        var limit = HeadlessHost.FramesFor(maxSeconds);
        for (var i = 0; i <= limit; i++)
        {
            if (done()) return i;
            runtime.Step();
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxSeconds} s of game time.");
    }

    public static IState? StateOf(EnemyMonster enemy) => enemy.EMonsterFSM!.CurrentState;

    public static Armature ArmatureOf(EnemyMonster enemy) => enemy.EMonsterAnimator!.enemyAnimator!;

    public static GameObject ShadowOf(EnemyMonster enemy) => enemy.EMonsterAnimator!.GetSlotDisplay(EnemyMonster.ShadowSlot)!;

    public void Dispose()
    {
        runtime.Dispose();
        trace.Dispose();
        dataFolder.Dispose();
    }
}
