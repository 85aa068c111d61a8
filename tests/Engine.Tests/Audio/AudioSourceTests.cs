/*
 * Checks the play state of an AudioSource: playing, pausing, stopping, looping, and when it lets
 * go of its voice. The timing tests step whole frames against a clip of 500 samples at 1000 per
 * second, which is 0.5 s or 30 frames. They look one frame before and one frame after the expected
 * end, so rounding on the boundary frame can't decide the result. Where the values sent to a voice
 * or its release matter, a recording backend replaces the silent one.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

/// <summary>The source's play state against the silent backend, which keeps time on the real-time clock (1/60 s a frame here).</summary>
public sealed class AudioSourceTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly TempContent content = new();
    private readonly AudioSource source;
    // half a second of sound
    private readonly AudioClip clip = AudioClip.Create("beep", new short[500], 1, 1000);

    public AudioSourceTests()
    {
        source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_plays_for_its_length_on_real_time_even_with_game_time_frozen(float timeScale)
    {
        // At scale 0 game time stands still, and the sound must run on regardless.
        Time.TimeScale = timeScale;
        source.Play();
        content.Step(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, Tolerance);

        // 15 + 14 = 29 frames, one short of the end; two more make 31. The time then reads 0, not
        // the clip's length.
        content.Step(14);
        Assert.True(source.IsPlaying);
        content.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Play_starts_over_cutting_off_what_was_playing()
    {
        source.Play();
        content.Step(20);
        source.Play();
        Assert.Equal(0f, source.Time);

        // 49 frames after the first Play and 29 after the second, so the source still plays only
        // if the second call started over.
        content.Step(29);
        Assert.True(source.IsPlaying);
        content.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_goes_on_from_it()
    {
        // Without an earlier Pause there is nothing to resume, so this must not start the clip.
        source.UnPause();
        Assert.False(source.IsPlaying);

        source.Play();
        content.Step(12);
        source.Pause();
        source.Pause();
        // 60 frames would outlast the clip, yet the place stays at 12 / 60 = 0.2 s. The doubled
        // calls show that repeating Pause or UnPause changes nothing.
        content.Step(60);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, Tolerance);

        source.UnPause();
        source.UnPause();
        Assert.True(source.IsPlaying);
        content.Step(17);
        Assert.True(source.IsPlaying);
        // 12 + 17 = 29 frames are played, and 29 / 60 = 0.4833 s.
        Assert.Equal(0.4833f, source.Time, 1e-3f);
        content.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_rewinds_and_a_stopped_source_does_not_resume()
    {
        source.Play();
        content.Step(10);
        source.Pause();
        // Stop also ends the paused state, so the UnPause that follows finds nothing to resume.
        source.Stop();
        source.UnPause();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_unlooping_lets_the_current_round_finish()
    {
        source.Loop = true;
        source.Play();
        // 45 frames are 0.75 s: one round of 0.5 s and 0.25 s of the next.
        content.Step(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, Tolerance);

        source.Loop = false;
        Assert.Equal(0.25f, source.Time, Tolerance);
        // Frame 59 is one short of the end of the second round, which is the one under way when
        // looping was switched off.
        content.Step(14);
        Assert.True(source.IsPlaying);
        content.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_loop_reach_the_voice_at_play_and_while_playing()
    {
        var backend = new RecordingBackend();
        IdleBrawler.Engine.Audio.Backend = backend;
        source.Volume = 0.4f;
        source.Mute = true;
        source.Play();
        var voice = Assert.Single(backend.Created);
        Assert.Equal((0.4f, true, false), (voice.HeardVolume, voice.HeardMuted, voice.HeardLoop));

        // Volume is held to 0 to 1, so 3 arrives as 1 and -1 as 0, both in the source and in the
        // voice.
        source.Volume = 3f;
        source.Loop = true;
        source.Mute = false;
        Assert.Equal((1f, false, true), (voice.HeardVolume, voice.HeardMuted, voice.HeardLoop));
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        Assert.Equal(0f, voice.HeardVolume);
        // muted is not stopped
        source.Mute = true;
        content.Step(60);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_a_disabled_source_or_a_new_backend_stops_the_old_voice()
    {
        var backend = new RecordingBackend();
        IdleBrawler.Engine.Audio.Backend = backend;
        source.Play();
        source.Clip = AudioClip.Create("other", new short[500], 1, 1000);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, backend.Released);

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // A disabled source ignores Play instead of starting once it is enabled again.
        source.Play();
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        var next = new RecordingBackend();
        IdleBrawler.Engine.Audio.Backend = next;
        source.Play();
        // One release came from the new clip. Only one more is allowed for disabling, replaying
        // and changing the backend together, so a source that released a voice both when disabled
        // and at the change would fail.
        Assert.Equal(2, backend.Released);
        Assert.Single(next.Created);
        Assert.True(source.IsPlaying);

        // Destruction is followed by a step before the release is checked.
        EngineObject.Destroy(source.GameObject);
        content.Step(1);
        Assert.Equal(1, next.Released);
    }

    [Fact]
    public void Playing_and_swapping_clips_allocates_nothing_once_warm()
    {
        // Both clips exist before measuring, so the rounds only swap references.
        var other = AudioClip.Create("other", new short[500], 1, 1000);
        void Round()
        {
            for (var i = 0; i < 50; i++)
            {
                source.Clip = i % 2 == 0 ? clip : other;
                source.Loop = i % 3 == 0;
                source.Volume = i / 50f;
                source.Play();
                source.Pause();
                source.UnPause();
                _ = source.IsPlaying;
                _ = source.Time;
                source.Stop();
            }
        }
        // The first round pays for what is set up once on first use; only the second is measured.
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        // The counter covers this thread only and is read before the assertion runs, so the
        // assertion's own allocations don't count.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
