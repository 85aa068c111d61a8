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
    // Typed delegates over the setters: a reflection call per cell would cost a generated stub per field at
    // start-up and a slow call per cell after.
    private readonly Action<TRow, object?>[] setters;

    private RowBinder()
    {
        fields = typeof(TRow)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(p => p.MetadataToken)
            .ToArray();
        setters = Array.ConvertAll(fields, SetterOf);
    }

    private static Action<TRow, object?> SetterOf(PropertyInfo field)
    {
        var set = field.SetMethod ?? throw new NotSupportedException($"Config field {typeof(TRow).Name}.{field.Name} has no setter");
        var type = field.PropertyType;
        if (type == typeof(int))
        {
            var typed = set.CreateDelegate<Action<TRow, int>>();
            return (row, value) => typed(row, (int)value!);
        }
        if (type == typeof(long))
        {
            var typed = set.CreateDelegate<Action<TRow, long>>();
            return (row, value) => typed(row, (long)value!);
        }
        if (type == typeof(float))
        {
            var typed = set.CreateDelegate<Action<TRow, float>>();
            return (row, value) => typed(row, (float)value!);
        }
        if (type == typeof(string))
        {
            var typed = set.CreateDelegate<Action<TRow, string>>();
            return (row, value) => typed(row, (string)value!);
        }
        throw new NotSupportedException("Config field type " + type.Name);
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
                setters[i](row, value);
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
