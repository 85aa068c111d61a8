using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// A region of a texture with a pivot and a scale: <see cref="PixelsPerUnit"/> texture pixels make one world
/// unit. Sprites loaded by path are cached, so a path always gives the same sprite object.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;
    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    public Sprite(int texture, RectInt source, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Texture = texture;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public int Texture { get; }
    /// <summary>Region in texture pixels, origin at the top left of the image.</summary>
    public RectInt Source { get; }
    /// <summary>Point the sprite is placed by, 0..1 from its bottom left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    public Vector2 PixelSize => new(Source.Width, Source.Height);
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <summary>
    /// The whole image of "path.png" under the content folder, pivot at its centre. A missing file still
    /// gives a sprite (of size 0) so that the host can report the missing texture once when it draws.
    /// </summary>
    public static Sprite Load(string path, float pixelsPerUnit = DefaultPixelsPerUnit) => Load(path, new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public static Sprite Load(string path, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        var key = FormattableString.Invariant($"{path}|{pivot.X}|{pivot.Y}|{pixelsPerUnit}");
        if (cache.TryGetValue(key, out var s)) return s;
        var id = TextureCatalog.Id(path);
        var (w, h) = TextureCatalog.SizeOf(id);
        s = new Sprite(id, new RectInt(0, 0, w, h), pivot, pixelsPerUnit);
        cache[key] = s;
        return s;
    }

    /// <summary>A region of a texture (an atlas entry).</summary>
    public static Sprite Region(string path, RectInt source, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(TextureCatalog.Id(path), source, pivot, pixelsPerUnit);

    internal static void ClearCache() => cache.Clear();
}
