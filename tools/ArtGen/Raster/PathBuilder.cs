/*
 * Collects points in an open contour while a pen remembers where the next curve starts. MoveTo,
 * Close and ToShape all flush that contour into the finished list. Read Points before any of them,
 * since a flush leaves it empty.
 */
using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>Builds contours from lines and Bezier curves (flattened finely enough for 1 px accuracy).</summary>
public sealed class PathBuilder
{
    private readonly List<Vector2[]> done = new();
    private List<Vector2> current = new();
    /// <summary>
    /// Start of the next curve. It survives Close, but the point itself is not added to the new
    /// contour, so call MoveTo first.
    /// </summary>
    private Vector2 pen;

    public PathBuilder MoveTo(float x, float y)
    {
        Flush();
        pen = new Vector2(x, y);
        current.Add(pen);
        return this;
    }

    public PathBuilder LineTo(float x, float y)
    {
        pen = new Vector2(x, y);
        current.Add(pen);
        return this;
    }

    /// <summary>
    /// Adds points from i = 1 because the start point is already in the contour. The control
    /// polygon's length, never shorter than the curve, sets the step count.
    /// </summary>
    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = pen;
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        var n = Steps(Vector2.Distance(p0, c) + Vector2.Distance(c, p1));
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            current.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        pen = p1;
        return this;
    }

    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = pen;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        var n = Steps(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            current.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        pen = p1;
        return this;
    }

    public PathBuilder Close()
    {
        Flush();
        return this;
    }

    /// <summary>The contours so far, wound the standard way.</summary>
    public Shape ToShape()
    {
        Flush();
        return new Shape(done).Normalized();
    }

    /// <summary>The points of the open path, for strokes.</summary>
    public IReadOnlyList<Vector2> Points => current;

    private void Flush()
    {
        // Contours under three points enclose no area and are dropped.
        if (current.Count >= 3) done.Add(current.ToArray());
        // A new list, not Clear, so a list already handed out by Points keeps its points.
        current = new List<Vector2>();
    }

    /// <summary>
    /// One segment per 3 units: a length of 90 gives 30, and a length of 6 is raised to 4.
    /// </summary>
    private static int Steps(float length) => Math.Clamp((int)(length / 3), 4, 200);
}
