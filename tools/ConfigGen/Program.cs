/*
 * Fills one GameTables in memory, saves it as a workbook and reports on that same instance, so the
 * printed figures describe what was just written.
 */
using IdleBrawler.ConfigGen;
using MiniExcelLibs;

// Writes content/Config/GameConfig.xlsx (or the path given) and prints where the walls of the pacing model lie.
var output = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(FindRepositoryRoot(), "content", "Config", "GameConfig.xlsx");

var tables = new GameTables();
WaveTables.Build(tables);
HeroTables.Build(tables);
EquipmentTables.Build(tables);
EconomyTables.Build(tables);
RebornTables.Build(tables);

Directory.CreateDirectory(Path.GetDirectoryName(output)!);
MiniExcel.SaveAs(output, tables.Sheets(), overwriteFile: true);
// Reopens the saved file and rewrites it in place, so it has to follow SaveAs.
StableWorkbook.Normalise(output);
Console.WriteLine($"Wrote {output}");
Console.WriteLine(new PacingModel(tables).Report());
return 0;

static string FindRepositoryRoot()
{
    // Climbs from the program's own folder, not the current directory, until a parent holds the
    // solution.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) return dir.FullName;
    }
    throw new InvalidOperationException("Run from inside the repository, or give the output path.");
}
