/*
 * Saves a mini workbook, then rewrites the file so that its text cells hold indexes into one
 * shared-string table. The package is read into memory, each worksheet part is edited with regular
 * expressions while the table grows, and the package is written back to the same path. Damage is
 * applied to a sheet after its text cells are converted, so it can point a cell at an index the
 * table does not have.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Config;

/// <summary>
/// Rewrites a saved mini workbook the way a spreadsheet program saves one: every text cell becomes a
/// reference into one shared-string table. A cell can then be pointed at any index, to damage it.
/// </summary>
internal static partial class SharedStringWorkbook
{
    /// <summary>
    /// Group 1 is the cell address, group 2 the optional style attribute and group 3 the text,
    /// still XML-escaped. Cells without t="str", such as numbers, do not match and stay as they
    /// are.
    /// </summary>
    [GeneratedRegex("<x:c r=\"([A-Z]+[0-9]+)\" t=\"str\"( s=\"[0-9]+\")?><x:v>(.*?)</x:v></x:c>")]
    private static partial Regex TextCell();

    /// <summary>Converts the workbook at <paramref name="path"/>; <paramref name="damage"/> maps sheet!cell (e.g. "SkillData!B2") to the index written there.</summary>
    public static string Convert(MiniWorkbook workbook, string path, IReadOnlyDictionary<string, string>? damage = null)
    {
        workbook.Save(path);
        var sheetNames = workbook.Sheets.Keys.ToList();
        var table = new List<string>();
        var indexOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var parts = new List<(string Name, byte[] Content)>();
        // The block closes the archive before the same path is opened for writing below.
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

        for (var p = 0; p < parts.Count; p++)
        {
            var match = Regex.Match(parts[p].Name, "^xl/worksheets/sheet([0-9]+)\\.xml$");
            if (!match.Success) continue;
            // The writer numbers the sheet parts in the order the sheets were given.
            var sheet = sheetNames[int.Parse(match.Groups[1].Value) - 1];
            // One table serves all sheets, so a text met again in a later sheet reuses its first
            // index. The text goes into the table exactly as captured, so it needs no second
            // escaping.
            var xml = TextCell().Replace(Encoding.UTF8.GetString(parts[p].Content), m =>
            {
                if (!indexOf.TryGetValue(m.Groups[3].Value, out var index))
                {
                    // The count is taken before the text is added, so it equals the new entry's
                    // zero-based position: the first text gets 0, the second 1.
                    indexOf[m.Groups[3].Value] = index = table.Count;
                    table.Add(m.Groups[3].Value);
                }
                return $"<x:c r=\"{m.Groups[1].Value}\" t=\"s\"{m.Groups[2].Value}><x:v>{index}</x:v></x:c>";
            });
            foreach (var (at, index) in damage ?? new Dictionary<string, string>())
            {
                var (damagedSheet, cell) = (at.Split('!')[0], at.Split('!')[1]);
                if (damagedSheet != sheet) continue;
                var damaged = Regex.Replace(xml, $"<x:c r=\"{cell}\"[^>]*>.*?</x:c>", $"<x:c r=\"{cell}\" t=\"s\"><x:v>{index}</x:v></x:c>");
                // Unchanged XML means the address matched nothing, and throwing keeps a test from
                // running on an undamaged file.
                if (damaged == xml) throw new InvalidOperationException($"no cell {at} to damage");
                xml = damaged;
            }
            parts[p] = (parts[p].Name, Encoding.UTF8.GetBytes(xml));
        }

        var strings = new StringBuilder("<?xml version=\"1.0\" encoding=\"UTF-8\" standalone=\"yes\"?>");
        strings.Append($"<sst xmlns=\"http://schemas.openxmlformats.org/spreadsheetml/2006/main\" count=\"{table.Count}\" uniqueCount=\"{table.Count}\">");
        foreach (var text in table) strings.Append("<si><t xml:space=\"preserve\">").Append(text).Append("</t></si>");
        strings.Append("</sst>");
        // The saved package must already contain this part, because only its content is replaced;
        // if it were absent, the index would be -1 and the next line would throw.
        var shared = parts.FindIndex(p => p.Name == "xl/sharedStrings.xml");
        parts[shared] = (parts[shared].Name, Encoding.UTF8.GetBytes(strings.ToString()));

        using var output = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var (name, content) in parts)
        {
            // In create mode an entry has to be closed before the next one is opened, which the
            // using does at the end of each pass.
            using var stream = archive.CreateEntry(name).Open();
            stream.Write(content);
        }
        return path;
    }
}
