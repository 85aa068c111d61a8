using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>How a slot's picture was last placed and coloured, with what it was worked out from.</summary>
internal struct SlotPlacing
{
    public bool Placed, Tinted;
    public int Display;
    public Matrix3x2 Matrix;
    public Vector2 Position, Scale;
    public float Rotation;
    public bool FlipX;
    public Vector4 Tint;
    public Rgba Color;
}
