namespace IdleBrawler.Game.Data;

/// <summary>Base of the sheet containers: the loader fills a sheet row by row, the game reads it by index.</summary>
public abstract class ConfigSheet
{
    public abstract void AddData(ConfigRow data);

    public abstract int GetDataCount();

    public abstract ConfigRow GetData(int index);
}
