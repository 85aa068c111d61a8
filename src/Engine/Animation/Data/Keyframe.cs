namespace IdleBrawler.Engine.Animation;

/// <summary>A value at a time of an animation; <see cref="Curve"/> eases the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Curve Curve) where T : struct;
