/*
 * Wraps one clip's SoundEffect and pools the voices that play it. MonoGameAudioBackend makes it
 * through TryCreate, takes voices with Rent and gives them back through Return, finding the pool
 * by the voice's Owner. A voice is made only when none is free, so their number follows the most
 * rented at once.
 */
using Microsoft.Xna.Framework.Audio;

namespace IdleBrawler.Engine.Desktop;

/// <summary>The device sound of one clip and its free voices.</summary>
internal sealed class ClipSound : IDisposable
{
    private readonly SoundEffect effect;
    private readonly Stack<MonoGameVoice> free = new();
    /// <summary>
    /// Holds rented voices as well as free ones, so Dispose also reaches those still out.
    /// </summary>
    private readonly List<MonoGameVoice> all = new();

    private ClipSound(AudioClip clip, SoundEffect effect)
    {
        Clip = clip;
        this.effect = effect;
    }

    public AudioClip Clip { get; }

    /// <summary>Null for a clip with no samples, or one the device refuses (reported once); such clips play silence.</summary>
    public static ClipSound? TryCreate(AudioClip clip)
    {
        if (clip.Frames == 0) return null;
        try
        {
            var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
            return new ClipSound(clip, new SoundEffect(clip.Samples16Array, clip.SampleRate, channels));
        }
        catch (Exception e)
        {
            EngineLog.LogError($"Audio clip '{clip.ResourcePath}' cannot be played on the sound device: {e.Message}");
            return null;
        }
    }

    public MonoGameVoice Rent()
    {
        if (free.TryPop(out var voice)) return voice;
        voice = new MonoGameVoice(this, effect.CreateInstance());
        all.Add(voice);
        return voice;
    }

    public void Return(MonoGameVoice voice)
    {
        // Stops the voice and restores full volume, unmuted and unlooped, so no setting leaks to
        // the next renter.
        voice.Reset();
        free.Push(voice);
    }

    public void Dispose()
    {
        foreach (var voice in all) voice.Dispose();
        all.Clear();
        free.Clear();
        effect.Dispose();
    }
}
