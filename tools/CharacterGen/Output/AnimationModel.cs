namespace IdleBrawler.CharacterGen.Output;

/// <summary>An animation ready to write: tracks by bone and slot name, in the order they were added.</summary>
public sealed class AnimationModel
{
    public AnimationModel(string name, float duration, int playTimes, float fadeInTime)
    {
        Name = name;
        Duration = duration;
        PlayTimes = playTimes;
        FadeInTime = fadeInTime;
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>0 = loops forever, 1 = once.</summary>
    public int PlayTimes { get; }
    public float FadeInTime { get; }
    public List<(string Bone, BoneTrack Track)> Bones { get; } = new();
    public List<(string Slot, SlotTrack Track)> Slots { get; } = new();
    public List<EventModel> Events { get; } = new();
}
