using System.Buffers.Binary;

namespace IdleBrawler.Engine;

/// <summary>
/// Checks the table directory of a TrueType or OpenType file before the font reader trusts it: a known
/// signature, every table inside the file, and the tables the reader needs long enough for what it reads.
/// </summary>
internal static class FontTables
{
    private const uint TrueType = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // 'true'
    private const uint OpenTypeCff = 0x4F54544F; // 'OTTO'
    private const int HeaderSize = 12;
    private const int RecordSize = 16;

    // table and the bytes of it that are read without a further check
    private static readonly (uint Tag, int Length)[] required =
    [
        (Tag("cmap"), 4), (Tag("head"), 54), (Tag("hhea"), 36), (Tag("hmtx"), 4), (Tag("maxp"), 6),
    ];

    public static bool AreSound(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize) return false;
        var signature = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (signature is not (TrueType or AppleTrueType or OpenTypeCff)) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (HeaderSize + (long)tables * RecordSize > data.Length) return false;
        var found = 0;
        for (var t = 0; t < tables; t++)
        {
            var record = data.Slice(HeaderSize + t * RecordSize, RecordSize);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return false;
            for (var r = 0; r < required.Length; r++)
            {
                if (required[r].Tag != tag) continue;
                if (length < required[r].Length) return false;
                if (tag == required[0].Tag && !CmapIsSound(data, (int)offset, (int)length)) return false;
                found |= 1 << r;
            }
        }
        return found == (1 << required.Length) - 1;
    }

    // the encoding records, and each subtable's format and length word, lie inside the file
    private static bool CmapIsSound(ReadOnlySpan<byte> data, int offset, int length)
    {
        int encodings = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 2)..]);
        if (4 + encodings * 8L > length) return false;
        for (var e = 0; e < encodings; e++)
        {
            long sub = offset + BinaryPrimitives.ReadUInt32BigEndian(data[(offset + 4 + e * 8 + 4)..]);
            if (sub + 4 > data.Length) return false;
        }
        return true;
    }

    private static uint Tag(string name) =>
        (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
