using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Data;

/// <summary>
/// "Configs/lastsave.json" beside the save: the time up to which the hero's offline earnings are settled,
/// written after each successful save as <c>{"lastSaveUtc":"2026-12-24T21:00:00.000Z"}</c>, replaced whole by a
/// rename so it is never half written. A save made before the file existed (or a file that cannot be read)
/// falls back to the save file's modification time.
/// </summary>
public sealed class LastSaveMark
{
    public const string FileName = "Configs/lastsave.json";
    private const string Key = "lastSaveUtc";

    private readonly string saveFile;
    private bool toldWriteFailure;

    public LastSaveMark(string dataFolder, string saveFile)
    {
        FilePath = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        this.saveFile = saveFile;
    }

    public string FilePath { get; }

    /// <summary>The time of the last save, or null when there is none to go by.</summary>
    public DateTime? Read()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
                if (doc.RootElement.ValueKind == JsonValueKind.Object
                    && doc.RootElement.TryGetProperty(Key, out var value) && value.ValueKind == JsonValueKind.String
                    && DateTime.TryParse(value.GetString(), CultureInfo.InvariantCulture,
                        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
                    return time;
                EngineLog.LogError($"Last save time {FilePath} cannot be read; using the save file's time.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.LogError($"Last save time {FilePath} cannot be read ({e.Message}); using the save file's time.");
        }
        return File.Exists(saveFile) ? File.GetLastWriteTimeUtc(saveFile) : null;
    }

    /// <summary>Records <paramref name="utc"/>; a failure is logged once and the stale file removed, so the save file's time stands in.</summary>
    public void Write(DateTime utc)
    {
        var content = Encoding.UTF8.GetBytes("{\"" + Key + "\":\"" + utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + "\"}\n");
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            toldWriteFailure = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!toldWriteFailure) EngineLog.LogError($"Last save time {FilePath} could not be written ({e.Message}).");
            toldWriteFailure = true;
            TryDelete(temp);
            TryDelete(FilePath);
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
            // Nothing more to do: the next save tries again.
        }
    }
}
