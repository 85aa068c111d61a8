/*
 * Does the box arithmetic for shapes and canvases: boxes are built around a centre, then merged,
 * clipped, padded or stretched to take in points. Each operation returns a new box and leaves its
 * operands alone.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>An axis-aligned box in drawing units, used to size canvases and skip pixels a shape cannot touch.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// The inverted extremes make this the neutral start for Union and Include: a first point (3,
    /// 4) replaces all four values.
    /// </summary>
    public static readonly Bounds Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    /// <summary>
    /// A box of zero width or height is not empty; only an inverted one is.
    /// </summary>
    public bool IsEmpty => MinX > MaxX || MinY > MaxY;
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    public static Bounds Around(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry);

    public Bounds Union(Bounds o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    /// <summary>
    /// Boxes that do not meet give a minimum above its maximum, which IsEmpty reports.
    /// </summary>
    public Bounds Intersect(Bounds o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    public Bounds Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public Bounds Include(Vector2 p) => new(MathF.Min(MinX, p.X), MathF.Min(MinY, p.Y), MathF.Max(MaxX, p.X), MathF.Max(MaxY, p.Y));
}
