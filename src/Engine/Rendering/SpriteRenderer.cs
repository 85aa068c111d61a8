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
        // filled in place: scenes draw thousands of sprites (see DrawList.Append)
        ref var c = ref list.Append();
        c.Kind = DrawKind.Sprite;
        c.Space = DrawSpace.World;
        c.Layer = SortingLayer;
        c.Order = SortingOrder;
        c.Position = new Vector2(p.X, p.Y);
        c.Size = size;
        c.Pivot = sprite.Pivot;
        c.Rotation = Transform.Rotation;
        c.Color = Color;
        c.Texture = sprite.Texture;
        c.Source = sprite.Source;
        c.FlipX = FlipX ^ (s.X < 0);
        c.FlipY = FlipY ^ (s.Y < 0);
    }
}
