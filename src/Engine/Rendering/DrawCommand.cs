using System.Numerics;

namespace IdleBrawler.Engine;

public enum DrawKind : byte { Rect, Sprite, Text }

/// <summary>World commands are placed by the camera; screen commands are in window pixels (y down).</summary>
public enum DrawSpace : byte { World, Screen }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>How much of a Rect or Sprite quad is drawn: all of it, or a pie around its centre.</summary>
public enum DrawFill : byte { None, Radial360 }

/// <summary>The edge a fill starts from (a pie starts at the middle of that edge, seen from the centre).</summary>
public enum FillOrigin : byte { Bottom, Right, Top, Left }

/// <summary>
/// One thing to draw. Position is the pivot point; Size is the drawn size (world units or pixels); Pivot is
/// where the position sits inside the quad (0..1, y up in world space, y down on screen). Text uses Size.Y
/// as the font size.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawSpace Space;
    public int Layer;
    public int Order;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Rgba Color;
    /// <summary>Texture id from <see cref="TextureCatalog"/>; -1 for none.</summary>
    public int Texture;
    /// <summary>Source rectangle in texture pixels (x, y, width, height); zero size = the whole texture.</summary>
    public RectInt Source;
    public bool FlipX;
    public bool FlipY;
    public string? Text;
    public TextAlign Align;
    public Rgba OutlineColor;
    public float Outline;
    /// <summary>Text only: the font face, and a shadow of the outlined text this far below it (0 = none).</summary>
    public TextFace Face;
    public Rgba ShadowColor;
    public float Shadow;
    /// <summary>Screen-space clip rectangle in pixels; zero size = none.</summary>
    public RectInt Clip;
    /// <summary>
    /// Radial360: only a pie of the quad is drawn, starting at <see cref="FillOrigin"/> and sweeping
    /// <see cref="FillAmount"/> of a full turn, clockwise as seen in the unflipped image when
    /// <see cref="FillClockwise"/>; a flip mirrors the whole result. Screen space only.
    /// </summary>
    public DrawFill Fill;
    /// <summary>Share of the turn the pie covers, 0..1.</summary>
    public float FillAmount;
    public FillOrigin FillOrigin;
    public bool FillClockwise;
}

public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
