namespace IdleBrawler.Game.Data;

/// <summary>Reincarnation upgrade levels (1 to 10), one per <see cref="RebornAttrType"/> in type order.</summary>
public sealed class RebornDataStruct
{
    public int rebornHPLevel;
    public int rebornATKLevel;
    public int rebornINTLevel;
    public int rebornCoinLevel;
    public int rebornOfflineCoinLevel;
    public int rebornRebornCoinLevel;
}
