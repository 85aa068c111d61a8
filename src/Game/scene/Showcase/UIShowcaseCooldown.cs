using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// A skill's cooldown over its icon, on game time: the dark shade's radial fill runs down from full over
/// <see cref="Cooldown"/> seconds with the seconds left written on it, the skill then stays ready for
/// <see cref="Ready"/> seconds and the cycle starts again. <see cref="Phase"/> staggers icons side by side.
/// </summary>
internal sealed class UIShowcaseCooldown : Component
{
    private float clock;

    public required Image Shade { get; init; }
    public Text? Seconds { get; init; }
    public float Cooldown { get; init; } = 4f;
    public float Ready { get; init; } = 1f;
    public float Phase { get; init; }

    protected override void Start() => clock = Phase;

    protected override void Update()
    {
        clock = (clock + Time.DeltaTime) % (Cooldown + Ready);
        var left = MathF.Max(0f, Cooldown - clock);
        Shade.FillAmount = left / Cooldown;
        if (Seconds is not null)
            Seconds.Value = left > 0f ? left.ToString("0.0", CultureInfo.InvariantCulture) : null;
    }
}
