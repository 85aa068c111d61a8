using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>Tween shortcuts on a transform. Its scene object is the tween's target and keeps it alive.</summary>
public static class TransformTweens
{
    /// <summary>Local scale to <paramref name="to"/>.</summary>
    public static PropertyTween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Rent(transform, TweenChannel.Scale, TweenMotion.To, duration).AimAt(new Vector4(to, 0f));

    /// <summary>Local scale to <paramref name="to"/> on all three axes.</summary>
    public static PropertyTween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>World position to <paramref name="to"/>.</summary>
    public static PropertyTween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Rent(transform, TweenChannel.Position, TweenMotion.To, duration).AimAt(new Vector4(to, 0f));

    /// <summary>Local position to <paramref name="to"/>.</summary>
    public static PropertyTween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Rent(transform, TweenChannel.LocalPosition, TweenMotion.To, duration).AimAt(new Vector4(to, 0f));

    /// <summary>
    /// World position to <paramref name="to"/> in <paramref name="jumps"/> equal hops that rise
    /// <paramref name="jumpPower"/> above the straight line; the ease shapes the whole path. Ends exactly on the target.
    /// </summary>
    public static PropertyTween TweenJump(this Transform transform, Vector3 to, float jumpPower, int jumps, float duration) =>
        Rent(transform, TweenChannel.Position, TweenMotion.Jump, duration).JumpTo(new Vector4(to, 0f), jumpPower, jumps);

    /// <summary>As <see cref="TweenJump"/>, in the parent's space.</summary>
    public static PropertyTween TweenLocalJump(this Transform transform, Vector3 to, float jumpPower, int jumps, float duration) =>
        Rent(transform, TweenChannel.LocalPosition, TweenMotion.Jump, duration).JumpTo(new Vector4(to, 0f), jumpPower, jumps);

    /// <summary>
    /// Shakes the local position around where it is when the shake starts, and returns it there exactly.
    /// <paramref name="strength"/>: largest offset per axis (x and y, in the parent's units);
    /// <paramref name="vibrations"/>: turns per second; <paramref name="randomness"/>: 0..180 degrees by which each
    /// turn may stray from straight back; <paramref name="snapping"/>: offsets in whole units;
    /// <paramref name="fadeOut"/>: the turns shrink to nothing towards the end. Random through <see cref="GameRandom"/>.
    /// </summary>
    public static PropertyTween TweenShakePosition(this Transform transform, float duration, Vector3 strength,
        float vibrations = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Rent(transform, TweenChannel.LocalPosition, TweenMotion.Shake, duration).ShakeBy(strength, vibrations, randomness, snapping, fadeOut);

    /// <summary>As the other overload, with the same strength on every axis.</summary>
    public static PropertyTween TweenShakePosition(this Transform transform, float duration, float strength,
        float vibrations = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength), vibrations, randomness, snapping, fadeOut);

    private static PropertyTween Rent(Transform transform, TweenChannel channel, TweenMotion motion, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenManager.RentProperty(channel, motion, duration, transform: transform);
    }
}
