using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// Pays one reward code (<see cref="ItemType"/>) as the daily tasks and the wave milestones give it: gold (a gain,
/// so the gold coefficients apply), diamonds, reincarnation coins, one random piece of a slot the player does not
/// own yet, or one scroll. Any other code pays nothing.
/// </summary>
public static class RewardGrant
{
    /// <summary>The scroll a scroll reward gives.</summary>
    public const int RewardScrollId = 1001;

    /// <summary>Where the reward pictures start in the store picture lists: after the six offer pictures.</summary>
    public const int RewardPictureOffset = 6;

    /// <summary>Pays <paramref name="itemNum"/> of reward code <paramref name="itemType"/>.</summary>
    public static void Grant(int itemType, int itemNum)
    {
        var save = DataBaseSave.Instance;
        switch ((ItemType)itemType)
        {
            case ItemType.gold: save.ChangeGameCoin(itemNum); break;
            case ItemType.diamond: save.ChangeGameDiamond(itemNum); break;
            case ItemType.reincarn: save.ChangeReincarnCoin(itemNum); break;
            case ItemType.cloth: ItemManager.Instance?.RandomGenerateEquipByType(EquipType.cloth); break;
            case ItemType.pants: ItemManager.Instance?.RandomGenerateEquipByType(EquipType.pants); break;
            case ItemType.hat: ItemManager.Instance?.RandomGenerateEquipByType(EquipType.hat); break;
            case ItemType.scroll: ItemManager.Instance?.AddScrollItem(RewardScrollId); break;
        }
    }

    /// <summary>The index of a reward code's picture in the store picture lists, or -1 for a code without one.</summary>
    public static int PictureIndex(int itemType) =>
        itemType is >= (int)ItemType.gold and <= (int)ItemType.scroll ? RewardPictureOffset + itemType - 1 : -1;
}
