/*
 * Damages the bytes of a sound save with random chains of mutations and loads the result through
 * SaveStore. Each Mutation turns one byte array into another, and a chain applies them in turn, so
 * a later one may meet a file that is empty or no longer JSON and must cope with it. One test
 * loads the damaged file alone; the other puts a good backup beside it and traces every loaded key
 * to one of the two. Each round empties the shared folder first, so the rounds must run one after
 * another.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>
/// A sound save file damaged at random, byte by byte or value by value: loading never throws, always leaves
/// a record the game can run on, and never loses the damaged file.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DataScope scope = DataScope.Mini();

    public void Dispose()
    {
        scope.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Apply must accept any bytes, also an empty or unreadable file, and return its input when it
    /// has nothing to change. It must not alter the array it is given, because every round starts
    /// from the same good bytes.
    /// </summary>
    private abstract record Mutation
    {
        public abstract byte[] Apply(byte[] file);
    }

    private sealed record FlipByte(int At, byte Value) : Mutation
    {
        public override byte[] Apply(byte[] file)
        {
            // Without this, the remainder below would divide by zero after a Truncate to nothing.
            if (file.Length == 0) return file;
            var copy = (byte[])file.Clone();
            // The remainder folds any non-negative number into the file: At 25 in a file of 10
            // bytes changes byte 5. The new value may equal the old one, which leaves the file as
            // it was.
            copy[At % copy.Length] = Value;
            return copy;
        }
    }

    private sealed record Truncate(int Keep) : Mutation
    {
        /// <summary>
        /// The + 1 lets the whole range from 0 to the full length occur and avoids dividing by
        /// zero: with 10 bytes, Keep 10 keeps everything and Keep 11 keeps nothing.
        /// </summary>
        public override byte[] Apply(byte[] file) => file[..(Keep % (file.Length + 1))];
    }

    private sealed record Insert(int At, byte[] Bytes) : Mutation
    {
        public override byte[] Apply(byte[] file)
        {
            // The + 1 allows an insertion after the last byte, and position 0 in an empty file.
            var at = At % (file.Length + 1);
            return file[..at].Concat(Bytes).Concat(file[at..]).ToArray();
        }
    }

    /// <summary>Replaces one value anywhere in the document (a key's value or a nested field) with another JSON value.</summary>
    private sealed record ReplaceValue(int Pick, string Json) : Mutation
    {
        public override byte[] Apply(byte[] file)
        {
            try
            {
                var root = JsonNode.Parse(file);
                if (root == null) return file;
                var slots = new List<(JsonObject Owner, string Name)>();
                Collect(root, slots);
                // A root that is a bare value or holds no object members offers nothing to
                // replace.
                if (slots.Count == 0) return file;
                var (owner, name) = slots[Pick % slots.Count];
                // Parsed anew on each call because a JsonNode can have only one parent.
                owner[name] = JsonNode.Parse(Json);
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
            {
                // Not JSON any more (an earlier mutation broke it): leave it to the byte mutations.
                return file;
            }
        }

        /// <summary>
        /// Lists every object member at any depth, parents before their children. Array elements
        /// are walked for the objects inside them but are not slots themselves.
        /// </summary>
        private static void Collect(JsonNode node, List<(JsonObject, string)> slots)
        {
            if (node is JsonObject obj)
            {
                foreach (var (name, child) in obj.ToList())
                {
                    // Added before the null check, so a member holding null can be replaced too.
                    slots.Add((obj, name));
                    if (child != null) Collect(child, slots);
                }
            }
            else if (node is JsonArray array)
            {
                foreach (var child in array) if (child != null) Collect(child, slots);
            }
        }
    }

    private sealed record RemoveKey(int Pick) : Mutation
    {
        public override byte[] Apply(byte[] file)
        {
            try
            {
                // AsObject throws InvalidOperationException when the root is an array or a plain
                // value; the filter below catches that and leaves the file alone.
                var root = JsonNode.Parse(file)?.AsObject();
                if (root == null || root.Count == 0) return file;
                // Only top-level keys are removed, so a whole group goes missing at once.
                root.Remove(root.ElementAt(Pick % root.Count).Key);
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
            {
                return file;
            }
        }
    }

    /// <summary>
    /// Mixes wrong types with numbers at and beyond the edges, such as 1e300, which fits no integer
    /// field. JSON has no NaN or infinity, so those doubles become 0.5 to keep the text parseable.
    /// </summary>
    private static readonly Gen<string> JsonValue = Gen.OneOf(
        Gen.Const("null"), Gen.Const("true"), Gen.Const("\"text\""), Gen.Const("[]"), Gen.Const("{}"), Gen.Const("[1,\"a\",null]"),
        Gen.Int.Select(i => i.ToString()), Gen.Long.Select(l => l.ToString()), Gen.Double.Select(d => double.IsFinite(d) ? d.ToString("R") : "0.5"),
        Gen.Const("1e300"), Gen.Const("-1"), Gen.Const("0"));

    /// <summary>
    /// ReplaceValue is listed twice to double its share, since it leaves the file readable and so
    /// reaches the repair of single keys.
    /// </summary>
    private static readonly Gen<Mutation> AnyMutation = Gen.OneOf<Mutation>(
        Gen.Select(Gen.Int.Positive, Gen.Byte, (at, value) => (Mutation)new FlipByte(at, value)),
        Gen.Int.Positive.Select(keep => (Mutation)new Truncate(keep)),
        Gen.Select(Gen.Int.Positive, Gen.Byte.Array[1, 8], (at, bytes) => (Mutation)new Insert(at, bytes)),
        Gen.Select(Gen.Int.Positive, JsonValue, (pick, json) => (Mutation)new ReplaceValue(pick, json)),
        Gen.Select(Gen.Int.Positive, JsonValue, (pick, json) => (Mutation)new ReplaceValue(pick, json)),
        Gen.Int.Positive.Select(pick => (Mutation)new RemoveKey(pick)));

    [Fact]
    public void Any_damage_loads_into_a_usable_record_and_keeps_the_file()
    {
        var store = new SaveStore(folder.Path);
        store.Save(SampleRecord.Make());
        var good = File.ReadAllBytes(store.FilePath);
        var dir = Path.GetDirectoryName(store.FilePath)!;

        // Each round applies one to four mutations.
        AnyMutation.Array[1, 4].Sample(mutations =>
        {
            // A copy set aside in an earlier round must not remain, or it could satisfy the search
            // for the damaged bytes below.
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
            foreach (var d in Directory.GetDirectories(dir)) Directory.Delete(d, true);
            var damaged = mutations.Aggregate(good, (file, m) => m.Apply(file));
            File.WriteAllBytes(store.FilePath, damaged);

            var record = new DataBaseSave();
            store.Load(record, NewPlayer);

            AssertUsable(record);
            // Searches by content, not by name, because the load may have moved the damaged file
            // elsewhere in the folder.
            Assert.Contains(Directory.GetFiles(dir), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
        }, iter: 400, threads: 1, seed: "0N0XIzNsQ0O2");
    }

    /// <summary>
    /// The same damage with a good backup beside the file: every key ends up either as the damaged file holds
    /// it or as the backup does, never a new player's, since the backup had a usable value for each. The
    /// next save keeps both the damaged file and, when the file needed repair, the backup untouched.
    /// </summary>
    [Fact]
    public void Damage_with_a_good_backup_loses_no_usable_value_of_the_backup()
    {
        var store = new SaveStore(folder.Path);
        // Record 2 is saved first and record 1 over it, so the good file and the backup hold
        // different records and a loaded value can be traced to its source.
        var backupRecord = SampleRecord.Make(2);
        store.Save(backupRecord);
        var backupBytes = File.ReadAllBytes(store.FilePath);
        store.Save(SampleRecord.Make(1));
        var good = File.ReadAllBytes(store.FilePath);
        var dir = Path.GetDirectoryName(store.FilePath)!;
        var fromBackup = RecordJson.Groups(backupRecord);
        var repairs = 0;
        var keyRepairs = 0;

        AnyMutation.Array[1, 4].Sample(mutations =>
        {
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
            foreach (var d in Directory.GetDirectories(dir)) Directory.Delete(d, true);
            var damaged = mutations.Aggregate(good, (file, m) => m.Apply(file));
            File.WriteAllBytes(store.FilePath, damaged);
            File.WriteAllBytes(store.BackupPath, backupBytes);

            // One new store per round does both the load and the later save, so nothing remembered
            // from an earlier round can influence it.
            var loading = new SaveStore(folder.Path);
            var record = new DataBaseSave();
            loading.Load(record, NewPlayer);

            AssertUsable(record);
            var asFile = FileGroups(damaged);
            var repaired = false;
            foreach (var (key, loaded) in RecordJson.Groups(record))
            {
                // A key still equal to what the damaged file holds needed no repair, even if the
                // damage changed its value to another usable one. If GameWave became "text", the
                // loaded value differs and must match the backup.
                if (asFile.TryGetValue(key, out var inFile) && JsonNode.DeepEquals(inFile, loaded)) continue;
                repaired = true;
                Assert.True(JsonNode.DeepEquals(fromBackup[key], loaded),
                    $"{key} is neither the file's {asFile.GetValueOrDefault(key)?.ToJsonString()} nor the backup's; got {loaded?.ToJsonString()}");
            }
            if (repaired) repairs++;
            // An unreadable file has no groups and takes everything from the backup; only a file
            // with keys left counts as a repair key by key.
            if (repaired && asFile.Count > 0) keyRepairs++;

            loading.Save(record);
            Assert.Contains(Directory.GetFiles(dir), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
            // An ordinary save makes the previous file the new backup. After a repair that would
            // replace the good backup with damaged content.
            if (repaired) Assert.Equal(backupBytes, File.ReadAllBytes(store.BackupPath));
        }, iter: 400, threads: 1, seed: "0N0XIzNsQ0O2");

        // the damage must reach single keys of a readable file often enough for the check to mean something
        Assert.InRange(keyRepairs, 50, repairs);
    }

    /// <summary>The damaged file's keys as JSON, read as the game reads it; none when it is no JSON object at all.</summary>
    private static Dictionary<string, JsonNode?> FileGroups(byte[] file)
    {
        var groups = new Dictionary<string, JsonNode?>();
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(file);
            if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object) return groups;
            // Keys the game does not know are ignored. If a key occurs twice, TryGetProperty
            // returns the last one.
            foreach (var key in SaveKeys.InOrder)
            {
                if (!doc.RootElement.TryGetProperty(key, out var value)) continue;
                try
                {
                    // Parsing the raw text again gives a node that stays valid after doc is
                    // disposed.
                    groups[key] = JsonNode.Parse(value.GetRawText());
                }
                catch (InvalidOperationException)
                {
                    // bytes that are no UTF-8 text: no value to keep
                }
            }
        }
        catch (System.Text.Json.JsonException)
        {
        }
        return groups;
    }

    /// <summary>
    /// Supplies Load's fallback values. InitData is called here because the record handed to Load
    /// as its target is left without it.
    /// </summary>
    private static DataBaseSave NewPlayer()
    {
        var fresh = new DataBaseSave();
        fresh.InitData();
        return fresh;
    }

    /// <summary>
    /// Checks minimums and non-null groups instead of exact values, because damage may turn one
    /// valid value into another. Empty maps pass.
    /// </summary>
    private static void AssertUsable(DataBaseSave r)
    {
        Assert.True(r.gameWave >= 1);
        Assert.NotNull(r.heroSave.heroName);
        Assert.True(r.heroSave.heroLevel >= 1 && r.heroSave.heroHPLevel >= 1 && r.heroSave.heroATKLevel >= 1 && r.heroSave.heroINTLevel >= 1);
        Assert.NotNull(r.skillSave);
        Assert.NotNull(r.taskValueSave);
        Assert.NotNull(r.rebornSave);
        Assert.NotNull(r.scrollDic);
        Assert.NotNull(r.receiveTurnReward);
        foreach (var map in new[] { r.clothDic, r.pantsDic, r.hatDic })
        {
            Assert.All(map.Values, piece => Assert.True(piece != null && piece.equipLevel >= 1));
        }
        Assert.All(r.everyTaskDic.Values, Assert.NotNull);
    }
}
