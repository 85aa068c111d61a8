/*
 * Turns the command line into one job and an exit code. Run reads the options first, then picks in
 * a fixed order: --check wins over the review sheets, and either of them keeps the art from being
 * written. Otherwise it renders the chosen catalog entries in parallel, then writes the icon
 * containers and the READMEs. It returns 0 for success, 1 for problems found by the check and 2
 * for an unknown option; a missing value or a wrongly sized drawing throws.
 */
using System.Diagnostics;
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using IdleBrawler.ArtGen.Sheets;

namespace IdleBrawler.ArtGen;

/// <summary>The command line: generate the art, draw the review sheets, or check the committed files.</summary>
public static class ArtGenCommand
{
    private const string Usage = """
        IdleBrawler.ArtGen: draws the game's backgrounds, UI art and effect sprites into content/.

          (no option)          write every PNG and the three READMEs under content/
          --only PREFIX        write only the files whose path starts with PREFIX (e.g. UI/Icons)
          --content DIR        the content folder (default: content/ beside IdleBrawler.sln)
          --contact FILE       draw all UI art and effects on one sheet
          --seams FILE         draw each area's three front pieces twice in a row over the back set
          --check              verify every file the READMEs list exists with the listed size
        """;

    public static int Run(string[] args)
    {
        string? content = null, only = null, contact = null, seams = null;
        var check = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop does not read it again as an option. When no
            // value follows, i is unchanged and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--content": content = Next(); break;
                case "--only": only = Next(); break;
                case "--contact": contact = Next(); break;
                case "--seams": seams = Next(); break;
                case "--check": check = true; break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"unknown option {args[i]}\n{Usage}");
                    return 2;
            }
        }
        // Looked up after parsing, so --help works outside the repository too.
        content ??= FindContentRoot();
        var assets = AssetCatalog.All();

        if (check)
        {
            var problems = ContentCheck.Run(content, assets);
            // Icon problems join the same list and the same exit code, but the count in the ok
            // line covers just the catalog's files.
            problems.AddRange(UI.AppIconArt.Check(content));
            foreach (var p in problems) Console.Error.WriteLine(p);
            Console.WriteLine(problems.Count == 0 ? $"ok: {assets.Count} files match their READMEs" : $"{problems.Count} problem(s)");
            return problems.Count == 0 ? 0 : 1;
        }
        if (contact is not null || seams is not null)
        {
            if (contact is not null) Write(ContactSheet.Draw(assets), contact);
            if (seams is not null) Write(SeamSheet.Draw(), seams);
            return 0;
        }

        var watch = Stopwatch.StartNew();
        // A plain, case-sensitive text prefix: UI/Icons matches UI/Icons/a.png but not
        // ui/icons/a.png.
        var chosen = assets.Where(a => only is null || a.Path.StartsWith(only, StringComparison.Ordinal)).ToList();
        // Entries render on several threads at once, so Render must not change state shared
        // between assets.
        Parallel.ForEach(chosen, a =>
        {
            var canvas = a.Render();
            // Compared before writing, so a drawing of the wrong size never reaches the disk under
            // a path whose listed size differs.
            if (canvas.Width != a.Width || canvas.Height != a.Height)
            {
                throw new InvalidOperationException($"{a.Path} drew {canvas.Width}x{canvas.Height}, expected {a.Width}x{a.Height}");
            }
            PngWriter.Write(canvas, Path.Combine(content, a.Path));
        });
        // Runs after the loop, when the chosen PNGs are on disk, and is skipped if --only left the
        // icon folder out.
        if (chosen.Any(a => a.Path.StartsWith(UI.AppIconArt.Folder, StringComparison.Ordinal))) UI.AppIconArt.WriteContainers(content);
        // Gets the full catalog rather than the chosen files, so a run with --only does not
        // shorten the lists.
        ReadmeWriter.WriteAll(content, assets);
        Console.WriteLine($"wrote {chosen.Count} files under {content} in {watch.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }

    private static void Write(Canvas c, string path)
    {
        PngWriter.Write(c, path);
        Console.WriteLine($"wrote {path} ({c.Width}x{c.Height})");
    }

    private static string FindContentRoot()
    {
        // Climbs from the current directory and stops at the nearest solution file: started in
        // repo/tools/ArtGen, it gives repo/content. Parent is null above the root, which ends the
        // search.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) return Path.Combine(dir.FullName, "content");
        }
        throw new InvalidOperationException("run inside the repository or pass --content DIR");
    }
}
