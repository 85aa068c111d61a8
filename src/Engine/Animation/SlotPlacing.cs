using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>How a slot's picture was last placed and coloured, with what it was worked out from.</summary>
internal struct SlotPlacing
{
    public bool Placed, Tinted;
    public int Display;
    /// <summary>M11, M12, M21, M22 of the matrix the placing was worked out from.</summary>
    public Vector4 Linear;
    public Vector2 Position, Scale;
    public float Rotation;
    public bool FlipX;
    public Vector4 Tint;
    public Rgba Color;
}
