namespace IdleBrawler.CharacterGen.Output;

/// <summary>How a key moves on to the next one.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    Stepped,
    /// <summary>Slow gather, then quick: wind-ups that release.</summary>
    Gather,
}
