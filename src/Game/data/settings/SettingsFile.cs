using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Data;

/// <summary>
/// The settings file, "Configs/settings.json" in the data folder, beside the save and apart from it: a small JSON
/// object a player may also edit by hand. Reading never fails the game:
/// <list type="bullet">
/// <item>no file: the defaults, silently;</item>
/// <item>a file that cannot be used at all (unreadable, not JSON, not an object, a folder in its place): one log
/// line naming the file and what is wrong, the defaults, and the file moved aside as "….unreadable-&lt;time&gt;" so
/// the next write finds the name free;</item>
/// <item>a value of the wrong kind: a log line naming the key, the default for that value;</item>
/// <item>a value out of range: a log line, the nearest value in range.</item>
/// </list>
/// Keys it does not know are left out; missing keys take their defaults. Writing is atomic, as the save's is.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "Configs/settings.json";

    // far beyond any file this game writes; a bigger one is not ours
    private const long MaxBytes = 64 * 1024;

    public const string SoundOnKey = "soundOn", MusicOnKey = "musicOn", MusicVolumeKey = "musicVolume",
        SoundVolumeKey = "soundVolume", FullScreenKey = "fullScreen", WindowWidthKey = "windowWidth", WindowHeightKey = "windowHeight";

    private static readonly JsonDocumentOptions readOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "Configs", "settings.json");

    /// <summary>The settings of the file at <paramref name="path"/>, clamped; see the class for what a bad file gives.</summary>
    public static GameSettings Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return GameSettings.Defaults;
        string text;
        try
        {
            if (Directory.Exists(path)) return Unusable(path, "it is a folder, not a file");
            if (new FileInfo(path).Length > MaxBytes) return Unusable(path, $"it is larger than {MaxBytes / 1024} KB");
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unusable(path, "it cannot be read (" + e.Message + ")");
        }
        var (settings, broken, problems) = Parse(text);
        if (broken is not null) return Unusable(path, broken);
        foreach (var problem in problems) EngineLog.LogError($"Settings file {path}: {problem}.");
        return settings;
    }

    /// <summary>
    /// The settings in <paramref name="text"/>: the reason the whole text is unusable, or the settings with a line
    /// for each value that was wrong or out of range.
    /// </summary>
    public static (GameSettings Settings, string? Broken, List<string> Problems) Parse(string text)
    {
        var problems = new List<string>();
        if (string.IsNullOrWhiteSpace(text)) return (GameSettings.Defaults, "it is empty", problems);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, readOptions);
        }
        catch (JsonException e)
        {
            return (GameSettings.Defaults, "it is not JSON (" + e.Message + ")", problems);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return (GameSettings.Defaults, $"it holds {Kind(root)}, not an object of settings", problems);
            var d = GameSettings.Defaults;
            var s = new GameSettings
            {
                SoundOn = Flag(root, SoundOnKey, d.SoundOn, problems),
                MusicOn = Flag(root, MusicOnKey, d.MusicOn, problems),
                MusicVolume = (float)Number(root, MusicVolumeKey, d.MusicVolume, 0, 1, whole: false, problems),
                SoundVolume = (float)Number(root, SoundVolumeKey, d.SoundVolume, 0, 1, whole: false, problems),
                FullScreen = Flag(root, FullScreenKey, d.FullScreen, problems),
                WindowWidth = (int)Number(root, WindowWidthKey, d.WindowWidth, GameSettings.MinWindowWidth, GameSettings.MaxWindowWidth, whole: true, problems),
                WindowHeight = (int)Number(root, WindowHeightKey, d.WindowHeight, GameSettings.MinWindowHeight, GameSettings.MaxWindowHeight, whole: true, problems),
            };
            return (s.Clamped(), null, problems);
        }
    }

    /// <summary>The file's text for <paramref name="settings"/>, clamped first.</summary>
    public static string Encode(GameSettings settings)
    {
        var s = settings.Clamped();
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteBoolean(SoundOnKey, s.SoundOn);
            json.WriteBoolean(MusicOnKey, s.MusicOn);
            json.WriteNumber(MusicVolumeKey, Math.Round((double)s.MusicVolume, 3));
            json.WriteNumber(SoundVolumeKey, Math.Round((double)s.SoundVolume, 3));
            json.WriteBoolean(FullScreenKey, s.FullScreen);
            json.WriteNumber(WindowWidthKey, s.WindowWidth);
            json.WriteNumber(WindowHeightKey, s.WindowHeight);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Writes the file atomically; the reason, in a player's words, when it cannot be written, else null.</summary>
    public static string? Save(string path, GameSettings settings)
    {
        try
        {
            AtomicFile.Write(path, null, Encoding.UTF8.GetBytes(Encode(settings)));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static GameSettings Unusable(string path, string what)
    {
        var aside = AsideName(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            EngineLog.LogError($"Settings file {path}: {what}; using the default settings (the file is kept as {aside}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Settings file {path}: {what}; using the default settings (it could not be moved aside: {e.Message}).");
        }
        return GameSettings.Defaults;
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        return target;
    }

    private static bool Flag(JsonElement root, string key, bool fallback, List<string> problems)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        problems.Add($"\"{key}\" is {Kind(v)}, not true or false; using {(fallback ? "true" : "false")}");
        return fallback;
    }

    private static double Number(JsonElement root, string key, double fallback, double min, double max, bool whole, List<string> problems)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        var shown = Shown(fallback);
        if (v.ValueKind != JsonValueKind.Number)
        {
            problems.Add($"\"{key}\" is {Kind(v)}, not a number; using {shown}");
            return fallback;
        }
        if (!v.TryGetDouble(out var n) || !double.IsFinite(n))
        {
            problems.Add($"\"{key}\" is {v.GetRawText()}, beyond any number the game can use; using {shown}");
            return fallback;
        }
        if (whole && n != Math.Floor(n))
        {
            problems.Add($"\"{key}\" is {v.GetRawText()}, not a whole number; using {shown}");
            return fallback;
        }
        var clamped = Math.Clamp(n, min, max);
        if (clamped != n) problems.Add($"\"{key}\" is {v.GetRawText()}, outside {Shown(min)} to {Shown(max)}; using {Shown(clamped)}");
        return clamped;
    }

    private static string Shown(double v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Kind(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing usable",
    };
}
