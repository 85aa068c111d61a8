using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace IdleBrawler.Game.Data;

/// <summary>
/// The save file's layout: one JSON object whose fifteen keys hold the record's field groups in a fixed
/// order, each record with all its fields. Reading is strict per key: a group with a missing field, a value
/// of the wrong type or a value the game cannot run on is reported, and the caller replaces that group.
/// </summary>
internal static class SaveFileFormat
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static readonly IReadOnlyList<SaveField> Fields = new SaveField[]
    {
        new SaveField<long>(SaveKeys.GameCoin, r => r.gameCoin, (r, v) => r.gameCoin = v),
        new SaveField<long>(SaveKeys.GameDiamond, r => r.gameDiamond, (r, v) => r.gameDiamond = v),
        new SaveField<int>(SaveKeys.ReincarnCoin, r => r.reincarnCoin, (r, v) => r.reincarnCoin = v),
        new SaveField<int>(SaveKeys.GameWave, r => r.gameWave, (r, v) => r.gameWave = v, v => v < 1 ? $"wave {v} is below 1" : null),
        new SaveField<HeroSaveStruct>(SaveKeys.HeroSave, r => r.heroSave, (r, v) => r.heroSave = v, CheckHero),
        new SaveField<EquipSkillStruct>(SaveKeys.SkillSave, r => r.skillSave, (r, v) => r.skillSave = v),
        new SaveField<TaskValueStruct>(SaveKeys.TaskValueSave, r => r.taskValueSave, (r, v) => r.taskValueSave = v),
        new SaveField<Dictionary<int, EquipDataStruct>>(SaveKeys.ClothDic, r => r.clothDic, (r, v) => r.clothDic = v, CheckEquipment),
        new SaveField<Dictionary<int, EquipDataStruct>>(SaveKeys.PantsDic, r => r.pantsDic, (r, v) => r.pantsDic = v, CheckEquipment),
        new SaveField<Dictionary<int, EquipDataStruct>>(SaveKeys.HatDic, r => r.hatDic, (r, v) => r.hatDic = v, CheckEquipment),
        new SaveField<Dictionary<int, int>>(SaveKeys.ScrollDic, r => r.scrollDic, (r, v) => r.scrollDic = v),
        new SaveField<List<int>>(SaveKeys.ReceiveTurnReward, r => r.receiveTurnReward, (r, v) => r.receiveTurnReward = v),
        new SaveField<Dictionary<int, TaskDataStruct>>(SaveKeys.EveryTaskDic, r => r.everyTaskDic, (r, v) => r.everyTaskDic = v, CheckTasks),
        new SaveField<long>(SaveKeys.RefreshTaskTime, r => r.refreshTaskTime, (r, v) => r.refreshTaskTime = v),
        new SaveField<RebornDataStruct>(SaveKeys.RebornSave, r => r.rebornSave, (r, v) => r.rebornSave = v),
    };

    /// <summary>
    /// Encodes into a buffer and writer of its own that it keeps from save to save, so an autosave in a long
    /// run does not allocate them anew. The bytes returned are valid until the next encode.
    /// </summary>
    internal sealed class Encoder
    {
        private readonly ArrayBufferWriter<byte> buffer = new(4096);
        private Utf8JsonWriter? writer;

        public ReadOnlySpan<byte> Encode(DataBaseSave record)
        {
            buffer.ResetWrittenCount();
            if (writer is null) writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
            else writer.Reset(buffer);
            writer.WriteStartObject();
            for (var i = 0; i < Fields.Count; i++) Fields[i].Write(writer, record, Options);
            writer.WriteEndObject();
            writer.Flush();
            return buffer.WrittenSpan;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        // Every field of a saved record must be present: we always write them all, so a gap means damage.
        resolver.Modifiers.Add(info =>
        {
            if (info.Kind != JsonTypeInfoKind.Object || info.Type.Namespace != typeof(DataBaseSave).Namespace) return;
            foreach (var member in info.Properties) member.IsRequired = true;
        });
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            RespectNullableAnnotations = true,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    private static string? CheckHero(HeroSaveStruct hero)
    {
        // These select table rows; below 1 nothing would be found.
        if (hero.heroLevel < 1) return $"heroLevel {hero.heroLevel} is below 1";
        if (hero.heroHPLevel < 1) return $"heroHPLevel {hero.heroHPLevel} is below 1";
        if (hero.heroATKLevel < 1) return $"heroATKLevel {hero.heroATKLevel} is below 1";
        if (hero.heroINTLevel < 1) return $"heroINTLevel {hero.heroINTLevel} is below 1";
        return null;
    }

    private static string? CheckEquipment(Dictionary<int, EquipDataStruct> pieces)
    {
        foreach (var (id, piece) in pieces)
        {
            if (piece is null) return $"item {id} is null";
            if (piece.equipLevel < 1) return $"item {id} has level {piece.equipLevel}, below 1";
        }
        return null;
    }

    private static string? CheckTasks(Dictionary<int, TaskDataStruct> tasks)
    {
        foreach (var (id, task) in tasks)
            if (task is null) return $"task {id} is null";
        return null;
    }
}
