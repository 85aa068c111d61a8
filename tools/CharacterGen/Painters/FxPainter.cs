using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>
/// The effect pictures a fighter's moves show on his "fx" slot and the drop shadow. Effects are see-through
/// and unoutlined, so they read as motion rather than as objects.
/// </summary>
public static class FxPainter
{
    private static readonly Colour Smear = Colour.Hex("#fff8e8");
    private static readonly Colour SmearEdge = Colour.Hex("#a8d8ff");

    /// <summary>A crescent smear on a circle of radius 0.5 round the pivot, thick at its leading (front, top) end.</summary>
    public static Painting Swoosh()
    {
        var p = new Painting(0f);
        var outer = new Circle(Vector2.Zero, 0.5f);
        var inner = new Circle(V(-0.09f, -0.05f), 0.47f);
        var crescent = new Intersection(new Difference(outer, inner), HalfPlane.Above(-0.12f));
        Func<Vector2, Colour> Fade(Colour c, float a) => q =>
        {
            var angle = MathF.Atan2(q.Y, q.X) / Deg;
            // Strongest at the front (about 20 degrees), gone at the back (about 170 degrees).
            var t = Math.Clamp((170f - angle) / 150f, 0f, 1f);
            return c.WithAlpha(a * t * t);
        };
        p.Fill(new Grown(crescent, 0.018f), Fade(SmearEdge, 0.55f));
        p.Fill(crescent, Fade(Smear, 0.95f));
        return p;
    }

    /// <summary>Three speed lines ending at the pivot and trailing back.</summary>
    public static Painting Streak()
    {
        var p = new Painting(0f);
        Func<Vector2, Colour> Fade(Colour c, float a) => q => c.WithAlpha(a * Math.Clamp(1f + q.X / 0.55f, 0f, 1f));
        for (var i = 0; i < 3; i++)
        {
            var y = (i - 1) * 0.075f;
            var len = i == 1 ? 0.55f : 0.4f;
            var line = new Capsule(V(-len, y), V(-0.02f, y), 0.008f, 0.016f);
            p.Fill(new Grown(line, 0.01f), Fade(SmearEdge, 0.5f));
            p.Fill(line, Fade(Smear, 0.95f));
        }
        return p;
    }

    /// <summary>A low cloud of dust, its base on the pivot.</summary>
    public static Painting Dust()
    {
        var p = new Painting(0.012f, Colour.Hex("#8a7a6a"));
        var puffs = new IShape[]
        {
            new Circle(V(-0.22f, 0.08f), 0.09f), new Circle(V(-0.08f, 0.12f), 0.12f), new Circle(V(0.08f, 0.1f), 0.1f),
            new Circle(V(0.22f, 0.07f), 0.075f), new Circle(V(0.0f, 0.2f), 0.08f),
        };
        var cloud = new Union(0.03f, puffs);
        p.Body(cloud, Colour.Hex("#d8ccba"));
        p.Fill(new Difference(cloud, new Moved(cloud, V(0.03f, 0.05f))), Colour.Hex("#b8a892"));
        p.Fill(new Difference(cloud, new Moved(cloud, V(-0.02f, -0.03f))), Colour.Hex("#f0e8da"));
        return p;
    }

    /// <summary>A soft dark ellipse for the ground under a fighter.</summary>
    public static Painting Shadow(float radiusX, float radiusY)
    {
        var p = new Painting(0f);
        var shape = new Ellipse(Vector2.Zero, radiusX, radiusY);
        p.Fill(shape, q =>
        {
            var r = MathF.Sqrt(q.X * q.X / (radiusX * radiusX) + q.Y * q.Y / (radiusY * radiusY));
            var a = Math.Clamp(1f - r, 0f, 1f);
            return Colour.Hex("#140c18").WithAlpha(0.5f * MathF.Sqrt(a));
        });
        return p;
    }

    /// <summary>Two ribbon tails of a headband, hanging back from the knot at the pivot.</summary>
    public static Painting BandTails(Colour cloth, float scale)
    {
        var p = Ink.NewPainting();
        var s = scale;
        // Both tails hang back and down; the moves lift them with speed.
        var a = new Polygon(0.01f * s, V(0f, 0.015f * s), V(-0.09f * s, -0.04f * s), V(-0.17f * s, -0.12f * s), V(-0.23f * s, -0.14f * s), V(-0.19f * s, -0.19f * s), V(-0.09f * s, -0.1f * s), V(0f, -0.025f * s));
        var b = new Polygon(0.01f * s, V(0f, 0f), V(-0.05f * s, -0.08f * s), V(-0.1f * s, -0.19f * s), V(-0.15f * s, -0.2f * s), V(-0.11f * s, -0.25f * s), V(-0.04f * s, -0.13f * s), V(0.01f * s, -0.03f * s));
        p.Shaded(b, cloth.Darker(0.85f), 0.02f * s);
        p.Shaded(a, cloth, 0.02f * s);
        p.Edge(a, Ink.Fine);
        return p;
    }
}
