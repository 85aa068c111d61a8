using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// Plays effects and the battle music through two sources, and the fight's cues (<see cref="SoundCue"/>) through
/// voices of their own. The music fades: its fade level follows <see cref="targetVolume"/> at 0.5 per second of
/// game time, so a full fade in or out takes 2 s. On top of the fade the music ducks, on real time: under a
/// stinger while it plays and, from the hero's fall until the next run, under the game-over screen.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Volume change of the music per second of game time.</summary>
    public const float MusicFadeSpeed = 0.5f;

    /// <summary>The music's level from the hero's fall until the next run starts: lowered, never silent.</summary>
    public const float GameOverMusicLevel = 0.4f;

    /// <summary>How fast the duck goes down (a stinger is heard at once) and back up, per second of real time.</summary>
    public const float DuckDownSpeed = 4f;
    public const float DuckUpSpeed = 1f;

    /// <summary>How one cue is played: its clips, how loud, how many at once and how often.</summary>
    public sealed class CueSound
    {
        public AudioClip[] clips = [];
        /// <summary>0..1: frequent sounds sit lower so a crowd does not drown the rest.</summary>
        public float volume = 1f;
        /// <summary>At most this many play at once; one more takes over the voice that started first.</summary>
        public int voices = 1;
        /// <summary>Seconds of real time a start must follow the last; closer ones are left out.</summary>
        public float minInterval;
        /// <summary>The music's level while this cue plays; 1 leaves it alone.</summary>
        public float duckMusic = 1f;

        /// <summary>The clip this cue started last; null before its first start.</summary>
        public AudioClip? LastPlayed { get; internal set; }

        internal AudioSource[] sources = [];
        internal double[] startedAt = [];
        internal double lastStart = double.NegativeInfinity;
        internal int lastClip = -1;
    }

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

    /// <summary>The scene's cues, by <see cref="SoundCue"/>; a cue left empty is silent.</summary>
    public readonly CueSound[] cues = NewCues();

    /// <summary>When set, every clip started through this manager is written to the log ("Sound played: name").</summary>
    public static bool LogPlays { get; set; }

    private float fade;
    private float duck = 1f;
    private float heldDuck = 1f;
    private float cueDuck = 1f;
    private double cueDuckUntil;
    // clip choice has its own generator: the shared one decides the fight, and a sound must not change it
    private uint pick = 0x2545F491u;

    /// <summary>The music's fade level, 0..1, before ducking.</summary>
    public float MusicFade => fade;

    /// <summary>The music's duck factor, 0..1; 1 when nothing ducks it.</summary>
    public float MusicDuck => duck;

    public CueSound Cue(SoundCue cue) => cues[(int)cue];

    protected override void Start()
    {
        fade = targetVolume;
        if (musicAudioSource is not null) musicAudioSource.Channel = AudioChannel.Music;
        ApplyMusicVolume();
    }

    protected override void Update()
    {
        if (fade != targetVolume)
        {
            var step = MusicFadeSpeed * Time.DeltaTime;
            fade = fade < targetVolume ? MathF.Min(fade + step, targetVolume) : MathF.Max(fade - step, targetVolume);
        }
        var aim = Time.RealTimeExact < cueDuckUntil ? MathF.Min(heldDuck, cueDuck) : heldDuck;
        if (duck != aim)
        {
            duck = duck > aim
                ? MathF.Max(aim, duck - DuckDownSpeed * Time.UnscaledDeltaTime)
                : MathF.Min(aim, duck + DuckUpSpeed * Time.UnscaledDeltaTime);
        }
        ApplyMusicVolume();
    }

    private void ApplyMusicVolume()
    {
        if (musicAudioSource is { } source) source.Volume = fade * duck;
    }

    /// <summary>
    /// Plays <paramref name="cue"/> once on a voice of its own, unless it started less than its interval ago. True
    /// when it started. An empty cue, or a manager that is not active, plays nothing.
    /// </summary>
    public bool PlayCue(SoundCue cue)
    {
        var c = cues[(int)cue];
        if (c.clips.Length == 0 || !IsActiveAndEnabled) return false;
        var now = Time.RealTimeExact;
        if (now - c.lastStart < c.minInterval) return false;
        if (c.sources.Length == 0) MakeVoices(c);
        var slot = FreeVoice(c);
        var source = c.sources[slot];
        source.Clip = PickClip(c);
        source.Loop = false;
        source.Volume = c.volume;
        source.Play();
        c.startedAt[slot] = now;
        c.lastStart = now;
        if (c.duckMusic < 1f)
        {
            cueDuck = cueDuckUntil > now ? MathF.Min(cueDuck, c.duckMusic) : c.duckMusic;
            cueDuckUntil = Math.Max(cueDuckUntil, now + source.Clip!.Length);
        }
        if (LogPlays) EngineLog.Log("Sound played: " + source.Clip!.Name);
        return true;
    }

    /// <summary>Voices of <paramref name="cue"/> sounding now.</summary>
    public int VoicesPlaying(SoundCue cue)
    {
        var n = 0;
        foreach (var s in cues[(int)cue].sources) if (s.IsPlaying) n++;
        return n;
    }

    /// <summary>Holds the music at <see cref="GameOverMusicLevel"/> until the next <see cref="PlayMusic"/>.</summary>
    public void DuckMusic() => heldDuck = GameOverMusicLevel;

    private void MakeVoices(CueSound c)
    {
        var n = Math.Max(1, c.voices);
        c.sources = new AudioSource[n];
        c.startedAt = new double[n];
        var mute = soundAudioSource?.Mute ?? false;
        for (var i = 0; i < n; i++) c.sources[i] = GameObject.AddComponent(new AudioSource { Volume = c.volume, Mute = mute });
    }

    private static int FreeVoice(CueSound c)
    {
        var oldest = 0;
        for (var i = 0; i < c.sources.Length; i++)
        {
            if (!c.sources[i].IsPlaying) return i;
            if (c.startedAt[i] < c.startedAt[oldest]) oldest = i;
        }
        return oldest;
    }

    // a different take from the last one, so two hits in a row never sound like one
    private AudioClip PickClip(CueSound c)
    {
        var n = c.clips.Length;
        if (n == 1) return c.LastPlayed = c.clips[0];
        pick ^= pick << 13;
        pick ^= pick >> 17;
        pick ^= pick << 5;
        int i;
        if (c.lastClip < 0) i = (int)(pick % (uint)n);
        else
        {
            i = (int)(pick % (uint)(n - 1));
            if (i >= c.lastClip) i++;
        }
        c.lastClip = i;
        return c.LastPlayed = c.clips[i];
    }

    private static CueSound[] NewCues()
    {
        var all = new CueSound[Enum.GetValues<SoundCue>().Length];
        for (var i = 0; i < all.Length; i++) all[i] = new CueSound();
        return all;
    }

    /// <summary>One random clip of <paramref name="sound"/>, once, on <paramref name="audioSource"/>, cutting off what it played.</summary>
    public void PlaySound(AudioSource audioSource, Sound sound, float volumeScale)
    {
        // a sound the scene left without clips is silent rather than a crash
        if (audioSource is null || sound is null || sound.IsEmpty) return;
        audioSource.Clip = sound.AudioClipRand();
        audioSource.Loop = false;
        audioSource.Play();
        if (LogPlays) EngineLog.Log("Sound played: " + audioSource.Clip!.Name);
    }

    public void PlaySound(Sound sound, float volumeScale)
    {
        if (soundAudioSource is not null) PlaySound(soundAudioSource, sound, volumeScale);
    }

    /// <summary>
    /// Starts the first clip of <paramref name="music"/> over and fades it in from the current volume; a duck held
    /// since a fall lifts.
    /// </summary>
    public void PlayMusic(Sound music, bool loop)
    {
        var source = musicAudioSource;
        if (source is null || music is null || music.IsEmpty) return;
        targetVolume = 1f;
        heldDuck = 1f;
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
        foreach (var c in cues)
            foreach (var source in c.sources) source.Mute = isMuted;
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
