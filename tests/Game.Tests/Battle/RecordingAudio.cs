using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Battle;

/// <summary>An audio backend that plays nothing and remembers what was asked of it, in order.</summary>
public sealed class RecordingAudio : IAudioBackend, IDisposable
{
    private readonly IAudioBackend previous = Audio.Backend;

    public RecordingAudio() => Audio.Backend = this;

    /// <summary>Every start of a clip: its name and the game time it started at.</summary>
    public List<(string Clip, double At)> Plays { get; } = new();

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    public void ReleaseVoice(IAudioVoice voice) => voice.Stop();

    public void Dispose() => Audio.Backend = previous;

    private sealed class Voice(RecordingAudio owner, AudioClip clip) : IAudioVoice
    {
        private bool playing;
        private bool paused;

        public AudioClip Clip { get; } = clip;

        public void Play()
        {
            playing = true;
            paused = false;
            owner.Plays.Add((Clip.Name, Time.GameTimeExact));
        }

        public void Pause() => paused = playing;
        public void Resume() => paused = false;
        public void Stop() => playing = paused = false;
        public float Volume { set { } }
        public bool Loop { set { } }
        public bool Muted { set { } }
        public bool IsPlaying => playing && !paused;
        float IAudioVoice.Time => 0f;
    }
}
