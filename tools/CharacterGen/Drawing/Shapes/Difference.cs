using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>The points of <see cref="A"/> outside <see cref="B"/>.</summary>
public sealed record Difference(IShape A, IShape B) : IShape
{
    public float Distance(Vector2 p) => MathF.Max(A.Distance(p), -B.Distance(p));

    public Bounds Bounds => A.Bounds;
}
