/*
 * Wraps a JsonElement with a file name and a path that grows on the way down, so Error can point
 * at the exact field. Readers call AllowOnly on an object first, then step in with Field or
 * TryField, or list children with Items or Properties, and convert the leaves with the As methods.
 * The order matters, because JsonElement.TryGetProperty throws InvalidOperationException on
 * anything but an object.
 */
using System.Text.Json;

namespace IdleBrawler.Engine.Animation;

/// <summary>A JSON value with its file and field path, so every reading error can say where it is.</summary>
internal readonly struct JsonNode
{
    private readonly JsonElement element;

    public JsonNode(JsonElement element, string file, string path)
    {
        this.element = element;
        File = file;
        Path = path;
    }

    public string File { get; }
    public string Path { get; }
    public JsonValueKind Kind => element.ValueKind;

    public ArmatureDataException Error(string problem) => new(File, Path, problem);

    /// <summary>
    /// The root has an empty path, so its children get no leading dot: "bones", then
    /// "bones[2].name".
    /// </summary>
    private JsonNode Child(JsonElement e, string name) => new(e, File, Path.Length == 0 ? name : $"{Path}.{name}");

    public JsonNode RequireObject()
    {
        if (element.ValueKind != JsonValueKind.Object) throw Error($"expected an object, found {Describe()}");
        return this;
    }

    /// <summary>Refuses fields the format does not know, so a misspelt key is an error rather than silently ignored.</summary>
    public void AllowOnly(params string[] names)
    {
        RequireObject();
        foreach (var p in element.EnumerateObject())
            if (Array.IndexOf(names, p.Name) < 0)
                throw Child(p.Value, p.Name).Error($"unknown field (allowed here: {string.Join(", ", names)})");
    }

    public bool Has(string name) => element.TryGetProperty(name, out _);

    public JsonNode Field(string name)
    {
        // There is no element to wrap, so a default one carries the path of the missing field into
        // the error.
        if (!element.TryGetProperty(name, out var v)) throw Child(default, name).Error("missing");
        return Child(v, name);
    }

    /// <summary>
    /// A field written as null counts as present, so the fallback overloads below throw on it
    /// rather than use their fallback. On false, node is a default value without file or path.
    /// </summary>
    public bool TryField(string name, out JsonNode node)
    {
        if (element.TryGetProperty(name, out var v))
        {
            node = Child(v, name);
            return true;
        }
        node = default;
        return false;
    }

    public List<JsonNode> Items()
    {
        if (element.ValueKind != JsonValueKind.Array) throw Error($"expected an array, found {Describe()}");
        var list = new List<JsonNode>(element.GetArrayLength());
        var i = 0;
        foreach (var e in element.EnumerateArray()) list.Add(new JsonNode(e, File, $"{Path}[{i++}]"));
        return list;
    }

    /// <summary>
    /// Keeps document order, and a name that is written twice gives two entries.
    /// </summary>
    public List<(string Key, JsonNode Value)> Properties()
    {
        RequireObject();
        var list = new List<(string, JsonNode)>();
        foreach (var p in element.EnumerateObject()) list.Add((p.Name, Child(p.Value, p.Name)));
        return list;
    }

    public string AsString()
    {
        if (element.ValueKind != JsonValueKind.String) throw Error($"expected a string, found {Describe()}");
        return element.GetString()!;
    }

    public float AsFloat()
    {
        // The range is checked before the cast: 1e39 fits a double but would turn into infinity as
        // a float.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > float.MaxValue)
            throw Error($"expected a number, found {Describe()}");
        return (float)d;
    }

    public int AsInt()
    {
        // TryGetInt32 fails for fractions and for numbers beyond the int range, so nothing is
        // rounded or wrapped.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var i))
            throw Error($"expected a whole number, found {Describe()}");
        return i;
    }

    public string String(string name) => Field(name).AsString();
    /// <summary>
    /// The fallback covers only an absent field; a value of the wrong type still throws.
    /// </summary>
    public string String(string name, string fallback) => TryField(name, out var n) ? n.AsString() : fallback;
    public float Float(string name) => Field(name).AsFloat();
    public float Float(string name, float fallback) => TryField(name, out var n) ? n.AsFloat() : fallback;
    public int Int(string name, int fallback) => TryField(name, out var n) ? n.AsInt() : fallback;

    private string Describe() => element.ValueKind switch
    {
        JsonValueKind.Undefined => "nothing",
        JsonValueKind.String => $"the string \"{element.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.Null => "null",
        _ => element.GetRawText(),
    };
}
