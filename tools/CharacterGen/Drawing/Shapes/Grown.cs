using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>A shape grown (positive) or shrunk (negative) by a distance.</summary>
public sealed record Grown(IShape Shape, float By) : IShape
{
    public float Distance(Vector2 p) => Shape.Distance(p) - By;

    public Bounds Bounds => Shape.Bounds.Grow(MathF.Max(By, 0f));
}
