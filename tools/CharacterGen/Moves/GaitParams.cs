namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// A walking or running cycle. Distances are in units of <see cref="Body.S"/>; a planted foot slides back by
/// <see cref="Stride"/> while it carries the body, so stride / (duty x period) is the ground speed it matches.
/// </summary>
public sealed record GaitParams
{
    public required float Period { get; init; }
    public required float Stride { get; init; }
    public float Lift { get; init; } = 0.12f;
    /// <summary>Share of a cycle each foot is on the ground (over 0.5 walks, under 0.5 runs with a flight).</summary>
    public float Duty { get; init; } = 0.6f;
    public float Bob { get; init; } = 0.025f;
    /// <summary>Where in the step the hips are lowest: 0 at each foot strike (walking), 0.25 at mid-stance (running).</summary>
    public float BobPhase { get; init; }
    public float Crouch { get; init; } = 0.02f;
    public float Lean { get; init; } = 4f;
    public float Nod { get; init; }
    public float ArmSwing { get; init; } = 25f;
    public float Elbow { get; init; } = 20f;
    /// <summary>Fists stay up in the guard and only sway.</summary>
    public bool GuardArms { get; init; }
    public float Tail { get; init; } = 10f;
    public int Samples { get; init; } = 12;
    /// <summary>An effect held through the whole cycle (speed lines of a dash).</summary>
    public Fx Fx { get; init; } = Fx.Off;
}
