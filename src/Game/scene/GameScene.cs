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
            new GameObject("PlayerAnchor").Transform.Position = new Vector3(0, GroundY, 0);
            new GameObject("EnemyAnchor").Transform.Position = new Vector3(0, GroundY, 0);
            Manager<WorldManager>().particleAnchor = particleAnchor;

            var dev = new GameObject("DeveloperOverlay");
            dev.AddComponent(new DeveloperOverlay { Visible = overlay, SortingLayer = int.MaxValue });
            dev.AddComponent<GameOverlayInfo>();
        }
    }

    private static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>World y of the fighters' feet on the street pieces.</summary>
    public const float GroundY = -2.7f;

    /// <summary>Width of one street piece in world units.</summary>
    public const float PieceWidth = 13.3f;

    // The street the run takes place on: the far skyline behind, the living street in front, three pieces
    // side by side so the view is covered wherever the camera starts.
    private static void BuildBackdrop()
    {
        var root = new GameObject("Backdrop");
        for (var i = 0; i < 3; i++)
        {
            Piece(root, $"Back{i + 1}", $"UI/WorldBg/OriginBack/origin_1_back{i + 1}", (i - 1) * PieceWidth, -100);
            Piece(root, $"Front{i + 1}", $"UI/WorldBg/OriginFront/origin_1_front{i + 1}", (i - 1) * PieceWidth, -99);
        }
    }

    private static void Piece(GameObject parent, string name, string texture, float x, int layer)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        go.AddComponent(new SpriteRenderer { Sprite = Sprite.Load(texture), SortingLayer = layer });
    }
}
