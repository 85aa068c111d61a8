using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// Plays effects and the battle music through two sources. The music fades: its volume follows
/// <see cref="targetVolume"/> at 0.5 per second of game time, so a full fade in or out takes 2 s.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Volume change of the music per second of game time.</summary>
    public const float MusicFadeSpeed = 0.5f;

    public enum PlayingState
    {
        Playing = 0,
        Paused = 1,
        Stopped = 2,
    }

    /// <summary>A sound as the scene sets it up: a list of clips, one of which plays.</summary>
    public sealed class Sound
    {
        public AudioClip[] clips = [];
        public float clipVolume = 1f;

        public AudioClip AudioClipRand() => clips[GameRandom.Range(0, clips.Length)];
        public AudioClip AudioClip(int index) => clips[index];

        internal bool IsEmpty => clips is null || clips.Length == 0;
    }

    public Sound battleMusic = new();
    public AudioSource? musicAudioSource;
    public AudioSource? soundAudioSource;
    public PlayingState musicState = PlayingState.Stopped;
    public float targetVolume;

    protected override void Start()
    {
        if (musicAudioSource is null) return;
        musicAudioSource.Volume = targetVolume;
        musicAudioSource.Channel = AudioChannel.Music;
    }

    protected override void Update()
    {
        var source = musicAudioSource;
        if (source is null) return;
        var volume = source.Volume;
        if (volume == targetVolume) return;
        var step = MusicFadeSpeed * Time.DeltaTime;
        source.Volume = volume < targetVolume ? MathF.Min(volume + step, targetVolume) : MathF.Max(volume - step, targetVolume);
    }

    /// <summary>One random clip of <paramref name="sound"/>, once, on <paramref name="audioSource"/>, cutting off what it played.</summary>
    public void PlaySound(AudioSource audioSource, Sound sound, float volumeScale)
    {
        // a sound the scene left without clips is silent rather than a crash
        if (audioSource is null || sound is null || sound.IsEmpty) return;
        audioSource.Clip = sound.AudioClipRand();
        audioSource.Loop = false;
        audioSource.Play();
    }

    public void PlaySound(Sound sound, float volumeScale)
    {
        if (soundAudioSource is not null) PlaySound(soundAudioSource, sound, volumeScale);
    }

    /// <summary>Starts the first clip of <paramref name="music"/> over and fades it in from the current volume.</summary>
    public void PlayMusic(Sound music, bool loop)
    {
        var source = musicAudioSource;
        if (source is null || music is null || music.IsEmpty) return;
        targetVolume = 1f;
        source.Clip = music.AudioClip(0);
        source.Loop = loop;
        source.Play();
        musicState = PlayingState.Playing;
    }

    public void PauseMusic()
    {
        if (musicState != PlayingState.Playing) return;
        musicAudioSource?.Pause();
        musicState = PlayingState.Paused;
    }

    public void ResumeMusic()
    {
        if (musicState != PlayingState.Paused) return;
        musicAudioSource?.UnPause();
        musicState = PlayingState.Playing;
    }

    /// <summary>Fades the music out; the source keeps playing at volume 0, so a later <see cref="PlayMusic"/> restarts it.</summary>
    public void StopMusic()
    {
        musicState = PlayingState.Stopped;
        targetVolume = 0f;
    }

    public void SetMute(bool isMuted)
    {
        if (musicAudioSource is not null) musicAudioSource.Mute = isMuted;
        if (soundAudioSource is not null) soundAudioSource.Mute = isMuted;
    }

    // The player's settings, over every source of the game: the sound switch mutes the effects, the music
    // switch the music, and each has its volume (the settings file keeps them, SettingsManager).
    public bool IsMuted() => AudioMix.IsMuted(AudioChannel.Effects);
    public bool IsMusicOff() => AudioMix.IsMuted(AudioChannel.Music);
    public void ToggleMute() => AudioMix.SetMuted(AudioChannel.Effects, !IsMuted());
    public void ToggleMusic() => AudioMix.SetMuted(AudioChannel.Music, !IsMusicOff());

    /// <summary>The effects' volume, 0..1, under each effect's own.</summary>
    public float SoundVolume
    {
        get => AudioMix.Volume(AudioChannel.Effects);
        set => AudioMix.SetVolume(AudioChannel.Effects, value);
    }

    /// <summary>The music's volume, 0..1, under its fade.</summary>
    public float MusicVolume
    {
        get => AudioMix.Volume(AudioChannel.Music);
        set => AudioMix.SetVolume(AudioChannel.Music, value);
    }
}
