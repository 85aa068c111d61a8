/*
 * Translates event types between the strings listeners use and the small integer ids that
 * ArmatureEventHub queues and indexes its listener lists by.
 */
namespace IdleBrawler.Engine.Animation;

/// <summary>The names of the events an armature raises, as passed to <see cref="Armature.AddEventListener"/>.</summary>
public static class ArmatureEventType
{
    public const string Start = "start";
    public const string LoopComplete = "loopComplete";
    public const string Complete = "complete";
    public const string FadeIn = "fadeIn";
    public const string FadeInComplete = "fadeInComplete";
    public const string FadeOut = "fadeOut";
    public const string FadeOutComplete = "fadeOutComplete";
    public const string FrameEvent = "frameEvent";
    public const string SoundEvent = "soundEvent";

    /// <summary>
    /// Sizes the hub's listener array, so it must equal the length of names; a larger id would
    /// index past that array.
    /// </summary>
    internal const int Count = 9;
    internal const int StartId = 0, LoopCompleteId = 1, CompleteId = 2, FadeInId = 3, FadeInCompleteId = 4,
        FadeOutId = 5, FadeOutCompleteId = 6, FrameEventId = 7, SoundEventId = 8;

    /// <summary>
    /// Position is the id, so the order must follow the constants above: FrameEventId 7 reads
    /// names[7], "frameEvent".
    /// </summary>
    private static readonly string[] names =
        [Start, LoopComplete, Complete, FadeIn, FadeInComplete, FadeOut, FadeOutComplete, FrameEvent, SoundEvent];

    internal static string NameOf(int id) => names[id];

    internal static int IdOf(string type)
    {
        // The match is exact and case-sensitive: "Start" or null yields -1 and throws.
        var id = Array.IndexOf(names, type);
        if (id < 0) throw new ArgumentException($"'{type}' is not an armature event type ({string.Join(", ", names)}).", nameof(type));
        return id;
    }
}
