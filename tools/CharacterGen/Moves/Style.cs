namespace IdleBrawler.CharacterGen.Moves;

/// <summary>How a kind of fighter carries himself; the same moves read differently for a punk and a brute.</summary>
public sealed record Style
{
    /// <summary>1 = fists up by the chin like a boxer, 0 = arms hanging low and wide.</summary>
    public float Guard { get; init; } = 1f;
    /// <summary>Feet apart, in body heights.</summary>
    public float Stance { get; init; } = 0.21f;
    /// <summary>Knee bend of the stance, in body heights of hip drop.</summary>
    public float Crouch { get; init; } = 0.03f;
    public float Lean { get; init; } = 6f;
    /// <summary>Idle bounce, in body heights (0 = only breathing).</summary>
    public float Bounce { get; init; }
    /// <summary>Duration factor of attacks: above 1 is slower and more telegraphed.</summary>
    public float Tempo { get; init; } = 1f;
    /// <summary>How far a swing winds back, 1 = the hero's.</summary>
    public float Windup { get; init; } = 1f;
    /// <summary>Seconds of one idle loop.</summary>
    public float IdlePeriod { get; init; } = 1f;
    /// <summary>Seconds of one walk cycle (two steps).</summary>
    public float WalkPeriod { get; init; } = 1f;
    /// <summary>Arms swing at the walk instead of staying up.</summary>
    public bool SwingArms { get; init; } = true;
}
