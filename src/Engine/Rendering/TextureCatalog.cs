namespace IdleBrawler.Engine;

/// <summary>
/// Texture resource paths as small integer ids, so draw commands carry no strings. The host loads the
/// pixels of an id on first use.
/// </summary>
public static class TextureCatalog
{
    private static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    private static readonly List<string> paths = new();

    public static int Count => paths.Count;

    /// <summary>The id of a texture resource path (without extension), registering it on first use.</summary>
    public static int Id(string path)
    {
        if (ids.TryGetValue(path, out var id)) return id;
        id = paths.Count;
        paths.Add(path);
        ids[path] = id;
        return id;
    }

    public static string PathOf(int id) => paths[id];
}
