/*
 * Names the JSON properties that SaveFileFormat.Fields binds to the record. Changing a string
 * makes the key count as missing in existing saves, so its group is replaced from the backup or a
 * new player.
 */
namespace IdleBrawler.Game.Data;

/// <summary>The fifteen keys of the save file, in the order they are written and read.</summary>
public static class SaveKeys
{
    public const string GameCoin = "GameCoin";
    public const string GameDiamond = "GameDiamond";
    public const string ReincarnCoin = "ReincarnCoin";
    public const string GameWave = "GameWave";
    public const string HeroSave = "HeroSave";
    public const string SkillSave = "SkillSave";
    public const string TaskValueSave = "TaskValueSave";
    public const string ClothDic = "ClothDic";
    public const string PantsDic = "PantsDic";
    public const string HatDic = "HatDic";
    public const string ScrollDic = "ScrollDic";
    public const string ReceiveTurnReward = "ReceiveTurnReward";
    public const string EveryTaskDic = "EveryTaskDic";
    public const string RefreshTaskTime = "RefreshTaskTime";
    public const string RebornSave = "RebornSave";

    /// <summary>
    /// SaveStore.Read accepts a JSON object if at least one of these is present. The writing order
    /// comes from SaveFileFormat.Fields, so a new key belongs in both lists.
    /// </summary>
    public static readonly IReadOnlyList<string> InOrder = new[]
    {
        GameCoin, GameDiamond, ReincarnCoin, GameWave, HeroSave, SkillSave, TaskValueSave,
        ClothDic, PantsDic, HatDic, ScrollDic, ReceiveTurnReward, EveryTaskDic, RefreshTaskTime, RebornSave,
    };
}
