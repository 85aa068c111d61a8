using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.World;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>
/// The game scene, headless, with its pools filled but no run under way (the world manager is held back), and
/// one hero made from the game's own template standing on the street. Nothing attacks him and nothing spawns,
/// so a test decides what happens. Time advances 1/60 s a frame.
/// </summary>
internal sealed class HeroRig : IDisposable
{
    private readonly GameDataFolder dataFolder = new();
    private readonly Runtime runtime;

    public HeroRig(int seed = 1)
    {
        runtime = new Runtime(seed) { RethrowExceptions = true };
        try
        {
            GameScene.Build(runtime);
            WorldManager.Instance!.GameObject.SetActive(false);
            FillPools();
            var anchor = PlayerManager.Instance!.playerAnchor!;
            var go = GameObject.Instantiate(FighterTemplates.Hero(), anchor);
            go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            Hero = go.GetComponent<PlayerHero>()!;
            PlayerManager.Instance.controller = Hero;
            Fsm = go.GetComponent<PlayerHeroFSM>()!;
            Animator = go.GetComponent<PlayerHeroAnimator>()!;
            Armature = go.GetComponentInChildren<Armature>()!;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public PlayerHero Hero { get; }
    public PlayerHeroFSM Fsm { get; }
    public PlayerHeroAnimator Animator { get; }
    public Armature Armature { get; }

    public static float ScreenLeft => CameraManager.Instance!.GetScreenWorldLeftX();
    public static float ScreenRight => CameraManager.Instance!.GetScreenWorldRightX();

    public float X => Hero.Transform.Position.X;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) runtime.Step();
    }

    /// <summary>Steps frame by frame until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int FramesUntil(Func<bool> done, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            runtime.Step();
        }
        if (done()) return maxFrames;
        throw new Xunit.Sdk.XunitException($"Gave up after {maxFrames} frames waiting for {what}.");
    }

    /// <summary>Puts the hero at a world x facing a side, the way his own turning does.</summary>
    public void Place(float x, bool faceRight)
    {
        var t = Hero.Transform;
        t.Position = new System.Numerics.Vector3(x, t.Position.Y, 0f);
        Hero.FaceRight = faceRight;
        Hero.InputFaceRight = faceRight;
        t.LocalScale = new System.Numerics.Vector3(faceRight ? 1f : -1f, 1f, 1f);
    }

    private void FillPools()
    {
        var pooler = ObjectPooler.instance!;
        FramesUntil(() => pooler.PooledObjects.TrueForAll(p => pooler.PoolSize(p.Name).total > 0), 600, "the pools to fill");
    }

    public void Dispose()
    {
        runtime.Dispose();
        dataFolder.Dispose();
    }
}
