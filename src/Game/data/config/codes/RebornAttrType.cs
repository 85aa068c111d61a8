/*
 * Numbers the upgrades from 1, so 0 matches none of them.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Reincarnation upgrade (RebornData.RebornType).</summary>
public enum RebornAttrType
{
    hp = 1,
    atk = 2,
    crit = 3,
    coin = 4,
    offlineCoin = 5,
    rebornCoin = 6,
}
