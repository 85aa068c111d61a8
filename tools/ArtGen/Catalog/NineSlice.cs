namespace IdleBrawler.ArtGen.Catalog;

/// <summary>Border widths in pixels that must not stretch when a sprite is drawn nine-sliced.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice All(int b) => new(b, b, b, b);

    public override string ToString() => $"{Left},{Top},{Right},{Bottom}";
}
