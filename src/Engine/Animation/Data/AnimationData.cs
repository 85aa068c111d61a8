namespace IdleBrawler.Engine.Animation;

/// <summary>
/// A named animation: its duration, its own play count (0 = loop forever), its preferred fade-in time, its
/// timelines (indexed by bone and slot index; null where the animation keys nothing) and its events in time order.
/// </summary>
public sealed class AnimationData
{
    internal AnimationData(string name, float duration, int playTimes, float fadeInTime,
        BoneTimeline?[] bones, SlotTimeline?[] slots, AnimationEventData[] events)
    {
        Name = name;
        Duration = duration;
        PlayTimes = playTimes;
        FadeInTime = fadeInTime;
        BoneTimelines = bones;
        SlotTimelines = slots;
        this.events = events;
    }

    private readonly AnimationEventData[] events;

    public string Name { get; }
    /// <summary>Length of one loop in seconds.</summary>
    public float Duration { get; }
    /// <summary>How many times the animation plays when asked for its own count; 0 = forever.</summary>
    public int PlayTimes { get; }
    /// <summary>Cross-fade time used when a fade-in asks for the data's own time.</summary>
    public float FadeInTime { get; }
    internal BoneTimeline?[] BoneTimelines { get; }
    internal SlotTimeline?[] SlotTimelines { get; }
    public IReadOnlyList<AnimationEventData> Events => events;
    internal AnimationEventData[] EventArray => events;
}
