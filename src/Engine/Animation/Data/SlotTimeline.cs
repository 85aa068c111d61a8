using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>The keys of one slot in one animation: which display it shows (stepped) and its colour multiplier.</summary>
public sealed class SlotTimeline
{
    internal SlotTimeline(int slot, Keyframe<int>[]? display, Keyframe<Vector4>[]? color)
    {
        SlotIndex = slot;
        Display = display;
        Color = color;
    }

    public int SlotIndex { get; }
    /// <summary>Display index keys; -1 shows nothing. Always stepped.</summary>
    public Keyframe<int>[]? Display { get; }
    public Keyframe<Vector4>[]? Color { get; }

    public int SampleDisplay(float time) => Display![KeyframeSearch.Locate(Display!, time, out _)].Value;

    public Vector4 SampleColor(float time)
    {
        var keys = Color!;
        var i = KeyframeSearch.Locate(keys, time, out var f);
        var a = keys[i].Value;
        return f == 0f ? a : Vector4.Lerp(a, keys[i + 1].Value, f);
    }
}
