using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>A coin sprite that hops two times to one side, waits and shrinks.</summary>
public sealed class Gold : Component
{
    public SpriteRenderer? spriteRender;
    public Vector2 sceenPosition;

    public void ShowGold(bool faceRight)
    {
        var t = Transform;
        var to = t.Position + new Vector3(faceRight ? 50f : -50f, 0f, 0f);
        Tween.Sequence()
            .Append(t.TweenJump(to, 1f, 2, 0.5f))
            .AppendInterval(0.5f)
            .Append(t.TweenScale(0.25f, 0.2f))
            .AppendCallback(MoveToTarget)
            .SetTarget(t);
    }

    /// <summary>Where a collected coin would fly to; no coin flies yet.</summary>
    public void MoveToTarget() { }
}
