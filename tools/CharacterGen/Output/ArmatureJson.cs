/*
 * Builds the document as text in one StringBuilder, in a fixed order: header, atlas regions,
 * bones, slots, animations. Write drives the work and passes each slot display to Display and each
 * animation to Animation, which turns its key lists into text through Keys and Curve. Num and Str
 * do the number formatting and quoting for all of them. Many values are left out when they equal
 * their default, so a reader of the files must assume the same defaults. Nothing is kept between
 * calls.
 */
using System.Globalization;
using System.Text;

namespace IdleBrawler.CharacterGen.Output;

/// <summary>
/// Writes an armature in the game's documented JSON format: one bone, slot or key list per line, numbers
/// rounded to four decimals, so the files stay readable and diff well from one generator run to the next.
/// </summary>
public static class ArmatureJson
{
    /// <summary>
    /// Returns the whole text, ending in a newline. Bones, slots and animations keep their list
    /// order, which for slots is also the draw order; only the atlas regions are sorted.
    /// </summary>
    public static string Write(ArmatureModel a)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        // The comment goes out unescaped after the slashes, so it must stay on one line, and the
        // reader's parser has to accept comments in JSON.
        sb.Append("  // ").Append(a.Comment).Append('\n');
        sb.Append("  \"name\": ").Append(Str(a.Name)).Append(",\n");
        sb.Append("  \"pixelsPerUnit\": ").Append(Num(a.PixelsPerUnit)).Append(",\n");
        // The image is named without its extension; ContentWriter saves the PNG under the same
        // armature name.
        sb.Append("  \"atlas\": {\n    \"image\": ").Append(Str(a.Name)).Append(",\n    \"regions\": {\n");
        // Ordinal sorting makes the output independent of packing order and of the machine's
        // culture.
        var regions = a.Atlas.Regions.OrderBy(r => r.Key, StringComparer.Ordinal).ToList();
        for (var i = 0; i < regions.Count; i++)
        {
            var (x, y, w, h) = regions[i].Value;
            // The last entry gets no comma, since strict JSON forbids a trailing one; the lists
            // below use the same test.
            sb.Append("      ").Append(Str(regions[i].Key)).Append($": [{x}, {y}, {w}, {h}]").Append(i < regions.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("    }\n  },\n");

        sb.Append("  \"bones\": [\n");
        for (var i = 0; i < a.Bones.Count; i++)
        {
            var b = a.Bones[i];
            sb.Append("    { \"name\": ").Append(Str(b.Name));
            // A root bone has a null parent and gets no such member. The zero tests below look at
            // the unrounded value, so an x of 0.00001 is still written, as 0.
            if (b.Parent is not null) sb.Append(", \"parent\": ").Append(Str(b.Parent));
            if (b.X != 0f) sb.Append(", \"x\": ").Append(Num(b.X));
            if (b.Y != 0f) sb.Append(", \"y\": ").Append(Num(b.Y));
            if (b.Rotation != 0f) sb.Append(", \"rotation\": ").Append(Num(b.Rotation));
            sb.Append(" }").Append(i < a.Bones.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ],\n");

        sb.Append("  \"slots\": [\n");
        for (var i = 0; i < a.Slots.Count; i++)
        {
            var s = a.Slots[i];
            sb.Append("    { \"name\": ").Append(Str(s.Name)).Append(", \"bone\": ").Append(Str(s.Bone));
            // Index 0 is the default and is dropped, while -1, which shows nothing, is written
            // out.
            if (s.Display != 0) sb.Append(", \"display\": ").Append(s.Display);
            if (s.Colour is { } c) sb.Append(", \"color\": ").Append(Str(c.ToHex()));
            // The order of displays matters, because the slot's display and the display keys refer
            // to them by index.
            sb.Append(", \"displays\": [ ").AppendJoin(", ", s.Displays.Select(Display)).Append(" ] }");
            sb.Append(i < a.Slots.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ],\n");

        sb.Append("  \"animations\": [\n");
        for (var i = 0; i < a.Animations.Count; i++)
        {
            Animation(sb, a.Animations[i]);
            sb.Append(i < a.Animations.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// A missing type in the output means an image. Region must be set for all types but "none",
    /// and Name must be set for "object", since both go straight to Str.
    /// </summary>
    private static string Display(DisplayModel d)
    {
        if (d.Type == "none") return "{ \"type\": \"none\" }";
        var sb = new StringBuilder("{ ");
        if (d.Type == "object") sb.Append("\"type\": \"object\", \"name\": ").Append(Str(d.Name!)).Append(", ");
        sb.Append("\"region\": ").Append(Str(d.Region!));
        if (d.X != 0f) sb.Append(", \"x\": ").Append(Num(d.X));
        if (d.Y != 0f) sb.Append(", \"y\": ").Append(Num(d.Y));
        if (d.Rotation != 0f) sb.Append(", \"rotation\": ").Append(Num(d.Rotation));
        // The model has one uniform scale, written for both axes; here the omitted default is 1,
        // not 0.
        if (d.Scale != 1f) sb.Append(", \"scaleX\": ").Append(Num(d.Scale)).Append(", \"scaleY\": ").Append(Num(d.Scale));
        sb.Append(", \"pivot\": [").Append(Num(d.Pivot.X)).Append(", ").Append(Num(d.Pivot.Y)).Append("] }");
        return sb.ToString();
    }

    /// <summary>
    /// Appends one animation without a trailing comma or newline, which Write adds because it knows
    /// whether another follows. Sections with no entries are skipped whole.
    /// </summary>
    private static void Animation(StringBuilder sb, AnimationModel a)
    {
        sb.Append("    {\n      \"name\": ").Append(Str(a.Name))
          .Append(", \"duration\": ").Append(Num(a.Duration))
          .Append(", \"playTimes\": ").Append(a.PlayTimes)
          .Append(", \"fadeInTime\": ").Append(Num(a.FadeInTime));
        if (a.Bones.Count > 0)
        {
            sb.Append(",\n      \"bones\": {\n");
            for (var i = 0; i < a.Bones.Count; i++)
            {
                var (bone, t) = a.Bones[i];
                // Only lists with keys become parts, so the join puts commas in the right places.
                // A bone whose three lists are empty still appears, with an empty object.
                var parts = new List<string>();
                if (t.Translate.Count > 0) parts.Add("\"translate\": " + Keys(t.Translate, k => $"\"x\": {Num(k.A)}, \"y\": {Num(k.B)}"));
                // A rotation uses only A of the key; B is not written.
                if (t.Rotate.Count > 0) parts.Add("\"rotate\": " + Keys(t.Rotate, k => $"\"rotation\": {Num(k.A)}"));
                if (t.Scale.Count > 0) parts.Add("\"scale\": " + Keys(t.Scale, k => $"\"x\": {Num(k.A)}, \"y\": {Num(k.B)}"));
                sb.Append("        ").Append(Str(bone)).Append(": {\n          ").AppendJoin(",\n          ", parts).Append("\n        }");
                sb.Append(i < a.Bones.Count - 1 ? ",\n" : "\n");
            }
            sb.Append("      }");
        }
        if (a.Slots.Count > 0)
        {
            sb.Append(",\n      \"slots\": {\n");
            for (var i = 0; i < a.Slots.Count; i++)
            {
                var (slot, t) = a.Slots[i];
                var parts = new List<string>();
                // Display keys bypass Keys because they are written without a curve: an index
                // switches at once and cannot be blended, so their Ease is ignored.
                if (t.Display.Count > 0)
                    parts.Add("\"display\": [ " + string.Join(", ", t.Display.Select(k => $"{{ \"time\": {Num(k.Time)}, \"index\": {k.Display} }}")) + " ]");
                if (t.Colour.Count > 0) parts.Add("\"color\": " + Keys(t.Colour, k => $"\"color\": {Str(k.Colour.ToHex())}"));
                sb.Append("        ").Append(Str(slot)).Append(": {\n          ").AppendJoin(",\n          ", parts).Append("\n        }");
                sb.Append(i < a.Slots.Count - 1 ? ",\n" : "\n");
            }
            sb.Append("      }");
        }
        if (a.Events.Count > 0)
        {
            sb.Append(",\n      \"events\": [ ");
            // The type is written only when it differs from "frame", which matches the default in
            // EventModel.
            sb.AppendJoin(", ", a.Events.Select(e => e.Type == "frame"
                ? $"{{ \"time\": {Num(e.Time)}, \"name\": {Str(e.Name)} }}"
                : $"{{ \"time\": {Num(e.Time)}, \"name\": {Str(e.Name)}, \"type\": {Str(e.Type)} }}"));
            sb.Append(" ]");
        }
        sb.Append("\n    }");
    }

    /// <summary>
    /// Writes time and curve for either kind of key, while the values callback supplies the members
    /// in between, such as x and y.
    /// </summary>
    private static string Keys<T>(List<T> keys, Func<T, string> values) where T : struct
    {
        var items = keys.Select((k, i) =>
        {
            // The constraint admits any struct, so the key type is checked here; a new key type
            // needs its own case or this throws.
            var (time, ease) = k switch
            {
                TrackKey t => (t.Time, t.Ease),
                SlotKey s => (s.Time, s.Ease),
                _ => throw new ArgumentException("Unknown key type."),
            };
            // A curve describes the way to the next key, so the last key has none and its ease is
            // dropped. Two keys with Ease.In give "easeIn" on the first only.
            var curve = i < keys.Count - 1 ? Curve(ease) : null;
            return $"{{ \"time\": {Num(time)}, {values(k)}{(curve is null ? "" : ", \"curve\": " + curve)} }}";
        });
        return "[ " + string.Join(", ", items) + " ]";
    }

    /// <summary>
    /// Returns a ready JSON fragment, quotes included, or null to leave the curve out. Gather is
    /// written as four numbers instead of a name. A new Ease member needs a case here, or writing
    /// it throws.
    /// </summary>
    private static string? Curve(Ease e) => e switch
    {
        Ease.Linear => null,
        Ease.In => "\"easeIn\"",
        Ease.Out => "\"easeOut\"",
        Ease.InOut => "\"easeInOut\"",
        Ease.Stepped => "\"stepped\"",
        Ease.Gather => "[0.55, 0, 0.9, 0.55]",
        _ => throw new ArgumentOutOfRangeException(nameof(e)),
    };

    /// <summary>
    /// Invariant culture keeps the decimal point a dot on any machine. For example, 1.23456 becomes
    /// 1.2346 and 2 stays 2.
    /// </summary>
    public static string Num(float v)
    {
        var s = MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
        // A tiny negative such as -0.00001 rounds to negative zero, which would otherwise print as
        // -0 and cause needless differences.
        return s == "-0" ? "0" : s;
    }

    /// <summary>
    /// Backslashes must be doubled first; in the other order, those added before quotes would be
    /// doubled as well.
    /// </summary>
    private static string Str(string s) => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
