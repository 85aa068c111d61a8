using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>Plays effects and the battle music through two sources and fades the music in and out.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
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
    }

    public Sound battleMusic = new();
    public AudioSource? musicAudioSource;
    public AudioSource? soundAudioSource;
    public PlayingState musicState = PlayingState.Stopped;
    public float targetVolume;

    public void PlaySound(AudioSource audioSource, Sound sound, float volumeScale) { }
    public void PlaySound(Sound sound, float volumeScale) { }
    public void PlayMusic(Sound music, bool loop) { }
    public void PauseMusic() { }
    public void ResumeMusic() { }
    public void StopMusic() { }
    public void SetMute(bool isMuted) { }
    public bool IsMuted() => false;
    public bool IsMusicOff() => false;
    public void ToggleMute() { }
    public void ToggleMusic() { }
}
