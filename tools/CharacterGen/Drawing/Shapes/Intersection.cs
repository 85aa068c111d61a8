/*
 * Combines two shapes by the larger distance, so a point is inside only when both are negative.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>The points inside both shapes.</summary>
public sealed record Intersection(IShape A, IShape B) : IShape
{
    public float Distance(Vector2 p) => MathF.Max(A.Distance(p), B.Distance(p));

    public Bounds Bounds => A.Bounds.Intersect(B.Bounds);
}
