using System.Buffers.Binary;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>Reads the size of a PNG file from its header, for the content check.</summary>
public static class PngInfo
{
    public static (int Width, int Height)? ReadSize(string path)
    {
        if (!File.Exists(path)) return null;
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24) return null;
        if (head[0] != 137 || head[1] != 80 || head[12] != (byte)'I' || head[13] != (byte)'H') return null;
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
