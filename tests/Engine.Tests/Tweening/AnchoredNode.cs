using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Tweening;

/// <summary>Stands in for a UI rectangle node.</summary>
internal sealed class AnchoredNode : Component, IAnchoredPosition
{
    public Vector2 AnchoredPosition { get; set; }
}
