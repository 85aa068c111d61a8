using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>A limb: the hull of a circle of radius <see cref="RadiusA"/> at A and one of <see cref="RadiusB"/> at B.</summary>
public sealed record Capsule(Vector2 A, Vector2 B, float RadiusA, float RadiusB) : IShape
{
    public Capsule(Vector2 a, Vector2 b, float radius) : this(a, b, radius, radius) { }

    public float Distance(Vector2 p)
    {
        var axis = B - A;
        var h = axis.Length();
        if (h < 1e-6f) return Vector2.Distance(p, A) - MathF.Max(RadiusA, RadiusB);
        var dir = axis / h;
        // Local frame: y along the axis, x across it (mirrored, the shape is symmetric).
        var d = p - A;
        var q = new Vector2(MathF.Abs(d.X * dir.Y - d.Y * dir.X), d.X * dir.X + d.Y * dir.Y);
        var b = (RadiusA - RadiusB) / h;
        if (MathF.Abs(b) >= 1f) return MathF.Min(q.Length() - RadiusA, Vector2.Distance(q, new Vector2(0f, h)) - RadiusB);
        var a = MathF.Sqrt(1f - b * b);
        var k = Vector2.Dot(q, new Vector2(-b, a));
        if (k < 0f) return q.Length() - RadiusA;
        if (k > a * h) return Vector2.Distance(q, new Vector2(0f, h)) - RadiusB;
        return Vector2.Dot(q, new Vector2(a, b)) - RadiusA;
    }

    public Bounds Bounds => Bounds.Around(A, RadiusA, RadiusA).Union(Bounds.Around(B, RadiusB, RadiusB));
}
