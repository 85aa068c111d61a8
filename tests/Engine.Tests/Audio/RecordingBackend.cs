/*
 * Wraps the silent backend and passes each call on to it, so playback state and time still come
 * from there, while each voice keeps the last volume, mute and loop value it was given. Voices are
 * handed out wrapped, and the wrapper is taken off again on release.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

/// <summary>A silent backend that remembers what each voice was last told, as a device would hear it.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    private readonly SilentAudioBackend inner = new();

    public List<Voice> Created { get; } = new();
    public int Released { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(inner.CreateVoice(clip));
        Created.Add(v);
        return v;
    }

    public void ReleaseVoice(IAudioVoice voice)
    {
        Released++;
        // The inner backend must get back the voice it made, not the wrapper; a voice that did not
        // come from CreateVoice fails the cast.
        inner.ReleaseVoice(((Voice)voice).Inner);
    }

    internal sealed class Voice(IAudioVoice inner) : IAudioVoice
    {
        public IAudioVoice Inner => inner;
        public float HeardVolume { get; private set; } = 1f;
        public bool HeardMuted { get; private set; }
        public bool HeardLoop { get; private set; }

        public AudioClip Clip => inner.Clip;
        public void Play() => inner.Play();
        public void Pause() => inner.Pause();
        public void Resume() => inner.Resume();
        public void Stop() => inner.Stop();
        public float Volume { set { HeardVolume = value; inner.Volume = value; } }
        public bool Loop { set { HeardLoop = value; inner.Loop = value; } }
        public bool Muted { set { HeardMuted = value; inner.Muted = value; } }
        public bool IsPlaying => inner.IsPlaying;
        public float Time => inner.Time;
    }
}
