/*
 * Builds a stroke from separate overlapping contours held in one Shape, instead of tracing a
 * single offset outline. Polyline puts a disc at each point it is given, apart from the ends when
 * caps are off. Outline sends each contour of a shape through JoinedOutline, which treats it as
 * closed and adds discs only at corners. Both pass their quads through Orient so that these wind
 * the same way.
 */
using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>Turns polylines into fillable outlines: one quad per segment plus round joins.</summary>
public static class Stroker
{
    public static Shape Polyline(IReadOnlyList<Vector2> points, float width, bool closed, bool roundCaps = true)
    {
        var parts = new List<Vector2[]>();
        var h = width / 2;
        // An open line of n points has n - 1 segments; a closed one has n, the last running back
        // to point 0 through the modulo below.
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var d = b - a;
            var len = d.Length();
            // Coinciding points have no direction, and dividing by their length would give
            // unusable corners.
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len * h;
            parts.Add(Orient(new[] { a + n, b + n, b - n, a - n }));
        }
        for (var i = 0; i < points.Count; i++)
        {
            var isEnd = !closed && (i == 0 || i == points.Count - 1);
            if (isEnd && !roundCaps) continue;
            parts.AddRange(Shapes.Circle(points[i].X, points[i].Y, h).Contours);
        }
        return new Shape(parts);
    }

    /// <summary>The outline of every contour of a shape, centred on its edge.</summary>
    public static Shape Outline(Shape shape, float width) =>
        new(shape.Contours.SelectMany(c => JoinedOutline(c, width).Contours));

    private static Shape JoinedOutline(Vector2[] contour, float width)
    {
        // Joins only where the contour turns sharply; dense curve points need no join discs.
        var parts = new List<Vector2[]>();
        var h = width / 2;
        for (var i = 0; i < contour.Length; i++)
        {
            var a = contour[i];
            var b = contour[(i + 1) % contour.Length];
            var d = b - a;
            var len = d.Length();
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len * h;
            parts.Add(Orient(new[] { a + n, b + n, b - n, a - n }));
            var c = contour[(i + 2) % contour.Length];
            var e = c - b;
            if (e.LengthSquared() < 1e-8f) continue;
            // Cosine of the turn at b: 0.995 is about 5.7 degrees, so gentler bends get no disc.
            var cos = Vector2.Dot(d / len, Vector2.Normalize(e));
            if (cos < 0.995f) parts.AddRange(Shapes.Circle(b.X, b.Y, h).Contours);
        }
        return new Shape(parts);
    }

    private static Vector2[] Orient(Vector2[] c) => Shape.SignedArea(c) < 0 ? c.Reverse().ToArray() : c;
}
