/*
 * Checks the WAV files of the repository itself. The folder is found by walking up from the test
 * binaries to the solution file, each file becomes a theory case, and the battle music is also
 * loaded through AudioClip. That load points the global content root at the repository and then
 * puts it back.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

/// <summary>The sounds committed under content/Sounds, as the game will load them.</summary>
public sealed class ShippedSoundsTests
{
    private const string Music = "Sounds/Music/battle_loop";
    private static readonly string SoundsFolder = Path.Combine(RepositoryRoot(), "content", "Sounds");

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        // Ordinal order and forward slashes keep the case names the same on every system.
        foreach (var f in Directory.EnumerateFiles(SoundsFolder, "*.wav", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(SoundsFolder, f).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_sound_is_a_16_bit_pcm_wav_with_sound_in_it(string file)
    {
        var pcm = WavReader.Read(Path.Combine(SoundsFolder, file));
        Assert.Equal(16, pcm.SourceBitsPerSample);
        // At least a fiftieth of a second: 882 frames at 44100 Hz.
        Assert.InRange(pcm.Frames, pcm.SampleRate / 50, int.MaxValue);
        var peak = 0;
        // Samples are byte pairs, low byte first; the cast to short brings back the sign, so FF FF
        // is -1 and not 65535.
        for (var i = 0; i < pcm.Samples16.Length; i += 2) peak = Math.Max(peak, Math.Abs((short)(pcm.Samples16[i] | (pcm.Samples16[i + 1] << 8))));
        Assert.InRange(peak, 3000, 32767);
    }

    [Fact]
    public void The_battle_music_lasts_at_least_30_seconds_and_its_loop_point_does_not_click()
    {
        var clip = LoadMusic();
        Assert.True(clip.Length >= 30f, $"the music lasts {clip.Length} s");

        // Across the seam the wave must move no more than it does around it: a click is a jump far above the
        // neighbourhood's typical step.
        var n = clip.Frames;
        var seam = Math.Abs(clip.Sample(0) - clip.Sample(n - 1));
        // A twentieth of a second on each side of the seam: 2205 frames at 44100 Hz, so 2204 steps
        // a side, which is why the sum is divided by 2 * (window - 1).
        var window = clip.SampleRate / 20;
        long sum = 0;
        for (var i = n - window; i < n - 1; i++) sum += Math.Abs(clip.Sample(i + 1) - clip.Sample(i));
        for (var i = 0; i < window - 1; i++) sum += Math.Abs(clip.Sample(i + 1) - clip.Sample(i));
        var typical = sum / (2.0 * (window - 1));
        Assert.True(seam <= 2 * typical && seam < 1640, $"seam step {seam}, typical step nearby {typical:0}");
    }

    private static AudioClip LoadMusic()
    {
        var saved = Resources.ContentRoot;
        try
        {
            // Music already starts with "Sounds/", so the root has to be the parent folder,
            // content.
            Resources.ContentRoot = Path.GetDirectoryName(SoundsFolder)!;
            var clip = AudioClip.Load(Music);
            Assert.False(clip.LoadFailed);
            return clip;
        }
        finally
        {
            Resources.ContentRoot = saved;
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("IdleBrawler.sln not found above " + AppContext.BaseDirectory);
    }
}
