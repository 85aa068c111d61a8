/*
 * Gives a disc's signed distance: negative inside, zero on the rim, positive outside.
 */
using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

public sealed record Circle(Vector2 Centre, float Radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;

    public Bounds Bounds => Bounds.Around(Centre, Radius, Radius);
}
