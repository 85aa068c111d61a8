namespace IdleBrawler.Engine;

/// <summary>What a host provides to make sound: voices for clips. Everything runs on the main thread.</summary>
public interface IAudioBackend
{
    /// <summary>A stopped voice for one clip. Backends pool voices, so a source may swap clips every attack without allocating.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Hands a voice back (stopped) for reuse; the caller drops its reference.</summary>
    void ReleaseVoice(IAudioVoice voice);
}
