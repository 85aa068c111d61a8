/*
 * Measures a rounded, turned rectangle by bringing the point into the box's own axes, where
 * symmetry leaves one quadrant to solve.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>A rectangle with rounded corners, turned by <see cref="Angle"/> degrees about its centre.</summary>
public sealed record Box(Vector2 Centre, Vector2 HalfSize, float CornerRadius = 0f, float Angle = 0f) : IShape
{
    /// <summary>The box spanning two corners, unturned.</summary>
    public static Box Span(float x0, float y0, float x1, float y1, float corner = 0f) =>
        new(new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2(MathF.Abs(x1 - x0) / 2f, MathF.Abs(y1 - y0) / 2f), corner);

    public float Distance(Vector2 p)
    {
        var q = Geometry.Rotate(p - Centre, -Angle);
        // Capped at the shorter half side, so an oversized radius gives round ends.
        var r = MathF.Min(CornerRadius, MathF.Min(HalfSize.X, HalfSize.Y));
        var d = new Vector2(MathF.Abs(q.X), MathF.Abs(q.Y)) - HalfSize + new Vector2(r);
        // Outside, the first term counts; inside, the second gives the negative depth. With half
        // size (2, 1), no rounding and q = (5, 5), d is (3, 4) and the distance 5.
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - r;
    }

    public Bounds Bounds
    {
        get
        {
            // The half diagonal reaches the corners at any angle, so the box is loose but needs no
            // rotation.
            var r = HalfSize.Length();
            return Bounds.Around(Centre, r, r);
        }
    }
}
