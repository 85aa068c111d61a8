using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World.Feedback;

namespace IdleBrawler.Game.Scenes.Templates;

/// <summary>The pooled effects of a fight: the hit spark, the slide trail, the kicked ball and the healing.</summary>
public static class EffectTemplates
{
    /// <summary>Sorting layer of effects: in front of every fighter, behind the canvas.</summary>
    public const int EffectLayer = 5;

    /// <summary>A white flash with gold sparks flying out; back in its pool half a second later.</summary>
    public static Template AttackEffect() => new(PrefabManager.AttackEffectPool, () =>
    {
        var go = new GameObject(PrefabManager.AttackEffectPool);
        go.AddComponent<ParticleAuto>().lifetime = 0.5f;
        Emitter(go, "Flash", Vector2.Zero, EffectEmitters.Flash());
        Emitter(go, "Sparks", Vector2.Zero, EffectEmitters.Sparks());
        return go;
    });

    /// <summary>The flame streak a slide leaves on the street, with dust; it burns out by itself.</summary>
    public static Template FireWallEffect() => new(PrefabManager.FireWallEffectPool, () =>
    {
        var go = new GameObject(PrefabManager.FireWallEffectPool);
        go.AddComponent<ParticleAuto>().lifetime = 0.6f;
        var streak = new GameObject("Streak");
        streak.Transform.SetParent(go.Transform, worldPositionStays: false);
        streak.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        streak.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        streak.AddComponent(new SpriteRenderer { Sprite = Sprite.Load("Effects/slide_trail", new Vector2(0.95f, 0.5f)), SortingLayer = EffectLayer });
        streak.AddComponent(new FadeOutOverLife { Lifetime = 0.6f });
        var dust = Emitter(go, "Dust", new Vector2(0f, 0.1f), EffectEmitters.Dust());
        dust.Burst = 6;
        return go;
    });

    public static Template SkillBall()
    {
        var armature = ArmatureData.Require("Armatures/SkillBall/SkillBall");
        return new(PrefabManager.SkillBallPool, () =>
        {
            var go = new GameObject(PrefabManager.SkillBallPool);
            go.AddComponent<PlayerHeroSkillBall>();
            var body = new GameObject("Armature");
            body.Transform.SetParent(go.Transform, worldPositionStays: false);
            body.AddComponent(new Armature { SortingLayer = EffectLayer }).Data = armature;
            return go;
        });
    }

    public static Template Cure()
    {
        var armature = ArmatureData.Require("Armatures/Cure/Cure");
        return new(PrefabManager.CureEffectPool, () =>
        {
            var go = new GameObject(PrefabManager.CureEffectPool);
            go.AddComponent<PlayerHeroCure>();
            var body = new GameObject("Armature");
            body.Transform.SetParent(go.Transform, worldPositionStays: false);
            body.AddComponent(new Armature { SortingLayer = EffectLayer }).Data = armature;
            Emitter(go, "Sparkles", new Vector2(0f, 0.3f), EffectEmitters.Sparkles());
            Emitter(go, "Crosses", new Vector2(0f, 0.6f), EffectEmitters.Crosses());
            return go;
        });
    }

    // ---- shown-only effects, kept ready in the scene instead of pooled ---------------------------------

    /// <summary>Where a critical lands: a red-gold star bursting open inside a shock ring, and hot sparks flying.</summary>
    public static EffectBurst CriticalBurst()
    {
        var go = new GameObject("CriticalBurst");
        Grow(go, "Ring", "Effects/impact_ring", new Rgba(255, 214, 120), 0.28f, new(0.3f), new(1.5f), order: 7);
        Grow(go, "Star", "Effects/hit_spark", new Rgba(255, 130, 80), 0.22f, new(0.9f), new(1.7f), order: 8, hold: 0.35f);
        var sparks = Emitter(go, "Sparks", Vector2.Zero, EffectEmitters.CriticalSparks());
        sparks.SeedFromGame = false;
        return go.AddComponent<EffectBurst>();
    }

    /// <summary>Where the street is clicked: a white ring opening out and a spray of gold sparkles.</summary>
    public static EffectBurst ClickRing()
    {
        var go = new GameObject("ClickRing");
        Grow(go, "Ring", "Effects/impact_ring", new Rgba(255, 246, 214), 0.34f, new(0.15f), new(0.95f), order: 7, hold: 0.15f);
        Grow(go, "Inner", "Effects/impact_ring", new Rgba(255, 196, 70), 0.26f, new(0.08f), new(0.6f), order: 8, hold: 0.1f);
        var sparkles = Emitter(go, "Sparkles", Vector2.Zero, EffectEmitters.ClickSparkles());
        sparkles.SeedFromGame = false;
        return go.AddComponent<EffectBurst>();
    }

    /// <summary>
    /// Streaks flung out behind the hero as a frenzy starts; its object is mirrored with the hero, so the
    /// streaks point back along his run.
    /// </summary>
    public static EffectBurst DashBurst()
    {
        var go = new GameObject("DashBurst");
        var streaks = Emitter(go, "Streaks", new Vector2(-0.3f, 0.9f), EffectEmitters.DashStreaks());
        streaks.SeedFromGame = false;
        var dust = Emitter(go, "Dust", new Vector2(-0.2f, 0.1f), EffectEmitters.Dust());
        dust.SeedFromGame = false;
        dust.Burst = 5;
        return go.AddComponent<EffectBurst>();
    }

    /// <summary>A level-up on the hero: a column of gold light, a ring opening on the street and sparkles rising.</summary>
    public static EffectBurst LevelUpBurst()
    {
        var go = new GameObject("LevelUpBurst");
        var pillar = Grow(go, "Pillar", "Effects/light_pillar", new Rgba(255, 196, 60), 1.1f, new(0.5f, 0.9f), new(1.5f, 1.15f), order: 3, hold: 0.45f);
        pillar.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var ring = Grow(go, "Ring", "Effects/impact_ring", new Rgba(255, 206, 90), 0.8f, new(0.4f, 0.14f), new(2.2f, 0.6f), order: 4, hold: 0.3f);
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var sparkles = Emitter(go, "Sparkles", new Vector2(0f, 0.4f), EffectEmitters.LevelSparkles());
        sparkles.SeedFromGame = false;
        return go.AddComponent<EffectBurst>();
    }

    private static Flourish Grow(GameObject parent, string name, string sprite, Rgba tint, float life, Vector2 from, Vector2 to, int order, float hold = 0.25f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.AddComponent(new SpriteRenderer { Sprite = Sprite.Load(sprite), Color = tint, SortingLayer = EffectLayer, SortingOrder = order });
        var f = go.AddComponent(new Flourish { Lifetime = life, StartScale = from, EndScale = to, HoldShare = hold });
        go.SetActive(false);
        return f;
    }

    private static ParticleEmitter Emitter(GameObject parent, string name, Vector2 at, ParticleEmitter emitter)
    {
        var e = EffectEmitters.Add(parent.Transform, name, at, emitter);
        e.SortingLayer = EffectLayer;
        return e;
    }
}
