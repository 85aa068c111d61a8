using System.Numerics;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// How an arm or leg is placed in a pose: by the point its wrist or ankle should reach (solved with two-bone
/// inverse kinematics), or by its joint angles.
/// </summary>
/// <param name="Reach">True when <see cref="Target"/> is used.</param>
/// <param name="Target">Wrist or ankle in the fighter's space (feet on y = 0, facing +x), before any spin.</param>
/// <param name="Upper">Angles mode: the upper arm or thigh, counter-clockwise from hanging straight down (+ swings forward).</param>
/// <param name="Lower">Angles mode: the forearm or shin relative to it (+ folds forward, as an elbow; - backward, as a knee).</param>
/// <param name="End">Hand: its angle to the forearm. Foot: reach mode, its angle to the ground (+ toes up); angles mode, to the shin.</param>
/// <param name="Bend">Which way the middle joint points: +1 in front of the line to the target, -1 behind, 0 the limb's natural way.</param>
public readonly record struct Limb(bool Reach, Vector2 Target, float Upper, float Lower, float End, int Bend)
{
    public static readonly Limb Hang = new(false, Vector2.Zero, 0f, 0f, 0f, 0);

    public static Limb At(float x, float y, float end = 0f, int bend = 0) => new(true, new Vector2(x, y), 0f, 0f, end, bend);

    public static Limb At(Vector2 p, float end = 0f, int bend = 0) => new(true, p, 0f, 0f, end, bend);

    public static Limb Angles(float upper, float lower, float end = 0f) => new(false, Vector2.Zero, upper, lower, end, 0);

    /// <summary>The same limb with its target moved (reach mode) or its angles turned (angles mode).</summary>
    public Limb Shift(float dx, float dy) => Reach ? this with { Target = Target + new Vector2(dx, dy) } : this;
}
