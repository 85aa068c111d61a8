/*
 * Finds one known system font and shares a single measurer for it among the tests that need real
 * glyph widths.
 */
namespace IdleBrawler.Engine.Tests.Rendering;

/// <summary>The DejaVu Sans of the system font folders (Debian: fonts-dejavu-core), measured once.</summary>
internal static class DejaVuSans
{
    public const string MissingReason = "DejaVu Sans is not installed (Debian package fonts-dejavu-core)";

    /// <summary>
    /// Null when no folder holds the font.
    /// </summary>
    public static readonly string? File = FontLocator.SystemFolders()
        .SelectMany(FontLocator.FilesUnder)
        .FirstOrDefault(f => Path.GetFileName(f).Equals("DejaVuSans.ttf", StringComparison.OrdinalIgnoreCase));

    private static TrueTypeTextMeasurer? measurer;

    /// <summary>
    /// Built on first use; throws if the font is missing, so check File beforehand.
    /// </summary>
    public static TrueTypeTextMeasurer Measurer =>
        measurer ??= new TrueTypeTextMeasurer(System.IO.File.ReadAllBytes(File ?? throw new InvalidOperationException(MissingReason)), File);
}
