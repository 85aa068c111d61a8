namespace UIFW;

/// <summary>The shape of a key/value JSON file: one list named "ConfigInfo".</summary>
public sealed class KeyValuesInfo
{
    public List<KeyValuesNode>? ConfigInfo;
}
