/*
 * Adapts a Playhead to IAudioVoice, supplying on each call the clip length and loop flag that the
 * playhead does not keep.
 */
namespace IdleBrawler.Engine;

/// <summary>A voice that makes no sound but keeps time exactly as a device voice would.</summary>
internal sealed class SilentVoice : IAudioVoice
{
    private readonly Playhead playhead = new();
    private bool loop;

    public SilentVoice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; private set; }

    internal void Rebind(AudioClip clip)
    {
        Clip = clip;
        loop = false;
        playhead.Stop();
    }

    public void Play() => playhead.Play();
    public void Pause() => playhead.Pause(Clip.Length, loop);
    public void Resume() => playhead.Resume();
    public void Stop() => playhead.Stop();

    public float Volume { set { } }
    public bool Muted { set { } }

    public bool Loop
    {
        set
        {
            if (value == loop) return;
            // Must run before the flag changes: 5 s into a looping 2 s clip, it keeps position 1
            // s, so the last second still plays.
            playhead.Rebase(Clip.Length, loop);
            loop = value;
        }
    }

    /// <summary>
    /// The state stays Playing when a clip runs out, so the end is worked out from the clock.
    /// </summary>
    public bool IsPlaying => playhead.State == PlaybackState.Playing && !playhead.Ended(Clip.Length, loop);

    public float Time => (float)playhead.Position(Clip.Length, loop);
}
