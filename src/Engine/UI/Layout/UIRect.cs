using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// An axis-aligned rectangle of floats. In canvas and node space (y up) X, Y is the bottom-left corner; for
/// screen rectangles (pixels, y down) it is the top-left corner.
/// </summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Min edges inside, max edges outside, so two touching rectangles never both hold a point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < XMax && p.Y < YMax;

    public static UIRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###}, {Width:0.###} x {Height:0.###})");
}
