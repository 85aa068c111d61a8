using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Templates;

/// <summary>The particle emitters of the battle effects, tuned to the effect sprites at the game's scale (100 px a unit).</summary>
public static class EffectEmitters
{
    private static readonly Rgba gold = new(255, 206, 90);
    private static readonly Rgba dust = new(246, 238, 222, 240);
    private static readonly Rgba healGreen = new(120, 255, 150);

    public static ParticleEmitter Add(Transform parent, string name, Vector2 at, ParticleEmitter emitter)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent(emitter);
    }

    /// <summary>The hit spark picture flashing up once; a tiny random drift turns each flash a different way.</summary>
    public static ParticleEmitter Flash() => new()
    {
        Sprite = Sprite.Load("Effects/hit_spark"), PlayOnEnable = false, MaxParticles = 2, Burst = 1,
        Lifetime = new FloatRange(0.22f, 0.26f), Speed = 0.001f, Spread = 360f, AlignToVelocity = true,
        StartSize = new FloatRange(1.3f, 1.6f), EndSize = new FloatRange(2.6f, 3f),
        StartColor = Rgba.White, EndColor = Rgba.White.WithAlpha(0f), SortingOrder = 5,
    };

    /// <summary>Gold streaks flying out of a hit and falling.</summary>
    public static ParticleEmitter Sparks() => new()
    {
        Sprite = Sprite.Load("Effects/soft_particle"), PlayOnEnable = false, MaxParticles = 24, Burst = 18,
        Lifetime = new FloatRange(0.2f, 0.45f), Speed = new FloatRange(2.5f, 6f), Spread = 360f,
        Gravity = new Vector2(0f, -10f), AlignToVelocity = true, Stretch = 3f,
        StartSize = new FloatRange(0.16f, 0.26f), EndSize = 0.04f,
        StartColor = gold, EndColor = new Rgba(255, 120, 40, 0), SortingOrder = 6,
    };

    /// <summary>Puffs rolling out sideways from the feet, as a landing or a knock-down kicks them up.</summary>
    public static ParticleEmitter Dust() => new()
    {
        Sprite = Sprite.Load("Effects/dust_puff"), PlayOnEnable = false, MaxParticles = 16, Burst = 8,
        Lifetime = new FloatRange(0.55f, 0.9f), Speed = new FloatRange(0.8f, 2.2f), Direction = 90f, Spread = 170f,
        Gravity = new Vector2(0f, -1.2f), EmitRadius = 0.15f,
        StartSize = new FloatRange(0.45f, 0.65f), EndSize = new FloatRange(1.1f, 1.5f),
        StartColor = dust, EndColor = dust.WithAlpha(0f), SortingOrder = 2,
    };

    /// <summary>Dust kicked up behind a slide; the slide sets the rate while it moves.</summary>
    public static ParticleEmitter SlideDust() => new()
    {
        Sprite = Sprite.Load("Effects/dust_puff"), Looping = true, Rate = 0f, MaxParticles = 48,
        Lifetime = new FloatRange(0.4f, 0.7f), Speed = new FloatRange(0.4f, 1.2f), Direction = 120f, Spread = 50f,
        Gravity = new Vector2(0f, -0.8f), StartSize = new FloatRange(0.3f, 0.45f), EndSize = new FloatRange(0.8f, 1.1f),
        StartColor = dust, EndColor = dust.WithAlpha(0f), SortingOrder = 1,
    };

    /// <summary>Healing sparkles rising around the hero and fading green.</summary>
    public static ParticleEmitter Sparkles() => new()
    {
        Sprite = Sprite.Load("Effects/heal_sparkle"), Looping = true, Rate = 16f, MaxParticles = 48,
        Lifetime = new FloatRange(1f, 1.6f), Speed = new FloatRange(0.9f, 1.8f), Direction = 90f, Spread = 24f,
        EmitRadius = 0.9f, StartSize = new FloatRange(0.3f, 0.55f), EndSize = 0.1f,
        StartColor = Rgba.White, EndColor = healGreen.WithAlpha(0f), SortingOrder = 4,
    };

    /// <summary>A few healing crosses drifting up among the sparkles.</summary>
    public static ParticleEmitter Crosses() => new()
    {
        Sprite = Sprite.Load("Effects/heal_cross"), Looping = true, Rate = 2.5f, MaxParticles = 8,
        Lifetime = new FloatRange(1.2f, 1.6f), Speed = new FloatRange(0.9f, 1.3f), Direction = 90f, Spread = 10f,
        EmitRadius = 0.7f, StartSize = new FloatRange(0.4f, 0.55f), EndSize = 0.3f,
        StartColor = Rgba.White, EndColor = Rgba.White.WithAlpha(0f), SortingOrder = 5,
    };

    /// <summary>Soft tinted glow drifting up, for a spot whose armature is not there yet.</summary>
    public static ParticleEmitter Glow(Rgba tint) => new()
    {
        Sprite = Sprite.Load("Effects/soft_particle"), Looping = true, Rate = 12f, MaxParticles = 32,
        Lifetime = new FloatRange(1f, 1.8f), Speed = new FloatRange(0.3f, 0.9f), Direction = 90f, Spread = 60f,
        EmitRadius = 0.6f, StartSize = new FloatRange(0.3f, 0.6f), EndSize = 0.05f,
        StartColor = tint, EndColor = tint.WithAlpha(0f), SortingOrder = 3,
    };
}
