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
        var found = new List<ConfigProblem>();
        bool sawEmptyCell;
        Dictionary<string, string> columnByHeader;
        workbook.Position = 0;
        // Without a header row the reader keys cells by column letter, and yields one entry per
        // spreadsheet row (gaps included), so the index gives the row number a designer sees.
        using (var rows = MiniExcel.Query(workbook, useHeaderRow: false, sheetName: Name, excelType: ExcelType.XLSX)
                   .Cast<IDictionary<string, object?>>()
                   .GetEnumerator())
        {
            if (!rows.MoveNext())
            {
                problems.Add(new ConfigProblem(file, Name, 1, null, "the sheet is empty; its first row must name the columns"));
                return sheet;
            }
            columnByHeader = ReadHeader(rows.Current, file, found);
            sawEmptyCell = HasEmptyCell(rows.Current) | BindRows(rows, columnByHeader, sheet, file, found);
        }
        if (sawEmptyCell) ReportBrokenSharedStrings(workbook, file, columnByHeader, found);
        problems.AddRange(found);
        return sheet;
    }

    /// <summary>Binds the rows after the header; true when a row held an empty cell.</summary>
    private bool BindRows(IEnumerator<IDictionary<string, object?>> rows, Dictionary<string, string> columnByHeader, TSheet sheet, string file, List<ConfigProblem> found)
    {
        var binder = RowBinder<TRow>.Instance;
        var keys = binder.MapColumns(columnByHeader);
        var missing = binder.FieldNames.Where((_, i) => keys[i] == null).ToList();
        foreach (var name in missing)
        {
            found.Add(new ConfigProblem(file, Name, 1, name, "column missing from the header row"));
        }
        if (missing.Count > 0) return false;

        var sawEmptyCell = false;
        var sheetRow = 1;
        while (rows.MoveNext())
        {
            sheetRow++;
            var cells = rows.Current;
            if (HasEmptyCell(cells)) sawEmptyCell = true;
            if (IsBlank(cells)) continue;
            var rowNumber = sheetRow;
            var row = binder.Bind(cells, keys, rowNumber, (column, error) => found.Add(new ConfigProblem(file, Name, rowNumber, column, error)));
            if (row != null) sheet.AddData(row);
        }
        return sawEmptyCell;
    }

    /// <summary>
    /// A reference to a missing shared string reads as an empty cell: say what it really is, in place of
    /// whatever the empty cell was taken for.
    /// </summary>
    private void ReportBrokenSharedStrings(Stream workbook, string file, Dictionary<string, string> columnByHeader, List<ConfigProblem> found)
    {
        var broken = SharedStringReferences.Find(workbook, Name);
        if (broken.Count == 0) return;
        var headerByColumn = columnByHeader.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);
        foreach (var b in broken)
        {
            var column = b.Row > 1 && headerByColumn.TryGetValue(b.Column, out var header) ? header : b.Column;
            found.RemoveAll(p => p.Row == b.Row && p.Column == column);
            found.Add(new ConfigProblem(file, Name, b.Row, column, SharedStringReferences.Describe(b)));
        }
        var inSheetOrder = found.OrderBy(p => p.Row ?? 0).ToList();
        found.Clear();
        found.AddRange(inSheetOrder);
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

    private static bool HasEmptyCell(IDictionary<string, object?> cells) => cells.Values.Any(v => v == null);

    private static bool IsBlank(IDictionary<string, object?> cells) =>
        cells.Values.All(v => v == null || (v is string s && s.Length == 0));
}
