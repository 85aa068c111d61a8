namespace IdleBrawler.CharacterGen.Moves;

/// <summary>The pictures of the fighter's effect slot, by display index.</summary>
public enum FxKind
{
    None = -1,
    /// <summary>A curved motion smear: hooks, spins, kicks.</summary>
    Swoosh = 0,
    /// <summary>Straight speed lines: jabs and dashes.</summary>
    Streak = 1,
    /// <summary>A puff of dust at the feet: slides, landings, slams.</summary>
    Dust = 2,
}
