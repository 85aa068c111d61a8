using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>A coin sprite that hops away and shrinks.</summary>
public sealed class Gold : Component
{
    public SpriteRenderer? spriteRender;
    public Vector2 sceenPosition;

    public void ShowGold(bool faceRight) { }
    public void MoveToTarget() { }
}
