/*
 * Tests SoundManager on a hand-stepped Runtime, with one AudioSource for music and one for effects
 * on the same object. The music tests follow its state and its two-second fade, the effect tests
 * check clip choice and restarts, and the cue tests cover voice limits, intervals and the ducking
 * of the music. Expected volumes come from counting frames of a sixtieth of a second. The fade
 * runs on game time, while cue intervals and the recovery from ducking run on real time, so
 * several tests set Time.TimeScale to 0 to tell them apart. Tests that measure music volume run
 * one frame before playing, after which the music is silent.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using static IdleBrawler.Game.Core.SoundManager;

namespace IdleBrawler.Game.Tests.Core;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Runtime rt = new(3) { RethrowExceptions = true };
    private readonly SoundManager sound;
    private readonly AudioSource music, effects;

    public SoundManagerTests()
    {
        var go = new GameObject("SoundManager");
        sound = go.AddComponent<SoundManager>();
        music = sound.musicAudioSource = go.AddComponent<AudioSource>();
        effects = sound.soundAudioSource = go.AddComponent<AudioSource>();
        // Deliberately not zero: the first test finds 0 after one frame, which shows that the
        // manager silences the source itself.
        music.Volume = 0.8f;
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Four seconds of silence, mono at 44100 samples a second; long enough that an effect is still
    /// playing after 20 frames.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, new short[44100 * 4], 1, 44100);

    private static Sound Of(params AudioClip[] clips) => new() { clips = clips };

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) rt.Step();
    }

    [Fact]
    public void Music_fades_in_from_silence_over_two_seconds_and_out_again_while_it_plays_on()
    {
        Frames(1);
        Assert.Equal(0f, music.Volume);
        sound.PlayMusic(Of(Clip("battle"), Clip("other")), loop: true);
        Assert.Equal(PlayingState.Playing, sound.musicState);
        Assert.Equal("battle", music.Clip!.Name);
        Assert.True(music.Loop);

        // The fade gains 0.5 a second: 60 frames give 0.5 and 120 give 1. Two more frames must end
        // on exactly 1, without overshoot or rounding error.
        Frames(60);
        Assert.Equal(0.5f, music.Volume, 2);
        Frames(60);
        Assert.Equal(1f, music.Volume, 4);
        Frames(2);
        Assert.Equal(1f, music.Volume);

        // The state turns Stopped at once, but the source keeps playing. After 90 frames the
        // volume is 1 - 1.5 * 0.5 = 0.25, and after 122 the fade is over and the volume is exactly
        // 0.
        sound.StopMusic();
        Frames(90);
        Assert.Equal(0.25f, music.Volume, 2);
        Frames(32);
        Assert.Equal(0f, music.Volume);
        Assert.True(music.IsPlaying);
        Assert.Equal(PlayingState.Stopped, sound.musicState);
    }

    [Fact]
    public void Music_started_again_during_its_fade_out_restarts_and_fades_back_in_from_where_it_was()
    {
        Frames(1);
        var clip = Clip("battle");
        sound.PlayMusic(Of(clip), loop: true);
        Frames(120);
        sound.StopMusic();
        Frames(60);
        // The clip is now 3 seconds into its 4, so it has not looped yet and a smaller time after
        // the next call can only come from a restart.
        var timeBefore = music.Time;

        sound.PlayMusic(Of(clip), loop: true);
        Assert.True(music.Time < timeBefore);
        Frames(30);
        // 60 frames of fading out left 0.5, and 30 frames of fading in add 0.25. A fade starting
        // again from silence would give only 0.25.
        Assert.Equal(0.75f, music.Volume, 2);
    }

    [Fact]
    public void The_fade_runs_on_game_time_and_holds_during_a_pause()
    {
        Frames(1);
        sound.PlayMusic(Of(Clip("battle")), loop: true);
        // Half a second of fading gives 0.25, and the 120 frames at time scale 0 must not change
        // it.
        Frames(30);
        Time.TimeScale = 0f;
        Frames(120);
        Assert.Equal(0.25f, music.Volume, 2);
    }

    [Fact]
    public void Pause_and_resume_only_act_from_the_state_they_leave()
    {
        Frames(1);
        sound.ResumeMusic();
        Assert.Equal(PlayingState.Stopped, sound.musicState);

        sound.PlayMusic(Of(Clip("battle")), loop: true);
        sound.PauseMusic();
        sound.PauseMusic();
        Assert.Equal(PlayingState.Paused, sound.musicState);
        Assert.False(music.IsPlaying);
        sound.ResumeMusic();
        Assert.Equal(PlayingState.Playing, sound.musicState);
        Assert.True(music.IsPlaying);

        // After StopMusic the source still plays during its fade, yet the state is Stopped, so
        // neither resume nor pause may act. Pausing by looking at the source alone would cut the
        // fade short.
        sound.StopMusic();
        sound.ResumeMusic();
        sound.PauseMusic();
        Assert.Equal(PlayingState.Stopped, sound.musicState);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void An_effect_plays_once_and_a_second_one_on_the_same_source_cuts_it_off()
    {
        var only = Clip("hit");
        var punches = Of(only);
        sound.PlaySound(punches, 1f);
        Assert.Same(only, effects.Clip);
        Assert.False(effects.Loop);
        Frames(20);
        // Both calls use the same clip on the same source, so the playing position is the only
        // sign that the second call started it over.
        var into = effects.Time;
        Assert.True(into > 0f);

        sound.PlaySound(effects, punches, 0.3f);
        Assert.Same(only, effects.Clip);
        Assert.True(effects.Time < into);
        Assert.True(effects.IsPlaying);
    }

    [Fact]
    public void A_sound_picks_each_of_its_clips_at_random()
    {
        var clips = new[] { Clip("a"), Clip("b"), Clip("c") };
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            sound.PlaySound(Of(clips), 1f);
            seen.Add(effects.Clip!.Name);
        }
        Assert.Equal(["a", "b", "c"], seen.Order());
    }

    [Fact]
    public void A_sound_without_clips_plays_nothing_and_leaves_the_music_as_it_was()
    {
        Frames(1);
        sound.PlaySound(Of(), 1f);
        // An empty clip list must leave targetVolume at 0 as well as the state, or the music
        // source would fade in with nothing to play.
        sound.PlayMusic(Of(), loop: true);
        Assert.Null(effects.Clip);
        Assert.Equal(PlayingState.Stopped, sound.musicState);
        Assert.Equal(0f, sound.targetVolume);
    }

    [Fact]
    public void Mute_silences_both_sources_and_each_switch_flips_its_own_channel()
    {
        // SetMute sets the mute flag of the two sources, while the toggles below switch the
        // channels in AudioMix.
        sound.SetMute(true);
        Assert.True(music.Mute && effects.Mute);
        sound.SetMute(false);
        Assert.False(music.Mute || effects.Mute);

        Frames(1);
        Assert.False(sound.IsMuted() || sound.IsMusicOff());
        sound.ToggleMute();
        Assert.True(sound.IsMuted() && AudioMix.IsMuted(AudioChannel.Effects));
        Assert.False(sound.IsMusicOff() || AudioMix.IsMuted(AudioChannel.Music));
        // Switching music off and then sound back on leaves the channels in opposite states, which
        // shows that neither toggle touches the other's channel.
        sound.ToggleMusic();
        sound.ToggleMute();
        Assert.False(sound.IsMuted());
        Assert.True(sound.IsMusicOff() && AudioMix.IsMuted(AudioChannel.Music));
        // the music source answers to the music switch, the effects source to the sound switch
        Assert.Equal(AudioChannel.Music, music.Channel);
        Assert.Equal(AudioChannel.Effects, effects.Channel);

        sound.MusicVolume = 0.3f;
        // 1.5 lies above the range and must be stored as 1.
        sound.SoundVolume = 1.5f;
        Assert.Equal((0.3f, 1f), (AudioMix.Volume(AudioChannel.Music), AudioMix.Volume(AudioChannel.Effects)));
    }

    // ---- cues -----------------------------------------------------------------------------------------

    private CueSound SetCue(SoundCue cue, int voices, float minInterval, float duckMusic = 1f, float seconds = 0.3f, params string[] names)
    {
        // Changes the manager's own cue in place, so later PlayCue calls use these settings. By
        // default the clip lasts 0.3 s, about 18 frames, and duckMusic 1 leaves the music at its
        // level.
        var c = sound.Cue(cue);
        c.clips = (names.Length == 0 ? ["clip"] : names).Select(n => AudioClip.Create(n, new short[(int)(44100 * seconds)], 1, 44100)).ToArray();
        c.voices = voices;
        c.minInterval = minInterval;
        c.duckMusic = duckMusic;
        c.volume = 0.4f;
        return c;
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 10)]
    [InlineData(3, 2)]
    public void A_cue_never_sounds_in_more_voices_than_it_is_given(int voices, int startsAtOnce)
    {
        // With an interval of 0 no start is refused for coming too soon, so only the voice limit
        // is at work, and PlayCue returns true even for starts beyond it.
        SetCue(SoundCue.EnemyHit, voices, minInterval: 0f);
        Frames(1);
        for (var i = 0; i < startsAtOnce; i++) Assert.True(sound.PlayCue(SoundCue.EnemyHit));
        Assert.Equal(Math.Min(voices, startsAtOnce), sound.VoicesPlaying(SoundCue.EnemyHit));
        Assert.All(sound.Cue(SoundCue.EnemyHit).sources, s => Assert.Equal(0.4f, s.Volume));
        // a start past the limit takes a voice over rather than adding one
        Frames(5);
        sound.PlayCue(SoundCue.EnemyHit);
        Assert.Equal(Math.Min(voices, startsAtOnce + 1), sound.VoicesPlaying(SoundCue.EnemyHit));
        Frames(20);
        Assert.Equal(0, sound.VoicesPlaying(SoundCue.EnemyHit));
    }

    [Fact]
    public void Coins_asked_for_every_frame_start_no_closer_than_their_interval_also_during_a_pause()
    {
        // 0.12 s is 7.2 frames, so the earliest frame that keeps the distance is the eighth, 0.133
        // s after the last start.
        SetCue(SoundCue.Coin, voices: 2, minInterval: 0.12f);
        Frames(1);
        var starts = new List<double>();
        for (var i = 0; i < 120; i++)
        {
            // half of it paused: a coin from the reward window still keeps its distance
            Time.TimeScale = i < 60 ? 1f : 0f;
            if (sound.PlayCue(SoundCue.Coin)) starts.Add(Time.RealTimeExact);
            Frames(1);
        }
        // Pairs each start with the next one; the small tolerance below allows for rounding in the
        // subtraction.
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.True(g >= 0.12 - 1e-9, $"two coins {g:0.000} s apart"));
        // 2 s at one start per 8 frames
        Assert.Equal(15, starts.Count);
    }

    [Fact]
    public void A_cue_changes_its_take_every_time_and_draws_nothing_from_the_game_s_random_generator()
    {
        SetCue(SoundCue.EnemyHit, voices: 3, minInterval: 0f, names: ["a", "b", "c"]);
        Frames(1);
        GameRandom.Seed(7);
        var names = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            sound.PlayCue(SoundCue.EnemyHit);
            names.Add(sound.Cue(SoundCue.EnemyHit).LastPlayed!.Name);
        }
        // If the 60 cues had used the game's generator, this draw would differ from the first one
        // after seeding with 7 again. Cosmetic sounds must not shift the game's random sequence.
        var draw = GameRandom.NextUInt();
        GameRandom.Seed(7);
        Assert.Equal(GameRandom.NextUInt(), draw);
        Assert.Equal(["a", "b", "c"], names.Distinct().Order());
        Assert.All(names.Zip(names.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    [Fact]
    public void A_stinger_ducks_the_music_while_it_plays_and_the_music_comes_back_after_it()
    {
        SetCue(SoundCue.Victory, voices: 1, minInterval: 0f, duckMusic: 0.3f, seconds: 1.5f);
        Frames(1);
        sound.PlayMusic(Of(Clip("battle")), loop: true);
        // The fade takes 120 frames, so the music is at full level before the stinger starts and
        // later changes come from ducking alone.
        Frames(130);
        Assert.Equal(1f, music.Volume, 3);

        sound.PlayCue(SoundCue.Victory);
        Frames(15);
        // down at 4 a second: at the stinger's level within a quarter second
        Assert.Equal(0.3f, music.Volume, 3);
        Time.TimeScale = 0f;
        Frames(45);
        Assert.Equal(0.3f, music.Volume, 3);
        // the stinger is over after 90 frames; up at 1 a second, on real time, through the pause
        Frames(30 + 21);
        // 21 frames at 1 a second add 0.35, so about 0.65 is expected, and the bounds allow
        // roughly two frames either way. The 0.7 to recover takes 42 frames in all.
        Assert.InRange(music.Volume, 0.62f, 0.69f);
        Frames(21);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void A_fall_holds_the_music_low_but_never_silent_until_the_next_run_plays_it()
    {
        SetCue(SoundCue.Defeat, voices: 1, minInterval: 0f, duckMusic: 0.3f, seconds: 2f);
        Frames(1);
        var battle = Of(Clip("battle"));
        sound.PlayMusic(battle, loop: true);
        Frames(130);

        sound.PlayCue(SoundCue.Defeat);
        // The stinger and the lasting duck hold the music down together. The lowest level must be
        // the stinger's own 0.3, so the two do not add up to something quieter.
        sound.DuckMusic();
        var levels = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            Frames(1);
            levels.Add(music.Volume);
        }
        Assert.Equal(0.3f, levels.Min(), 3);
        // The stinger ends after 120 of the 600 frames, so what remains is the level held by
        // DuckMusic, with the source still running.
        Assert.Equal(GameOverMusicLevel, levels[^1], 3);
        Assert.True(music.IsPlaying);

        // Playing music releases the hold, even though the same sound is already playing.
        sound.PlayMusic(battle, loop: true);
        Frames(40);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void An_empty_cue_plays_nothing_and_mute_reaches_the_cue_voices()
    {
        // The cue has no clips yet, so PlayCue reports false. The same call succeeds once SetCue
        // has given it one.
        Assert.False(sound.PlayCue(SoundCue.Frenzy));
        SetCue(SoundCue.Frenzy, voices: 2, minInterval: 0f);
        Assert.True(sound.PlayCue(SoundCue.Frenzy));
        sound.SetMute(true);
        Assert.All(sound.Cue(SoundCue.Frenzy).sources, s => Assert.True(s.Mute));
    }
}
