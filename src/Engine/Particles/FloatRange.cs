namespace IdleBrawler.Engine;

/// <summary>A range of reals to draw from; a single number converts to a range of just that number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>The value <paramref name="u"/> (0..1) of the way from Min to Max.</summary>
    public float Lerp(float u) => Min + (Max - Min) * u;

    public static implicit operator FloatRange(float value) => new(value, value);
}
