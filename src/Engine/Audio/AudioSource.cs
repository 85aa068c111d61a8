namespace IdleBrawler.Engine;

/// <summary>
/// Plays one clip at a time through <see cref="Audio.Backend"/>. <see cref="Play"/> always starts the clip over,
/// cutting off whatever this source was playing; a second sound at once needs a second source. Settings apply at
/// once, also while playing. Disabling the component stops it, as a sound of a vanished object would. What is
/// heard is also scaled and muted by the player's setting of its <see cref="Channel"/> (<see cref="AudioMix"/>).
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private IAudioVoice? voice;
    private IAudioBackend? voiceBackend;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private AudioChannel channel;

    /// <summary>The player's setting this source follows; effects unless set.</summary>
    public AudioChannel Channel
    {
        get => channel;
        set
        {
            channel = value;
            ApplyMix();
        }
    }

    /// <summary>Changing the clip stops the one that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            ReleaseVoice();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null) voice.Loop = value;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (voice is not null) voice.Volume = HeardVolume;
        }
    }

    /// <summary>Silences the source without changing its volume; it keeps playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice is not null) voice.Muted = HeardMuted;
        }
    }

    /// <summary>True while sounding; false when paused, stopped or finished.</summary>
    public bool IsPlaying => voice is not null && voice.IsPlaying;

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Time => voice?.Time ?? 0f;

    /// <summary>Plays the clip from its start. Does nothing without a clip or while the source is inactive.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled) return;
        var v = AcquireVoice(clip);
        v.Stop();
        v.Loop = loop;
        v.Volume = HeardVolume;
        v.Muted = HeardMuted;
        v.Play();
    }

    /// <summary>Holds the clip where it is; does nothing unless playing.</summary>
    public void Pause()
    {
        if (IsPlaying) voice!.Pause();
    }

    /// <summary>Goes on after <see cref="Pause"/>; does nothing unless paused.</summary>
    public void UnPause() => voice?.Resume();

    public void Stop() => voice?.Stop();

    protected override void OnDisable() => voice?.Stop();

    protected override void OnDestroy() => ReleaseVoice();

    private float HeardVolume => volume * AudioMix.Volume(channel);
    private bool HeardMuted => mute || AudioMix.IsMuted(channel);

    /// <summary>Hands the channel's current setting to the voice sounding now.</summary>
    internal void ApplyMix()
    {
        if (voice is null) return;
        voice.Volume = HeardVolume;
        voice.Muted = HeardMuted;
    }

    private IAudioVoice AcquireVoice(AudioClip c)
    {
        var backend = Audio.Backend;
        if (voice is not null && ReferenceEquals(voiceBackend, backend)) return voice;
        ReleaseVoice();
        voice = backend.CreateVoice(c);
        voiceBackend = backend;
        AudioMix.Track(this);
        return voice;
    }

    private void ReleaseVoice()
    {
        if (voice is null) return;
        voice.Stop();
        voiceBackend!.ReleaseVoice(voice);
        voice = null;
        voiceBackend = null;
        AudioMix.Untrack(this);
    }
}
