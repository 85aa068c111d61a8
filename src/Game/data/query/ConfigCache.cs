namespace IdleBrawler.Game.Data;

/// <summary>
/// Keeps the checked tables of a workbook file for the life of the process. Rows are read-only, so every
/// game built in the process (tests build many) can share them; a file changed on disk is read again.
/// </summary>
internal static class ConfigCache
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, (DateTime Written, long Length, ConfigLoader Loader)> loaded = new();

    /// <summary>
    /// Reads the workbook on a thread of its own, so that it is ready or well on its way when the scene asks
    /// for it. The scene's <see cref="Load"/> waits for it and then finds it cached; should it fail, that load
    /// reads the file again and reports the problems itself.
    /// </summary>
    public static void LoadInBackground(string workbookPath)
    {
        var reader = new Thread(() =>
        {
            try
            {
                Load(workbookPath);
            }
            catch (Exception)
            {
                // told by the scene's own load
            }
        })
        {
            IsBackground = true,
            Name = "Workbook",
        };
        reader.Start();
    }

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
