using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>Small vector helpers in degrees, counter-clockwise positive like the armature format.</summary>
public static class Geometry
{
    public const float Deg = MathF.PI / 180f;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var (s, c) = MathF.SinCos(degrees * Deg);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Point at a turn of <paramref name="degrees"/> on a circle.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Deg);
        return centre + new Vector2(c, s) * radius;
    }
}
