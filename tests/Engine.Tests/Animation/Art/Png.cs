/*
 * Turns an RGBA byte buffer into a PNG file and reads such a file back. Encode passes the header,
 * the deflated rows and the end mark through Chunk, which frames each with its length and CRC.
 * Decode walks those frames from the eighth byte on, joins the image data, inflates it and drops
 * the filter byte in front of each row. Both sides must agree on the signature and on a row being
 * 1 + width * 4 bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace IdleBrawler.Engine.Tests.Animation.Art;

/// <summary>
/// A minimal PNG codec for our own pictures: 8-bit RGBA, no interlace, filter 0 on every row. Enough to write
/// test fixtures and the example armature's atlas, and to read them back.
/// </summary>
internal static class Png
{
    private static readonly byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>Encodes RGBA pixels, row by row from the top left.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Checked before anything is written, because the row loop slices by width and height
        // alone.
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        using var png = new MemoryStream();
        png.Write(signature);

        // Width and height fill bytes 0 to 7. Bytes 10 to 12 stay zero: the standard compression,
        // the standard filter method and no interlace, the last of which Decode insists on.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);

        using var raw = new MemoryStream();
        // The block closes the compressor before raw is read; without that the last compressed
        // bytes and the checksum would be missing from IDAT.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0);
                z.Write(rgba.Slice(y * width * 4, width * 4));
            }
        }
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Decodes a PNG written by <see cref="Encode"/>.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("Not a PNG.");
        int width = 0, height = 0;
        // PNG lets one compressed stream be split over several IDAT chunks, so the pieces are
        // joined before inflating.
        using var idat = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[9] != 6 || data[12] != 0) throw new InvalidDataException("Only 8-bit RGBA without interlace is read.");
            }
            else if (type == "IDAT") idat.Write(data);
            // Twelve is the length, type and CRC at four bytes each: the 13-byte header moves at
            // from 8 to 33.
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        // For the 3 by 5 glove picture this is 5 * 13 = 65 bytes, 60 of them pixels.
        var rows = new byte[height * (width * 4 + 1)];
        z.ReadExactly(rows);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            if (rows[row] != 0) throw new InvalidDataException("Only filter 0 rows are read.");
            Array.Copy(rows, row + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The CRC covers type and data but not the length. The inner result feeds the outer call,
        // and the inversion comes once, at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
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
