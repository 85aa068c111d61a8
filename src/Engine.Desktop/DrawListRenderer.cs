using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Draws a sorted <see cref="DrawList"/> with one SpriteBatch. World commands are placed through the main
/// camera (world units to pixels, world y up) and come first; screen commands are in window pixels and lie
/// on top. A batch runs until the clip rectangle changes, so a frame without clipping is one batch.
/// <para>Conventions:</para>
/// <list type="bullet">
/// <item>Rect and Sprite: Position is the pivot point, Size the drawn size, Pivot the point of the quad that
///   sits on Position (0..1 from the bottom left in world space, from the top left on screen). Rotation is in
///   degrees, counter-clockwise as seen on screen, around the pivot. FlipX/FlipY, or a negative size, mirror
///   the quad around its pivot. Source is in texture pixels from the texture's top left. Colour tints.</item>
/// <item>Text: Position is the anchor and Size.Y the font size (pixels on screen, world units in the world).
///   The anchor is the top of the first line: with Left alignment the line starts at it, with Center the line
///   is centred on it, with Right the line ends at it. Each further line sits one line height lower and is
///   aligned to the same anchor on its own. An outline is drawn as copies of the text offset by Outline (in
///   the units of the font size) in eight directions, under the text. Rotation turns the block around the anchor.</item>
/// <item>Radial fill: only the pie of the quad that <see cref="DrawCommand.FillAmount"/> covers is drawn
///   (it breaks the batch, as SpriteBatch cannot draw a pie).</item>
/// <item>Clip: screen pixels from the top left; zero size = none.</item>
/// <item>A sprite whose texture is missing is drawn as a magenta rectangle.</item>
/// </list>
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private static readonly Color missingColor = new(255, 0, 255);
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly TextureCache textures;
    private readonly TextDrawer text;
    private readonly RadialFillDrawer radial;
    private readonly RasterizerState clipped = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private bool begun;
    private RectInt clip;
    private int screenWidth, screenHeight;

    // camera placement of the frame being drawn
    private float halfWidth, halfHeight, cameraX, cameraY, pixelsPerUnit;

    public DrawListRenderer(GraphicsDevice device, TextDrawer text)
    {
        this.device = device;
        this.text = text;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        textures = new TextureCache(device);
        radial = new RadialFillDrawer(device);
    }

    /// <summary>Clears to the camera's background and draws the list into the current render target.</summary>
    public void Draw(DrawList list, Camera? camera, int width, int height)
    {
        device.Clear(camera is null ? Color.Black : Opaque(camera.BackgroundColor));
        screenWidth = width;
        screenHeight = height;
        halfWidth = width * 0.5f;
        halfHeight = height * 0.5f;
        if (camera is not null)
        {
            var p = camera.Transform.Position;
            cameraX = p.X;
            cameraY = p.Y;
            pixelsPerUnit = camera.PixelsPerUnit;
        }
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Space == DrawSpace.World && camera is null) continue;
            if (!begun || cmd.Clip != clip) Begin(cmd.Clip, width, height);
            switch (cmd.Kind)
            {
                case DrawKind.Rect: DrawQuad(in cmd, white, null, Premultiply(cmd.Color)); break;
                case DrawKind.Sprite: DrawSprite(in cmd); break;
                case DrawKind.Text: DrawText(in cmd); break;
            }
        }
        if (begun) batch.End();
        begun = false;
    }

    private void Begin(RectInt newClip, int width, int height)
    {
        if (begun) batch.End();
        clip = newClip;
        RasterizerState state = RasterizerState.CullNone;
        if (!newClip.IsEmpty)
        {
            var x0 = Math.Clamp(newClip.X, 0, width);
            var y0 = Math.Clamp(newClip.Y, 0, height);
            var x1 = Math.Clamp(newClip.X + newClip.Width, 0, width);
            var y1 = Math.Clamp(newClip.Y + newClip.Height, 0, height);
            device.ScissorRectangle = new Rectangle(x0, y0, x1 - x0, y1 - y0);
            state = clipped;
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, state);
        begun = true;
    }

    private void DrawSprite(in DrawCommand cmd)
    {
        if (cmd.Texture < 0)
        {
            DrawQuad(in cmd, white, null, Premultiply(cmd.Color));
            return;
        }
        var texture = textures.Get(cmd.Texture);
        if (texture is null)
        {
            DrawQuad(in cmd, white, null, missingColor);
            return;
        }
        var source = cmd.Source.IsEmpty
            ? new Rectangle(0, 0, texture.Width, texture.Height)
            : new Rectangle(cmd.Source.X, cmd.Source.Y, cmd.Source.Width, cmd.Source.Height);
        DrawQuad(in cmd, texture, source, Premultiply(cmd.Color));
    }

    private void DrawQuad(in DrawCommand cmd, Texture2D texture, Rectangle? source, Color color)
    {
        var world = cmd.Space == DrawSpace.World;
        var sizeX = world ? cmd.Size.X * pixelsPerUnit : cmd.Size.X;
        var sizeY = world ? cmd.Size.Y * pixelsPerUnit : cmd.Size.Y;
        var quad = new PlacedQuad
        {
            Position = world ? ToScreen(cmd.Position.X, cmd.Position.Y) : new XnaVector2(cmd.Position.X, cmd.Position.Y),
            Width = MathF.Abs(sizeX),
            Height = MathF.Abs(sizeY),
            PivotX = cmd.Pivot.X,
            PivotY = world ? 1f - cmd.Pivot.Y : cmd.Pivot.Y,
            Rotation = -cmd.Rotation * DegreesToRadians,
            FlipX = cmd.FlipX ^ (sizeX < 0f),
            FlipY = cmd.FlipY ^ (sizeY < 0f),
        };
        if (quad.Width == 0f || quad.Height == 0f) return;

        if (cmd.Fill == DrawFill.Radial360 && cmd.FillAmount < 1f)
        {
            batch.End();
            begun = false;
            radial.Draw(texture, source ?? new Rectangle(0, 0, texture.Width, texture.Height), in quad, color,
                cmd.FillAmount, cmd.FillOrigin, cmd.FillClockwise, clip.IsEmpty ? RasterizerState.CullNone : clipped, screenWidth, screenHeight);
            return;
        }

        // SpriteBatch flips the image inside the quad; moving the origin with it turns the flip around the pivot
        var originX = quad.FlipX ? 1f - quad.PivotX : quad.PivotX;
        var originY = quad.FlipY ? 1f - quad.PivotY : quad.PivotY;
        float texelsX = 1f, texelsY = 1f;
        if (source is { } s)
        {
            texelsX = s.Width;
            texelsY = s.Height;
        }
        var effects = (quad.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (quad.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        batch.Draw(texture, quad.Position, source, color, quad.Rotation,
            new XnaVector2(originX * texelsX, originY * texelsY), new XnaVector2(quad.Width / texelsX, quad.Height / texelsY), effects, 0f);
    }

    private void DrawText(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text)) return;
        var world = cmd.Space == DrawSpace.World;
        var anchor = world ? ToScreen(cmd.Position.X, cmd.Position.Y) : new XnaVector2(cmd.Position.X, cmd.Position.Y);
        var size = world ? cmd.Size.Y * pixelsPerUnit : cmd.Size.Y;
        if (size < 0.5f) return;
        var outline = world ? cmd.Outline * pixelsPerUnit : cmd.Outline;
        text.Draw(batch, cmd.Text, anchor, size, cmd.Align, -cmd.Rotation * DegreesToRadians,
            Premultiply(cmd.Color), Premultiply(cmd.OutlineColor), outline);
    }

    private XnaVector2 ToScreen(float x, float y) =>
        new(halfWidth + (x - cameraX) * pixelsPerUnit, halfHeight - (y - cameraY) * pixelsPerUnit);

    private static Color Premultiply(Rgba c) => new(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, (int)c.A);

    private static Color Opaque(Rgba c) => new(c.R, c.G, c.B, (byte)255);

    public void Dispose()
    {
        textures.Dispose();
        radial.Dispose();
        white.Dispose();
        batch.Dispose();
        clipped.Dispose();
    }
}
