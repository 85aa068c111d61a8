namespace IdleBrawler.Engine;

/// <summary>Which of the player's two volume settings a source answers to.</summary>
public enum AudioChannel
{
    Effects = 0,
    Music = 1,
}
