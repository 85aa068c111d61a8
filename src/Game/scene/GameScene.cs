using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.Scenes.Templates.Forms;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// Composes the game scene in code, in parts: the record, the camera, the street, the fight's managers with
/// their anchors and pools, the sound, the services, the canvas with its nodes and the overlay. <see cref="Build"/>
/// makes them all inside one deferral, so every component is created before any of them wakes, as a loaded
/// scene would be; a test that needs less builds the parts it needs after <see cref="Prepare"/>.
/// </summary>
public static class GameScene
{
    /// <summary>World units from the centre of the screen to its top edge.</summary>
    public const float CameraHalfHeight = 5.4f;

    /// <summary>World y of the fighters' feet on the street pieces.</summary>
    public const float GroundY = -2.7f;

    /// <summary>Width of one street piece in world units.</summary>
    public const float PieceWidth = 13.3f;

    /// <summary>The whole game scene, part after part in the order the managers are created in.</summary>
    /// <param name="startWave">When set, the saved wave is moved there before the first run (a developer's way to try later waves).</param>
    public static void Build(Runtime runtime, bool overlay = false, int? startWave = null)
    {
        Prepare(runtime);
        using (runtime.Scene.DeferAwake())
        {
            BuildRecord(startWave);
            BuildCamera();
            BuildStreet();
            BuildBattle();
            BuildSound();
            BuildServices();
            // a form path file that lacks a form the game opens by itself stops the start
            BuildCanvas().GetComponentInChildren<UIManager>()!.RequiredForms = [UIConst.MAIN_UIFORM, UIConst.REWARD_UIFORM, UIConst.GAMEOVER_UIFORM];
            BuildOverlay(overlay);
        }
    }

    /// <summary>
    /// Starts reading what the scene's build reads longest, the workbook and the fighters' armatures, each on a
    /// thread of its own, for a start-up that has other things to do first (a window to open). The build then
    /// takes them from the caches, waiting for what is still being read; a file that fails is reported by it.
    /// </summary>
    public static void LoadInBackground()
    {
        DataManager.LoadInBackground();
        ArmatureData.LoadInBackground(FighterTemplates.ArmaturePaths);
    }

    /// <summary>
    /// Readies a runtime for a game scene: the process-wide state is cleared now and again once the scene has
    /// unloaded, and the form templates are registered. A scene built in parts calls it first.
    /// </summary>
    public static void Prepare(Runtime runtime)
    {
        GameStatics.Reset();
        runtime.Unloaded += GameStatics.Reset;
        FormTemplates.RegisterAll();
    }

    /// <summary>The save manager, first, so the tables and the player record are loaded before any other manager wakes.</summary>
    public static SaveManager BuildRecord(int? startWave = null)
    {
        var save = Manager<SaveManager>();
        if (startWave is { } wave) new GameObject(nameof(StartAtWave)).AddComponent(new StartAtWave { Wave = wave });
        new GameObject(nameof(OfflineFormAtStart)).AddComponent<OfflineFormAtStart>();
        return save;
    }

    /// <summary>The main camera with its shake and the camera manager that moves it.</summary>
    public static CameraManager BuildCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent(new Camera { OrthographicSize = CameraHalfHeight, BackgroundColor = new Rgba(98, 148, 196) });
        // A quick jolt that dies away over a third of a second; its strength is the largest offset in units.
        var shake = camera.AddComponent(new CamShake { ac = t => t * t, m = 3f });
        BuildFeedback(camera.AddComponent(new HitFeedback { shake = shake }));
        var cameras = Manager<CameraManager>();
        cameras.cameraMain = cam;
        return cameras;
    }

    /// <summary>The shown-only effects of the fight, kept ready in the street for the blows and the hero to play.</summary>
    public static void BuildFeedback(HitFeedback feedback)
    {
        var root = new GameObject("FightEffects").Transform;
        for (var i = 0; i < 3; i++) feedback.criticalBursts.Add(Under(root, EffectTemplates.CriticalBurst()));
        for (var i = 0; i < 3; i++) feedback.clickRings.Add(Under(root, EffectTemplates.ClickRing()));
        for (var i = 0; i < 2; i++) feedback.dashBursts.Add(Under(root, EffectTemplates.DashBurst()));
        feedback.levelUpBurst = Under(root, EffectTemplates.LevelUpBurst());

        static EffectBurst Under(Transform root, EffectBurst burst)
        {
            burst.Transform.SetParent(root, worldPositionStays: false);
            return burst;
        }
    }

    /// <summary>
    /// Three street pieces side by side, each a far skyline behind and the street itself in front; the manager
    /// dresses them for the area and loops them ahead of the camera.
    /// </summary>
    public static WorldBgManager BuildStreet()
    {
        var bg = Manager<WorldBgManager>();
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
        return bg;
    }

    /// <summary>
    /// The managers of the fight: the event bus, the templates and pools, the anchors fighters and effects are
    /// placed under, the world (which starts the run once the pools are filled), the waves, the enemies and the hero.
    /// </summary>
    public static WorldManager BuildBattle()
    {
        Manager<EventManager>();
        Manager<PrefabManager>().playerHeroObj = FighterTemplates.Hero();
        var pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
        pooler.PooledObjects = PoolTemplates.All();

        var particleAnchor = new GameObject("ParticleAnchor").Transform;
        var playerAnchor = new GameObject("PlayerAnchor").Transform;
        playerAnchor.Position = new Vector3(0, GroundY, 0);
        var enemyAnchor = new GameObject("EnemyAnchor").Transform;
        enemyAnchor.Position = new Vector3(0, GroundY, 0);

        var world = Manager<WorldManager>();
        world.particleAnchor = particleAnchor;
        Manager<LevelManager>();
        Manager<EnemyManager>().enemyAnchor = enemyAnchor;
        Manager<PlayerManager>().playerAnchor = playerAnchor;
        return world;
    }

    /// <summary>
    /// The player's settings (read before anything sounds), the music and sound sources, the fight's cues with
    /// their levels and voices, and the hero's punch sounds.
    /// </summary>
    public static SoundManager BuildSound()
    {
        Manager<SettingsManager>();
        var sound = Manager<SoundManager>();
        sound.musicAudioSource = sound.GameObject.AddComponent<AudioSource>();
        sound.soundAudioSource = sound.GameObject.AddComponent<AudioSource>();
        sound.battleMusic.clips = [AudioClip.Load("Sounds/Music/battle_loop")];

        Cue(sound, SoundCue.EnemyHit, 0.35f, voices: 3, minInterval: 0.03f, "Enemy/enemy_hit", "Enemy/enemy_hit_2", "Enemy/enemy_hit_3");
        Cue(sound, SoundCue.Skill, 0.6f, voices: 2, minInterval: 0.05f, "Hero/skill_whoosh");
        Cue(sound, SoundCue.Click, 0.6f, voices: 2, minInterval: 0.03f, "UI/click");
        // a crowd beaten at once pays in a patter of coins, not a roar
        Cue(sound, SoundCue.Coin, 0.3f, voices: 2, minInterval: 0.12f, "UI/coin");
        Cue(sound, SoundCue.Reward, 0.7f, voices: 1, minInterval: 0.2f, "UI/coin_shower");
        Cue(sound, SoundCue.LevelUp, 0.5f, voices: 1, minInterval: 0.3f, "Hero/level_up").duckMusic = 0.6f;
        Cue(sound, SoundCue.Challenge, 0.75f, voices: 1, minInterval: 0.3f, "UI/challenge").duckMusic = 0.5f;
        Cue(sound, SoundCue.BossEntrance, 0.8f, voices: 1, minInterval: 0.5f, "Enemy/boss_entrance").duckMusic = 0.4f;
        Cue(sound, SoundCue.Victory, 0.8f, voices: 1, minInterval: 0.5f, "Music/victory").duckMusic = 0.3f;
        Cue(sound, SoundCue.Defeat, 0.8f, voices: 1, minInterval: 0.5f, "Music/defeat").duckMusic = 0.3f;
        Cue(sound, SoundCue.Frenzy, 0.42f, voices: 2, minInterval: 0.08f, "Hero/frenzy");

        var hero = Manager<PlayerHeroSound>();
        // the blows come several a second: they sit under the stingers and next to the enemies' hits
        hero.audioSource = hero.GameObject.AddComponent(new AudioSource { Volume = HeroAttackVolume });
        hero.basicBattle.clips =
        [
            AudioClip.Load("Sounds/Hero/punch_jab"), AudioClip.Load("Sounds/Hero/punch_cross"), AudioClip.Load("Sounds/Hero/punch_hook"),
            AudioClip.Load("Sounds/Hero/punch_uppercut"), AudioClip.Load("Sounds/Hero/kick"),
        ];
        return sound;
    }

    /// <summary>The level of the hero's attack sounds.</summary>
    public const float HeroAttackVolume = 0.45f;

    private static SoundManager.CueSound Cue(SoundManager sound, SoundCue cue, float volume, int voices, float minInterval, params string[] clips)
    {
        var c = sound.Cue(cue);
        c.clips = Array.ConvertAll(clips, path => AudioClip.Load("Sounds/" + path));
        c.volume = volume;
        c.voices = voices;
        c.minInterval = minInterval;
        return c;
    }

    /// <summary>The platform's analytics and texts, and the item manager with the icon lists of every list row.</summary>
    public static void BuildServices()
    {
        Manager<SDKManager>();
        Manager<LanguageManager>();
        var items = Manager<ItemManager>();
        items.SkillIconList = SkillIcons();
        items.ScrollIconList = Icons("UI/Icons/Scroll/scroll_", "attack", "speed", "defence", "coin");
        items.CurrencySmallIconList = Icons("UI/Icons/Currency/currency_", "gold", "diamond", "reincarn");
        items.EquipIconList = Icons("UI/Icons/Equip/equip_", "cloth", "pants", "hat");
        // The store offers by their icon index, then the wave rewards by item type - 1, so both kinds of row find
        // their picture in the one list once the reward rows index past the six offers.
        items.StoreIconList = [.. Icons("UI/Icons/Store/store_", StoreIconNames), .. Icons("UI/Icons/Reward/reward_", RewardIconNames)];
        items.StoreGrayIconList =
            [.. Icons("UI/Icons/Store/store_", Gray(StoreIconNames)), .. Icons("UI/Icons/Reward/reward_", Gray(RewardIconNames))];
    }

    private static readonly string[] StoreIconNames = ["gold_small", "gold_large", "diamond_small", "diamond_large", "reincarn_small", "reincarn_large"];
    private static readonly string[] RewardIconNames = ["gold", "diamond", "reincarn", "cloth", "pants", "hat", "scroll"];

    private static string[] Gray(string[] names) => Array.ConvertAll(names, n => n + "_gray");

    private static List<Sprite> Icons(string prefix, params string[] names) => names.Select(n => Sprite.Load(prefix + n)).ToList();

    /// <summary>Names of the canvas nodes, in drawing order: the battle widgets first, so every form covers them.</summary>
    public static readonly string[] CanvasNodes =
    [
        SysDefine.SYS_BLOOD_NODE, SysDefine.SYS_FLOATROOT_NODE, SysDefine.SYS_COMBO_NODE,
        SysDefine.SYS_NORMAL_NODE, SysDefine.SYS_FIXED_NODE, SysDefine.SYS_POPUP_NODE, SysDefine.SYS_SCRIPTMANAGER_NODE,
    ];

    /// <summary>
    /// The screen canvas: the tagged root, its nodes, the combo counter, the form framework's managers under
    /// "_ScriptMgr" and, unless left out, the modal mask with its manager and the UI camera.
    /// </summary>
    /// <param name="framework">False leaves the mask, its manager and the UI camera out.</param>
    public static Canvas BuildCanvas(bool framework = true)
    {
        var root = new GameObject(SysDefine.SYS_PATH_CANVAS) { Tag = SysDefine.SYS_TAG_CANVAS };
        var canvas = root.AddComponent<Canvas>();
        foreach (var name in CanvasNodes)
        {
            var node = RectNode.Create(name, root.Transform);
            node.Stretch();
            switch (name)
            {
                case SysDefine.SYS_BLOOD_NODE or SysDefine.SYS_FLOATROOT_NODE:
                    // Widgets are placed from the lower-left corner, in canvas units.
                    node.Pivot = Vector2.Zero;
                    break;
                case SysDefine.SYS_COMBO_NODE:
                    WidgetTemplates.ComboCounter(node.GameObject);
                    break;
                case SysDefine.SYS_SCRIPTMANAGER_NODE:
                    // The form framework's own managers live with the canvas they serve.
                    var resources = new GameObject(nameof(ResourcesMgr));
                    resources.Transform.SetParent(node.Transform, false);
                    resources.AddComponent<ResourcesMgr>();
                    var ui = new GameObject(nameof(UIManager));
                    ui.Transform.SetParent(node.Transform, false);
                    ui.AddComponent<UIManager>().canvas = canvas;
                    break;
            }
        }
        // The modal mask behind pop-up forms, its manager and the UI camera the mask raises.
        // the level-up badge on a layer of its own right over the damage numbers, under every form
        var badges = RectNode.Create("LevelUpRoot", root.Transform);
        badges.Stretch();
        badges.Pivot = Vector2.Zero;
        badges.Transform.SetSiblingIndex(Array.IndexOf(CanvasNodes, SysDefine.SYS_FLOATROOT_NODE) + 1);
        WidgetTemplates.LevelUpBadge(badges.Transform);
        if (framework) UIFrameworkScene.AddTo(root);
        // last, so the coins of a reward fly over every form and the mask
        WidgetTemplates.CoinFlight(root.Transform);
        return canvas;
    }

    /// <summary>The developer overlay (F3), shown from the start when asked.</summary>
    public static void BuildOverlay(bool visible)
    {
        var dev = new GameObject("DeveloperOverlay");
        dev.AddComponent(new DeveloperOverlay { Visible = visible, SortingLayer = int.MaxValue });
        dev.AddComponent<GameOverlayInfo>();
    }

    private static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    // Icons in the order of the skill rows' icon index.
    private static List<Sprite> SkillIcons() =>
        [Sprite.Load("UI/Icons/Skill/skill_1001"), Sprite.Load("UI/Icons/Skill/skill_1002"), Sprite.Load("UI/Icons/Skill/skill_1003"), Sprite.Load("UI/Icons/Skill/skill_1004")];

    private static SpriteRenderer Layer(GameObject piece, string name, string texture, int layer)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(piece.Transform, false);
        return go.AddComponent(new SpriteRenderer { Sprite = Sprite.Load(texture), SortingLayer = layer });
    }
}
