using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World.Fixtures;

/// <summary>
/// The camera and street of the battle on the shipped tables and a fresh save, without fighters: the camera
/// with its managers, the level manager for the chapter, three street pieces, and (when asked) a stand-in
/// hero that only stands where the test puts him.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    private readonly GameDataFolder dataFolder = new();

    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    public readonly Camera Camera;
    public readonly WorldBgManager Background;
    public readonly PlayerHero? Hero;

    public WorldFixture(int wave = 1, bool withHero = false, int seed = 3)
    {
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        GameStatics.Reset();
        Runtime.Unloaded += GameStatics.Reset;
        using (Runtime.Scene.DeferAwake())
        {
            Add<SaveManager>();
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            Camera = cam.AddComponent(new Camera { OrthographicSize = GameScene.CameraHalfHeight });
            Add<CameraManager>().cameraMain = Camera;
            Add<EventManager>();
            Add<LevelManager>();
            Background = BuildBackground();
            if (withHero)
            {
                // Never woken: a body with a position, so nothing but the test moves it.
                var body = new GameObject("PlayerHero");
                body.SetActive(false);
                Hero = body.AddComponent<PlayerHero>();
                Add<PlayerManager>().controller = Hero;
            }
        }
        DataBaseSave.Instance.gameWave = wave;
        Host = new HeadlessHost(Runtime);
    }

    public static CameraManager Cameras => CameraManager.Instance!;

    public float CameraX
    {
        get => Camera.Transform.Position.X;
        set => Camera.Transform.Position = Camera.Transform.Position with { X = value };
    }

    public void PutHeroAt(float x) => Hero!.Transform.Position = new Vector3(x, GameScene.GroundY, 0f);

    public float[] PieceXs() => Background.bgScenes.Select(p => p.Transform.Position.X).ToArray();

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
        dataFolder.Dispose();
    }
}
