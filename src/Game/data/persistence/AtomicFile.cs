namespace IdleBrawler.Game.Data;

/// <summary>
/// Replaces a file so that at every moment, even if the process dies mid-way, the path holds either the
/// complete old content or the complete new one: write a temporary file beside it, flush it to disk,
/// then rename it over the old file, which is kept as the backup.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, string? backupPath, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                // One rename: the old file becomes the backup by a link, the new one takes its name.
                File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save overwrites it; a leftover temporary file is never read.
        }
    }
}
