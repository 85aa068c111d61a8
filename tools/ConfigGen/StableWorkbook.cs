using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// Makes the written workbook the same bytes for the same tables, so regenerating it without a change
/// leaves nothing to commit: the spreadsheet writer names its sheet relations with random ids and stamps
/// every part with the current time. The ids become rId1, rId2, ... in order of appearance and every part
/// gets one fixed time.
/// </summary>
internal static partial class StableWorkbook
{
    private static readonly DateTimeOffset FixedTime = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    [GeneratedRegex("\"(R[0-9a-f]{32})\"")]
    private static partial Regex RandomId();

    public static void Normalise(string path)
    {
        var parts = new List<(string Name, byte[] Content)>();
        using (var zip = ZipFile.OpenRead(path))
        {
            foreach (var entry in zip.Entries)
            {
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                parts.Add((entry.FullName, copy.ToArray()));
            }
        }

        var ids = new Dictionary<string, string>();
        foreach (var name in new[] { "xl/_rels/workbook.xml.rels", "xl/workbook.xml" })
        {
            var index = parts.FindIndex(p => p.Name == name);
            if (index < 0) continue;
            var text = Encoding.UTF8.GetString(parts[index].Content);
            text = RandomId().Replace(text, m =>
            {
                if (!ids.TryGetValue(m.Groups[1].Value, out var stable)) ids[m.Groups[1].Value] = stable = "rId" + (ids.Count + 1);
                return $"\"{stable}\"";
            });
            parts[index] = (name, Encoding.UTF8.GetBytes(text));
        }

        using var output = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var (name, content) in parts)
        {
            var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
            entry.LastWriteTime = FixedTime;
            using var stream = entry.Open();
            stream.Write(content);
        }
    }
}
