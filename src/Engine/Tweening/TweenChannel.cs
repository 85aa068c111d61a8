namespace IdleBrawler.Engine;

/// <summary>What a <see cref="PropertyTween"/> reads and writes.</summary>
internal enum TweenChannel : byte
{
    Scale,
    LocalPosition,
    Position,
    Anchored,
    Float,
    Vector2,
    Vector3,
    Color,
    Alpha,
}
