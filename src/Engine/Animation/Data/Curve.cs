namespace IdleBrawler.Engine.Animation;

/// <summary>The easing of one keyframe segment: maps the linear fraction 0..1 of the segment to the value fraction.</summary>
public readonly struct Curve
{
    public static readonly Curve Linear = new(CurveKind.Linear);
    public static readonly Curve Stepped = new(CurveKind.Stepped);

    public Curve(CurveKind kind) => Kind = kind;

    private Curve(float x1, float y1, float x2, float y2)
    {
        Kind = CurveKind.Bezier;
        X1 = x1; Y1 = y1; X2 = x2; Y2 = y2;
    }

    public CurveKind Kind { get; }
    public float X1 { get; }
    public float Y1 { get; }
    public float X2 { get; }
    public float Y2 { get; }

    /// <summary>A bezier with control points (x1, y1) and (x2, y2); x1 and x2 must lie in 0..1 so time never runs back.</summary>
    public static Curve Bezier(float x1, float y1, float x2, float y2)
    {
        if (x1 is < 0f or > 1f || x2 is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(x1), "Bezier control point x values must lie in 0..1.");
        return new Curve(x1, y1, x2, y2);
    }

    public float Evaluate(float t) => Kind switch
    {
        CurveKind.Linear => t,
        CurveKind.Stepped => 0f,
        CurveKind.EaseIn => t * t,
        CurveKind.EaseOut => 1f - (1f - t) * (1f - t),
        CurveKind.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        _ => EvaluateBezier(t),
    };

    private float EvaluateBezier(float x)
    {
        // Find the curve parameter whose x is the time fraction (x(s) is monotonic for x1, x2 in 0..1), then read y.
        float lo = 0f, hi = 1f, s = x;
        for (var i = 0; i < 8; i++)
        {
            var err = Cubic(s, X1, X2) - x;
            if (MathF.Abs(err) < 1e-5f) return Cubic(s, Y1, Y2);
            var slope = CubicSlope(s, X1, X2);
            if (MathF.Abs(slope) < 1e-6f) break;
            s -= err / slope;
            if (s < 0f || s > 1f) break;
        }
        s = x;
        for (var i = 0; i < 30; i++)
        {
            var v = Cubic(s, X1, X2);
            if (MathF.Abs(v - x) < 1e-5f) break;
            if (v < x) lo = s; else hi = s;
            s = (lo + hi) * 0.5f;
        }
        return Cubic(s, Y1, Y2);
    }

    // One coordinate of a bezier from 0 to 1 with control values a and b.
    private static float Cubic(float s, float a, float b)
    {
        var u = 1f - s;
        return 3f * u * u * s * a + 3f * u * s * s * b + s * s * s;
    }

    private static float CubicSlope(float s, float a, float b)
    {
        var u = 1f - s;
        return 3f * u * u * a + 6f * u * s * (b - a) + 3f * s * s * (1f - b);
    }
}
