/*
 * Finds the signed distance to a polygon in one walk round its edges, keeping the nearest squared
 * distance and flipping a sign at each crossing. The constructor works out the bounds once from
 * the points.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>A simple polygon (either winding); <see cref="Rounding"/> grows it by that radius, rounding its corners.</summary>
public sealed class Polygon : IShape
{
    private readonly Vector2[] points;

    public Polygon(float rounding, params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points or more.", nameof(points));
        // The array is kept, not copied, so it must not change after this.
        this.points = points;
        Rounding = rounding;
        var b = Bounds.Empty;
        foreach (var p in points) b = b.Include(p);
        Bounds = b.Grow(rounding);
    }

    public Polygon(params Vector2[] points) : this(0f, points) { }

    public float Rounding { get; }
    public Bounds Bounds { get; }

    public float Distance(Vector2 p)
    {
        var v = points;
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        // j trails i and starts at the last point, so the closing edge is included.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // Nearest place along the edge, 0 at v[i] and 1 at v[j]; neighbouring points must
            // differ, as a zero-length edge would divide by zero.
            var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // Even-odd test: the half-open height checks count a corner shared by two edges once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d) - Rounding;
    }
}
