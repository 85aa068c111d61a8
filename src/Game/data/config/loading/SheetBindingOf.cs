using MiniExcelLibs;

namespace IdleBrawler.Game.Data;

/// <summary>Reads the sheet of one row type into its container.</summary>
internal sealed class SheetBinding<TRow, TSheet> : SheetBinding
    where TRow : ConfigRow, new()
    where TSheet : ConfigSheet<TRow>, new()
{
    // The sheet is named after its row type, as the designers see it in the tab bar.
    public override string Name => typeof(TRow).Name;

    public override Type RowType => typeof(TRow);

    public override IEnumerable<string> FieldNames => RowBinder<TRow>.Instance.FieldNames;

    public override ConfigSheet Read(Stream workbook, string file, List<ConfigProblem> problems)
    {
        var sheet = new TSheet();
        var binder = RowBinder<TRow>.Instance;
        workbook.Position = 0;
        // Without a header row the reader keys cells by column letter, and yields one entry per
        // spreadsheet row (gaps included), so the index gives the row number a designer sees.
        using var rows = MiniExcel.Query(workbook, useHeaderRow: false, sheetName: Name, excelType: ExcelType.XLSX)
            .Cast<IDictionary<string, object?>>()
            .GetEnumerator();
        if (!rows.MoveNext())
        {
            problems.Add(new ConfigProblem(file, Name, 1, null, "the sheet is empty; its first row must name the columns"));
            return sheet;
        }

        var columnByHeader = ReadHeader(rows.Current, file, problems);
        var keys = binder.MapColumns(columnByHeader);
        var missing = binder.FieldNames.Where((_, i) => keys[i] == null).ToList();
        foreach (var name in missing)
        {
            problems.Add(new ConfigProblem(file, Name, 1, name, "column missing from the header row"));
        }
        if (missing.Count > 0) return sheet;

        var sheetRow = 1;
        while (rows.MoveNext())
        {
            sheetRow++;
            var cells = rows.Current;
            if (IsBlank(cells)) continue;
            var rowNumber = sheetRow;
            var row = binder.Bind(cells, keys, rowNumber, (column, error) => problems.Add(new ConfigProblem(file, Name, rowNumber, column, error)));
            if (row != null) sheet.AddData(row);
        }
        return sheet;
    }

    private Dictionary<string, string> ReadHeader(IDictionary<string, object?> header, string file, List<ConfigProblem> problems)
    {
        var columnByHeader = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (columnKey, value) in header)
        {
            if (value is not string name || name.Length == 0) continue;
            if (!columnByHeader.TryAdd(name, columnKey))
            {
                problems.Add(new ConfigProblem(file, Name, 1, name, $"the column appears twice (columns {columnByHeader[name]} and {columnKey})"));
            }
        }
        return columnByHeader;
    }

    private static bool IsBlank(IDictionary<string, object?> cells) =>
        cells.Values.All(v => v == null || (v is string s && s.Length == 0));
}
