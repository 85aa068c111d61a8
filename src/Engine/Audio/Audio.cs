namespace IdleBrawler.Engine;

/// <summary>
/// The audio backend every <see cref="AudioSource"/> plays through. The desktop host puts a device backend here at
/// start-up; until then (and in headless runs) the silent backend keeps sources behaving the same, unheard.
/// </summary>
public static class Audio
{
    private static IAudioBackend backend = new SilentAudioBackend();

    /// <summary>Setting null restores a silent backend. Sources move to a new backend at their next play.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }
}
