using System.Text.Json;
using IdleBrawler.Engine;

namespace UIFW;

/// <summary>
/// Reads a key/value JSON resource ({"ConfigInfo": [{"Key": ..., "Value": ...}, ...]}) into a map shared by
/// every reader. Any failure (missing resource, bad JSON, a missing or repeated key) becomes a
/// <see cref="JsonAnlysisException"/>.
/// </summary>
public sealed class ConfigManagerByJson : IConfigManager
{
    // A repeated property (two "ConfigInfo" lists, two "Key"s in one entry) would let the last one win unseen.
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true, AllowDuplicateProperties = false };
    private static Dictionary<string, string> _AppSetting = new();

    public ConfigManagerByJson(string jsonPath)
    {
        _AppSetting = new Dictionary<string, string>();
        InitAndAnalysisJson(jsonPath);
    }

    public Dictionary<string, string> AppSetting => _AppSetting;

    public int GetAppSettingMaxNumber() => _AppSetting is { Count: > 0 } map ? map.Count : 0;

    private static void InitAndAnalysisJson(string jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath)) return;
        try
        {
            foreach (var (key, value) in Read(jsonPath)) _AppSetting.Add(key, value);
        }
        catch (Exception e)
        {
            // half a file is no map at all
            _AppSetting = new Dictionary<string, string>();
            throw new JsonAnlysisException(
                typeof(ConfigManagerByJson).FullName + "/InitAndAnalysisJson()/Json Analysis Exception ! Parameter jsonPath=" + jsonPath, e);
        }
    }

    // The inner exception's message says what is wrong in words a person editing the file can act on.
    private static List<(string, string)> Read(string jsonPath)
    {
        var text = Resources.LoadText(jsonPath) ?? throw new FileNotFoundException("the file is missing", jsonPath);
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("the file is empty");
        KeyValuesInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<KeyValuesInfo>(text, jsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(Describe(e), e);
        }
        var nodes = info?.ConfigInfo ?? throw new InvalidDataException("there is no \"ConfigInfo\" list (it is missing or null)");
        var entries = new List<(string, string)>(nodes.Count);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var entry = $"entry {i + 1} of \"ConfigInfo\"";
            if (node is null) throw new InvalidDataException(entry + " is null");
            if (node.Key is null) throw new InvalidDataException(entry + " has no \"Key\"");
            if (node.Value is null) throw new InvalidDataException($"{entry} (\"{node.Key}\") has no \"Value\"");
            if (seen.TryGetValue(node.Key, out var first))
                throw new InvalidDataException($"\"{node.Key}\" is listed twice, in entries {first} and {i + 1} of \"ConfigInfo\"");
            seen[node.Key] = i + 1;
            entries.Add((node.Key, node.Value));
        }
        return entries;
    }

    // The reader's own text without its trailing "Path: ... | LineNumber: ..." part, which is said plainly instead.
    private static string Describe(JsonException e)
    {
        var what = e.Message;
        var cut = what.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) what = what[..cut];
        var at = e.LineNumber is { } line ? $" at line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}" : "";
        var field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" ({e.Path})";
        return $"not readable{at}{field}: {what}";
    }
}
