/*
 * Builds an ArmatureData from JSON text, in order of dependency. Parse first makes the
 * PictureResolver from the atlas and the pixel scale, then reads the bones, then the slots, which
 * look up bones and resolve pictures, and last the animations, which AnimationParser ties to both.
 * Bones and slots are known by their array position from then on, so list order carries meaning:
 * parents precede children, and later slots draw on top. Malformed content ends the parse with an
 * ArmatureDataException.
 */
using System.Numerics;
using System.Text.Json;

namespace IdleBrawler.Engine.Animation;

/// <summary>Reads the armature JSON format (content/Armatures/FORMAT.md) into <see cref="ArmatureData"/>.</summary>
internal static class ArmatureParser
{
    /// <summary>
    /// Comments and trailing commas are accepted in armature files; System.Text.Json refuses both
    /// by default.
    /// </summary>
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static ArmatureData Parse(string json, string file, string folder)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new ArmatureDataException(file, "", "the file is empty");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, options); }
        catch (JsonException e)
        {
            // the reader's text ends in its own "LineNumber: ..." part, said plainly here instead
            var what = e.Message;
            var cut = what.IndexOf(" LineNumber: ", StringComparison.Ordinal);
            if (cut >= 0) what = what[..cut];
            // The exception counts lines and positions from zero, so one is added to each. The
            // position is in bytes, so it can run ahead of the character column after non-ASCII
            // text.
            throw new ArmatureDataException(file, "", $"not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {what}", e);
        }
        // Each JsonNode reads from this document, so nodes must not be used once it is disposed.
        // The data objects are given plain values and strings, never nodes.
        using (doc)
        {
            var root = new JsonNode(doc.RootElement, file, "");
            root.AllowOnly("name", "pixelsPerUnit", "atlas", "bones", "slots", "animations");
            var name = root.String("name", Path.GetFileNameWithoutExtension(file));
            var ppu = root.Float("pixelsPerUnit", Sprite.DefaultPixelsPerUnit);
            // Picture sizes are divided by this value, so zero cannot pass: 64 pixels at 32 per
            // unit make 2 units.
            if (ppu <= 0f) throw root.Field("pixelsPerUnit").Error("must be more than 0");
            var atlas = root.TryField("atlas", out var a) ? AtlasReader.Read(a, folder) : null;
            var pictures = new PictureResolver(atlas, folder, ppu);

            // Bones are required, and Field throws when they are missing; slots and animations
            // fall back to empty arrays.
            var bones = ReadBones(root.Field("bones"));
            var slots = root.TryField("slots", out var s) ? ReadSlots(s, bones, pictures) : [];
            var animations = root.TryField("animations", out var an) ? AnimationParser.ReadAll(an, bones, slots) : [];
            return new ArmatureData(name, file, bones, slots, animations);
        }
    }

    /// <summary>
    /// Reads bones in one pass, looking parents up among those already read. A parent's index is
    /// therefore lower than its child's, cycles cannot occur, and walking the array forwards meets
    /// each parent first.
    /// </summary>
    private static BoneData[] ReadBones(JsonNode node)
    {
        var items = node.Items();
        if (items.Count == 0) throw node.Error("an armature needs at least one bone");
        var bones = new BoneData[items.Count];
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            var b = items[i];
            b.AllowOnly("name", "parent", "x", "y", "rotation", "scaleX", "scaleY");
            var name = UniqueName(b, index);
            // Stays -1 for a bone without a parent; more than one such bone is allowed.
            var parent = -1;
            if (b.TryField("parent", out var p))
            {
                var parentName = p.AsString();
                if (!index.TryGetValue(parentName, out parent))
                    throw p.Error($"no bone \"{parentName}\" is listed before \"{name}\" (parents come before their children)");
            }
            var setup = new BonePose(b.Float("x", 0f), b.Float("y", 0f), b.Float("rotation", 0f), b.Float("scaleX", 1f), b.Float("scaleY", 1f));
            bones[i] = new BoneData(i, name, parent, setup);
            // Registered last, so a bone that names itself as parent is refused like any name not
            // yet listed.
            index[name] = i;
        }
        return bones;
    }

    private static SlotData[] ReadSlots(JsonNode node, BoneData[] bones, PictureResolver pictures)
    {
        var items = node.Items();
        var slots = new SlotData[items.Count];
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            var s = items[i];
            s.AllowOnly("name", "bone", "display", "color", "displays");
            var name = UniqueName(s, index);
            var boneNode = s.Field("bone");
            var boneName = boneNode.AsString();
            var bone = Array.FindIndex(bones, b => b.Name == boneName);
            if (bone < 0) throw boneNode.Error($"no bone \"{boneName}\"");
            var displays = s.TryField("displays", out var d) ? ReadDisplays(d, pictures) : [];
            // Without "display" the first entry is shown, or -1 when there are no displays. For an
            // empty list the check below lets only -1 through.
            var shown = s.Int("display", displays.Length > 0 ? 0 : -1);
            if (shown < -1 || shown >= displays.Length)
                throw s.Field("display").Error($"{shown} is not -1 or a display index below {displays.Length}");
            var color = s.TryField("color", out var c) ? FormatValues.Color(c) : Vector4.One;
            slots[i] = new SlotData(i, name, bone, displays, shown, color);
            index[name] = i;
        }
        return slots;
    }

    private static DisplayData?[] ReadDisplays(JsonNode node, PictureResolver pictures)
    {
        var items = node.Items();
        var displays = new DisplayData?[items.Count];
        for (var i = 0; i < items.Count; i++) displays[i] = ReadDisplay(items[i], pictures);
        return displays;
    }

    /// <summary>
    /// Returns null for a "none" entry, which still takes its place in the array, so the display
    /// indices used by slots and keys match the written list.
    /// </summary>
    private static DisplayData? ReadDisplay(JsonNode d, PictureResolver pictures)
    {
        d.AllowOnly("type", "name", "region", "texture", "x", "y", "rotation", "scaleX", "scaleY", "pivot");
        var type = d.String("type", "image");
        var kind = type switch
        {
            "image" => DisplayKind.Image,
            "object" => DisplayKind.Object,
            "none" => DisplayKind.None,
            _ => throw d.Field("type").Error($"unknown display type \"{type}\" (image, object or none)"),
        };
        if (kind == DisplayKind.None)
        {
            // A second, narrower check: placement or picture fields on an empty entry are errors,
            // though the first check let them by.
            d.AllowOnly("type");
            return null;
        }
        var placement = new BonePose(d.Float("x", 0f), d.Float("y", 0f), d.Float("rotation", 0f), d.Float("scaleX", 1f), d.Float("scaleY", 1f));
        var pivot = d.TryField("pivot", out var p) ? FormatValues.Pair(p) : new Vector2(0.5f, 0.5f);
        // An image must have a picture. An object may go without, and then gets texture -1 and
        // size zero.
        var picture = pictures.Resolve(d, required: kind == DisplayKind.Image);
        // An object has to be named explicitly, while an image falls back to its region name or
        // the file name of its texture.
        var name = kind == DisplayKind.Object ? d.String("name") : d.String("name", picture.Name);
        if (name.Length == 0) throw d.Field("name").Error("must not be empty");
        return new DisplayData(kind, name, placement, pivot, picture.Texture, picture.Source, picture.Size);
    }

    /// <summary>
    /// Only checks the name against seen; the caller adds it once the item is built. The
    /// dictionaries compare ordinally, so "Arm" and "arm" are different names.
    /// </summary>
    internal static string UniqueName(JsonNode node, Dictionary<string, int> seen)
    {
        var field = node.Field("name");
        var name = field.AsString();
        if (name.Length == 0) throw field.Error("must not be empty");
        if (seen.ContainsKey(name)) throw field.Error($"\"{name}\" is used twice");
        return name;
    }
}
