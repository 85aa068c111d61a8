namespace IdleBrawler.Game.Data;

/// <summary>
/// Says in a player's words why a save could not be written. The same words name the cause in the log, so
/// a cause is told once however often the save is tried.
/// </summary>
internal static class SaveFailure
{
    public const string DiskFull = "the disk is full";
    public const string ReadOnly = "the save folder is read-only";
    public const string NoPermission = "no permission to write to the save folder";
    public const string FileInTheWay = "a file stands where the save folder must be";
    public const string FolderInTheWay = "a folder stands where the save file must be";

    // errno on Unix (ENOSPC, EDQUOT, EROFS), Win32 errors as HRESULTs on Windows
    private const int Enospc = 28, Edquot = 122, Erofs = 30;
    private const int WinDiskFull = unchecked((int)0x80070070), WinHandleDiskFull = unchecked((int)0x80070027),
        WinWriteProtect = unchecked((int)0x80070013);

    public static string Describe(Exception e, string filePath)
    {
        var folder = Path.GetDirectoryName(filePath)!;
        for (var dir = folder; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir)) return FileInTheWay;
            if (Directory.Exists(dir)) break;
        }
        if (Directory.Exists(filePath) || Directory.Exists(filePath + ".tmp")) return FolderInTheWay;
        return e.HResult switch
        {
            Enospc or Edquot or WinDiskFull or WinHandleDiskFull => DiskFull,
            Erofs or WinWriteProtect => ReadOnly,
            _ when e is UnauthorizedAccessException => NoPermission,
            _ => e.Message,
        };
    }
}
