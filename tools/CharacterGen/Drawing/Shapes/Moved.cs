/*
 * Shifts a shape without changing it: the query point moves back by the offset, the box forward by
 * it.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>A shape moved by an offset.</summary>
public sealed record Moved(IShape Shape, Vector2 Offset) : IShape
{
    public float Distance(Vector2 p) => Shape.Distance(p - Offset);

    public Bounds Bounds
    {
        get
        {
            var b = Shape.Bounds;
            return new Bounds(b.MinX + Offset.X, b.MinY + Offset.Y, b.MaxX + Offset.X, b.MaxY + Offset.Y);
        }
    }
}
