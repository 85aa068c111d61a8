using System.Reflection;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Builds rows of one type from sheet rows: one column per public property, matched by header name,
/// in declaration order (the order the sheet is written in).
/// </summary>
internal sealed class RowBinder<TRow> where TRow : ConfigRow, new()
{
    public static readonly RowBinder<TRow> Instance = new();

    private readonly PropertyInfo[] fields;

    private RowBinder()
    {
        fields = typeof(TRow)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(p => p.MetadataToken)
            .ToArray();
    }

    public IEnumerable<string> FieldNames => fields.Select(f => f.Name);

    /// <summary>Column key of each field, in field order, or null when the header lacks the field.</summary>
    public string?[] MapColumns(IReadOnlyDictionary<string, string> columnByHeader) =>
        fields.Select(f => columnByHeader.TryGetValue(f.Name, out var key) ? key : null).ToArray();

    public TRow? Bind(IDictionary<string, object?> cells, string?[] columnKeys, int sheetRow, Action<string, string> reportCellProblem)
    {
        var row = new TRow { sheetRow = sheetRow };
        var ok = true;
        for (var i = 0; i < fields.Length; i++)
        {
            var key = columnKeys[i]!;
            cells.TryGetValue(key, out var cell);
            if (CellConverter.TryConvert(cell, fields[i].PropertyType, out var value, out var error))
            {
                fields[i].SetValue(row, value);
            }
            else
            {
                reportCellProblem(fields[i].Name, error);
                ok = false;
            }
        }
        return ok ? row : null;
    }
}
