using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.Scenes.Templates.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// Composes the game scene in code: the camera, one object per manager, the street, the anchors the managers
/// place things under, the canvas with its nodes, the sound sources and the pool list. Every component is
/// created before any of them wakes, as a loaded scene would be.
/// </summary>
public static class GameScene
{
    /// <summary>World units from the centre of the screen to its top edge.</summary>
    public const float CameraHalfHeight = 5.4f;

    /// <summary>World y of the fighters' feet on the street pieces.</summary>
    public const float GroundY = -2.7f;

    /// <summary>Width of one street piece in world units.</summary>
    public const float PieceWidth = 13.3f;

    /// <param name="startWave">When set, the saved wave is moved there before the first run (a developer's way to try later waves).</param>
    public static void Build(Runtime runtime, bool overlay = false, int? startWave = null)
    {
        GameStatics.Reset();
        runtime.Unloaded += GameStatics.Reset;
        FormTemplates.RegisterAll();
        PrefabManager prefabs;
        ObjectPooler pooler;
        using (runtime.Scene.DeferAwake())
        {
            // First, so the tables and the player record are loaded before any other manager wakes.
            Manager<SaveManager>();
            if (startWave is { } wave) new GameObject(nameof(StartAtWave)).AddComponent(new StartAtWave { Wave = wave });

            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            var cam = camera.AddComponent(new Camera { OrthographicSize = CameraHalfHeight, BackgroundColor = new Rgba(98, 148, 196) });
            // A quick jolt that dies away over the shake.
            camera.AddComponent(new CamShake { ac = t => 0.18f * t * t });
            Manager<CameraManager>().cameraMain = cam;

            BuildStreet(Manager<WorldBgManager>());

            Manager<EventManager>();
            prefabs = Manager<PrefabManager>();
            pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();

            var particleAnchor = new GameObject("ParticleAnchor").Transform;
            var playerAnchor = new GameObject("PlayerAnchor").Transform;
            playerAnchor.Position = new Vector3(0, GroundY, 0);
            var enemyAnchor = new GameObject("EnemyAnchor").Transform;
            enemyAnchor.Position = new Vector3(0, GroundY, 0);

            Manager<WorldManager>().particleAnchor = particleAnchor;
            Manager<LevelManager>();
            Manager<EnemyManager>().enemyAnchor = enemyAnchor;
            Manager<PlayerManager>().playerAnchor = playerAnchor;
            BuildSound();
            Manager<SDKManager>();
            Manager<ItemManager>().SkillIconList = SkillIcons();

            BuildCanvas();

            var dev = new GameObject("DeveloperOverlay");
            dev.AddComponent(new DeveloperOverlay { Visible = overlay, SortingLayer = int.MaxValue });
            dev.AddComponent<GameOverlayInfo>();
        }
        // The fighters' templates read their armature files, so a broken one stops the start before the first
        // frame, rather than leaving a run without its hero; after the workbook and the form path file, which
        // are told first when they are broken too.
        prefabs.playerHeroObj = FighterTemplates.Hero();
        pooler.PooledObjects = PoolTemplates.All();
    }

    // Icons in the order of the skill rows' icon index.
    private static List<Sprite> SkillIcons() =>
        [Sprite.Load("UI/Icons/Skill/skill_1001"), Sprite.Load("UI/Icons/Skill/skill_1002"), Sprite.Load("UI/Icons/Skill/skill_1003"), Sprite.Load("UI/Icons/Skill/skill_1004")];

    private static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    // Three street pieces side by side, each a far skyline behind and the street itself in front; the
    // manager dresses them for the area and loops them ahead of the camera.
    private static void BuildStreet(WorldBgManager bg)
    {
        var root = new GameObject("WorldBg");
        bg.bgUIAnchor = root.Transform;
        bg.initPos = [-PieceWidth, 0f, PieceWidth];
        bg.bgUILength = 3 * PieceWidth;
        for (var i = 0; i < 3; i++)
        {
            var piece = new GameObject($"BgScene{i + 1}");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = new Vector3(bg.initPos[i], 0, 0);
            bg.bgHindSprites.Add(Layer(piece, "Back", $"UI/WorldBg/OriginBack/origin_1_back{i + 1}", -100));
            bg.bgFrontSprites.Add(Layer(piece, "Front", $"UI/WorldBg/OriginFront/origin_1_front{i + 1}", -99));
            bg.bgScenes.Add(piece);
        }
    }

    private static SpriteRenderer Layer(GameObject piece, string name, string texture, int layer)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(piece.Transform, false);
        return go.AddComponent(new SpriteRenderer { Sprite = Sprite.Load(texture), SortingLayer = layer });
    }

    private static void BuildSound()
    {
        var sound = Manager<SoundManager>();
        sound.musicAudioSource = sound.GameObject.AddComponent<AudioSource>();
        sound.soundAudioSource = sound.GameObject.AddComponent<AudioSource>();
        sound.battleMusic.clips = [AudioClip.Load("Sounds/Music/battle_loop")];

        var hero = Manager<PlayerHeroSound>();
        hero.audioSource = hero.GameObject.AddComponent<AudioSource>();
        hero.basicBattle.clips =
        [
            AudioClip.Load("Sounds/Hero/punch_jab"), AudioClip.Load("Sounds/Hero/punch_cross"), AudioClip.Load("Sounds/Hero/punch_hook"),
            AudioClip.Load("Sounds/Hero/punch_uppercut"), AudioClip.Load("Sounds/Hero/kick"),
        ];
    }

    /// <summary>Names of the canvas nodes, in drawing order: the battle widgets first, so every form covers them.</summary>
    public static readonly string[] CanvasNodes = ["BloodRoot", "FloatRoot", "Combo", "Normal", "Fixed", "PopUp", "_ScriptMgr"];

    private static void BuildCanvas()
    {
        var root = new GameObject("Canvas") { Tag = "_TagCanvas" };
        root.AddComponent<Canvas>();
        foreach (var name in CanvasNodes)
        {
            var node = RectNode.Create(name, root.Transform);
            node.Stretch();
            if (name is "BloodRoot" or "FloatRoot")
            {
                // Widgets are placed from the lower-left corner, in canvas units.
                node.Pivot = Vector2.Zero;
            }
            if (name == "Combo") WidgetTemplates.ComboCounter(node.GameObject);
            if (name == "_ScriptMgr")
            {
                // The form framework's own managers live with the canvas they serve.
                var resources = new GameObject(nameof(ResourcesMgr));
                resources.Transform.SetParent(node.Transform, false);
                resources.AddComponent<ResourcesMgr>();
                var ui = new GameObject(nameof(UIManager));
                ui.Transform.SetParent(node.Transform, false);
                var manager = ui.AddComponent<UIManager>();
                manager.canvas = root.GetComponent<Canvas>();
                manager.RequiredForms = [UIConst.MAIN_UIFORM, UIConst.REWARD_UIFORM, UIConst.GAMEOVER_UIFORM];
            }
        }
        // The modal mask behind pop-up forms, its manager and the UI camera the mask raises.
        UIFrameworkScene.AddTo(root);
    }
}
