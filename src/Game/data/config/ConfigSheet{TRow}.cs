namespace IdleBrawler.Game.Data;

/// <summary>A sheet container holding rows of one type, in sheet order.</summary>
public abstract class ConfigSheet<TRow> : ConfigSheet where TRow : ConfigRow
{
    public List<TRow> elements = new();

    public override void AddData(ConfigRow data)
    {
        // A row of another sheet's type is a loader bug, not a data error: fail loudly.
        elements.Add((TRow)data);
    }

    public override int GetDataCount() => elements.Count;

    public override ConfigRow GetData(int index) => elements[index];
}
