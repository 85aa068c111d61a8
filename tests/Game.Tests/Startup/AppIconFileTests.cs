/*
 * Parses the icon containers for Windows and macOS byte by byte and compares every embedded image
 * with the icon_N.png file of that size in the same folder. The .ico is read through its directory
 * of offsets in little-endian order, the .icns as a chain of tagged elements in big-endian order.
 * PngOf and the shared folder tie both tests to the same source images, so redrawing a PNG means
 * rebuilding both containers.
 */
using System.Buffers.Binary;
using System.Text;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>
/// The application icon's containers, read as Windows and macOS read them: every entry a PNG of the size its
/// directory claims, the very file drawn for that size beside them.
/// </summary>
public sealed class AppIconFileTests
{
    private static readonly string Folder = Path.Combine(Resources.ContentRoot, "UI", "Icons", "App");
    /// <summary>
    /// The order counts: the .ico test compares it with the directory entries as they come.
    /// </summary>
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    [Fact]
    public void The_ico_directory_points_at_each_size_png()
    {
        var ico = File.ReadAllBytes(Path.Combine(Folder, "IdleBrawler.ico"));
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))); // an icon
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var found = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The header takes 6 bytes and each directory entry 16, so entry 0 starts at byte 6
            // and entry 1 at byte 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // A side is stored in one byte, which cannot hold 256, so the format writes that size
            // as 0.
            var w = entry[0] == 0 ? 256 : entry[0];
            var h = entry[1] == 0 ? 256 : entry[1];
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // Checked before slicing, so a bad directory entry fails with a range message.
            Assert.InRange(offset + length, 0, ico.Length);
            var png = ico.AsSpan(offset, length).ToArray();
            Assert.Equal(w, h); // square, as drawn
            Assert.Equal(File.ReadAllBytes(PngOf(w)), png);
            Assert.Equal((w, h), PngSize(png));
            found.Add(w);
        }
        Assert.Equal(Sizes, found);
    }

    [Fact]
    public void The_icns_elements_hold_the_png_of_their_type_size()
    {
        var icns = File.ReadAllBytes(Path.Combine(Folder, "IdleBrawler.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var pixels = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256,
        };
        var seen = new List<string>();
        for (var pos = 8; pos < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, pos, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(pos + 4));
            // An element's length includes its 8-byte header, so 9 is the least that leaves any
            // data. The check also keeps the loop moving forward and within the file.
            Assert.InRange(length, 9, icns.Length - pos);
            var png = icns.AsSpan(pos + 8, length - 8).ToArray();
            var size = Assert.Contains(type, (IDictionary<string, int>)pixels);
            Assert.Equal(File.ReadAllBytes(PngOf(size)), png);
            seen.Add(type);
            pos += length;
        }
        // Both sides are sorted because the order of elements is free here. An element that is
        // missing or present twice still fails.
        Assert.Equal(pixels.Keys.Order(), seen.Order());
    }

    private static string PngOf(int size) => Path.Combine(Folder, $"icon_{size}.png");

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the first chunk's 4-byte length and 4-byte type,
    /// which puts the width at byte 16 and the height at byte 20, both big-endian.
    /// </summary>
    private static (int, int) PngSize(byte[] png) =>
        (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
}
