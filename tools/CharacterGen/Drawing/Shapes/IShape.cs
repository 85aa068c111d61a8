using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing.Shapes;

/// <summary>
/// A 2D region given by its signed distance (negative inside, in drawing units). Distances make anti-aliased
/// edges, outlines of any width and shading bands all come from the same shape.
/// </summary>
public interface IShape
{
    float Distance(Vector2 p);

    /// <summary>A box that holds every point with a distance below zero.</summary>
    Bounds Bounds { get; }
}
