using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>Draws a sprite at its object's world place. A negative scale on an axis mirrors the sprite.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Drawn size in world units; null = the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    protected override void Draw(DrawList list, Camera? camera)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A == 0) return;
        var p = Transform.Position;
        var s = Transform.LossyScale;
        var size = (Size ?? sprite.WorldSize) * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite, Space = DrawSpace.World, Layer = SortingLayer, Order = SortingOrder,
            Position = new Vector2(p.X, p.Y), Size = size, Pivot = sprite.Pivot, Rotation = Transform.Rotation,
            Color = Color, Texture = sprite.Texture, Source = sprite.Source,
            FlipX = FlipX ^ (s.X < 0), FlipY = FlipY ^ (s.Y < 0),
        });
    }
}
