using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Scenes.Templates;

/// <summary>
/// The fighters' object trees. A fighter's root carries its behaviour; the child "ArmatureAnchor" carries the
/// armature, so flipping the root turns the whole body. All fighters draw on one sorting layer, ordered by
/// how low they stand on the street.
/// </summary>
public static class FighterTemplates
{
    /// <summary>Sorting layer of everything standing on the street (the background is far behind, effects in front).</summary>
    public const int FighterLayer = 0;

    // The armatures are read when a template is made, as the scene is composed: a broken file stops the start
    // instead of leaving a run without its hero or an empty pool.
    public static Template Hero()
    {
        var armature = ArmatureData.Require(HeroArmature);
        return new("PlayerHero", () =>
        {
            var go = new GameObject("PlayerHero") { Tag = "Player" };
            go.AddComponent<PlayerHero>();
            go.AddComponent<PlayerHeroFSM>();
            go.AddComponent<PlayerHeroAnimator>();
            ArmatureAnchor(go, armature);
            ShadowTrail(go);
            var flourish = go.AddComponent<HeroFlourish>();
            flourish.trail = EffectEmitters.Add(go.Transform, "FrenzyTrail", new Vector2(-0.2f, 0.95f), EffectEmitters.FrenzyTrail());
            flourish.trail.SortingLayer = FighterLayer;
            return go;
        });
    }

    /// <summary>The template of one enemy id; the body size grows with the kind (bruisers, elites and bosses are bigger).</summary>
    public static Template Enemy(int id)
    {
        var armature = ArmatureData.Require(EnemyArmature(id));
        return new(id.ToString(CultureInfo.InvariantCulture), () =>
        {
            var go = new GameObject("Enemy" + id.ToString(CultureInfo.InvariantCulture)) { Tag = "Enemy" };
            var enemy = go.AddComponent<EnemyMonster>();
            enemy.bodyWidth = BodyWidth(id);
            enemy.bodyHeight = BodyHeight(id);
            go.AddComponent<EnemyMonsterFSM>();
            go.AddComponent<EnemyAnimator>();
            ArmatureAnchor(go, armature);
            return go;
        });
    }

    /// <summary>Every enemy id the workbook's waves and challenges can produce.</summary>
    public static readonly int[] EnemyIds = [101, 102, 103, 201, 202, 203, 301, 302, 303, 401, 402, 403, 501, 502, 503];

    private const string HeroArmature = "Armatures/Hero/Hero";

    private static string EnemyArmature(int id) => $"Armatures/Enemy{id}/Enemy{id}";

    /// <summary>The armatures of every fighter, in the order the scene's templates read them.</summary>
    public static IReadOnlyList<string> ArmaturePaths => [HeroArmature, .. EnemyIds.Select(EnemyArmature)];

    internal static float BodyWidth(int id) => (id / 100) switch
    {
        3 => 1.12f,
        4 => 1.16f,
        5 => 1.34f,
        _ => 0.98f,
    };

    internal static float BodyHeight(int id) => (id / 100) switch
    {
        3 => 2.0f,
        4 => 2.1f,
        5 => 2.5f,
        _ => 1.82f,
    };

    private static void ArmatureAnchor(GameObject root, ArmatureData data)
    {
        var anchor = new GameObject("ArmatureAnchor");
        anchor.Transform.SetParent(root.Transform, worldPositionStays: false);
        anchor.AddComponent(new Armature { SortingLayer = FighterLayer }).Data = data;
    }

    // What the hero leaves behind in a dash: a hot streak with the hero's shape blurred into it, and dust.
    private static void ShadowTrail(GameObject root)
    {
        var trail = new GameObject("ShadowTrail");
        trail.Transform.SetParent(root.Transform, worldPositionStays: false);
        trail.AddComponent<ShadowPool>();
        var streak = new GameObject("Streak");
        streak.Transform.SetParent(trail.Transform, worldPositionStays: false);
        streak.Transform.LocalPosition = new Vector3(0.35f, 0.95f, 0f);
        streak.Transform.LocalScale = new Vector3(0.62f, 1.25f, 1f);
        streak.AddComponent<ShadowSprite>();
        streak.AddComponent(new SpriteRenderer
        {
            Sprite = Sprite.Load("Effects/slide_trail", new Vector2(0.95f, 0.5f)), SortingLayer = FighterLayer, SortingOrder = 1,
            Color = new Rgba(255, 236, 200, 230),
        });
        var core = new GameObject("Core");
        core.Transform.SetParent(trail.Transform, worldPositionStays: false);
        core.Transform.LocalPosition = new Vector3(0.3f, 0.95f, 0f);
        core.Transform.LocalScale = new Vector3(1.1f, 2.4f, 1f);
        core.AddComponent<ShadowSprite>();
        core.AddComponent(new SpriteRenderer
        {
            Sprite = Sprite.Load("Effects/soft_particle"), SortingLayer = FighterLayer, SortingOrder = 2, Color = new Rgba(255, 250, 236, 220),
        });
        var dust = EffectEmitters.Add(trail.Transform, "Dust", new Vector2(0f, 0.1f), EffectEmitters.SlideDust());
        dust.Looping = true;
        dust.Rate = 40f;
        trail.SetActive(false);
    }
}
