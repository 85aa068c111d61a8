using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// Composes the game scene in code: the camera, one object per manager, the anchors the managers place things
/// under, and the pool list. Every component is created before any of them wakes, as a loaded scene would be.
/// </summary>
public static class GameScene
{
    /// <summary>World units from the centre of the screen to its top edge.</summary>
    public const float CameraHalfHeight = 5.4f;

    public static void Build(Runtime runtime, bool overlay = false)
    {
        GameStatics.Reset();
        runtime.Unloading += GameStatics.Reset;
        using (runtime.Scene.DeferAwake())
        {
            // First, so the tables and the player record are loaded before any other manager wakes.
            Manager<SaveManager>();

            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.AddComponent(new Camera { OrthographicSize = CameraHalfHeight, BackgroundColor = new Rgba(98, 148, 196) });

            BuildBackdrop();

            Manager<EventManager>();
            Manager<PrefabManager>();
            var pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
            pooler.PooledObjects = PoolTemplates.All();

            var particleAnchor = new GameObject("ParticleAnchor").Transform;
            new GameObject("PlayerAnchor");
            new GameObject("EnemyAnchor");
            Manager<WorldManager>().particleAnchor = particleAnchor;

            var dev = new GameObject("DeveloperOverlay");
            dev.AddComponent(new DeveloperOverlay { Visible = overlay, SortingLayer = int.MaxValue });
            dev.AddComponent<GameOverlayInfo>();
        }
    }

    private static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    // The street the run takes place on: sky, a row of houses and the pavement the fighters stand on.
    private static void BuildBackdrop()
    {
        var root = new GameObject("Backdrop");
        Rect(root, "Road", new Vector2(0, -3.9f), new Vector2(40, 3.2f), new Rgba(70, 72, 84), 0);
        Rect(root, "Kerb", new Vector2(0, -2.2f), new Vector2(40, 0.25f), new Rgba(176, 172, 160), 1);
        Rect(root, "Pavement", new Vector2(0, -1.75f), new Vector2(40, 0.7f), new Rgba(140, 136, 128), 1);
        for (var i = 0; i < 9; i++)
        {
            var h = 3.2f + (i * 37 % 5) * 0.55f;
            var shade = (byte)(120 + (i * 53 % 4) * 22);
            Rect(root, "House" + i, new Vector2(-11f + i * 2.8f, -1.4f + h / 2f), new Vector2(2.5f, h), new Rgba(shade, (byte)(shade - 40), (byte)(shade - 60)), 0);
        }
    }

    private static void Rect(GameObject parent, string name, Vector2 pos, Vector2 size, Rgba colour, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(pos, 0);
        go.AddComponent(new RectRenderer { Size = size, Color = colour, SortingLayer = -100, SortingOrder = order });
    }
}
