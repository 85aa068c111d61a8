namespace IdleBrawler.Game.Data;

/// <summary>How one sheet of the workbook is read: its name, its columns and its container.</summary>
internal abstract class SheetBinding
{
    public abstract string Name { get; }

    public abstract Type RowType { get; }

    public abstract IEnumerable<string> FieldNames { get; }

    /// <summary>Reads the sheet into a new container; problems are added to the list, broken rows left out.</summary>
    public abstract ConfigSheet Read(Stream workbook, string file, List<ConfigProblem> problems);
}
