namespace UIFW;

/// <summary>One entry of a key/value JSON file.</summary>
public sealed class KeyValuesNode
{
    public string? Key;
    public string? Value;
}
