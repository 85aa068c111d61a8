namespace IdleBrawler.Game.Data;

/// <summary>
/// One thing wrong with the workbook, located as precisely as it can be: sheet, spreadsheet row
/// (the header is row 1) and column. Missing parts are left out of the text.
/// </summary>
public sealed record ConfigProblem(string File, string? Sheet, int? Row, string? Column, string Message)
{
    public override string ToString()
    {
        var where = new List<string> { File };
        if (Sheet != null) where.Add("sheet " + Sheet);
        if (Row != null) where.Add("row " + Row.Value);
        if (Column != null) where.Add("column " + Column);
        return string.Join(", ", where) + ": " + Message;
    }
}
