using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>An ellipse turned by <see cref="Angle"/> degrees; the distance is the usual first-order estimate, exact enough for edges.</summary>
public sealed record Ellipse(Vector2 Centre, float RadiusX, float RadiusY, float Angle = 0f) : IShape
{
    public float Distance(Vector2 p)
    {
        var q = Geometry.Rotate(p - Centre, -Angle);
        var k0 = new Vector2(q.X / RadiusX, q.Y / RadiusY).Length();
        var k1 = new Vector2(q.X / (RadiusX * RadiusX), q.Y / (RadiusY * RadiusY)).Length();
        return k1 < 1e-6f ? -MathF.Min(RadiusX, RadiusY) : k0 * (k0 - 1f) / k1;
    }

    public Bounds Bounds
    {
        get
        {
            var r = MathF.Max(RadiusX, RadiusY);
            return Bounds.Around(Centre, r, r);
        }
    }
}
