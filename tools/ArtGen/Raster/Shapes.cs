/*
 * Turns positions, sizes and angles into closed contours, with curves approximated by short
 * straight segments. Outlines built here from points pass through Normalized, directly or by way
 * of Polygon, so their winding agrees whatever order the points came in. Ring depends on that
 * agreement for its hole. Capsule and Line leave their outline to Stroker.Polyline.
 */
using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>Factories of the basic outlines, all wound the same (positive) way.</summary>
public static class Shapes
{
    /// <summary>
    /// With positive sizes these corners run the negative way round, and Normalized reverses them.
    /// </summary>
    public static Shape Rect(float x, float y, float w, float h) =>
        new Shape(new[] { new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y) }).Normalized();

    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        // Half the shorter side is the largest radius that fits: a 100 by 20 box asked for 30 gets
        // 10, which makes its short ends half circles.
        r = MathF.Max(0, MathF.Min(r, MathF.Min(w, h) / 2));
        // Avoids piling several nearly equal points on each corner.
        if (r < 0.01f) return Rect(x, y, w, h);
        var pts = new List<Vector2>();
        // The corners must follow one another round the box, because the straight sides are just
        // the joins between one arc's end and the next one's start.
        Corner(pts, x + w - r, y + r, r, -MathF.PI / 2, 0);
        Corner(pts, x + w - r, y + h - r, r, 0, MathF.PI / 2);
        Corner(pts, x + r, y + h - r, r, MathF.PI / 2, MathF.PI);
        Corner(pts, x + r, y + r, r, MathF.PI, 1.5f * MathF.PI);
        return new Shape(pts.ToArray()).Normalized();
    }

    private static void Corner(List<Vector2> pts, float cx, float cy, float r, float a0, float a1)
    {
        // A radius of 20 gives 12 segments; small corners still get 4. Both end points are
        // included.
        var n = Math.Max(4, (int)(r * 0.6f));
        for (var i = 0; i <= n; i++)
        {
            var a = a0 + (a1 - a0) * i / n;
            pts.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
    }

    public static Shape Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        // A radius of 50 gives 60 points. The loop stops before the full turn, so the first point
        // is not repeated.
        var n = Math.Clamp((int)(MathF.Max(rx, ry) * 1.2f), 12, 400);
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = 2 * MathF.PI * i / n;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return new Shape(pts).Normalized();
    }

    /// <summary>
    /// Subtraction reverses the inner circle, which cuts the hole only because both circles wind
    /// alike.
    /// </summary>
    public static Shape Ring(float cx, float cy, float rOuter, float rInner) => Circle(cx, cy, rOuter) - Circle(cx, cy, rInner);

    public static Shape Polygon(params Vector2[] points) => new Shape(points).Normalized();

    public static Shape Polygon(params float[] xy)
    {
        // Values are read as x, y pairs; an odd one left at the end is ignored.
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return Polygon(pts);
    }

    /// <summary>A star of <paramref name="points"/> tips; rotation 0 puts a tip straight up.</summary>
    public static Shape Star(float cx, float cy, float rOuter, float rInner, int points, float rotation = 0)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Tips and notches alternate at half the tip spacing: 5 tips make 10 points, 36
            // degrees apart. Since y grows downwards, minus a quarter turn points up.
            var a = rotation - MathF.PI / 2 + MathF.PI * i / points;
            var r = i % 2 == 0 ? rOuter : rInner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A regular polygon; rotation 0 puts a corner straight up.</summary>
    public static Shape Regular(float cx, float cy, float r, int sides, float rotation = 0)
    {
        // Fewer than 3 sides gives an empty shape, since Shape drops such contours.
        var pts = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = rotation - MathF.PI / 2 + 2 * MathF.PI * i / sides;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float width) => Stroker.Polyline(new[] { a, b }, width, false, true);

    public static Shape Line(float x0, float y0, float x1, float y1, float width, bool roundCaps = true) =>
        Stroker.Polyline(new[] { new Vector2(x0, y0), new Vector2(x1, y1) }, width, false, roundCaps);

    /// <summary>A band along a circular arc between two angles (radians, 0 = right, clockwise on screen).</summary>
    public static Shape Arc(float cx, float cy, float r, float a0, float a1, float width)
    {
        // About one segment per 4 units of arc length, at least 8: a quarter turn at radius 100
        // gives 39.
        var n = Math.Max(8, (int)(MathF.Abs(a1 - a0) * r / 4));
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (var i = 0; i <= n; i++)
        {
            var a = a0 + (a1 - a0) * i / n;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer.Add(new Vector2(cx, cy) + d * (r + width / 2));
            inner.Add(new Vector2(cx, cy) + d * (r - width / 2));
        }
        // The outline runs out along the outer edge and back along the inner one; without the
        // reversal its end edges would cross the band.
        inner.Reverse();
        return Polygon(outer.Concat(inner).ToArray());
    }

    /// <summary>A pie slice from angle a0 to a1.</summary>
    public static Shape Pie(float cx, float cy, float r, float a0, float a1)
    {
        var n = Math.Max(8, (int)(MathF.Abs(a1 - a0) * r / 4));
        // Starting at the centre makes both straight edges: centre to first arc point, and last
        // arc point back on closing.
        var pts = new List<Vector2> { new(cx, cy) };
        for (var i = 0; i <= n; i++)
        {
            var a = a0 + (a1 - a0) * i / n;
            pts.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        return Polygon(pts.ToArray());
    }
}
