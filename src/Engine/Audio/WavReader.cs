using System.Buffers.Binary;

namespace IdleBrawler.Engine;

/// <summary>
/// Reads RIFF/WAVE files holding 8- or 16-bit PCM, mono or stereo. It runs in the engine rather than the host so a
/// headless game knows every clip's length. Anything else is refused with an error that names the file.
/// </summary>
public static class WavReader
{
    private const int FormatPcm = 1;
    private const int FormatExtensible = 0xFFFE;

    public static PcmData Read(string file) => Read(File.ReadAllBytes(file), file);

    /// <summary>Decodes a whole file held in memory; <paramref name="fileName"/> is only used in error messages.</summary>
    public static PcmData Read(ReadOnlySpan<byte> bytes, string fileName)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw Bad(fileName, "not a RIFF/WAVE file");

        var fmt = ReadOnlySpan<byte>.Empty;
        var data = ReadOnlySpan<byte>.Empty;
        bool haveFmt = false, haveData = false;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            var body = pos + 8;
            var present = bytes.Length - body;
            if (Tag(bytes, pos, "fmt "))
            {
                if (size < 16 || size > present) throw Bad(fileName, "truncated: the format chunk is cut short");
                fmt = bytes.Slice(body, (int)size);
                haveFmt = true;
            }
            else if (Tag(bytes, pos, "data"))
            {
                if (size > present)
                    throw Bad(fileName, $"truncated: the data chunk declares {size} bytes but only {present} are present");
                data = bytes.Slice(body, (int)size);
                haveData = true;
            }
            // chunks are padded to an even size
            var next = body + (long)size + (size & 1);
            if (next > bytes.Length) break;
            pos = (int)next;
        }
        if (!haveFmt) throw Bad(fileName, "no format chunk");
        if (!haveData) throw Bad(fileName, "no data chunk");
        return Decode(fmt, data, fileName);
    }

    private static PcmData Decode(ReadOnlySpan<byte> fmt, ReadOnlySpan<byte> data, string fileName)
    {
        int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // the extensible header carries the real format in the first two bytes of its sub-format GUID
        if (format == FormatExtensible && fmt.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);

        if (format != FormatPcm) throw Bad(fileName, $"unsupported encoding {FormatName(format)}; only PCM is supported");
        if (bits != 8 && bits != 16) throw Bad(fileName, $"unsupported sample size of {bits} bits; only 8- and 16-bit PCM are supported");
        if (channels != 1 && channels != 2) throw Bad(fileName, $"unsupported channel count {channels}; only mono and stereo are supported");
        if (rate <= 0) throw Bad(fileName, $"invalid sample rate {rate}");

        var frameBytes = channels * bits / 8;
        // a last frame cut in half is dropped rather than played as noise
        var samples = data.Length / frameBytes * channels;
        var out16 = new byte[samples * 2];
        if (bits == 16)
        {
            data[..out16.Length].CopyTo(out16);
        }
        else
        {
            for (var i = 0; i < samples; i++)
                BinaryPrimitives.WriteInt16LittleEndian(out16.AsSpan(i * 2), (short)((data[i] - 128) << 8));
        }
        return new PcmData(channels, rate, bits, out16);
    }

    private static string FormatName(int format) => format switch
    {
        2 => "MS ADPCM (format 2)",
        3 => "IEEE float (format 3)",
        6 => "A-law (format 6)",
        7 => "mu-law (format 7)",
        0x11 => "IMA ADPCM (format 17)",
        0x55 => "MP3 (format 85)",
        _ => $"format {format}",
    };

    private static bool Tag(ReadOnlySpan<byte> b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];

    private static InvalidDataException Bad(string fileName, string why) => new($"{fileName}: {why}");
}
