/*
 * Turns the animations list of an armature into AnimationData, after bones and slots have been
 * read, because timelines name both. ReadAll walks the list, Read checks one animation and sorts
 * its timelines into arrays parallel to the bones and slots, and the two timeline readers send
 * their key lists through the shared Keys method. A bad value throws through the node that holds
 * it, so the caller gets the whole result or an ArmatureDataException. Key lists come out
 * non-empty and in time order, which KeyframeSearch.Locate depends on.
 */
using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>Reads the "animations" list of the armature format.</summary>
internal static class AnimationParser
{
    public static AnimationData[] ReadAll(JsonNode node, BoneData[] bones, SlotData[] slots)
    {
        var items = node.Items();
        var result = new AnimationData[items.Count];
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            result[i] = Read(items[i], bones, slots, seen);
            // Entered only after Read returns, so an animation is checked against the names before
            // it and not against its own.
            seen[result[i].Name] = i;
        }
        return result;
    }

    private static AnimationData Read(JsonNode a, BoneData[] bones, SlotData[] slots, Dictionary<string, int> seen)
    {
        a.AllowOnly("name", "duration", "playTimes", "fadeInTime", "bones", "slots", "events");
        var name = ArmatureParser.UniqueName(a, seen);
        // A duration of 0 is accepted; key and event times must then be 0 as well.
        var duration = a.Float("duration");
        if (duration < 0f) throw a.Field("duration").Error("must be 0 or more");
        var playTimes = a.Int("playTimes", 1);
        if (playTimes < 0) throw a.Field("playTimes").Error("must be 0 (loop forever) or more");
        var fade = a.Float("fadeInTime", 0f);
        if (fade < 0f) throw a.Field("fadeInTime").Error("must be 0 or more");

        // Indexed like bones. An entry stays null when the animation has no keys for that bone,
        // and PoseBuilder then samples the setup pose.
        var boneTimelines = new BoneTimeline?[bones.Length];
        if (a.TryField("bones", out var bnode))
        {
            foreach (var (boneName, t) in bnode.Properties())
            {
                var bone = Array.FindIndex(bones, b => b.Name == boneName);
                if (bone < 0) throw t.Error($"no bone \"{boneName}\" in the armature");
                boneTimelines[bone] = ReadBoneTimeline(t, bone, duration);
            }
        }
        // Indexed like slots. Here a null entry makes PoseBuilder skip the play, so the slot keeps
        // what its base values or older plays gave it.
        var slotTimelines = new SlotTimeline?[slots.Length];
        if (a.TryField("slots", out var snode))
        {
            foreach (var (slotName, t) in snode.Properties())
            {
                var slot = Array.FindIndex(slots, s => s.Name == slotName);
                if (slot < 0) throw t.Error($"no slot \"{slotName}\" in the armature");
                slotTimelines[slot] = ReadSlotTimeline(t, slots[slot], duration);
            }
        }
        var events = a.TryField("events", out var enode) ? ReadEvents(enode, duration) : [];
        return new AnimationData(name, duration, playTimes, fade, boneTimelines, slotTimelines, events);
    }

    /// <summary>
    /// A channel that is absent becomes null rather than an empty array, since Keys refuses a list
    /// without keys.
    /// </summary>
    private static BoneTimeline ReadBoneTimeline(JsonNode t, int bone, float duration)
    {
        t.AllowOnly("translate", "rotate", "scale");
        var translate = t.TryField("translate", out var tr)
            ? Keys(tr, duration, ["x", "y"], k => new Vector2(k.Float("x", 0f), k.Float("y", 0f)))
            : null;
        var rotate = t.TryField("rotate", out var ro) ? Keys(ro, duration, ["rotation"], k => k.Float("rotation", 0f)) : null;
        // A missing scale axis falls back to 1, not 0 as for translate, so a key with only x = 2
        // becomes (2, 1).
        var scale = t.TryField("scale", out var sc)
            ? Keys(sc, duration, ["x", "y"], k => new Vector2(k.Float("x", 1f), k.Float("y", 1f)))
            : null;
        return new BoneTimeline(bone, translate, rotate, scale);
    }

    private static SlotTimeline ReadSlotTimeline(JsonNode t, SlotData slot, float duration)
    {
        t.AllowOnly("display", "color");
        var count = slot.Displays.Count;
        // Checked against this slot's own displays: with three of them -1, 0, 1 and 2 pass and 3
        // is refused. An index cannot be blended, so curves are off, which makes each key stepped
        // and a "curve" field an error.
        var display = t.TryField("display", out var d)
            ? Keys(d, duration, ["index"], k =>
            {
                var n = k.Field("index");
                var i = n.AsInt();
                if (i < -1 || i >= count) throw n.Error($"{i} is not -1 or a display index below {count}");
                return i;
            }, curves: false)
            : null;
        var color = t.TryField("color", out var c) ? Keys(c, duration, ["color"], k => FormatValues.Color(k.Field("color"))) : null;
        return new SlotTimeline(slot.Index, display, color);
    }

    /// <summary>
    /// Reads one key list. The value delegate picks the value out of a key, and valueFields names
    /// the fields it reads, so that AllowOnly can refuse the rest.
    /// </summary>
    private static Keyframe<T>[] Keys<T>(JsonNode list, float duration, string[] valueFields, Func<JsonNode, T> value, bool curves = true)
        where T : struct
    {
        var items = list.Items();
        // Locate reads keys[0] without checking the length, so an empty list must not get through.
        if (items.Count == 0) throw list.Error("needs at least one key");
        var allowed = new List<string>(valueFields) { "time" };
        if (curves) allowed.Add("curve");
        var keys = new Keyframe<T>[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            var k = items[i];
            k.AllowOnly([.. allowed]);
            var time = Time(k, duration);
            // Equal times are allowed and make a jump: with keys at 0, 1, 1 and 2, Locate at time
            // 1 picks the second key at 1.
            if (i > 0 && time < keys[i - 1].Time) throw k.Field("time").Error($"{time} comes before the previous key's {keys[i - 1].Time} (keys are in time order)");
            // A curve that is left out means linear, or stepped where the list takes no curves.
            var curve = curves && k.TryField("curve", out var cn) ? FormatValues.Curve(cn) : curves ? Curve.Linear : Curve.Stepped;
            keys[i] = new Keyframe<T>(time, value(k), curve);
        }
        return keys;
    }

    /// <summary>
    /// Events may be written in any order, unlike keys, because they are sorted by time at the end.
    /// </summary>
    private static AnimationEventData[] ReadEvents(JsonNode list, float duration)
    {
        var items = list.Items();
        var events = new List<AnimationEventData>(items.Count);
        foreach (var e in items)
        {
            e.AllowOnly("time", "name", "type", "string", "int");
            var time = Time(e, duration);
            var nameNode = e.Field("name");
            var name = nameNode.AsString();
            if (name.Length == 0) throw nameNode.Error("must not be empty");
            var type = e.String("type", "frame");
            var kind = type switch
            {
                "frame" => AnimationEventKind.Frame,
                "sound" => AnimationEventKind.Sound,
                _ => throw e.Field("type").Error($"unknown event type \"{type}\" (frame or sound)"),
            };
            events.Add(new AnimationEventData(time, kind, name, e.String("string", ""), e.Int("int", 0)));
        }
        // Stable: events at the same time keep the order they are written in.
        return [.. events.OrderBy(ev => ev.Time)];
    }

    /// <summary>
    /// Both ends count as inside: with a duration of 1.5, a time of 1.5 passes and 1.6 is refused.
    /// </summary>
    private static float Time(JsonNode k, float duration)
    {
        var node = k.Field("time");
        var time = node.AsFloat();
        if (time < 0f || time > duration) throw node.Error($"{time} is outside the animation (0 to its duration {duration})");
        return time;
    }
}
