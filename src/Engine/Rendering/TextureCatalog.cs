namespace IdleBrawler.Engine;

/// <summary>
/// Texture resource paths as small integer ids, so draw commands carry no strings. The host loads the
/// pixels of an id on first use; the size is read from the PNG header here, so headless runs know it too.
/// </summary>
public static class TextureCatalog
{
    private static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    private static readonly List<string> paths = new();
    private static readonly List<(int w, int h)?> sizes = new();

    public static int Count => paths.Count;

    /// <summary>Told of each new id with its path, so that a host can start reading the pixels ahead of their first use.</summary>
    internal static Action<int, string>? Registered { get; set; }

    /// <summary>The id of a texture resource path (without extension), registering it on first use.</summary>
    public static int Id(string path)
    {
        if (ids.TryGetValue(path, out var id)) return id;
        id = paths.Count;
        paths.Add(path);
        sizes.Add(null);
        ids[path] = id;
        Registered?.Invoke(id, path);
        return id;
    }

    public static string PathOf(int id) => paths[id];

    /// <summary>The file of a texture id ("path.png" under the content folder), or null when it does not exist.</summary>
    public static string? FileOf(int id) => Resources.Locate(paths[id], ".png");

    /// <summary>Pixel size of a texture; (0, 0) when its file is missing or not a PNG.</summary>
    public static (int Width, int Height) SizeOf(int id)
    {
        if (sizes[id] is { } known) return known;
        var size = Png.ReadSize(FileOf(id));
        sizes[id] = size;
        return size;
    }
}
