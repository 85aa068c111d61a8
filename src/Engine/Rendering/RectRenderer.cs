/*
 * Turns its object's transform and its own settings into one rectangle command, appended to the
 * frame's list on each draw.
 */
using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>A flat coloured rectangle in world space, centred on its object by default.</summary>
public sealed class RectRenderer : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Rgba Color { get; set; } = Rgba.White;

    protected override void Draw(DrawList list, Camera? camera)
    {
        var p = Transform.Position;
        // The sign of the scale stays in the command's size, whereas SpriteRenderer takes the
        // absolute value and sets flip flags.
        var s = Transform.LossyScale;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Rect, Space = DrawSpace.World, Layer = SortingLayer, Order = SortingOrder,
            Position = new Vector2(p.X, p.Y), Size = Size * new Vector2(s.X, s.Y), Pivot = Pivot,
            Rotation = Transform.Rotation, Color = Color, Texture = -1,
        });
    }
}
