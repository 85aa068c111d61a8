/*
 * Feeds byte arrays, whole or cut short, to WavReader and checks both outcomes. Good files must
 * give the right channels, rate, frame count and 16-bit samples; bad ones must throw
 * InvalidDataException with a message that starts with the given name and holds the reason.
 * WavBuilder makes most of the inputs, and the expected values are written out by hand.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

public sealed class WavReaderTests
{
    /// <summary>
    /// After the name and the file come channels, rate, frames and the interleaved samples. An
    /// 8-bit value b becomes (b - 128) * 256, so 255 gives 32512 and 64 gives -16384. A frame holds
    /// one sample per channel: four bytes of 8-bit stereo are two frames.
    /// </summary>
    public static TheoryData<string, byte[], int, int, int, short[]> GoodFiles => new()
    {
        // 8-bit samples are unsigned around 128 and come out scaled to 16 bits
        { "8-bit mono", WavBuilder.Pcm(1, 8000, 8, new byte[] { 128, 255, 0, 64 }), 1, 8000, 4, new short[] { 0, 32512, -32768, -16384 } },
        { "8-bit stereo", WavBuilder.Pcm(2, 11025, 8, new byte[] { 128, 192, 0, 128 }), 2, 11025, 2, new short[] { 0, 16384, -32768, 0 } },
        { "16-bit mono", WavBuilder.Pcm(1, 44100, 16, WavBuilder.Bytes16(0, 1000, -1000, short.MaxValue, short.MinValue)), 1, 44100, 5, new short[] { 0, 1000, -1000, short.MaxValue, short.MinValue } },
        { "16-bit stereo", WavBuilder.Pcm(2, 22050, 16, WavBuilder.Bytes16(1, -1, 2, -2, 3, -3)), 2, 22050, 3, new short[] { 1, -1, 2, -2, 3, -3 } },
        // unknown chunks (with odd sizes, hence padding) are skipped
        { "16-bit mono after a LIST chunk", WavBuilder.Pcm(1, 44100, 16, WavBuilder.Bytes16(7, 8), extraChunkBeforeData: new byte[] { 1, 2, 3 }), 1, 44100, 2, new short[] { 7, 8 } },
        // a last frame cut in half is dropped
        { "16-bit stereo with a half frame", WavBuilder.Pcm(2, 44100, 16, WavBuilder.Bytes16(5, 6, 9)), 2, 44100, 1, new short[] { 5, 6 } },
    };

    [Theory]
    [MemberData(nameof(GoodFiles))]
    public void Pcm_files_decode_to_16_bit_samples(string _, byte[] file, int channels, int rate, int frames, short[] samples)
    {
        var pcm = WavReader.Read(file, "x.wav");
        Assert.Equal(channels, pcm.Channels);
        Assert.Equal(rate, pcm.SampleRate);
        Assert.Equal(frames, pcm.Frames);
        Assert.Equal(samples, Decode(pcm.Samples16));
    }

    /// <summary>
    /// In a Mono16 file the RIFF header fills bytes 0 to 11, the format chunk 12 to 35, and the
    /// samples start at 44. A cut at 24 therefore leaves 4 of the 16 format bytes, one at 36 ends
    /// just before the data chunk, and one at 120 leaves 76 of the 200 declared sample bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "empty", Array.Empty<byte>(), "not a RIFF/WAVE file" },
        { "not RIFF", "OggS and then some bytes"u8.ToArray(), "not a RIFF/WAVE file" },
        { "truncated data", WavBuilder.Mono16(44100, 100)[..120], "truncated: the data chunk declares 200 bytes but only 76 are present" },
        { "truncated format", WavBuilder.Mono16(44100, 10)[..24], "truncated" },
        { "no data chunk", WavBuilder.Mono16(44100, 10)[..36], "no data chunk" },
        { "float samples", WavBuilder.Pcm(1, 44100, 32, new byte[8], format: 3), "unsupported encoding IEEE float (format 3); only PCM is supported" },
        { "ADPCM", WavBuilder.Pcm(1, 44100, 4, new byte[8], format: 2), "unsupported encoding MS ADPCM" },
        { "24-bit PCM", WavBuilder.Pcm(1, 44100, 24, new byte[9]), "unsupported sample size of 24 bits" },
        { "six channels", WavBuilder.Pcm(6, 44100, 16, new byte[24]), "unsupported channel count 6" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Unreadable_files_are_refused_with_the_file_and_the_reason(string _, byte[] file, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(file, "Sounds/broken.wav"));
        Assert.StartsWith("Sounds/broken.wav: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// Joins byte pairs low byte first, the reverse of Bytes16: 18 FC becomes -1000.
    /// </summary>
    private static short[] Decode(ReadOnlySpan<byte> b)
    {
        var s = new short[b.Length / 2];
        for (var i = 0; i < s.Length; i++) s[i] = (short)(b[2 * i] | (b[2 * i + 1] << 8));
        return s;
    }
}
