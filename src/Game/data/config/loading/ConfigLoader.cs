using System.Runtime.ExceptionServices;
using MiniExcelLibs;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Reads the config workbook: every sheet into its container, then checks the rules the game relies on.
/// Any problem ends in a <see cref="ConfigException"/>; a loader that returns from <see cref="LoadAll"/> holds
/// tables the game can run on. Only the query layer uses it.
/// </summary>
internal sealed class ConfigLoader
{
    private readonly Dictionary<Type, ConfigSheet> sheets = new();

    public ConfigLoader(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
    }

    public string FilePath { get; }

    public void LoadAll()
    {
        var problems = new List<ConfigProblem>();
        var file = ReadWorkbook();
        HashSet<string> present;
        using (var workbook = new MemoryStream(file, writable: false)) present = ReadSheetNames(workbook);

        // The sheets are parsed side by side, each from its own stream over the one copy of the file (the wave
        // sheet alone is most of the workbook); problems are told in sheet order all the same.
        var bindings = ConfigSchema.Sheets;
        var results = new (ConfigSheet? Sheet, List<ConfigProblem> Problems)[bindings.Count];
        try
        {
            System.Threading.Tasks.Parallel.For(0, bindings.Count, i => results[i] = ReadOne(bindings[i], file, present));
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
        }
        for (var i = 0; i < bindings.Count; i++)
        {
            problems.AddRange(results[i].Problems);
            if (results[i].Sheet is { } sheet) sheets[bindings[i].RowType] = sheet;
        }
        if (problems.Count > 0) throw new ConfigException(problems);

        ConfigValidator.Validate(this, problems);
        if (problems.Count > 0) throw new ConfigException(problems);
    }

    private (ConfigSheet?, List<ConfigProblem>) ReadOne(SheetBinding binding, byte[] file, HashSet<string> present)
    {
        var problems = new List<ConfigProblem>();
        if (!present.Contains(binding.Name))
        {
            problems.Add(new ConfigProblem(FilePath, binding.Name, null, null, "sheet missing from the workbook"));
            return (null, problems);
        }
        using var workbook = new MemoryStream(file, writable: false);
        return (ReadSheet(binding, workbook, problems), problems);
    }

    public IReadOnlyList<TRow> GetRows<TRow>() where TRow : ConfigRow =>
        ((ConfigSheet<TRow>)sheets[typeof(TRow)]).elements;

    public ConfigSheet GetSheet(Type rowType) => sheets[rowType];

    private byte[] ReadWorkbook()
    {
        try
        {
            // One read of the file; every sheet is then parsed from memory.
            return File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ConfigException(new ConfigProblem(FilePath, null, null, null, "file not found"), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException(new ConfigProblem(FilePath, null, null, null, "cannot read the file: " + e.Message), e);
        }
    }

    private HashSet<string> ReadSheetNames(MemoryStream workbook)
    {
        try
        {
            return new HashSet<string>(MiniExcel.GetSheetNames(workbook), StringComparer.Ordinal);
        }
        catch (Exception e)
        {
            throw new ConfigException(new ConfigProblem(FilePath, null, null, null, "not a readable .xlsx workbook: " + e.Message), e);
        }
    }

    private ConfigSheet? ReadSheet(SheetBinding binding, MemoryStream workbook, List<ConfigProblem> problems)
    {
        try
        {
            return binding.Read(workbook, FilePath, problems);
        }
        catch (Exception e) when (e is not ConfigException)
        {
            // A damaged sheet part inside an otherwise valid archive.
            problems.Add(new ConfigProblem(FilePath, binding.Name, null, null, "the sheet cannot be read: " + e.Message));
            return null;
        }
    }
}
