namespace IdleBrawler.Engine;

/// <summary>Decoded sound: interleaved 16-bit little-endian samples, whatever the file stored.</summary>
public sealed record PcmData(int Channels, int SampleRate, int SourceBitsPerSample, byte[] Samples16)
{
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples16.Length / (2 * Channels);
}
