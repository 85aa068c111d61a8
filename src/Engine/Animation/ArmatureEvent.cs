namespace IdleBrawler.Engine.Animation;

/// <summary>What happened: the event type, the animation it belongs to and, for frame and sound events, the keyed event.</summary>
public sealed class ArmatureEvent
{
    internal ArmatureEvent(Armature armature) => Armature = armature;

    public Armature Armature { get; }
    /// <summary>One of <see cref="ArmatureEventType"/>.</summary>
    public string Type { get; private set; } = "";
    public string AnimationName { get; private set; } = "";
    /// <summary>The keyed event's name for frame and sound events; empty otherwise.</summary>
    public string Name { get; private set; } = "";
    public string StringValue { get; private set; } = "";
    public int IntValue { get; private set; }

    internal void Set(int type, string animation, AnimationEventData? data)
    {
        Type = ArmatureEventType.NameOf(type);
        AnimationName = animation;
        Name = data?.Name ?? "";
        StringValue = data?.StringValue ?? "";
        IntValue = data?.IntValue ?? 0;
    }
}
