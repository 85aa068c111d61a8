namespace IdleBrawler.Engine;

/// <summary>
/// Texture resource paths as small integer ids, so draw commands carry no strings. The host loads the
/// pixels of an id on first use; the size is read from the PNG header here, so headless runs know it too.
/// Safe to call from any thread: armatures are read on a worker thread while the game starts.
/// </summary>
public static class TextureCatalog
{
    private static readonly Lock gate = new();
    private static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    private static readonly List<string> paths = new();
    private static readonly List<(int w, int h)?> sizes = new();
    private static readonly HashSet<int> unreadable = new();
    // read without the lock by the renderer for every draw; an id is counted only once its path is stored
    private static volatile int count;

    public static int Count => count;

    /// <summary>Told of each new id with its path, so that a host can start reading the pixels ahead of their first use.</summary>
    internal static Action<int, string>? Registered { get; set; }

    /// <summary>The id of a texture resource path (without extension), registering it on first use.</summary>
    public static int Id(string path)
    {
        lock (gate)
        {
            if (ids.TryGetValue(path, out var id)) return id;
            id = paths.Count;
            paths.Add(path);
            sizes.Add(null);
            ids[path] = id;
            count = paths.Count;
            Registered?.Invoke(id, path);
            return id;
        }
    }

    public static string PathOf(int id)
    {
        lock (gate) return paths[id];
    }

    /// <summary>The file of a texture id ("path.png" under the content folder), or null when it does not exist.</summary>
    public static string? FileOf(int id) => Resources.Locate(PathOf(id), ".png");

    /// <summary>
    /// Pixel size of a texture; (0, 0) when its file is missing or not a PNG. A file that is there but has no
    /// PNG header (empty, cut short) is reported here, once, since nothing would ever draw it to find out.
    /// </summary>
    public static (int Width, int Height) SizeOf(int id)
    {
        lock (gate)
        {
            if (sizes[id] is { } known) return known;
            var file = FileOf(id);
            var size = Png.ReadSize(file);
            sizes[id] = size;
            if (file is not null && size == (0, 0))
            {
                unreadable.Add(id);
                EngineLog.LogError($"Texture '{paths[id]}' cannot be read: {file} is not a PNG file (empty or cut short); it stays blank");
            }
            return size;
        }
    }

    /// <summary>True when <see cref="SizeOf"/> found the file unreadable and said so.</summary>
    public static bool IsReportedUnreadable(int id)
    {
        lock (gate) return unreadable.Contains(id);
    }
}
