namespace IdleBrawler.Engine;

/// <summary>
/// One copy of the game per data folder. The lock is an exclusive hold on a file in the folder that the
/// operating system keeps for as long as the handle is open, so a crash or a kill frees it with the process
/// and no stale lock is ever left to clear by hand. The file itself stays: deleting it on the way out would
/// let a copy that opened the old file and one that made a new file both think they hold the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "IdleBrawler.lock";

    // The hold for the process's life: reachable from here, so the finaliser never closes the handle early.
    private static DataFolderLock? processLock;

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    public string Folder { get; }

    public string FilePath => stream.Name;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (creating the folder when needed). Throws
    /// <see cref="DataFolderInUseException"/> when another process holds it. Null when the folder cannot hold
    /// a lock file at all (read-only, no permission): nothing can be written there then, so there is nothing
    /// for two copies to overwrite, and <paramref name="whyNot"/> says why for the log.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? whyNot)
    {
        whyNot = null;
        var full = Path.GetFullPath(folder);
        var file = Path.Combine(full, FileName);
        try
        {
            Directory.CreateDirectory(full);
            // FileShare.None: on Windows a sharing lock, on Unix .NET adds an exclusive flock to the handle.
            var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(full, stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(full, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = $"the data folder {full} cannot be locked ({e.Message}); another copy of the game could write there too";
            return null;
        }
    }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> and holds it until the process ends; a second call for the
    /// same folder keeps the hold it has. Throws as <see cref="TryAcquire"/>.
    /// </summary>
    public static DataFolderLock? HoldForProcess(string folder, out string? whyNot)
    {
        whyNot = null;
        if (processLock is { } held && string.Equals(held.Folder, Path.GetFullPath(folder), StringComparison.Ordinal)) return held;
        var taken = TryAcquire(folder, out whyNot);
        if (taken is null) return null;
        processLock?.Dispose();
        processLock = taken;
        return taken;
    }

    // Windows reports a sharing or lock violation; on Unix .NET's refused flock comes back as the errno
    // EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs). Any other failure to open is about the folder.
    private static bool IsHeldElsewhere(IOException e)
    {
        const int sharingViolation = unchecked((int)0x80070020);
        const int lockViolation = unchecked((int)0x80070021);
        if (OperatingSystem.IsWindows()) return e.HResult is sharingViolation or lockViolation;
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }

    public void Dispose()
    {
        stream.Dispose();
        if (processLock == this) processLock = null;
    }
}
