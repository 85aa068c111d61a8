/*
 * Checks how clips load from WAV files in a temporary content folder. A good file must yield its
 * format and be cached, while a missing or unreadable one must still yield a clip that plays
 * silence and logs a single error.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TempContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_clip_loads_by_path_without_extension_knows_its_format_and_is_cached()
    {
        // A stereo 16-bit frame takes 4 bytes, so 22050 × 4 / 2 = 44100 bytes hold 11025 frames,
        // or 0.5 s.
        content.Write("Sounds/UI/click.wav", WavBuilder.Pcm(2, 22050, 16, new byte[22050 * 4 / 2]));

        var clip = AudioClip.Load("Sounds/UI/click");

        Assert.Equal("click", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.5f, clip.Length, 1e-6f);
        Assert.False(clip.LoadFailed);
        Assert.Same(clip, AudioClip.Load("Sounds/UI/click"));
        Assert.Empty(content.Errors);
    }

    /// <summary>
    /// The columns are path, file bytes and expected reason. Null bytes mean that no file is
    /// written; the cut file keeps 300 bytes of a clip whose 1000 samples alone need 2000.
    /// </summary>
    public static TheoryData<string, byte[]?, string> Broken => new()
    {
        { "Sounds/missing", null, "is missing: no file " },
        { "Sounds/float", WavBuilder.Pcm(1, 44100, 32, new byte[16], format: 3), "unsupported encoding IEEE float" },
        { "Sounds/cut", WavBuilder.Mono16(44100, 1000)[..300], "truncated" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_missing_or_broken_clip_logs_one_error_naming_the_file_and_plays_silence(string path, byte[]? file, string reason)
    {
        if (file is not null) content.Write(path + ".wav", file);
        var source = new GameObject("speaker").AddComponent<AudioSource>();

        // Loads and plays three times, because the failed clip must be remembered: a fresh attempt
        // per load would log three errors.
        for (var i = 0; i < 3; i++)
        {
            source.Clip = AudioClip.Load(path);
            source.Play();
        }
        content.Step(2);

        var error = Assert.Single(content.Errors);
        Assert.Contains(Path.Combine(content.Root, path) + ".wav", error);
        Assert.Contains(reason, error);
        Assert.True(source.Clip!.LoadFailed);
        Assert.Equal(0f, source.Clip.Length);
        Assert.False(source.IsPlaying);
    }
}
