/*
 * Resizes in two passes, first the columns into a float buffer and then the rows into the new
 * canvas. Weights tells each pass which source pixels feed a target pixel and by how much.
 */
namespace IdleBrawler.ArtGen.Raster;

/// <summary>Area-averaging resize (exact box filter), used for thumbnails on the contact sheets.</summary>
public static class Resample
{
    public static Canvas To(Canvas src, int w, int h)
    {
        // An unchanged size returns the source canvas itself, so drawing on the result would alter
        // the source.
        if (w == src.Width && h == src.Height) return src;
        // Already has the target width but still the source height.
        var tmp = new float[w * src.Height * 4];
        var wx = Weights(src.Width, w);
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < w; x++)
            {
                foreach (var (i, f) in wx[x])
                {
                    var s = (y * src.Width + i) * 4;
                    var d = (y * w + x) * 4;
                    for (var c = 0; c < 4; c++) tmp[d + c] += src.Pixels[s + c] * f;
                }
            }
        }
        var dst = new Canvas(w, h);
        var wy = Weights(src.Height, h);
        for (var y = 0; y < h; y++)
        {
            foreach (var (j, f) in wy[y])
            {
                for (var x = 0; x < w; x++)
                {
                    var s = (j * w + x) * 4;
                    var d = (y * w + x) * 4;
                    for (var c = 0; c < 4; c++) dst.Pixels[d + c] += tmp[s + c] * f;
                }
            }
        }
        return dst;
    }

    /// <summary>
    /// For each target pixel, the source pixels it covers with weights that sum to 1. Going from 10
    /// to 4, target 1 spans 2.5 to 5: pixel 2 weighs 0.2, pixels 3 and 4 weigh 0.4 each.
    /// </summary>
    private static List<(int Index, float Weight)>[] Weights(int srcLen, int dstLen)
    {
        var result = new List<(int, float)>[dstLen];
        var scale = (double)srcLen / dstLen;
        for (var d = 0; d < dstLen; d++)
        {
            var list = new List<(int, float)>();
            var a = d * scale;
            var b = (d + 1) * scale;
            if (scale < 1)
            {
                // Enlarging: sample the source pixel under the centre.
                list.Add((Math.Min(srcLen - 1, (int)((a + b) / 2)), 1f));
            }
            else
            {
                // The limit of srcLen keeps a rounded-up end from reading past the last pixel.
                for (var i = (int)Math.Floor(a); i < Math.Min(srcLen, (int)Math.Ceiling(b)); i++)
                {
                    var overlap = Math.Min(b, i + 1) - Math.Max(a, i);
                    if (overlap > 0) list.Add((i, (float)(overlap / scale)));
                }
            }
            result[d] = list;
        }
        return result;
    }
}
