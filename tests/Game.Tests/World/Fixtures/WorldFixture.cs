using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World.Fixtures;

/// <summary>
/// The camera and street of the battle on the shipped tables and a fresh save, without fighters: the game's
/// record, camera and street parts, the level manager for the chapter, and (when asked) the hero, asleep, who
/// stands only where the test puts him.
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
        GameScene.Prepare(Runtime);
        using (Runtime.Scene.DeferAwake())
        {
            GameScene.BuildRecord();
            Camera = GameScene.BuildCamera().cameraMain!;
            Background = GameScene.BuildStreet();
            Add<EventManager>();
            Add<LevelManager>();
            if (withHero)
            {
                // The game's hero, put to sleep before the scene wakes: a body with a position, so nothing but
                // the test moves it.
                var body = FighterTemplates.Hero().Instantiate();
                body.SetActive(false);
                Hero = body.GetComponent<PlayerHero>();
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

    private static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        Runtime.Dispose();
        dataFolder.Dispose();
    }
}
