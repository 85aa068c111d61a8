namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>A packed atlas: the picture and each part's rectangle in pixels from its top left.</summary>
public sealed record AtlasPage(Image Image, IReadOnlyDictionary<string, (int X, int Y, int W, int H)> Regions);
