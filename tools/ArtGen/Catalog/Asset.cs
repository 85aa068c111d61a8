using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.Catalog;

/// <summary>One PNG the generator writes: its path under content/, its size, how to draw it, and its README line.</summary>
public sealed record Asset(string Path, int Width, int Height, string Section, string Description, Func<Canvas> Render)
{
    public NineSlice? Slice { get; init; }

    /// <summary>Which README documents the file (a path under content/).</summary>
    public string Readme =>
        Path.StartsWith("UI/WorldBg/", StringComparison.Ordinal) ? "UI/WorldBg/README.md"
        : Path.StartsWith("Effects/", StringComparison.Ordinal) ? "Effects/README.md"
        : "UI/README.md";
}
