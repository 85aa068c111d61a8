using System.Text.Json;

namespace IdleBrawler.Game.Data;

/// <summary>
/// One key of the save file bound to its field group of the record: how to write it, read it back and
/// tell a value the game cannot run on.
/// </summary>
internal abstract class SaveField
{
    protected SaveField(string key)
    {
        Key = key;
    }

    public string Key { get; }

    public abstract void Write(Utf8JsonWriter writer, DataBaseSave record, JsonSerializerOptions options);

    /// <summary>Reads the value into the record; on failure leaves the record as it was and says why.</summary>
    public abstract bool TryRead(JsonElement value, DataBaseSave record, JsonSerializerOptions options, out string error);

    /// <summary>Copies this field group from another record (a new player's, when the file's value is unusable).</summary>
    public abstract void CopyFrom(DataBaseSave source, DataBaseSave target);
}
