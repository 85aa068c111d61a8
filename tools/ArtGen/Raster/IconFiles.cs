using System.Buffers.Binary;
using System.Text;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>
/// The two icon containers desktops ask for, holding PNG files as they are: a Windows .ico (PNG entries are
/// valid since Windows Vista) and a macOS .icns (PNG entries since OS X 10.7).
/// </summary>
public static class IconFiles
{
    /// <summary>An .ico of the given square PNG files by size (1 to 256 pixels), smallest first.</summary>
    public static byte[] Ico(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        var sizes = pngBySize.Keys.Order().ToList();
        if (sizes.Count == 0 || sizes[0] < 1 || sizes[^1] > 256) throw new ArgumentException("An .ico holds pictures of 1 to 256 pixels.", nameof(pngBySize));
        using var ico = new MemoryStream();
        Span<byte> head = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(head[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], (ushort)sizes.Count);
        ico.Write(head);
        var offset = 6 + 16 * sizes.Count;
        Span<byte> entry = stackalloc byte[16];
        foreach (var size in sizes)
        {
            var png = pngBySize[size];
            entry.Clear();
            entry[0] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            ico.Write(entry);
            offset += png.Length;
        }
        foreach (var size in sizes) ico.Write(pngBySize[size]);
        return ico.ToArray();
    }

    /// <summary>The .icns element types that hold a PNG of a size: its own, and the double-density one of half the size.</summary>
    public static readonly (string Type, int Size)[] IcnsTypes =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic11", 32), ("ic12", 64), ("ic13", 256),
    };

    /// <summary>An .icns of every element type whose size is among the PNG files given.</summary>
    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        var elements = IcnsTypes.Where(t => pngBySize.ContainsKey(t.Size)).ToList();
        if (elements.Count == 0) throw new ArgumentException("None of the sizes fits an .icns element.", nameof(pngBySize));
        using var icns = new MemoryStream();
        var total = 8 + elements.Sum(e => 8 + pngBySize[e.Size].Length);
        WriteHeader(icns, "icns", total);
        foreach (var (type, size) in elements)
        {
            WriteHeader(icns, type, 8 + pngBySize[size].Length);
            icns.Write(pngBySize[size]);
        }
        return icns.ToArray();
    }

    private static void WriteHeader(Stream s, string type, int length)
    {
        Span<byte> head = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, head);
        BinaryPrimitives.WriteInt32BigEndian(head[4..], length);
        s.Write(head);
    }
}
