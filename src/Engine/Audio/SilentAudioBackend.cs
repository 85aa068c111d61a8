namespace IdleBrawler.Engine;

/// <summary>
/// The backend of headless runs and machines without a sound device: every call works and nothing is heard. A
/// voice plays for its clip's length (or forever when looping) on the real-time clock; see <see cref="Playhead"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Stack<SilentVoice> free = new();

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!free.TryPop(out var voice)) return new SilentVoice(clip);
        voice.Rebind(clip);
        return voice;
    }

    public void ReleaseVoice(IAudioVoice voice)
    {
        if (voice is not SilentVoice silent) return;
        silent.Stop();
        free.Push(silent);
    }
}
