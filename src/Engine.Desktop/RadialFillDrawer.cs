using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Draws the pie of a quad that a radial fill leaves visible (cool-down clocks), as a triangle fan from the
/// quad's centre to its edges. SpriteBatch only draws whole quads, so the caller ends its batch first.
/// </summary>
internal sealed class RadialFillDrawer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    // centre, start, up to four corners, end
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[7];
    private readonly short[] indices = new short[15];

    public RadialFillDrawer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public void Draw(Texture2D texture, Rectangle source, in PlacedQuad quad, Color color, float amount, FillOrigin origin, bool clockwise,
        RasterizerState rasterizer, int screenWidth, int screenHeight)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;

        // angles in degrees clockwise from straight up, in the unflipped image (y down)
        var start = origin switch { FillOrigin.Top => 0f, FillOrigin.Right => 90f, FillOrigin.Bottom => 180f, _ => 270f };
        var sweep = 360f * amount;
        var sign = clockwise ? 1f : -1f;
        var (sin, cos) = MathF.SinCos(quad.Rotation);

        var count = 0;
        vertices[count++] = Vertex(0.5f, 0.5f, texture, source, in quad, sin, cos, color);
        AddEdgePoint(ref count, start, texture, source, in quad, sin, cos, color);
        for (var corner = 45f; corner < sweep; corner += 90f)
            AddEdgePoint(ref count, start + sign * corner, texture, source, in quad, sin, cos, color);
        AddEdgePoint(ref count, start + sign * sweep, texture, source, in quad, sin, cos, color);

        var triangles = count - 2;
        for (var t = 0; t < triangles; t++)
        {
            indices[t * 3] = 0;
            indices[t * 3 + 1] = (short)(t + 1);
            indices[t * 3 + 2] = (short)(t + 2);
        }

        effect.Texture = texture;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, screenWidth, screenHeight, 0, 0, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, indices, 0, triangles);
    }

    private void AddEdgePoint(ref int count, float degrees, Texture2D texture, Rectangle source, in PlacedQuad quad, float sin, float cos, Color color)
    {
        var (dx, dy) = MathF.SinCos(degrees * (MathF.PI / 180f));
        dy = -dy;
        // from the centre out to the square's edge along that direction
        var reach = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        vertices[count++] = Vertex(0.5f + dx * reach, 0.5f + dy * reach, texture, source, in quad, sin, cos, color);
    }

    /// <summary>A point of the image (0..1 from its top left) placed on screen; a flip mirrors around the pivot.</summary>
    private static VertexPositionColorTexture Vertex(float u, float v, Texture2D texture, Rectangle source, in PlacedQuad quad, float sin, float cos, Color color)
    {
        var ox = (quad.FlipX ? quad.PivotX - u : u - quad.PivotX) * quad.Width;
        var oy = (quad.FlipY ? quad.PivotY - v : v - quad.PivotY) * quad.Height;
        var x = quad.Position.X + ox * cos - oy * sin;
        var y = quad.Position.Y + ox * sin + oy * cos;
        var uv = new Vector2((source.X + u * source.Width) / texture.Width, (source.Y + v * source.Height) / texture.Height);
        return new VertexPositionColorTexture(new Vector3(x, y, 0f), color, uv);
    }

    public void Dispose() => effect.Dispose();
}
