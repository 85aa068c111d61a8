/*
 * Turns the asset list into Markdown by grouping it twice, first by the README an asset belongs
 * to, then by section. Each README gets its intro, then a heading, optional prose and a table for
 * each section. Files are overwritten whole, so text edited by hand in a README is lost on the
 * next run; change ReadmeProse or the catalog entry instead.
 */
using System.Text;

namespace IdleBrawler.ArtGen.Catalog;

/// <summary>Writes the three content READMEs from the catalog, so the lists can never drift from the files.</summary>
public static class ReadmeWriter
{
    public static void WriteAll(string contentRoot, IReadOnlyList<Asset> assets)
    {
        // GroupBy keeps the order of first appearance, so sections and rows follow the catalog's
        // order.
        foreach (var group in assets.GroupBy(a => a.Readme))
        {
            var sb = new StringBuilder();
            sb.Append(ReadmeProse.Intro(group.Key).TrimEnd()).Append("\n\n");
            foreach (var section in group.GroupBy(a => a.Section))
            {
                sb.Append("## ").Append(section.Key).Append("\n\n");
                var prose = ReadmeProse.Section(section.Key);
                if (prose.Length > 0) sb.Append(prose.TrimEnd()).Append("\n\n");
                sb.Append("| File | Size (px) | Nine-slice L,T,R,B | What |\n|---|---|---|---|\n");
                foreach (var a in section)
                {
                    // ContentCheck.Row parses the path in backticks and the WxH cell, so these two
                    // must keep their form.
                    sb.Append("| `").Append(a.Path).Append("` | ").Append(a.Width).Append('x').Append(a.Height)
                      .Append(" | ").Append(a.Slice?.ToString() ?? "-").Append(" | ").Append(a.Description).Append(" |\n");
                }
                sb.Append('\n');
            }
            var file = Path.Combine(contentRoot, group.Key);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Trimming drops the blank line after the last table, so the file ends in a single
            // newline.
            File.WriteAllText(file, sb.ToString().TrimEnd() + "\n");
        }
    }
}
