namespace IdleBrawler.Game.Data;

/// <summary>Base of every config row: a read-only record whose fields the loader sets from one sheet row.</summary>
public abstract class ConfigRow
{
    /// <summary>Spreadsheet row the record came from (header = 1); 0 for rows built in code. Used to point at a broken row.</summary>
    internal int sheetRow;
}
