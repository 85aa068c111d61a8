namespace IdleBrawler.Engine.Animation;

/// <summary>An event keyed at a time of an animation, with optional payloads.</summary>
public sealed class AnimationEventData
{
    internal AnimationEventData(float time, AnimationEventKind kind, string name, string stringValue, int intValue)
    {
        Time = time;
        Kind = kind;
        Name = name;
        StringValue = stringValue;
        IntValue = intValue;
    }

    public float Time { get; }
    public AnimationEventKind Kind { get; }
    public string Name { get; }
    /// <summary>Empty when the data gives none.</summary>
    public string StringValue { get; }
    public int IntValue { get; }
}
