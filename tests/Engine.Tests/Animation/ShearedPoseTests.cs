/*
 * Checks that PoseMath.Decompose gives a usable drawing angle for a sheared matrix, where the x
 * and y axes imply different rotations. The test builds such a matrix, decomposes it once from
 * each axis, turns a unit vector by the resulting angle and compares its direction with the matrix
 * axis.
 */
using System.Numerics;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class ShearedPoseTests
{
    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Theory]
    [InlineData(30f, 0.5f, 1f, false)]
    [InlineData(60f, 1f, 0.4f, false)]
    [InlineData(-120f, 0.45f, 1.2f, true)]
    public void Under_shear_the_drawn_angle_follows_the_axis_the_picture_runs_along(float degrees, float sx, float sy, bool mirrored)
    {
        // a bone turned and then squeezed unevenly by its parent: its axes are no longer at right angles
        var m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateScale(sx, sy);
        // The mirror stands on the left, so with row vectors it acts on the picture before the
        // turn and the squeeze.
        if (mirrored) m = PoseMath.MirrorX * m;
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);

        // For 30° with scale (0.5, 1) the y axis is (-0.25, 0.866), about 16.1° off upright, while
        // the x axis (0.433, 0.5) lies at about 49.1°.
        PoseMath.Decompose(m, out _, out var alongY, out _, out _, rotationFromY: true);
        var drawnUp = Turn(Vector2.UnitY, alongY);
        // A cross product near zero also accepts the opposite direction; the positive dot product
        // rules that out.
        Assert.True(MathF.Abs(Cross(drawnUp, Vector2.Normalize(yAxis))) < 1e-4f && Vector2.Dot(drawnUp, yAxis) > 0);

        PoseMath.Decompose(m, out _, out var alongX, out _, out var flip);
        // A flipped picture has its right side at -X before it is turned.
        var drawnRight = Turn(Vector2.UnitX * (flip ? -1 : 1), alongX);
        Assert.True(MathF.Abs(Cross(drawnRight, Vector2.Normalize(xAxis))) < 1e-4f && Vector2.Dot(drawnRight, xAxis) > 0);
    }
}
