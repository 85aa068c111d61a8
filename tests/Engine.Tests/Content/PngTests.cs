/*
 * Checks Png from several sides: random pictures must survive Encode and Decode, files from a
 * separate encoder in four colour layouts must decode to four bytes a pixel, and damaged files
 * must be refused with InvalidDataException. ReadSize is tried on a file on disk and again once
 * that file is deleted.
 */
using CsCheck;
using IdleBrawler.Engine;
using StbImageWriteSharp;

namespace IdleBrawler.Engine.Tests.Content;

public sealed class PngTests
{
    [Fact]
    public void Any_picture_comes_back_pixel_for_pixel_and_its_size_reads_from_the_header()
    {
        // Width and height are drawn first because the array's length hangs on them: w * h * 4
        // bytes, from 4 to 6400. A false result in one of the 200 samples fails the test.
        Gen.Int[1, 40].Select(Gen.Int[1, 40]).SelectMany((w, h) => Gen.Byte.Array[w * h * 4].Select(px => (w, h, px)))
            .Sample(t =>
            {
                var file = Png.Encode(t.w, t.h, t.px);
                var (w, h, rgba) = Png.Decode(file);
                return w == t.w && h == t.h && rgba.AsSpan().SequenceEqual(t.px);
            }, iter: 200);

        var path = Path.Combine(Path.GetTempPath(), "ib-png-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            Png.Write(path, 7, 3, new byte[7 * 3 * 4]);
            Assert.Equal((7, 3), Png.ReadSize(path));
        }
        finally { File.Delete(path); }
        // The file is gone by now, and ReadSize answers (0, 0) for it instead of throwing.
        Assert.Equal((0, 0), Png.ReadSize(path));
    }

    [Theory]
    [InlineData(ColorComponents.Grey)]
    [InlineData(ColorComponents.GreyAlpha)]
    [InlineData(ColorComponents.RedGreenBlue)]
    [InlineData(ColorComponents.RedGreenBlueAlpha)]
    public void Files_of_every_colour_kind_read_as_straight_rgba(ColorComponents kind)
    {
        const int width = 9, height = 4;
        // The enum's value is the number of bytes per pixel, from 1 for grey to 4 for RGBA. It
        // also seeds the random source, so each layout has the same pixels on every run.
        var channels = (int)kind;
        var source = new byte[width * height * channels];
        new Random(channels).NextBytes(source);
        using var file = new MemoryStream();
        new ImageWriter().WritePng(source, width, height, kind, file);

        var (w, h, rgba) = Png.Decode(file.ToArray());

        Assert.Equal((width, height), (w, h));
        for (var i = 0; i < width * height; i++)
        {
            var px = source.AsSpan(i * channels, channels);
            // Grey is repeated in all three colour bytes, and a layout without alpha reads as
            // opaque, 255.
            byte[] expected = channels switch
            {
                1 => [px[0], px[0], px[0], 255],
                2 => [px[0], px[0], px[0], px[1]],
                3 => [px[0], px[1], px[2], 255],
                _ => px.ToArray(),
            };
            Assert.Equal(expected, rgba.AsSpan(i * 4, 4).ToArray());
        }
    }

    public static TheoryData<byte[], string> DamagedFiles()
    {
        var pixels = new byte[6 * 5 * 4];
        // Random bytes hardly compress, so the data chunk stays long enough to be cut in the
        // middle.
        new Random(7).NextBytes(pixels);
        var good = Png.Encode(6, 5, pixels);
        const int idatData = 8 + 25 + 8; // signature, header chunk, then the data chunk's length and type
        // The cuts end after the header chunk's length field, after the width (20 bytes), just
        // before the first compressed byte (41 bytes) and about halfway through the compressed
        // data.
        return new TheoryData<byte[], string>
        {
            { Array.Empty<byte>(), "Not a PNG" },
            { new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "Not a PNG" },
            { new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }, "The PNG file is damaged" },
            { good[..20], "The PNG file is damaged" },
            { good[..idatData], "The PNG file is damaged" },
            { good[..(idatData + (good.Length - idatData - 12 - 12) / 2)], "The PNG file is damaged" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_are_refused_with_a_clear_error(byte[] file, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => Png.Decode(file));
        Assert.StartsWith(message, e.Message);
    }
}
