namespace IdleBrawler.Engine;

/// <summary>
/// The measurer layout code uses. By default it is <see cref="ForThisMachine"/>, the metrics of the font the
/// desktop draws with, in headless runs too, so a layout is the same with and without a window. Creating a
/// <see cref="Runtime"/> puts the default back; a host that draws another font installs its metrics.
/// </summary>
public static class TextMeasure
{
    private static ITextMeasurer? current;
    // fonts already read, by file: a host and every later runtime measure with the same object
    private static readonly Dictionary<string, ITextMeasurer> byFile = [];

    public static ITextMeasurer Current
    {
        get => current ??= ForThisMachine();
        set => current = value ?? ForThisMachine();
    }

    /// <summary>
    /// The metrics of the font <see cref="FontLocator.Find()"/> picks now (each file is read once), or the
    /// bitmap font's when there is none or it cannot be read.
    /// </summary>
    public static ITextMeasurer ForThisMachine()
    {
        var file = FontLocator.Find();
        if (file is null) return BitmapTextMeasurer.Instance;
        if (!byFile.TryGetValue(file, out var measurer)) byFile[file] = measurer = ForFont(file);
        return measurer;
    }

    /// <summary>The measurer of a font file; the bitmap font's for none or one that cannot be read.</summary>
    public static ITextMeasurer ForFont(string? fontFile) =>
        (fontFile is null ? null : TrueTypeTextMeasurer.TryLoad(fontFile)) ?? (ITextMeasurer)BitmapTextMeasurer.Instance;

    /// <summary>Back to <see cref="ForThisMachine"/>.</summary>
    internal static void Reset() => current = null;
}
