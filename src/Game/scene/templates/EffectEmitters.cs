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
        StartSize = new FloatRange(1.9f, 2.3f), EndSize = new FloatRange(3.4f, 3.9f),
        StartColor = Rgba.White, EndColor = Rgba.White.WithAlpha(0f), SortingOrder = 5,
    };

    /// <summary>Gold streaks flying out of a hit and falling.</summary>
    public static ParticleEmitter Sparks() => new()
    {
        Sprite = Sprite.Load("Effects/soft_particle"), PlayOnEnable = false, MaxParticles = 24, Burst = 18,
        Lifetime = new FloatRange(0.22f, 0.5f), Speed = new FloatRange(4f, 9f), Spread = 360f,
        Gravity = new Vector2(0f, -12f), AlignToVelocity = true, Stretch = 3.5f,
        StartSize = new FloatRange(0.3f, 0.46f), EndSize = 0.08f,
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

    /// <summary>The hotter, wider spray of a critical: red-gold streaks and a few big embers.</summary>
    public static ParticleEmitter CriticalSparks() => new()
    {
        Sprite = Sprite.Load("Effects/soft_particle"), PlayOnEnable = false, MaxParticles = 32, Burst = 28,
        Lifetime = new FloatRange(0.3f, 0.6f), Speed = new FloatRange(5f, 12f), Spread = 360f,
        Gravity = new Vector2(0f, -14f), AlignToVelocity = true, Stretch = 4f,
        StartSize = new FloatRange(0.36f, 0.6f), EndSize = 0.08f,
        StartColor = new Rgba(255, 236, 150), EndColor = new Rgba(255, 70, 40, 0), SortingOrder = 9,
    };

    /// <summary>Gold sparkles sprayed up and out of a click on the street.</summary>
    public static ParticleEmitter ClickSparkles() => new()
    {
        Sprite = Sprite.Load("Effects/soft_particle"), PlayOnEnable = false, MaxParticles = 14, Burst = 12,
        Lifetime = new FloatRange(0.3f, 0.55f), Speed = new FloatRange(2.5f, 5f), Direction = 90f, Spread = 300f,
        Gravity = new Vector2(0f, -6f), AlignToVelocity = true, Stretch = 2.5f, StartSize = new FloatRange(0.18f, 0.28f), EndSize = 0.05f,
        StartColor = new Rgba(255, 240, 190), EndColor = gold.WithAlpha(0f), SortingOrder = 9,
    };

    /// <summary>Speed lines flung back behind a dashing hero (the emitter is mirrored with him).</summary>
    public static ParticleEmitter DashStreaks() => new()
    {
        Sprite = Sprite.Load("Effects/speed_streak"), PlayOnEnable = false, MaxParticles = 12, Burst = 9,
        Lifetime = new FloatRange(0.2f, 0.32f), Speed = new FloatRange(7f, 11f), Direction = 180f, Spread = 14f,
        EmitRadius = 0.6f, AlignToVelocity = true, StartSize = new FloatRange(0.4f, 0.55f), EndSize = 0.16f,
        StartColor = new Rgba(255, 250, 230, 235), EndColor = new Rgba(255, 190, 90, 0), SortingOrder = 3,
    };

    /// <summary>Streaks trailing a frenzied hero for as long as the frenzy lasts; the hero sets the rate.</summary>
    public static ParticleEmitter FrenzyTrail() => new()
    {
        Sprite = Sprite.Load("Effects/speed_streak"), Looping = true, Rate = 0f, MaxParticles = 24, PlayOnEnable = false,
        Lifetime = new FloatRange(0.16f, 0.26f), Speed = new FloatRange(5f, 8f), Direction = 180f, Spread = 8f,
        EmitRadius = 0.7f, AlignToVelocity = true, StartSize = new FloatRange(0.22f, 0.32f), EndSize = 0.1f,
        StartColor = new Rgba(255, 236, 190, 210), EndColor = new Rgba(255, 150, 60, 0), SortingOrder = 3, SeedFromGame = false,
    };

    /// <summary>Gold sparkles rising round the hero at a level-up.</summary>
    public static ParticleEmitter LevelSparkles() => new()
    {
        Sprite = Sprite.Load("Effects/soft_particle"), PlayOnEnable = false, MaxParticles = 30, Burst = 26,
        Lifetime = new FloatRange(0.7f, 1.2f), Speed = new FloatRange(1.5f, 3.6f), Direction = 90f, Spread = 40f,
        EmitRadius = 0.8f, StartSize = new FloatRange(0.35f, 0.6f), EndSize = 0.12f,
        StartColor = new Rgba(255, 248, 210), EndColor = gold.WithAlpha(0f), SortingOrder = 6,
    };
}
