using Microsoft.Xna.Framework;

namespace IdleBrawler.Engine.Desktop;

/// <summary>A quad placed on screen as SpriteBatch takes it: pixels, y down.</summary>
internal struct PlacedQuad
{
    public Vector2 Position;
    public float Width, Height;
    /// <summary>Where Position sits in the quad, 0..1 from its top left, before flipping.</summary>
    public float PivotX, PivotY;
    /// <summary>Radians, clockwise on screen (as SpriteBatch turns).</summary>
    public float Rotation;
    /// <summary>Mirror the image around the pivot.</summary>
    public bool FlipX, FlipY;
}
