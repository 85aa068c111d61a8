namespace IdleBrawler.Game.Data;

/// <summary>What a rule needs: the loaded rows and a place to report what is wrong, located by sheet, row and column.</summary>
internal sealed class RuleContext
{
    private readonly ConfigLoader loader;
    private readonly List<ConfigProblem> problems;

    public RuleContext(ConfigLoader loader, List<ConfigProblem> problems)
    {
        this.loader = loader;
        this.problems = problems;
    }

    public IReadOnlyList<TRow> Rows<TRow>() where TRow : ConfigRow => loader.GetRows<TRow>();

    /// <summary>A problem with one cell of one row.</summary>
    public void At<TRow>(TRow row, string column, string message) where TRow : ConfigRow =>
        problems.Add(new ConfigProblem(loader.FilePath, typeof(TRow).Name, row.sheetRow == 0 ? null : row.sheetRow, column, message));

    /// <summary>A problem with a column as a whole (a row that should exist and does not).</summary>
    public void InColumn<TRow>(string column, string message) where TRow : ConfigRow =>
        problems.Add(new ConfigProblem(loader.FilePath, typeof(TRow).Name, null, column, message));

    public void CheckCode<TRow, TEnum>(TRow row, string column, int code) where TRow : ConfigRow where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(typeof(TEnum), code))
        {
            var allowed = string.Join(", ", Enum.GetValues<TEnum>().Select(v => $"{Convert.ToInt32(v)} {v}"));
            At(row, column, $"{code} is not a {typeof(TEnum).Name} code ({allowed})");
        }
    }

    public void CheckAtLeast<TRow>(TRow row, string column, int value, int min) where TRow : ConfigRow
    {
        if (value < min) At(row, column, $"{value} is below the smallest allowed value {min}");
    }

    public void CheckRange<TRow>(TRow row, string minColumn, string maxColumn, float min, float max) where TRow : ConfigRow
    {
        if (min > max) At(row, minColumn, $"{min} is greater than {maxColumn} {max}");
    }

    /// <summary>
    /// A key names one row. A second row with the same key is a copy-and-paste slip the game could never
    /// reach (lookups stop at the first), so it is reported at the later row, pointing back at the first.
    /// </summary>
    public void CheckUnique<TRow, TKey>(string column, Func<TRow, TKey> key, Func<TRow, string> describe, string why = "lookups only find the first, so this row would never be used")
        where TRow : ConfigRow where TKey : notnull
    {
        var first = new Dictionary<TKey, TRow>();
        foreach (var row in Rows<TRow>())
        {
            if (first.TryAdd(key(row), row)) continue;
            var earlier = first[key(row)];
            var where = earlier.sheetRow == 0 ? "an earlier row" : "row " + earlier.sheetRow;
            At(row, column, $"{describe(row)} is already in {where}; {why}");
        }
    }

    /// <summary>
    /// Keys must cover 1, 2, 3, ... up to their largest value without a gap (a key twice is <see cref="CheckUnique"/>'s to report).
    /// Returns the largest key, 0 for an empty sheet.
    /// </summary>
    public int CheckCountsFromOne<TRow>(string column, Func<TRow, int> key, string what) where TRow : ConfigRow
    {
        var rows = Rows<TRow>();
        if (rows.Count == 0)
        {
            InColumn<TRow>(column, $"the sheet has no rows; {what} 1 needs one");
            return 0;
        }
        foreach (var row in rows)
        {
            if (key(row) < 1) At(row, column, $"{key(row)} is not a valid {what} (they start at 1)");
        }
        // Walks the sorted keys, so a stray huge key costs no more than a sound one.
        var present = rows.Select(key).Where(k => k >= 1).Distinct().Order().ToList();
        var last = present.Count == 0 ? 0 : present[^1];
        var gaps = new List<string>();
        var missing = 0L;
        var expected = 1;
        foreach (var k in present)
        {
            if (k > expected)
            {
                missing += k - expected;
                for (var g = expected; g < k && gaps.Count < 10; g++) gaps.Add(g.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            expected = k + 1;
        }
        if (missing > 0)
        {
            var shown = string.Join(", ", gaps) + (missing > gaps.Count ? ", ..." : "");
            InColumn<TRow>(column, $"no row for {what} {shown}; every {what} from 1 to {last} needs a row");
        }
        return last;
    }
}
