namespace IdleBrawler.Engine.Animation;

/// <summary>How a keyed value travels from one key to the next.</summary>
public enum CurveKind : byte
{
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    EaseIn,
    EaseOut,
    EaseInOut,
    /// <summary>A cubic bezier through (0,0) and (1,1) with two control points, as in CSS timing functions.</summary>
    Bezier,
}
