using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// A slide tackle crossing its lane again and again: the flame streak shoots from <see cref="FromX"/> to
/// <see cref="ToX"/> easing out as a slide does, kicking up dust while it is fast, fades, and after a pause
/// starts over. The streak's hot end (its right edge) leads.
/// </summary>
internal sealed class EffectsShowcaseSlide : Component
{
    private float clock;

    public required SpriteRenderer Streak { get; init; }
    public required ParticleEmitter Dust { get; init; }
    public float FromX { get; init; }
    public float ToX { get; init; }
    public float Travel { get; init; } = 1.1f;
    public float Fade { get; init; } = 0.3f;
    public float Pause { get; init; } = 0.5f;
    public float DustRate { get; init; } = 40f;
    /// <summary>Seconds into the cycle the slide starts at.</summary>
    public float Phase { get; init; }

    protected override void Start() => clock = Phase;

    protected override void Update()
    {
        clock = (clock + Time.DeltaTime) % (Travel + Fade + Pause);
        var t = MathF.Min(1f, clock / Travel);
        var eased = 1f - MathF.Pow(1f - t, 3f);
        var x = FromX + (ToX - FromX) * eased;
        var alpha = clock <= Travel ? MathF.Min(1f, clock / 0.08f) : MathF.Max(0f, 1f - (clock - Travel) / Fade);
        Streak.Color = Rgba.White.WithAlpha(alpha);
        var lead = Streak.Transform;
        lead.LocalPosition = new Vector3(x, lead.LocalPosition.Y, 0f);
        // dust while the slide still has speed, none while it glides to a stop or waits
        Dust.Rate = t < 0.7f ? DustRate : 0f;
        var feet = Dust.Transform;
        feet.LocalPosition = new Vector3(x, feet.LocalPosition.Y, 0f);
    }
}
