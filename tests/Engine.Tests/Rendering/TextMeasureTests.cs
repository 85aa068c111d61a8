/*
 * Checks which measurer TextMeasure picks for a font file, for the current content root and for a
 * new runtime. Test fonts are written below a temporary folder that stands in for the content
 * root. The content root, the current measurer and the log event are static, so a test that
 * changes one has to have it put back, by Dispose or by its own finally block.
 */
namespace IdleBrawler.Engine.Tests.Rendering;

public sealed class TextMeasureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("idlebrawler-fonts").FullName;
    /// <summary>
    /// Read while the test object is built, before a test can point the root at its own folder.
    /// </summary>
    private readonly string savedRoot = Resources.ContentRoot;

    public void Dispose()
    {
        Resources.ContentRoot = savedRoot;
        // Drops what was picked during the test, so that later tests do not measure with a font
        // from the folder deleted next.
        TextMeasure.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private string FontFile(byte[] bytes)
    {
        var file = Path.Combine(folder, "Fonts", "UI", "Broken.ttf");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    public static TheoryData<byte[]> NotFonts => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0 },
        "just some words, not a font"u8.ToArray(),
        // a TrueType signature claiming twenty tables that are not there
        new byte[] { 0, 1, 0, 0, 0, 20, 0, 0, 0, 0, 0, 0 },
        // one table that reaches past the end of the file
        new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0, 28, 0, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(NotFonts))]
    public void A_file_that_is_no_font_is_measured_with_the_bitmap_font(byte[] bytes)
    {
        var errors = new List<string>();
        // Keeps error lines only, so an ordinary log line naming the file cannot satisfy the last
        // assertion.
        void Listen(bool error, string line) { if (error) errors.Add(line); }
        EngineLog.LineWritten += Listen;
        try
        {
            Assert.Same(BitmapTextMeasurer.Instance, TextMeasure.ForFont(FontFile(bytes)));
        }
        finally
        {
            EngineLog.LineWritten -= Listen;
        }
        Assert.Contains(errors, e => e.Contains("Broken.ttf"));
    }

    [Fact]
    public void No_font_or_a_missing_file_is_measured_with_the_bitmap_font()
    {
        Assert.Same(BitmapTextMeasurer.Instance, TextMeasure.ForFont(null));
        Assert.Same(BitmapTextMeasurer.Instance, TextMeasure.ForFont(Path.Combine(folder, "gone.ttf")));
    }

    [Fact]
    public void The_font_shipped_in_the_content_folder_is_the_one_measured()
    {
        // a shipped font wins over the system's even when it cannot be read: the desktop would not draw another
        FontFile([1, 2, 3]);
        // Broken.ttf already lies in Fonts/UI below this folder, which is where ForThisMachine
        // looks once the root points here.
        Resources.ContentRoot = folder;
        Assert.Same(BitmapTextMeasurer.Instance, TextMeasure.ForThisMachine());
        // Without DejaVu Sans on the machine the test ends here and passes on its first half
        // alone.
        if (DejaVuSans.File is null) return;

        // Broken.ttf stays beside the copy, and there is no Reset in between: the next call has to
        // notice the new file and prefer it.
        File.Copy(DejaVuSans.File, Path.Combine(folder, "Fonts", "UI", "Brawl.ttf"));
        var shipped = Assert.IsType<TrueTypeTextMeasurer>(TextMeasure.ForThisMachine());
        Assert.Equal(Path.Combine(folder, "Fonts", "UI", "Brawl.ttf"), shipped.FontFile);
        // no display font of its own: headings are measured in the UI font, not in whatever the system has
        Assert.Same(shipped, TextMeasure.ForThisMachine(TextFace.Display));
    }

    [Fact]
    public void A_new_runtime_measures_with_the_font_of_this_machine_again()
    {
        // A measurer that no machine would pick, so the assertion holds only if building the
        // runtime replaces it.
        TextMeasure.Current = new FixedMeasurer();
        using var runtime = new Runtime();
        Assert.Same(TextMeasure.ForThisMachine(), TextMeasure.Current);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float LineWidth(ReadOnlySpan<char> line, float fontSize) => 1f;
        public float LineHeight(float fontSize) => 1f;
    }
}
