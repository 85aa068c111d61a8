/*
 * Copies sprite draw commands pixel by pixel onto a Surface. Draw fetches the image through a
 * cache that lives as long as the object, derives a pixel box from the quad's turned corners, and
 * maps the pixels in it back to points in the source region. Sample filters the colour there, the
 * command's tint multiplies it, and Surface.Blend lays it over what is already there, so later
 * commands cover earlier ones.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.Engine;

namespace IdleBrawler.CharacterGen.Preview;

/// <summary>
/// Draws the engine's world sprite commands onto a surface as the desktop host does: the picture's pivot on
/// the position, turned counter-clockwise, mirrored about the pivot when flipped, tinted by the colour.
/// </summary>
public sealed class SpriteRaster
{
    /// <summary>
    /// A null value records an id that has no file, so the catalogue is not asked for it again.
    /// </summary>
    private readonly Dictionary<int, Image?> textures = new();

    public void Draw(Surface target, DrawCommand cmd, Func<Vector2, Vector2> worldToPixel, float pixelsPerUnit)
    {
        if (cmd.Kind != DrawKind.Sprite || cmd.Texture < 0) return;
        var tex = Texture(cmd.Texture);
        if (tex is null) return;
        var src = cmd.Source.IsEmpty ? new RectInt(0, 0, tex.Width, tex.Height) : cmd.Source;
        var size = cmd.Size;
        // Both sizes are divisors further down, so a zero or negative one ends the draw here.
        if (size.X <= 0f || size.Y <= 0f) return;

        var (s, c) = MathF.SinCos(cmd.Rotation * MathF.PI / 180f);
        var corners = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1) }
            .Select(q => worldToPixel(cmd.Position + Rotate(new Vector2((q.X - cmd.Pivot.X) * size.X, (q.Y - cmd.Pivot.Y) * size.Y), s, c)))
            .ToArray();
        var x0 = (int)MathF.Floor(corners.Min(p => p.X));
        var x1 = (int)MathF.Ceiling(corners.Max(p => p.X));
        var y0 = (int)MathF.Floor(corners.Min(p => p.Y));
        var y1 = (int)MathF.Ceiling(corners.Max(p => p.Y));
        var origin = worldToPixel(cmd.Position);
        var tint = cmd.Color;
        for (var y = Math.Max(0, y0); y <= Math.Min(target.Height - 1, y1); y++)
            for (var x = Math.Max(0, x0); x <= Math.Min(target.Width - 1, x1); x++)
            {
                // Pixel centre back into the quad's own axes (world units, y up).
                var d = new Vector2(x + 0.5f - origin.X, origin.Y - (y + 0.5f)) / pixelsPerUnit;
                var local = Rotate(d, -s, c);
                var u = cmd.FlipX ? cmd.Pivot.X - local.X / size.X : cmd.Pivot.X + local.X / size.X;
                var v = cmd.Pivot.Y + local.Y / size.Y;
                if (u < 0f || u > 1f || v < 0f || v > 1f) continue;
                // v grows upward while image rows grow downward, so v = 1 reads the top edge of
                // the region and v = 0 the bottom.
                var (r, g, b, a) = Sample(tex, src.X + u * src.Width, src.Y + (1f - v) * src.Height, src);
                a *= tint.A / 255f;
                target.Blend(x, y, r * tint.R / 255f, g * tint.G / 255f, b * tint.B / 255f, a);
            }
    }

    private static Vector2 Rotate(Vector2 v, float s, float c) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);

    private static (float R, float G, float B, float A) Sample(Image img, float fx, float fy, RectInt clamp)
    {
        // Bilinear on premultiplied colour, clamped to the region as a texture sampler with a gap would be.
        fx -= 0.5f;
        fy -= 0.5f;
        // Floor keeps the weights within 0 to 1 even before the first texel centre: fx = 0 becomes
        // -0.5, giving ix = -1 and tx = 0.5, where a plain cast would give ix = 0 and tx = -0.5.
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = fx - ix;
        var ty = fy - iy;
        float r = 0, g = 0, b = 0, a = 0;
        for (var k = 0; k < 4; k++)
        {
            var px = Math.Clamp(ix + (k & 1), clamp.X, clamp.X + clamp.Width - 1);
            var py = Math.Clamp(iy + (k >> 1), clamp.Y, clamp.Y + clamp.Height - 1);
            var w = ((k & 1) == 1 ? tx : 1f - tx) * ((k >> 1) == 1 ? ty : 1f - ty);
            var o = (py * img.Width + px) * 4;
            var pa = img.Pixels[o + 3] / 255f * w;
            r += img.Pixels[o] / 255f * pa;
            g += img.Pixels[o + 1] / 255f * pa;
            b += img.Pixels[o + 2] / 255f * pa;
            a += pa;
        }
        // Dividing by the summed alpha returns the straight colour that Blend expects. Opaque red
        // and a clear texel at equal weight sum to r = 0.5 and a = 0.5, and come out as full red
        // at half alpha.
        return a <= 0f ? (0, 0, 0, 0) : (r / a, g / a, b / a, a);
    }

    private Image? Texture(int id)
    {
        if (textures.TryGetValue(id, out var known)) return known;
        var file = TextureCatalog.FileOf(id);
        var img = file is null ? null : PngFile.Decode(File.ReadAllBytes(file));
        textures[id] = img;
        return img;
    }
}
