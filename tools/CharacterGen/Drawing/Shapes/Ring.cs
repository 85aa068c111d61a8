using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>The band of a given width along a shape's edge (its outline as a region).</summary>
public sealed record Ring(IShape Shape, float Width) : IShape
{
    public float Distance(Vector2 p) => MathF.Abs(Shape.Distance(p)) - Width / 2f;

    public Bounds Bounds => Shape.Bounds.Grow(Width / 2f);
}
