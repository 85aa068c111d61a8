using System.Globalization;
using System.Text.Json;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Data;

/// <summary>
/// The player's save file under a data folder, with its backup. Saving never damages the last good
/// file; loading always ends with a usable record:
/// <list type="bullet">
/// <item>an unreadable file (empty, truncated, not JSON, not an object of our keys) falls back to the backup;</item>
/// <item>if neither can be read the player starts anew and the unreadable files are moved aside under a
/// timestamped name, never deleted;</item>
/// <item>a key that is missing or cannot be used takes its field group from the backup when the backup's
/// is usable, else from a new player;</item>
/// <item>a file that needed any of this is never rotated over the backup: the next save puts it aside under a
/// timestamped name and keeps the backup as it was.</item>
/// </list>
/// Every such case writes one log line naming the file and, where it applies, the key. A save that fails is
/// told once per cause (<see cref="Problem"/>), not once per attempt.
/// </summary>
public sealed class SaveStore
{
    public const string SaveFileName = "Configs/DataFile/data.svd";

    public SaveStore(string dataFolder)
    {
        FilePath = Path.GetFullPath(Path.Combine(dataFolder, SaveFileName));
        BackupPath = FilePath + ".bak";
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Why the last save failed, in a player's words; null while saving works.</summary>
    public string? Problem { get; private set; }

    // The loaded file (or the backup it came from) needed repair: keep it when the next save would replace it.
    private bool mainDamaged, backupDamaged;
    private readonly SaveFileFormat.Encoder encoder = new();

    // Causes already logged since saving last worked.
    private readonly HashSet<string> told = new();

    /// <summary>Whether there is anything to load (the file, its backup, or something unreadable in its place).</summary>
    public bool Exists() => File.Exists(FilePath) || Directory.Exists(FilePath) || File.Exists(BackupPath);

    /// <summary>Writes the record; a failure is logged (once per cause) and leaves the old file as it was.</summary>
    public bool Save(DataBaseSave record)
    {
        try
        {
            var content = encoder.Encode(record);
            if (mainDamaged)
            {
                // The damaged file goes aside in the same rename that puts the repaired one in its place.
                var aside = AsideName(FilePath);
                AtomicFile.Write(FilePath, aside, content);
                mainDamaged = false;
                EngineLog.LogError($"Save file {FilePath} needed repair; the damaged file is kept as {aside} and the backup {BackupPath} stays as it was.");
            }
            else
            {
                if (backupDamaged && File.Exists(FilePath))
                {
                    MoveAside(BackupPath);
                    backupDamaged = false;
                }
                AtomicFile.Write(FilePath, BackupPath, content);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var reason = SaveFailure.Describe(e, FilePath);
            if (told.Add(reason))
                EngineLog.LogError($"Save file {FilePath} could not be written: {reason} ({e.Message}). The game goes on, keeps the previous save and tries again at each save.");
            Problem = reason;
            return false;
        }
        if (Problem != null) EngineLog.Log($"Save file {FilePath} written again; saving works.");
        Problem = null;
        told.Clear();
        return true;
    }

    /// <summary>
    /// Loads the file into <paramref name="record"/>, key by key. <paramref name="newPlayer"/> makes a new
    /// player's record, asked for only when something has to be replaced. False when no save could be read
    /// and the record is a new player's.
    /// </summary>
    public bool Load(DataBaseSave record, Func<DataBaseSave> newPlayer)
    {
        // A folder where the backup goes would make every later save fail; it was never ours to read.
        if (Directory.Exists(BackupPath)) MoveAside(BackupPath);
        using var main = Read(FilePath);
        if (main.IsReadable)
        {
            SaveReadOutcome? beside = null;
            try
            {
                mainDamaged = Apply(main.Document!, FilePath, record, newPlayer, () => beside ??= Read(BackupPath));
            }
            finally
            {
                beside?.Dispose();
            }
            return true;
        }

        using var backup = Read(BackupPath);
        if (main.Exists)
        {
            EngineLog.LogError($"Save file {FilePath} cannot be read ({main.Problem}).");
        }
        if (backup.IsReadable)
        {
            EngineLog.LogError($"Save file {FilePath} restored from its backup {BackupPath}.");
            if (main.Exists) MoveAside(FilePath);
            backupDamaged = Apply(backup.Document!, BackupPath, record, newPlayer, null);
            return true;
        }

        if (backup.Exists)
        {
            EngineLog.LogError($"Save backup {BackupPath} cannot be read either ({backup.Problem}).");
            MoveAside(BackupPath);
        }
        if (main.Exists) MoveAside(FilePath);
        EngineLog.LogError($"Save file {FilePath}: no readable save; starting a new player.");
        newPlayer().CopyAllTo(record);
        return false;
    }

    private static SaveReadOutcome Read(string path)
    {
        if (Directory.Exists(path)) return SaveReadOutcome.Unreadable("a folder stands where the file should be");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveReadOutcome.Missing();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveReadOutcome.Unreadable(e.Message);
        }

        if (bytes.Length == 0) return SaveReadOutcome.Unreadable("the file is empty");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return SaveReadOutcome.Unreadable("not valid JSON: " + e.Message);
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            return SaveReadOutcome.Unreadable("the content is not a JSON object");
        }
        if (!SaveKeys.InOrder.Any(key => document.RootElement.TryGetProperty(key, out _)))
        {
            document.Dispose();
            return SaveReadOutcome.Unreadable("none of the save keys is present");
        }
        return SaveReadOutcome.Readable(document);
    }

    /// <summary>
    /// Reads every key of <paramref name="document"/> into the record. An unusable key is taken from the backup
    /// (when <paramref name="backup"/> is given and its value is usable), else from a new player. True when any
    /// key had to be replaced.
    /// </summary>
    private bool Apply(JsonDocument document, string path, DataBaseSave record, Func<DataBaseSave> newPlayer, Func<SaveReadOutcome>? backup)
    {
        DataBaseSave? fresh = null;
        var damaged = false;
        foreach (var field in SaveFileFormat.Fields)
        {
            string problem;
            if (!document.RootElement.TryGetProperty(field.Key, out var value))
            {
                problem = "missing";
            }
            else if (field.TryRead(value, record, SaveFileFormat.Options, out var error))
            {
                continue;
            }
            else
            {
                problem = "unreadable: " + error;
            }
            damaged = true;
            if (backup?.Invoke() is { IsReadable: true } other
                && other.Document!.RootElement.TryGetProperty(field.Key, out var kept)
                && field.TryRead(kept, record, SaveFileFormat.Options, out _))
            {
                EngineLog.LogError($"Save file {path}: key \"{field.Key}\" {problem}; using the value of the backup {BackupPath}.");
                continue;
            }
            EngineLog.LogError($"Save file {path}: key \"{field.Key}\" {problem}; using a new player's value.");
            fresh ??= newPlayer();
            field.CopyFrom(fresh, record);
        }
        return damaged;
    }

    private static void MoveAside(string path)
    {
        var target = AsideName(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            EngineLog.LogError($"Save file {path} moved aside to {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Save file {path} could not be moved aside ({e.Message}); it is left in place.");
        }
    }

    /// <summary>A free name beside <paramref name="path"/> for keeping an unusable file: "….unreadable-&lt;UTC stamp&gt;".</summary>
    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        return target;
    }
}
