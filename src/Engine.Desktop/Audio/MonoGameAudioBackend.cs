using Microsoft.Xna.Framework.Audio;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Plays clips through MonoGame (OpenAL on DesktopGL): one <see cref="SoundEffect"/> per clip, made from the PCM the
/// engine decoded, and pooled <see cref="SoundEffectInstance"/>s as voices.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSound?> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly SilentAudioBackend silent = new();

    private MonoGameAudioBackend() { }

    /// <summary>
    /// The device backend, or the silent one when this machine has no usable sound device; in that case one log
    /// line says the game runs silent.
    /// </summary>
    public static IAudioBackend TryCreate()
    {
        try
        {
            // Opening the device happens on the first sound and first instance, so make both now.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            return new MonoGameAudioBackend();
        }
        catch (Exception e)
        {
            EngineLog.Log($"No sound device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return new SilentAudioBackend();
        }
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = ClipSound.TryCreate(clip);
            sounds[clip] = sound;
        }
        return sound is null ? silent.CreateVoice(clip) : sound.Rent();
    }

    public void ReleaseVoice(IAudioVoice voice)
    {
        if (voice is MonoGameVoice mg) mg.Owner.Return(mg);
        else silent.ReleaseVoice(voice);
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values) sound?.Dispose();
        sounds.Clear();
    }
}
