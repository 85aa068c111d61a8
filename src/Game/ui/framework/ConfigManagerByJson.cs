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
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };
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
            var text = Resources.LoadText(jsonPath) ?? throw new FileNotFoundException("no such resource", jsonPath);
            var info = JsonSerializer.Deserialize<KeyValuesInfo>(text, jsonOptions);
            var nodes = info?.ConfigInfo ?? throw new InvalidDataException("no ConfigInfo list");
            foreach (var node in nodes)
            {
                if (node?.Key is null || node.Value is null) throw new InvalidDataException("an entry without Key or Value");
                _AppSetting.Add(node.Key, node.Value);
            }
        }
        catch (Exception e)
        {
            // half a file is no map at all
            _AppSetting = new Dictionary<string, string>();
            throw new JsonAnlysisException(
                typeof(ConfigManagerByJson).FullName + "/InitAndAnalysisJson()/Json Analysis Exception ! Parameter jsonPath=" + jsonPath, e);
        }
    }
}
