/*
 * Animates one value by carrying it through a Vector4, whatever its type. TweenManager rents the
 * object and calls Setup, then AimAt, JumpTo or ShakeBy stores the goal. Goto in the base class
 * calls Begin once the delay is over, to capture the start value, and then Render, which computes
 * the value for a time and writes it through the channel. Clear empties the object before it
 * returns to the pool.
 */
using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// A tween of one value: a transform's scale or position, a node's anchored position, or a value reached
/// through a getter and setter. Made by the shortcuts (<see cref="TransformTweens"/>, <see cref="AnchoredTweens"/>,
/// <see cref="Tween.To(Func{float}, Action{float}, float, float)"/> and its overloads).
/// </summary>
public sealed class PropertyTween : Tween
{
    private TweenChannel channel;
    private TweenMotion motion;
    private Transform? transform;
    private IAnchoredPosition? anchored;
    private Delegate? getter;
    private Delegate? setter;
    // Every channel fits in four floats; colours are kept as 0..255 per channel.
    private Vector4 from;
    /// <summary>
    /// The end value, except for a shake, where it holds the strength per axis.
    /// </summary>
    private Vector4 to;
    private float jumpPower;
    private int jumps;
    private float vibrations;
    private float randomness;
    private bool snapping;
    private bool fadeOut;
    /// <summary>
    /// Drawn once in Begin and kept for the whole tween, loops included.
    /// </summary>
    private uint shakeSeed;

    internal PropertyTween() { }

    /// <summary>
    /// Leaves the goal, jump and shake fields alone, so it relies on a new or cleared object.
    /// </summary>
    internal void Setup(TweenChannel channel, TweenMotion motion, float seconds, Transform? transform, IAnchoredPosition? anchored, Delegate? getter, Delegate? setter)
    {
        this.channel = channel;
        this.motion = motion;
        duration = Math.Max(0f, seconds);
        ease = motion == TweenMotion.Shake ? Ease.Linear : Ease.OutQuad;
        this.transform = transform;
        this.anchored = anchored;
        this.getter = getter;
        this.setter = setter;
        // Target and owner both count when tweens are killed by object, and a destroyed owner
        // stops the tween. A node that is no EngineObject gets no owner, and a getter and setter
        // tween gets neither here.
        if (transform is not null) { target = transform; owner = transform.GameObject; }
        else if (anchored is not null) { target = anchored; owner = anchored as EngineObject; }
    }

    /// <summary>
    /// The goal must be in the units Read gives for the channel: 0..1 for Alpha, 0..255 for Color.
    /// </summary>
    internal PropertyTween AimAt(Vector4 value)
    {
        to = value;
        return this;
    }

    internal PropertyTween JumpTo(Vector4 value, float power, int count)
    {
        to = value;
        jumpPower = power;
        // Zero or negative counts become a single hop.
        jumps = Math.Max(1, count);
        return this;
    }

    internal PropertyTween ShakeBy(Vector3 strength, float vibrations, float randomness, bool snapping, bool fadeOut)
    {
        to = new Vector4(strength, 0f);
        this.vibrations = Math.Max(0f, vibrations);
        this.randomness = randomness;
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        return this;
    }

    private protected override void Begin()
    {
        // Read here and not in Setup, so changes made during the delay are respected.
        from = Read();
        if (motion == TweenMotion.Shake) shakeSeed = GameRandom.NextUInt();
    }

    private protected override void Render(double time, bool fire)
    {
        // A sequence can still drive this tween after its object is destroyed, so the check is
        // needed here as well as in the manager's step.
        if (OwnerGone) return;
        // A zero duration counts as finished, which avoids dividing by zero.
        var ratio = duration > 0 ? (float)(time / duration) : 1f;
        Write(ValueAt(ratio));
    }

    private Vector4 ValueAt(float ratio)
    {
        switch (motion)
        {
            case TweenMotion.Shake:
            {
                // Both ends return the start value itself, so the shake leaves no drift even
                // without fade-out.
                if (ratio <= 0f || ratio >= 1f) return from;
                var offset = TweenMath.ShakeOffset(Easing.Evaluate(ease, ratio), shakeSeed, (float)duration, vibrations, randomness, fadeOut, new Vector2(to.X, to.Y));
                // Rounds the offset, not the sum, so a start at 10.5 stays on halves.
                if (snapping) offset = new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
                return from + new Vector4(offset, 0f, 0f);
            }
            case TweenMotion.Jump:
            {
                if (ratio <= 0f) return from;
                if (ratio >= 1f) return to;
                var e = Easing.Evaluate(ease, ratio);
                // The hop follows eased progress and is added to Y only.
                return Vector4.Lerp(from, to, e) + new Vector4(0f, jumpPower * TweenMath.Hop(e, jumps), 0f, 0f);
            }
            default:
                if (ratio <= 0f) return from;
                if (ratio >= 1f) return to;
                // Lerp does not clamp, so Back and Elastic can pass the target. From 10 to 20 with
                // OutQuad, a ratio of 0.25 eases to 0.4375 and gives 14.375.
                return Vector4.Lerp(from, to, Easing.Evaluate(ease, ratio));
        }
    }

    /// <summary>
    /// The casts need the exact delegate type that belongs to the channel; another type throws.
    /// </summary>
    private Vector4 Read() => channel switch
    {
        TweenChannel.Scale => new Vector4(transform!.LocalScale, 0f),
        TweenChannel.LocalPosition => new Vector4(transform!.LocalPosition, 0f),
        TweenChannel.Position => new Vector4(transform!.Position, 0f),
        TweenChannel.Anchored => new Vector4(anchored!.AnchoredPosition, 0f, 0f),
        TweenChannel.Float => new Vector4(((Func<float>)getter!)(), 0f, 0f, 0f),
        TweenChannel.Vector2 => new Vector4(((Func<Vector2>)getter!)(), 0f, 0f),
        TweenChannel.Vector3 => new Vector4(((Func<Vector3>)getter!)(), 0f),
        TweenChannel.Color => FromRgba(((Func<Rgba>)getter!)()),
        TweenChannel.Alpha => new Vector4(((Func<Rgba>)getter!)().A / 255f, 0f, 0f, 0f),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 v)
    {
        switch (channel)
        {
            case TweenChannel.Scale: transform!.LocalScale = Xyz(v); break;
            case TweenChannel.LocalPosition: transform!.LocalPosition = Xyz(v); break;
            case TweenChannel.Position: transform!.Position = Xyz(v); break;
            case TweenChannel.Anchored: anchored!.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenChannel.Float: ((Action<float>)setter!)(v.X); break;
            case TweenChannel.Vector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case TweenChannel.Vector3: ((Action<Vector3>)setter!)(Xyz(v)); break;
            case TweenChannel.Color: ((Action<Rgba>)setter!)(ToRgba(v)); break;
            // Reads the colour afresh on each write, so changes made to red, green or blue during
            // the fade survive.
            case TweenChannel.Alpha: ((Action<Rgba>)setter!)(((Func<Rgba>)getter!)().WithAlpha(v.X)); break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static Vector4 FromRgba(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static Rgba ToRgba(Vector4 v) => new(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));

    /// <summary>
    /// The clamp matters when an ease overshoots: 262 becomes 255, where a bare cast would wrap to
    /// 6.
    /// </summary>
    private static byte Channel(float f) => (byte)Math.Clamp((int)MathF.Round(f), 0, 255);

    /// <summary>
    /// Dropping the references keeps a pooled tween from holding scene objects and closures in
    /// memory. Channel and motion can stay, because Setup overwrites them.
    /// </summary>
    internal override void Clear()
    {
        base.Clear();
        transform = null;
        anchored = null;
        getter = null;
        setter = null;
        from = to = Vector4.Zero;
        jumpPower = 0f;
        jumps = 0;
        vibrations = randomness = 0f;
        snapping = fadeOut = false;
        shakeSeed = 0;
    }

    public override string ToString() => $"{motion} {channel} tween on {target ?? "(no target)"}";
}
