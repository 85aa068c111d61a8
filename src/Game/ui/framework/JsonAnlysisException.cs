namespace UIFW;

/// <summary>A key/value JSON file could not be read.</summary>
public sealed class JsonAnlysisException : Exception
{
    public JsonAnlysisException() { }

    public JsonAnlysisException(string message) : base(message) { }

    public JsonAnlysisException(string message, Exception inner) : base(message, inner) { }
}
