using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Anything placed by an anchored position, such as a UI rectangle node. Implementing it is all a node needs
/// for <see cref="AnchoredTweens"/>; a node that is a component also stops its tweens when it is destroyed.
/// Code that cannot implement it can tween through a getter and setter
/// (<see cref="Tween.To(Func{Vector2}, Action{Vector2}, Vector2, float)"/>, with <c>SetTarget</c>) instead.
/// </summary>
public interface IAnchoredPosition
{
    Vector2 AnchoredPosition { get; set; }
}
