/*
 * Compares three things: the sizes documented in the README tables, the PNG files on disk, and the
 * generator's own asset list. Run goes through each README line by line, uses Row to pick out
 * table rows, and tests each documented size against the one read from the PNG. The paths it
 * collects on the way then show which assets no README lists. Problems are gathered as text, so
 * one run reports them together.
 */
using System.Text.RegularExpressions;
using IdleBrawler.Engine;

namespace IdleBrawler.ArtGen.Catalog;

/// <summary>
/// Reads the tables of the content READMEs and verifies that every listed PNG exists with the listed
/// size, and that every file the generator knows is listed. Returns the problems found.
/// </summary>
public static partial class ContentCheck
{
    public static readonly string[] Readmes = { "UI/README.md", "UI/WorldBg/README.md", "Effects/README.md" };

    public static List<string> Run(string contentRoot, IReadOnlyList<Asset> assets)
    {
        var problems = new List<string>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var readme in Readmes)
        {
            var file = Path.Combine(contentRoot, readme);
            if (!File.Exists(file))
            {
                problems.Add($"missing {readme}");
                continue;
            }
            foreach (var line in File.ReadLines(file))
            {
                // Prose, headings and the table's header and separator rows do not match, so they
                // are skipped without a problem being reported.
                var m = Row().Match(line);
                if (!m.Success) continue;
                var path = m.Groups["path"].Value;
                var w = int.Parse(m.Groups["w"].Value);
                var h = int.Parse(m.Groups["h"].Value);
                listed.Add(path);
                var size = Png.ReadSize(Path.Combine(contentRoot, path));
                if (size == (0, 0)) problems.Add($"{readme}: {path} is missing or not a PNG");
                else if (size != (w, h)) problems.Add($"{readme}: {path} is {size.Width}x{size.Height}, documented {w}x{h}");
            }
        }
        // When a README is missing, its paths were never collected, so its assets are reported
        // here as well.
        foreach (var a in assets.Where(a => !listed.Contains(a.Path))) problems.Add($"{a.Path} is made by the generator but not documented");
        return problems;
    }

    /// <summary>
    /// Follows the first two cells that ReadmeWriter writes: "| `Effects/shadow.png` | 128x40 |"
    /// gives that path, w = 128 and h = 40. A change to the row layout there has to be made here
    /// too, or rows would be skipped.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`(?<path>[^`]+\.png)`\s*\|\s*(?<w>\d+)x(?<h>\d+)\s*\|")]
    private static partial Regex Row();
}
