using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>
/// The game scene with the run held back (<see cref="HeldGame"/>) and one hero made from the game's own
/// template standing on the street. Nothing attacks him and nothing spawns, so a test decides what happens.
/// </summary>
internal sealed class HeroRig : IDisposable
{
    private readonly HeldGame game;

    public HeroRig(int seed = 1)
    {
        game = new HeldGame(seed);
        try
        {
            var anchor = PlayerManager.Instance!.playerAnchor!;
            var go = GameObject.Instantiate(PrefabManager.Instance!.playerHeroObj!, anchor);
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

    public void Frames(int n) => game.Frames(n);

    /// <summary>Steps frame by frame until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int FramesUntil(Func<bool> done, int maxFrames, string what) => game.FramesUntil(done, maxFrames, what);

    /// <summary>Puts the hero at a world x facing a side, the way his own turning does.</summary>
    public void Place(float x, bool faceRight)
    {
        var t = Hero.Transform;
        t.Position = new System.Numerics.Vector3(x, t.Position.Y, 0f);
        Hero.FaceRight = faceRight;
        Hero.InputFaceRight = faceRight;
        t.LocalScale = new System.Numerics.Vector3(faceRight ? 1f : -1f, 1f, 1f);
    }

    public void Dispose() => game.Dispose();
}
