/*
 * Checks that AudioMix settings per channel combine with a source's own volume and mute. Two
 * sources on different channels share a clip, and a recording backend keeps the voices they open,
 * so the tests can read the volume and mute that arrive there. A voice is opened by Play, not by
 * creating the source.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

/// <summary>The player's channel settings over the sources: what a voice hears is the source's volume times its channel's.</summary>
public sealed class AudioMixTests : IDisposable
{
    private readonly TempContent content = new();
    private readonly RecordingBackend backend = new();
    /// <summary>
    /// 5000 samples at 1000 per second last 5 s, well beyond the 30 frames stepped below.
    /// </summary>
    private readonly AudioClip clip = AudioClip.Create("beep", new short[5000], 1, 1000);
    private readonly AudioSource effect, music;

    public AudioMixTests()
    {
        // Written in full because within this namespace the short name Audio means the test
        // namespace.
        IdleBrawler.Engine.Audio.Backend = backend;
        effect = new GameObject("effect").AddComponent<AudioSource>();
        music = new GameObject("music").AddComponent<AudioSource>();
        music.Channel = AudioChannel.Music;
        effect.Clip = music.Clip = clip;
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Voices are found by creation order, so this holds only if the effect was played before the
    /// music.
    /// </summary>
    private RecordingBackend.Voice VoiceOf(AudioSource source) => backend.Created[source == effect ? 0 : 1];

    [Theory]
    [InlineData(AudioChannel.Effects)]
    [InlineData(AudioChannel.Music)]
    public void A_channel_setting_reaches_its_sources_while_they_play_and_leaves_the_other_channel_alone(AudioChannel channel)
    {
        effect.Volume = 0.5f;
        music.Volume = 0.8f;
        effect.Play();
        music.Play();
        // The row decides which source is on the changed channel; the other one is the control.
        var (mine, other) = channel == AudioChannel.Effects ? (effect, music) : (music, effect);

        AudioMix.SetVolume(channel, 0.5f);
        AudioMix.SetMuted(channel, true);

        // 0.5 × 0.5 = 0.25 for the effect, or 0.8 × 0.5 = 0.4 for the music.
        Assert.Equal(mine.Volume * 0.5f, VoiceOf(mine).HeardVolume, 5);
        Assert.True(VoiceOf(mine).HeardMuted);
        Assert.Equal(other.Volume, VoiceOf(other).HeardVolume);
        Assert.False(VoiceOf(other).HeardMuted);
        // muted goes on playing, so switching back on resumes it where it is
        content.Step(30);
        Assert.True(mine.IsPlaying);

        // the source's own fade and mute still count under the channel's
        mine.Volume = 0.2f;
        Assert.Equal(0.1f, VoiceOf(mine).HeardVolume, 5);
        // Lifts the channel's mute first, so the mute heard next can only be the source's own.
        AudioMix.SetMuted(channel, false);
        Assert.False(VoiceOf(mine).HeardMuted);
        mine.Mute = true;
        Assert.True(VoiceOf(mine).HeardMuted);
    }

    [Fact]
    public void A_source_started_after_the_change_starts_with_it_and_a_new_runtime_restores_full_volume()
    {
        AudioMix.SetMuted(AudioChannel.Music, true);
        // Volumes are held to 0 to 1: 2 becomes 1, and NaN becomes 0 instead of spreading into the
        // products.
        AudioMix.SetVolume(AudioChannel.Music, 2f);
        Assert.Equal(1f, AudioMix.Volume(AudioChannel.Music));
        AudioMix.SetVolume(AudioChannel.Music, float.NaN);
        Assert.Equal(0f, AudioMix.Volume(AudioChannel.Music));
        AudioMix.SetVolume(AudioChannel.Music, 0.3f);

        music.Play();
        var voice = Assert.Single(backend.Created);
        Assert.Equal((0.3f, true), (voice.HeardVolume, voice.HeardMuted));

        // The mix is static, so a new runtime has to reset what an earlier one left behind.
        using var fresh = new Runtime();
        Assert.Equal(1f, AudioMix.Volume(AudioChannel.Music));
        Assert.False(AudioMix.IsMuted(AudioChannel.Music));
    }
}
