namespace IdleBrawler.Engine.Animation;

public enum AnimationEventKind : byte
{
    /// <summary>Raised as "frameEvent": a moment game code acts on, such as the hit frame of a punch.</summary>
    Frame,
    /// <summary>Raised as "soundEvent": a moment a sound belongs to.</summary>
    Sound,
}
