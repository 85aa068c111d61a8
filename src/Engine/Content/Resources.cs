using System.Text.Json;

namespace IdleBrawler.Engine;

/// <summary>
/// Resources by path without extension, relative to the content folder next to the executable: text, JSON,
/// binary files and registered templates. A path that would leave the content folder is refused.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private static string contentRoot = FindContentRoot();

    public static string ContentRoot
    {
        get => contentRoot;
        set => contentRoot = Path.GetFullPath(value);
    }

    private static string FindContentRoot() => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Registers a template under a resource path ("Prefabs/Enemy/101").</summary>
    public static void RegisterTemplate(string path, Template template) => templates[Normalise(path)] = template;

    public static Template? LoadTemplate(string path) =>
        templates.TryGetValue(Normalise(path), out var t) ? t : null;

    public static bool HasTemplate(string path) => templates.ContainsKey(Normalise(path));

    internal static void ClearTemplates() => templates.Clear();

    /// <summary>
    /// The full file path of a resource, trying each extension in turn; null when no file exists. Throws
    /// <see cref="ArgumentException"/> for a path that leaves the content folder.
    /// </summary>
    public static string? Locate(string path, params string[] extensions)
    {
        var full = ResolveInside(path);
        if (extensions.Length == 0) return File.Exists(full) ? full : null;
        foreach (var ext in extensions)
        {
            var candidate = full + ext;
            if (File.Exists(candidate)) return candidate;
        }
        return File.Exists(full) ? full : null;
    }

    /// <summary>The text of "path.txt" / "path.json" / "path" under the content folder, or null.</summary>
    public static string? LoadText(string path)
    {
        var file = Locate(path, ".txt", ".json");
        return file is null ? null : File.ReadAllText(file);
    }

    public static byte[]? LoadBytes(string path, params string[] extensions)
    {
        var file = Locate(path, extensions);
        return file is null ? null : File.ReadAllBytes(file);
    }

    /// <summary>A JSON resource read into T, or default when the file is absent. Bad JSON throws with the file named.</summary>
    public static T? LoadJson<T>(string path, JsonSerializerOptions? options = null)
    {
        var file = Locate(path, ".json", ".txt");
        if (file is null) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not valid JSON for {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Turns a resource path into a full path inside the content folder. Rooted paths and paths that climb out
    /// of it ("..") are refused.
    /// </summary>
    public static string ResolveInside(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("Resource path is empty.", nameof(path));
        if (path.Contains('\0')) throw new ArgumentException($"Resource path '{path}' contains a NUL character.", nameof(path));
        var rel = path.Replace('\\', '/');
        if (Path.IsPathRooted(rel) || rel.StartsWith('/') || (rel.Length > 1 && rel[1] == ':'))
            throw new ArgumentException($"Resource path '{path}' must be relative to the content folder.", nameof(path));
        var root = contentRoot.EndsWith(Path.DirectorySeparatorChar) ? contentRoot : contentRoot + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, rel));
        if (!full.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
            throw new ArgumentException($"Resource path '{path}' leaves the content folder.", nameof(path));
        return full;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
