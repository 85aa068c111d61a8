using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>
/// Everything on the right of the line from <see cref="From"/> to <see cref="To"/> (walking along it), to clip
/// other shapes with; its box is a generous square around the line.
/// </summary>
public sealed record HalfPlane(Vector2 From, Vector2 To) : IShape
{
    public float Distance(Vector2 p)
    {
        var d = Vector2.Normalize(To - From);
        var outward = new Vector2(-d.Y, d.X);
        return Vector2.Dot(p - From, outward);
    }

    public Bounds Bounds => Bounds.Around((From + To) / 2f, 5f, 5f);

    /// <summary>Points above the horizontal y.</summary>
    public static HalfPlane Above(float y) => new(new Vector2(1f, y), new Vector2(-1f, y));

    public static HalfPlane Below(float y) => new(new Vector2(-1f, y), new Vector2(1f, y));

    public static HalfPlane RightOf(float x) => new(new Vector2(x, -1f), new Vector2(x, 1f));
}
