/*
 * Softens a canvas in place by averaging along rows and then columns, three times over. Horizontal
 * and Vertical slide a window along a copy of each line, adding the sample that enters and
 * dropping the one that leaves, so the cost per pixel does not grow with the radius. The averages
 * rely on premultiplied pixels: transparent neighbours then add no colour of their own.
 */
namespace IdleBrawler.ArtGen.Raster;

/// <summary>Three box passes per axis approximate a Gaussian; used for glows and soft shadows.</summary>
public static class Blur
{
    public static void Apply(Canvas c, float radius)
    {
        if (radius < 0.5f) return;
        // Half-width of the box: a radius of 6 gives 6 / 1.7, rounded to 4, so each pass averages
        // 9 pixels.
        var r = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        for (var pass = 0; pass < 3; pass++)
        {
            Horizontal(c, r);
            Vertical(c, r);
        }
    }

    private static void Horizontal(Canvas c, int r)
    {
        var w = c.Width;
        var row = new float[w * 4];
        var p = c.Pixels;
        var inv = 1f / (2 * r + 1);
        for (var y = 0; y < c.Height; y++)
        {
            // The sums need the old values up to r pixels behind x, which the loop below has
            // already overwritten in p.
            Array.Copy(p, y * w * 4, row, 0, w * 4);
            for (var ch = 0; ch < 4; ch++)
            {
                var sum = 0f;
                for (var k = -r; k <= r; k++) sum += Get(row, k, w, ch);
                for (var x = 0; x < w; x++)
                {
                    p[(y * w + x) * 4 + ch] = sum * inv;
                    // Moves the window from x to x + 1: sample x + r + 1 enters and x - r leaves.
                    sum += Get(row, x + r + 1, w, ch) - Get(row, x - r, w, ch);
                }
            }
        }
    }

    private static void Vertical(Canvas c, int r)
    {
        var w = c.Width;
        var h = c.Height;
        var col = new float[h * 4];
        var p = c.Pixels;
        var inv = 1f / (2 * r + 1);
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                for (var ch = 0; ch < 4; ch++) col[y * 4 + ch] = p[(y * w + x) * 4 + ch];
            }
            for (var ch = 0; ch < 4; ch++)
            {
                var sum = 0f;
                for (var k = -r; k <= r; k++) sum += Get(col, k, h, ch);
                for (var y = 0; y < h; y++)
                {
                    p[(y * w + x) * 4 + ch] = sum * inv;
                    sum += Get(col, y + r + 1, h, ch) - Get(col, y - r, h, ch);
                }
            }
        }
    }

    /// <summary>
    /// Samples beyond the ends count as transparent while the divisor stays 2r + 1, so art that
    /// touches the canvas edge fades there.
    /// </summary>
    private static float Get(float[] line, int i, int n, int ch) => i < 0 || i >= n ? 0 : line[i * 4 + ch];
}
