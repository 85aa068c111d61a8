namespace IdleBrawler.Engine;

/// <summary>Another running copy of the game holds the data folder; this copy must leave without writing there.</summary>
public sealed class DataFolderInUseException : StartupException
{
    public DataFolderInUseException(string folder, Exception? inner = null)
        : base($"Another copy of the game is using the data folder {folder}. Close that copy first, or start this one with another --data-dir.", inner!)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
