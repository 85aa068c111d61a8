using IdleBrawler.CharacterGen.Output;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// An animation as it is written: poses at times, each easing into the next, and frame events. A looping move
/// ends on its first pose, so it is seamless by construction.
/// </summary>
public sealed class Move
{
    public const string AttackEvent = "attackEvent";

    public Move(string name, float duration, bool loop = false, float fadeIn = 0.08f)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        FadeIn = fadeIn;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public float FadeIn { get; }
    public List<(float Time, Pose Pose, Ease Ease)> Keys { get; } = new();
    public List<EventModel> Events { get; } = new();

    public Move Key(float time, Pose pose, Ease ease = Ease.InOut)
    {
        if (Keys.Count > 0 && time < Keys[^1].Time) throw new ArgumentException($"{Name}: key at {time} comes before the key at {Keys[^1].Time}.");
        if (time < 0f || time > Duration + 1e-5f) throw new ArgumentException($"{Name}: key at {time} is outside 0..{Duration}.");
        Keys.Add((time, pose, ease));
        return this;
    }

    /// <summary>The impact: the game lands the hit on this frame.</summary>
    public Move Hit(float time)
    {
        Events.Add(new EventModel(time, AttackEvent));
        return this;
    }
}
