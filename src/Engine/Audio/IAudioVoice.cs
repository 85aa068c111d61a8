namespace IdleBrawler.Engine;

/// <summary>One playing slot of a backend, bound to a clip.</summary>
public interface IAudioVoice
{
    AudioClip Clip { get; }

    /// <summary>Plays from the start of the clip.</summary>
    void Play();
    void Pause();
    /// <summary>Goes on from where a pause left off; does nothing unless paused.</summary>
    void Resume();
    void Stop();

    /// <summary>0..1.</summary>
    float Volume { set; }
    bool Loop { set; }
    bool Muted { set; }

    /// <summary>True while sounding (not paused, not finished).</summary>
    bool IsPlaying { get; }
    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    float Time { get; }
}
