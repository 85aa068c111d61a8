/*
 * Builds a complete WAV file in memory from float samples: a fixed 44-byte header, then two
 * little-endian bytes per sample, returned as one array.
 */
using System.Buffers.Binary;

namespace IdleBrawler.SoundGen.Synth;

/// <summary>Writes mono 16-bit PCM RIFF/WAVE files.</summary>
internal static class WavWriter
{
    public static byte[] Encode(float[] samples)
    {
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size counts only what follows this field, so the first 8 bytes are left out: 44
        // + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Audio.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Audio.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping before scaling keeps loud samples from wrapping in the cast to short: 1.2
            // gives 32767, and -1 gives -32767.
            var v = (int)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)v);
        }
        return bytes;
    }
}
