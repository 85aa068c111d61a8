/*
 * Computes a checksum over a chunk's type and then its data, one byte at a time through a table
 * built once.
 */
namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>The CRC-32 of PNG chunks (polynomial 0xEDB88320).</summary>
public static class Crc32
{
    private static readonly uint[] table = MakeTable();

    public static uint Of(byte[] type, byte[] data)
    {
        var c = 0xffffffffu;
        foreach (var b in type) c = table[(c ^ b) & 0xff] ^ (c >> 8);
        // Carries on from the register the type left, so the result equals one pass over both
        // arrays joined.
        foreach (var b in data) c = table[(c ^ b) & 0xff] ^ (c >> 8);
        return c ^ 0xffffffffu;
    }

    private static uint[] MakeTable()
    {
        var t = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
