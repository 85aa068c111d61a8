/*
 * Merges shapes by folding their distances into one, with a plain minimum or, for a positive
 * blend, a smooth one.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>Every point of any of the shapes; a positive <see cref="Blend"/> melts the joins together (smooth minimum).</summary>
public sealed class Union : IShape
{
    private readonly IShape[] shapes;

    public Union(float blend, params IShape[] shapes)
    {
        this.shapes = shapes;
        Blend = blend;
        var b = Bounds.Empty;
        foreach (var s in shapes) b = b.Union(s.Bounds);
        // Blending swells the shape past its parts, so the box needs a margin: two equal distances
        // drop by a quarter of the blend.
        Bounds = b.Grow(blend * 0.25f);
    }

    public Union(params IShape[] shapes) : this(0f, shapes) { }

    public float Blend { get; }
    public Bounds Bounds { get; }

    public float Distance(Vector2 p)
    {
        // With no shapes this value stands, so every point is outside.
        var d = float.MaxValue;
        foreach (var s in shapes)
        {
            var e = s.Distance(p);
            if (Blend <= 0f || d == float.MaxValue) d = MathF.Min(d, e);
            else
            {
                var h = Math.Clamp(0.5f + 0.5f * (e - d) / Blend, 0f, 1f);
                // With d = e = 1 and Blend = 0.4, h is 0.5 and the result 0.9; once the two differ
                // by Blend or more, the smaller is kept.
                d = e + (d - e) * h - Blend * h * (1f - h);
            }
        }
        return d;
    }
}
