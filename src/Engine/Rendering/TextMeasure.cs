namespace IdleBrawler.Engine;

/// <summary>
/// The measurers layout code uses, one per <see cref="TextFace"/>. By default they are
/// <see cref="ForThisMachine"/>, the metrics of the fonts the desktop draws with, in headless runs too, so a
/// layout is the same with and without a window. Creating a <see cref="Runtime"/> puts the defaults back; a
/// host that draws other fonts installs their metrics.
/// </summary>
public static class TextMeasure
{
    private static ITextMeasurer? current, display;
    // fonts already read, by file: a host and every later runtime measure with the same object
    private static readonly Dictionary<string, ITextMeasurer> byFile = [];

    /// <summary>The metrics of the UI face.</summary>
    public static ITextMeasurer Current
    {
        get => current ??= ForThisMachine(TextFace.Ui);
        set => current = value ?? ForThisMachine(TextFace.Ui);
    }

    /// <summary>The metrics of the display face.</summary>
    public static ITextMeasurer Display
    {
        get => display ??= ForThisMachine(TextFace.Display);
        set => display = value ?? ForThisMachine(TextFace.Display);
    }

    public static ITextMeasurer For(TextFace face) => face == TextFace.Display ? Display : Current;

    /// <summary>
    /// The metrics of the font <see cref="FontLocator.Find(TextFace)"/> picks now for a face (each file is read
    /// once), or the bitmap font's when there is none or it cannot be read.
    /// </summary>
    public static ITextMeasurer ForThisMachine(TextFace face = TextFace.Ui)
    {
        var file = FontLocator.Find(face);
        if (file is null) return BitmapTextMeasurer.Instance;
        if (!byFile.TryGetValue(file, out var measurer)) byFile[file] = measurer = ForFont(file);
        return measurer;
    }

    /// <summary>The measurer of a font file; the bitmap font's for none or one that cannot be read.</summary>
    public static ITextMeasurer ForFont(string? fontFile) =>
        (fontFile is null ? null : TrueTypeTextMeasurer.TryLoad(fontFile)) ?? (ITextMeasurer)BitmapTextMeasurer.Instance;

    /// <summary>Back to <see cref="ForThisMachine"/>.</summary>
    internal static void Reset() => current = display = null;
}
