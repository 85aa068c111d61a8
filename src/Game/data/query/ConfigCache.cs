namespace IdleBrawler.Game.Data;

/// <summary>
/// Keeps the checked tables of a workbook file for the life of the process. Rows are read-only, so every
/// game built in the process (tests build many) can share them; a file changed on disk is read again.
/// </summary>
internal static class ConfigCache
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, (DateTime Written, long Length, ConfigLoader Loader)> loaded = new();

    public static ConfigLoader Load(string workbookPath)
    {
        var path = Path.GetFullPath(workbookPath);
        var info = new FileInfo(path);
        lock (gate)
        {
            if (info.Exists && loaded.TryGetValue(path, out var hit) && hit.Written == info.LastWriteTimeUtc && hit.Length == info.Length)
            {
                return hit.Loader;
            }
            var loader = new ConfigLoader(path);
            loader.LoadAll();
            loaded[path] = (info.LastWriteTimeUtc, info.Length, loader);
            return loader;
        }
    }
}
