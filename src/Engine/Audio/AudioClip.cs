using System.Buffers.Binary;

namespace IdleBrawler.Engine;

/// <summary>
/// A sound loaded from "path.wav" under the content folder, decoded to 16-bit PCM once and cached by path. A file
/// that is missing or cannot be read is reported once and gives a clip of length 0 that plays silence, so a
/// broken sound never stops the game.
/// </summary>
public sealed class AudioClip
{
    private static readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);
    private readonly byte[] samples16;

    private AudioClip(string resourcePath, PcmData pcm, bool loadFailed)
    {
        ResourcePath = resourcePath;
        Name = System.IO.Path.GetFileName(resourcePath.Replace('\\', '/').TrimEnd('/'));
        Channels = pcm.Channels;
        SampleRate = pcm.SampleRate;
        Frames = pcm.Frames;
        Length = (float)((double)Frames / SampleRate);
        samples16 = pcm.Samples16;
        LoadFailed = loadFailed;
    }

    /// <summary>The file name without extension ("battle_loop").</summary>
    public string Name { get; }
    /// <summary>The resource path it was loaded by ("Sounds/Music/battle_loop").</summary>
    public string ResourcePath { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Samples per channel.</summary>
    public int Frames { get; }
    /// <summary>Seconds.</summary>
    public float Length { get; }
    /// <summary>True for the silent stand-in of a file that was missing or unreadable.</summary>
    public bool LoadFailed { get; }

    /// <summary>Interleaved 16-bit little-endian samples.</summary>
    public ReadOnlySpan<byte> Samples16 => samples16;

    /// <summary>The array behind <see cref="Samples16"/>, handed to device APIs without a copy. Never written.</summary>
    internal byte[] Samples16Array => samples16;

    public short Sample(int frame, int channel = 0) =>
        BinaryPrimitives.ReadInt16LittleEndian(samples16.AsSpan((frame * Channels + channel) * 2));

    /// <summary>
    /// The clip of "path.wav"; the same object for the same path and content folder. A path that leaves the
    /// content folder throws <see cref="ArgumentException"/>, as for every resource.
    /// </summary>
    public static AudioClip Load(string path)
    {
        var key = Resources.ResolveInside(path);
        if (cache.TryGetValue(key, out var clip)) return clip;
        clip = Read(path, key + ".wav");
        cache[key] = clip;
        return clip;
    }

    /// <summary>A clip made in code from interleaved 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> interleaved, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Mono or stereo only.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive.");
        var bytes = new byte[interleaved.Length / channels * channels * 2];
        for (var i = 0; i < bytes.Length / 2; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), interleaved[i]);
        return new AudioClip(name, new PcmData(channels, sampleRate, 16, bytes), loadFailed: false);
    }

    private static AudioClip Read(string path, string file)
    {
        if (!File.Exists(file))
        {
            EngineLog.LogError($"Audio clip '{path}' is missing: no file {file}");
            return Silent(path);
        }
        try
        {
            return new AudioClip(path, WavReader.Read(file), loadFailed: false);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Audio clip '{path}' cannot be played: {e.Message}");
            return Silent(path);
        }
    }

    private static AudioClip Silent(string path) =>
        new(path, new PcmData(1, 44100, 16, Array.Empty<byte>()), loadFailed: true);

    internal static void ClearCache() => cache.Clear();

    public override string ToString() => ResourcePath;
}
