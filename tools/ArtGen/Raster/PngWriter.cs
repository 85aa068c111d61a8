using System.Buffers.Binary;
using System.IO.Compression;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>
/// Writes 8-bit RGBA PNG files. Each row takes the filter with the smallest sum of absolute
/// residuals, and the data is deflated at the smallest size, which keeps flat art small.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static void Write(Canvas canvas, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(canvas.Width, canvas.Height, canvas.ToRgba8()));
    }

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var ms = new MemoryStream();
        ms.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // colour type RGBA
        Chunk(ms, "IHDR", ihdr);
        Chunk(ms, "IDAT", Compress(Filter(width, height, rgba)));
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private static byte[] Filter(int width, int height, byte[] rgba)
    {
        var stride = width * 4;
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[5][];
        for (var f = 0; f < 5; f++) candidate[f] = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = y * stride;
            var best = 0;
            var bestScore = long.MaxValue;
            for (var f = 0; f < 5; f++)
            {
                long score = 0;
                var line = candidate[f];
                for (var i = 0; i < stride; i++)
                {
                    int x = rgba[row + i];
                    int a = i >= 4 ? rgba[row + i - 4] : 0;
                    int b = y > 0 ? rgba[row - stride + i] : 0;
                    int c = i >= 4 && y > 0 ? rgba[row - stride + i - 4] : 0;
                    var v = f switch
                    {
                        0 => x,
                        1 => x - a,
                        2 => x - b,
                        3 => x - ((a + b) >> 1),
                        _ => x - Paeth(a, b, c),
                    };
                    line[i] = (byte)v;
                    score += Math.Abs((int)(sbyte)(byte)v);
                }
                if (score < bestScore)
                {
                    bestScore = score;
                    best = f;
                }
            }
            var o = y * (stride + 1);
            output[o] = (byte)best;
            Array.Copy(candidate[best], 0, output, o + 1, stride);
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = Crc32.Compute(data, Crc32.Compute(typeBytes)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }
}
