/*
 * Ties one key to a getter and setter on the record, so SaveStore can handle field groups without
 * knowing their types. TryRead deserializes, refuses null, runs the check and only then calls the
 * setter, so a refused value never reaches the record.
 */
using System.Text.Json;

namespace IdleBrawler.Game.Data;

/// <summary>A save key holding a value of type <typeparamref name="T"/>, with an optional check of what was read.</summary>
internal sealed class SaveField<T> : SaveField
{
    private readonly Func<DataBaseSave, T> get;
    private readonly Action<DataBaseSave, T> set;
    private readonly Func<T, string?> check;

    public SaveField(string key, Func<DataBaseSave, T> get, Action<DataBaseSave, T> set, Func<T, string?>? check = null)
        : base(key)
    {
        this.get = get;
        this.set = set;
        this.check = check ?? (_ => null);
    }

    public override void Write(Utf8JsonWriter writer, DataBaseSave record, JsonSerializerOptions options)
    {
        writer.WritePropertyName(Key);
        JsonSerializer.Serialize(writer, get(record), options);
    }

    public override bool TryRead(JsonElement value, DataBaseSave record, JsonSerializerOptions options, out string error)
    {
        T? read;
        try
        {
            read = value.Deserialize<T>(options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            error = e.Message;
            return false;
        }
        // A JSON null gets this far for a reference type such as a dictionary; for long or int,
        // Deserialize has already thrown.
        if (read is null)
        {
            error = "the value is null";
            return false;
        }
        // With the wave check, a stored 0 gives "wave 0 is below 1" and the record keeps its wave.
        var problem = check(read);
        if (problem != null)
        {
            error = problem;
            return false;
        }
        set(record, read);
        error = "";
        return true;
    }

    /// <summary>
    /// Nothing is cloned here: a dictionary the getter returns ends up shared by both records.
    /// </summary>
    public override void CopyFrom(DataBaseSave source, DataBaseSave target) => set(target, get(source));
}
