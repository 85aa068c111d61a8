/*
 * Resolves a repository root, then either hands its content folder to the checker or renders the
 * whole catalogue. In the rendering path one loop turns each entry into samples, a WAV file, a
 * README table row and a console line, so the list follows catalogue order. The README text
 * gathers in memory and reaches the disk only after the last sound. The exit code is 0 after a
 * full render, 2 when no root is found, and the checker's own result with --check.
 */
using System.Globalization;
using System.Text;
using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen;

/// <summary>
/// Writes the game's sounds under content/Sounds/ (16-bit mono PCM WAV, 44.1 kHz) and their list in
/// content/Sounds/README.md. Every sample is synthesised here with fixed seeds, so a run rebuilds the same files.
/// Usage: SoundGen [--check] [repository root]. With --check nothing is written: it verifies that every sound of the
/// list is on disk and in the README, that no other WAV lies beside them, and that every file peaks below -1 dBFS.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var check = args.Contains("--check");
        // The flag may stand before or after the root; of what remains only the first argument is
        // used.
        var rest = args.Where(a => a != "--check").ToArray();
        // A given root is resolved against the current directory and not tested for the solution
        // file, so only the search can yield null.
        var root = rest.Length > 0 ? Path.GetFullPath(rest[0]) : FindRepositoryRoot();
        if (root is null)
        {
            Console.Error.WriteLine("Cannot find the repository root (IdleBrawler.sln); pass it as the first argument.");
            return 2;
        }
        var content = Path.Combine(root, "content");
        // Returns before anything below creates a folder or writes a file.
        if (check) return Check.Run(content);
        var readme = new StringBuilder();
        readme.AppendLine("# Sounds");
        readme.AppendLine();
        readme.AppendLine("Made by `tools/SoundGen` (`dotnet run --project tools/SoundGen`), which synthesises every sample and");
        readme.AppendLine("rewrites these files and this list. All are 16-bit mono PCM WAV at 44.1 kHz. Load a clip by its");
        readme.AppendLine("resource path (no extension), e.g. `AudioClip.Load(\"Sounds/Hero/punch_jab\")`; replace a file with");
        readme.AppendLine("your own WAV of the same name (8- or 16-bit PCM, mono or stereo) to change a sound.");
        readme.AppendLine();
        readme.AppendLine("| Resource path | Length | What it is |");
        readme.AppendLine("|---|---|---|");
        foreach (var entry in Catalogue.All)
        {
            var samples = entry.Render();
            // Catalogue paths use forward slashes on every platform, so Sounds/Hero/punch_jab
            // becomes content/Sounds/Hero/punch_jab.wav with the local separator.
            var file = Path.Combine(content, entry.Path.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            // WriteAllBytes does not create folders; this call does, and has no effect when they
            // exist.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavWriter.Encode(samples));
            // The cast avoids integer division: 22050 samples give 0.5 and print as 0.500 s.
            var seconds = (double)samples.Length / Audio.Rate;
            // The invariant culture keeps the decimal point on any machine. The description goes
            // into the table cell unescaped, so it must hold no pipe or line break.
            readme.AppendLine(CultureInfo.InvariantCulture, $"| `{entry.Path}` | {seconds:0.000} s | {entry.Description} |");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entry.Path}.wav  {seconds:0.000} s  {new FileInfo(file).Length} bytes"));
        }
        readme.AppendLine();
        readme.AppendLine("The four `punch_*` files and `kick` are the hero's attack sounds, meant to be picked at random per attack move.");
        readme.AppendLine();
        readme.AppendLine("When the game plays the others: `frenzy` on a click on the street, `skill_whoosh` when an active skill fires,");
        readme.AppendLine("`level_up` when the hero rises a level, one of the three `enemy_hit` takes (never the same twice running) when");
        readme.AppendLine("a blow of his lands, `coin` when a beaten enemy drops gold, `click` for any button, `challenge` when the");
        readme.AppendLine("challenge is called, `boss_entrance` when its monster or boss steps in, `victory` when it is beaten,");
        readme.AppendLine("`coin_shower` when its reward is collected and `defeat` when the hero falls.");
        readme.AppendLine();
        // These levels, gaps and volumes are fixed text, not read from the code, so a change to
        // them must be repeated here by hand.
        readme.AppendLine("Levels: the effects peak at -1.4 dBFS at most (the click and the coin lower) and the music at -5.8 dBFS;");
        readme.AppendLine("`--check` fails any file at or above -1 dBFS. The game mixes them down where they come often (the blows,");
        readme.AppendLine("hits, coins and frenzy clicks play at 0.3 to 0.45 of full volume, each kind on a few voices of its own and");
        readme.AppendLine("no closer together than a set gap: coins 0.12 s, hits 0.03 s), and the music ducks under the stingers and,");
        readme.AppendLine("from the hero's fall to the next run, under the game-over screen. The levels and limits are set in");
        readme.AppendLine("`GameScene.BuildSound`.");
        // Relies on the loop having created the Sounds folder.
        File.WriteAllText(Path.Combine(content, "Sounds", "README.md"), readme.ToString());
        return 0;
    }

    private static string? FindRepositoryRoot()
    {
        // Climbs from the program's own folder, not the current directory; Parent is null at the
        // drive root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) return dir.FullName;
        return null;
    }
}
