/*
 * Compares the catalogue with the content folder in both directions: each entry needs a README
 * mention and a WAV below the peak limit, and each WAV under Sounds needs an entry. Problems are
 * collected rather than stopping at the first, then printed, and the result is an exit code, 0 for
 * none and 1 otherwise.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace IdleBrawler.SoundGen;

/// <summary>Verifies the shipped sounds against the list without rendering anything.</summary>
internal static class Check
{
    public static int Run(string content)
    {
        var sounds = Path.Combine(content, "Sounds");
        var readmePath = Path.Combine(sounds, "README.md");
        // A missing README reads as empty text, so each entry is then reported as unlisted.
        var readme = File.Exists(readmePath) ? File.ReadAllText(readmePath) : "";
        var problems = new List<string>();
        var loudest = double.NegativeInfinity;
        foreach (var entry in Catalogue.All)
        {
            var file = Path.Combine(content, entry.Path.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            if (!readme.Contains("`" + entry.Path + "`", StringComparison.Ordinal)) problems.Add($"{entry.Path}: not in Sounds/README.md");
            if (!File.Exists(file))
            {
                problems.Add($"{entry.Path}: no file {file}");
                continue;
            }
            var peak = Peak(File.ReadAllBytes(file));
            // The floor of 1e-9 keeps silence at -180 dB instead of minus infinity.
            var db = 20 * Math.Log10(Math.Max(peak, 1e-9));
            loudest = Math.Max(loudest, db);
            // -1 dBFS is about 0.891 of full scale, so a sample of 29205 fails and 29204 passes.
            if (db >= -1.0) problems.Add(string.Create(CultureInfo.InvariantCulture, $"{entry.Path}: peaks at {db:0.00} dBFS, at or above -1 dBFS"));
        }
        // Both sides go through GetFullPath, so separators and relative parts cannot cause a false
        // mismatch.
        var listed = Catalogue.All.Select(e => Path.GetFullPath(Path.Combine(content, e.Path + ".wav"))).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(sounds, "*.wav", SearchOption.AllDirectories))
            if (!listed.Contains(Path.GetFullPath(file))) problems.Add($"{Path.GetRelativePath(content, file)}: not made by SoundGen");

        foreach (var p in problems) Console.WriteLine(p);
        if (problems.Count > 0)
        {
            Console.WriteLine($"{problems.Count} problem(s); 'dotnet run --project tools/SoundGen' rebuilds the sounds and their list");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Catalogue.All.Length} sounds listed and on disk, the loudest peaking at {loudest:0.00} dBFS"));
        return 0;
    }

    /// <summary>The largest sample of a 16-bit PCM WAV as a fraction of full scale (32768).</summary>
    private static double Peak(byte[] wav)
    {
        // Chunks start after the 12 bytes of RIFF, size and WAVE.
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(pos + 4));
            if (wav.AsSpan(pos, 4).SequenceEqual("data"u8))
            {
                var max = 0;
                var end = Math.Min(wav.Length, pos + 8 + size);
                // Widening to int first matters: Math.Abs on the short -32768 would throw, while
                // here it gives 32768.
                for (var i = pos + 8; i + 1 < end; i += 2) max = Math.Max(max, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
                return max / 32768.0;
            }
            // Chunks are padded to even length, so a size of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        return 0;
    }
}
