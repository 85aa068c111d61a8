using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace IdleBrawler.Engine;

/// <summary>
/// PNG files for the engine and its tools. Reading is StbImageSharp's, the decoder MonoGame and FontStashSharp
/// load with. Writing stays our own: it picks, per row, the filter with the smallest sum of residuals and
/// deflates at the smallest size, which keeps the committed art about a third smaller than stb_image_write's
/// fixed-Huffman output and gives the same bytes for the same pixels.
/// </summary>
public static class Png
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Encodes RGBA pixels, row by row from the top left.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"A picture of {width}x{height} pixels cannot be written.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel buffer does not match the size.", nameof(rgba));
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Deflate(Filter(width, height, rgba)));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Writes RGBA pixels to a file, making its folder when needed.</summary>
    public static void Write(string file, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Encode(width, height, rgba));
    }

    /// <summary>Reads a PNG of any kind (grey, palette, RGB, RGBA, 16-bit, interlaced) into straight RGBA pixels. A damaged file throws <see cref="InvalidDataException"/>.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        if (!IsPng(file)) throw new InvalidDataException("Not a PNG file.");
        ImageResult? image;
        try
        {
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException e)
        {
            // stb's reasons are short codes, some of them blank
            var reason = e.Message.Trim();
            throw new InvalidDataException(reason.Length == 0 ? "The PNG file is damaged." : $"The PNG file is damaged ({reason}).", e);
        }
        if (image is null) throw new InvalidDataException("The PNG file is damaged.");
        return (image.Width, image.Height, image.Data);
    }

    /// <summary>Width and height from a PNG's header without decoding it; (0, 0) when the file is missing or not a PNG.</summary>
    public static (int Width, int Height) ReadSize(string? file)
    {
        if (file is null) return (0, 0);
        try
        {
            using var f = File.OpenRead(file);
            Span<byte> head = stackalloc byte[8];
            if (f.Read(head) < 8 || !IsPng(head)) return (0, 0);
            f.Position = 0;
            return ImageInfo.FromStream(f) is { } info ? (info.Width, info.Height) : (0, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (0, 0);
        }
    }

    private static bool IsPng(ReadOnlySpan<byte> file) => file.Length >= 8 && file[..8].SequenceEqual(Signature);

    private static byte[] Filter(int width, int height, ReadOnlySpan<byte> rgba)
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
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Deflate(byte[] data)
    {
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
