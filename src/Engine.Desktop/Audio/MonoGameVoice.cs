using Microsoft.Xna.Framework.Audio;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// A voice over one <see cref="SoundEffectInstance"/>. MonoGame cannot tell where an instance is in its sound, so
/// the position is kept on the engine's real-time clock, as the silent voice does.
/// </summary>
internal sealed class MonoGameVoice : IAudioVoice, IDisposable
{
    private static bool playLimitReported;
    private readonly SoundEffectInstance instance;
    private readonly Playhead playhead = new();
    private float volume = 1f;
    private bool muted;
    private bool loop;

    public MonoGameVoice(ClipSound owner, SoundEffectInstance instance)
    {
        Owner = owner;
        this.instance = instance;
    }

    public ClipSound Owner { get; }
    public AudioClip Clip => Owner.Clip;

    public void Play()
    {
        instance.Stop();
        instance.IsLooped = loop;
        ApplyVolume();
        try
        {
            instance.Play();
            playhead.Play();
        }
        catch (InstancePlayLimitException)
        {
            // too many sounds at once: this one is dropped, as a mixer out of channels would
            if (!playLimitReported) EngineLog.LogError("Too many sounds at once; extra sounds are dropped.");
            playLimitReported = true;
            playhead.Stop();
        }
    }

    public void Pause()
    {
        instance.Pause();
        playhead.Pause(Clip.Length, loop);
    }

    public void Resume()
    {
        if (playhead.State != PlaybackState.Paused) return;
        instance.Resume();
        playhead.Resume();
    }

    public void Stop()
    {
        instance.Stop();
        playhead.Stop();
    }

    public float Volume
    {
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Muted
    {
        set
        {
            muted = value;
            ApplyVolume();
        }
    }

    public bool Loop
    {
        set
        {
            if (value == loop) return;
            playhead.Rebase(Clip.Length, loop);
            loop = value;
            instance.IsLooped = value;
        }
    }

    public bool IsPlaying => instance.State == SoundState.Playing;

    public float Time => instance.State == SoundState.Stopped ? 0f : (float)playhead.Position(Clip.Length, loop);

    internal void Reset()
    {
        Stop();
        loop = false;
        muted = false;
        volume = 1f;
        instance.IsLooped = false;
    }

    private void ApplyVolume() => instance.Volume = muted ? 0f : volume;

    public void Dispose() => instance.Dispose();
}
