using System.Runtime.CompilerServices;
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
///   the units of the font size) in eight directions (sixteen for a thick one), under the text; a shadow is
///   the outlined text again, Shadow lower, under both. Rotation turns the block around the anchor.</item>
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
    private int lastTextureId = -1;
    private Texture2D? lastTexture;
    // SpriteBatch.Draw's arguments, kept in memory and passed from there (see Pack); no source = the whole texture
    private XnaVector2 argPosition, argOrigin, argScale;
    private Rectangle? argSource;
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

    /// <summary>Starts reading a texture's pixels ahead of its first use (see <see cref="TextureCache.Prefetch"/>).</summary>
    public void Prefetch(int id, string path) => textures.Prefetch(id, path);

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
            cameraX = p.X + camera.DrawOffset.X;
            cameraY = p.Y + camera.DrawOffset.Y;
            pixelsPerUnit = camera.PixelsPerUnit;
        }
        argSource = null;
        // through the indexer: the sorted commands are read in place, never copied into order
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            ref readonly var cmd = ref list[i];
            if (cmd.Space == DrawSpace.World && camera is null) continue;
            if (!begun || cmd.Clip != clip) Begin(cmd.Clip, width, height);
            switch (cmd.Kind)
            {
                case DrawKind.Rect: DrawQuad(in cmd, white, Premultiply(cmd.Color)); break;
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
            DrawQuad(in cmd, white, Premultiply(cmd.Color));
            return;
        }
        // sprites come in runs of one texture
        if (cmd.Texture != lastTextureId)
        {
            lastTexture = textures.Get(cmd.Texture);
            lastTextureId = cmd.Texture;
        }
        var texture = lastTexture;
        if (texture is null)
        {
            DrawQuad(in cmd, white, missingColor);
            return;
        }
        var s = cmd.Source;
        // the whole texture is SpriteBatch's cheaper case of no source rectangle
        if (!s.IsEmpty && (s.X != 0 || s.Y != 0 || s.Width != texture.Width || s.Height != texture.Height))
            argSource = new Rectangle(s.X, s.Y, s.Width, s.Height);
        DrawQuad(in cmd, texture, Premultiply(cmd.Color));
        argSource = null;
    }

    /// <summary>Draws the quad of a Rect or Sprite command, of <see cref="argSource"/> in the texture.</summary>
    private void DrawQuad(in DrawCommand cmd, Texture2D texture, Color color)
    {
        var world = cmd.Space == DrawSpace.World;
        var sizeX = world ? cmd.Size.X * pixelsPerUnit : cmd.Size.X;
        var sizeY = world ? cmd.Size.Y * pixelsPerUnit : cmd.Size.Y;
        var width = MathF.Abs(sizeX);
        var height = MathF.Abs(sizeY);
        if (width == 0f || height == 0f) return;
        if (world) Pack(ref argPosition, halfWidth + (cmd.Position.X - cameraX) * pixelsPerUnit, halfHeight - (cmd.Position.Y - cameraY) * pixelsPerUnit);
        else Pack(ref argPosition, cmd.Position.X, cmd.Position.Y);
        var pivotY = world ? 1f - cmd.Pivot.Y : cmd.Pivot.Y;
        var flipX = cmd.FlipX ^ (sizeX < 0f);
        var flipY = cmd.FlipY ^ (sizeY < 0f);
        var rotation = cmd.Rotation == 0f ? 0f : -cmd.Rotation * DegreesToRadians;
        var hasSource = argSource.HasValue;
        var source = argSource.GetValueOrDefault();

        if (cmd.Fill == DrawFill.Radial360 && cmd.FillAmount < 1f)
        {
            var quad = new PlacedQuad
            {
                Position = argPosition, Width = width, Height = height, PivotX = cmd.Pivot.X, PivotY = pivotY,
                Rotation = rotation, FlipX = flipX, FlipY = flipY,
            };
            batch.End();
            begun = false;
            radial.Draw(texture, hasSource ? source : new Rectangle(0, 0, texture.Width, texture.Height), in quad, color,
                cmd.FillAmount, cmd.FillOrigin, cmd.FillClockwise, clip.IsEmpty ? RasterizerState.CullNone : clipped, screenWidth, screenHeight);
            return;
        }

        // SpriteBatch flips the image inside the quad; moving the origin with it turns the flip around the pivot
        var originX = flipX ? 1f - cmd.Pivot.X : cmd.Pivot.X;
        var originY = flipY ? 1f - pivotY : pivotY;
        float texelsX = hasSource ? source.Width : texture.Width;
        float texelsY = hasSource ? source.Height : texture.Height;
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        Pack(ref argOrigin, originX * texelsX, originY * texelsY);
        Pack(ref argScale, width / texelsX, height / texelsY);
        batch.Draw(texture, argPosition, argSource, color, rotation, argOrigin, argScale, effects, 0f);
    }

    // Written as one 8-byte store (x in the low half: little-endian, as every desktop target is), so that passing
    // the vector reads back the same 8 bytes. Built as a local, the JIT stores its two floats apart and reads
    // them back whole, which stalled every SpriteBatch call on its arguments.
    private static void Pack(ref XnaVector2 into, float x, float y) =>
        Unsafe.As<XnaVector2, ulong>(ref into) = BitConverter.SingleToUInt32Bits(x) | (ulong)BitConverter.SingleToUInt32Bits(y) << 32;

    private void DrawText(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text)) return;
        var world = cmd.Space == DrawSpace.World;
        var anchor = world ? ToScreen(cmd.Position.X, cmd.Position.Y) : new XnaVector2(cmd.Position.X, cmd.Position.Y);
        var size = world ? cmd.Size.Y * pixelsPerUnit : cmd.Size.Y;
        if (size < 0.5f) return;
        var outline = world ? cmd.Outline * pixelsPerUnit : cmd.Outline;
        var shadow = world ? cmd.Shadow * pixelsPerUnit : cmd.Shadow;
        text.Draw(batch, cmd.Text, anchor, size, cmd.Face, cmd.Align, -cmd.Rotation * DegreesToRadians,
            Premultiply(cmd.Color), Premultiply(cmd.OutlineColor), outline, Premultiply(cmd.ShadowColor), shadow);
    }

    private XnaVector2 ToScreen(float x, float y) =>
        new(halfWidth + (x - cameraX) * pixelsPerUnit, halfHeight - (y - cameraY) * pixelsPerUnit);

    private static Color Premultiply(Rgba c) => c.A == 255
        ? new Color(c.R, c.G, c.B, c.A)
        : new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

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
