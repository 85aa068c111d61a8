namespace IdleBrawler.Engine;

/// <summary>How a <see cref="PropertyTween"/> gets from its start value to where it ends.</summary>
internal enum TweenMotion : byte
{
    /// <summary>Straight to the target.</summary>
    To,
    /// <summary>To the target in hops along +y.</summary>
    Jump,
    /// <summary>Around the start value and back to it.</summary>
    Shake,
}
