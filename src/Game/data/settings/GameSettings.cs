namespace IdleBrawler.Game.Data;

/// <summary>
/// The player's choices that belong to this machine rather than to the save: sound, music, their volumes and the
/// window. <see cref="Clamped"/> brings every value into the range the game can use.
/// </summary>
public sealed record GameSettings
{
    public const int MinWindowWidth = 320, MinWindowHeight = 240, MaxWindowWidth = 7680, MaxWindowHeight = 4320;

    public static readonly GameSettings Defaults = new();

    public bool SoundOn { get; init; } = true;
    public bool MusicOn { get; init; } = true;
    /// <summary>0..1.</summary>
    public float MusicVolume { get; init; } = 1f;
    /// <summary>0..1, the effects'.</summary>
    public float SoundVolume { get; init; } = 1f;
    public bool FullScreen { get; init; }
    public int WindowWidth { get; init; } = Engine.Screen.DefaultWidth;
    public int WindowHeight { get; init; } = Engine.Screen.DefaultHeight;

    public GameSettings Clamped() => this with
    {
        MusicVolume = Volume(MusicVolume),
        SoundVolume = Volume(SoundVolume),
        WindowWidth = Math.Clamp(WindowWidth, MinWindowWidth, MaxWindowWidth),
        WindowHeight = Math.Clamp(WindowHeight, MinWindowHeight, MaxWindowHeight),
    };

    private static float Volume(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
