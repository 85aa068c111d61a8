/*
 * Writes the catalogued armatures into a content folder or, with --preview, renders pictures of
 * those already there. Run parses the arguments, settles on the content folder and picks the
 * names, then either builds and writes each armature or hands over to Preview. Preview builds
 * nothing, so a changed armature has to be written by a normal run before its preview shows the
 * change.
 */
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Preview;
using IdleBrawler.CharacterGen.Roster;
using IdleBrawler.Engine;

namespace IdleBrawler.CharacterGen;

/// <summary>
/// Generates the game's armatures into content/Armatures, or renders contact sheets of the written ones.
/// <code>
/// dotnet run --project tools/CharacterGen                         write every armature
/// dotnet run --project tools/CharacterGen -- --only Hero          write one
/// dotnet run --project tools/CharacterGen -- --preview /tmp/p     contact sheets of the written armatures
/// --anim NAME                                                     preview only that animation (repeatable)
/// --scale PX                                                      preview pixels per world unit (62 = the game at 1280x720)
/// --content DIR                                                   another content folder
/// </code>
/// </summary>
public static class CharacterGenCommand
{
    /// <summary>
    /// Returns 0 when done and 2 for a bad argument or when no content folder is found.
    /// </summary>
    public static int Run(string[] args)
    {
        string? preview = null, content = null;
        var scale = 62f;
        var only = new List<string>();
        var anims = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard asks for a value after the option. An option that stands last without
                // one falls to the default case and is reported as unknown.
                case "--preview" when i + 1 < args.Length: preview = args[++i]; break;
                case "--content" when i + 1 < args.Length: content = args[++i]; break;
                case "--only" when i + 1 < args.Length: only.Add(args[++i]); break;
                case "--anim" when i + 1 < args.Length: anims.Add(args[++i]); break;
                case "--scale" when i + 1 < args.Length: scale = float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Use --only NAME, --preview DIR, --content DIR.");
                    return 2;
            }
        }
        // The search runs only when --content was not given, and a folder passed that way is used
        // without looking for the marker file.
        content ??= FindContent();
        if (content is null)
        {
            Console.Error.WriteLine("No content/Armatures folder found above the working directory; pass --content DIR.");
            return 2;
        }
        // Without --only every name passes. The order is that of the catalogue, not of the
        // arguments.
        var names = Catalog.Names.Where(n => only.Count == 0 || only.Contains(n)).ToList();
        if (preview is not null) return Preview(content, preview, names, scale, anims);
        foreach (var name in names)
        {
            // Builds and writes one armature at a time, so those already written stay on disk if a
            // later one fails.
            var file = ContentWriter.Write(content, Catalog.Build(name));
            Console.WriteLine($"wrote {Path.GetRelativePath(Environment.CurrentDirectory, file)}");
        }
        return 0;
    }

    private static int Preview(string content, string folder, List<string> names, float scale, List<string> anims)
    {
        Directory.CreateDirectory(folder);
        // Set before the runtime is created and the sheets are rendered, because those name their
        // armatures by paths relative to the content root.
        Resources.ContentRoot = content;
        using var runtime = new Runtime { RethrowExceptions = true };
        var fighters = names.Where(n => n == "Hero" || n.StartsWith("Enemy", StringComparison.Ordinal)).ToList();
        // A lineup needs at least two fighters to compare. It shows one animation, the first
        // --anim given or else "Idle", while the contact sheets get the whole list.
        if (fighters.Count > 1) Console.WriteLine($"preview {Lineup.Render(fighters, Path.Combine(folder, "Lineup.png"), anims.FirstOrDefault() ?? "Idle", scale)}");
        foreach (var name in names)
            foreach (var file in ContactSheet.Render($"Armatures/{name}/{name}", folder, scale, anims))
                Console.WriteLine($"preview {file}");
        return 0;
    }

    /// <summary>
    /// Climbs from the working directory to the root, then does the same from the program's own
    /// folder. The marker file Armatures/FORMAT.md keeps an unrelated folder called "content" from
    /// being taken. Started in tools/CharacterGen, it finds the content folder two levels up; null
    /// means neither climb found one.
    /// </summary>
    private static string? FindContent()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "Armatures", "FORMAT.md"))) return candidate;
            }
        return null;
    }
}
