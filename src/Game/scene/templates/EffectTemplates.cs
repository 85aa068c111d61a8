using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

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

    private static ParticleEmitter Emitter(GameObject parent, string name, Vector2 at, ParticleEmitter emitter)
    {
        var e = EffectEmitters.Add(parent.Transform, name, at, emitter);
        e.SortingLayer = EffectLayer;
        return e;
    }
}
