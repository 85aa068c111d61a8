using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>
/// A set of closed contours in pixel space. Contours made by <see cref="Shapes"/> all wind the same
/// way, so adding shapes together gives their union and <see cref="Reversed"/> gives a hole.
/// </summary>
public sealed class Shape
{
    public Shape(IEnumerable<Vector2[]> contours) => Contours = contours.Where(c => c.Length >= 3).ToList();

    public Shape(params Vector2[][] contours) : this((IEnumerable<Vector2[]>)contours)
    {
    }

    public List<Vector2[]> Contours { get; }

    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in Contours)
        {
            foreach (var p in c)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return (min, max);
    }

    public Shape Transform(Matrix3x2 m) => new(Contours.Select(c => c.Select(p => Vector2.Transform(p, m)).ToArray()));

    public Shape Translate(float dx, float dy) => Transform(Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Scales about a centre point.</summary>
    public Shape Scale(float sx, float sy, Vector2 centre) => Transform(Matrix3x2.CreateScale(sx, sy, centre));

    public Shape Rotate(float radians, Vector2 centre) => Transform(Matrix3x2.CreateRotation(radians, centre));

    /// <summary>Mirrors left-right about x = <paramref name="axis"/>; windings are restored.</summary>
    public Shape MirrorX(float axis) =>
        new Shape(Contours.Select(c => c.Select(p => new Vector2(2 * axis - p.X, p.Y)).Reverse().ToArray()));

    /// <summary>The same outlines wound the other way: added to a shape, it cuts a hole.</summary>
    public Shape Reversed() => new(Contours.Select(c => c.Reverse().ToArray()));

    public static Shape operator +(Shape a, Shape b) => new(a.Contours.Concat(b.Contours));

    /// <summary>a with b cut out (b must wind like a and lie where it should cut).</summary>
    public static Shape operator -(Shape a, Shape b) => new(a.Contours.Concat(b.Reversed().Contours));

    /// <summary>Signed area of one contour: positive for the winding every factory shape uses.</summary>
    public static float SignedArea(Vector2[] c)
    {
        var a = 0f;
        for (var i = 0; i < c.Length; i++)
        {
            var p = c[i];
            var q = c[(i + 1) % c.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    /// <summary>Makes every contour wind the standard way (for shapes built from loose points).</summary>
    public Shape Normalized() => new(Contours.Select(c => SignedArea(c) < 0 ? c.Reverse().ToArray() : c));
}
