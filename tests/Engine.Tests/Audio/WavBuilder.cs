/*
 * Puts a WAV file together from chunks: format, an optional LIST and data each get an id and a
 * length, then a RIFF header goes in front. The arguments are not checked against each other, so a
 * test can ask for formats and channel counts that a reader must refuse.
 */
using System.Buffers.Binary;
using System.Text;

namespace IdleBrawler.Engine.Tests.Audio;

/// <summary>Builds WAV files byte by byte, including the broken ones a player might drop into the content folder.</summary>
internal static class WavBuilder
{
    /// <summary>A PCM file whose samples are raw bytes in the file's own sample format.</summary>
    public static byte[] Pcm(int channels, int rate, int bits, byte[] data, int format = 1, byte[]? extraChunkBeforeData = null)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteInt16LittleEndian(fmt, (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(2), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        // Bytes per frame, rounded down: 4 for 16-bit stereo, 0 for 4-bit mono.
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(12), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(14), (short)bits);
        var chunks = new List<byte[]> { Chunk("fmt ", fmt) };
        if (extraChunkBeforeData is not null) chunks.Add(Chunk("LIST", extraChunkBeforeData));
        chunks.Add(Chunk("data", data));
        return Riff(chunks);
    }

    /// <summary>16-bit samples as file bytes.</summary>
    public static byte[] Bytes16(params short[] samples)
    {
        var b = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(i * 2), samples[i]);
        return b;
    }

    /// <summary>
    /// Silence: 100 frames give 244 bytes, 44 of headers and 200 of samples.
    /// </summary>
    public static byte[] Mono16(int rate, int frames) => Pcm(1, rate, 16, Bytes16(new short[frames]));

    private static byte[] Chunk(string id, byte[] body)
    {
        // Chunks start at even offsets, so an odd body is followed by one zero byte that the
        // length field leaves out: 3 bytes make a 12-byte chunk that declares 3.
        var pad = body.Length & 1;
        var c = new byte[8 + body.Length + pad];
        Encoding.ASCII.GetBytes(id).CopyTo(c, 0);
        BinaryPrimitives.WriteInt32LittleEndian(c.AsSpan(4), body.Length);
        body.CopyTo(c, 8);
        return c;
    }

    private static byte[] Riff(List<byte[]> chunks)
    {
        var body = chunks.Sum(c => c.Length);
        var file = new byte[12 + body];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(file, 0);
        // The RIFF length counts what follows it, the 4 bytes of "WAVE" and the chunks, so it is
        // the file's length minus 8.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 4 + body);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(file, 8);
        var at = 12;
        foreach (var c in chunks)
        {
            c.CopyTo(file, at);
            at += c.Length;
        }
        return file;
    }
}
