using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>Tween shortcuts on the anchored position of a UI node. The node is the tween's target.</summary>
public static class AnchoredTweens
{
    /// <summary>Anchored position to <paramref name="to"/>.</summary>
    public static PropertyTween TweenAnchorPos(this IAnchoredPosition node, Vector2 to, float duration) =>
        Rent(node, TweenMotion.To, duration).AimAt(new Vector4(to, 0f, 0f));

    /// <summary>Anchored position to <paramref name="to"/> in hops; see <see cref="TransformTweens.TweenJump"/>.</summary>
    public static PropertyTween TweenAnchorJump(this IAnchoredPosition node, Vector2 to, float jumpPower, int jumps, float duration) =>
        Rent(node, TweenMotion.Jump, duration).JumpTo(new Vector4(to, 0f, 0f), jumpPower, jumps);

    /// <summary>Shakes the anchored position and returns it to its start; see <see cref="TransformTweens.TweenShakePosition(Transform, float, Vector3, float, float, bool, bool)"/>.</summary>
    public static PropertyTween TweenShakeAnchorPos(this IAnchoredPosition node, float duration, Vector2 strength,
        float vibrations = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Rent(node, TweenMotion.Shake, duration).ShakeBy(new Vector3(strength, 0f), vibrations, randomness, snapping, fadeOut);

    private static PropertyTween Rent(IAnchoredPosition node, TweenMotion motion, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        return TweenManager.RentProperty(TweenChannel.Anchored, motion, duration, anchored: node);
    }
}
