/*
 * Builds a filled player record for tests that need to tell whether data survives or which of two
 * records they hold. Each call creates new objects, dictionaries included, so a test can alter its
 * record without touching another's.
 */
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>A player record with a distinct, non-default value in every field of every group.</summary>
public static class SampleRecord
{
    /// <summary>
    /// The seed changes only some values: the currencies, the wave, the hero's name, the enemy kill
    /// count and the refresh time. Records from two seeds are equal elsewhere, so compare those
    /// fields to tell them apart.
    /// </summary>
    public static DataBaseSave Make(int seed = 1)
    {
        // Seed 2 gives 2000, hence wave 2123 and 9,876,545,210 coins.
        var n = seed * 1000;
        // The values cover awkward shapes on purpose: amounts beyond 32 bits, a randomProperty
        // that is null, empty or filled, a scroll count of 0, and dictionary keys out of numeric
        // order. Keep these cases when editing the data.
        return new DataBaseSave
        {
            gameCoin = 9_876_543_210L + n,
            gameDiamond = 4_321L + n,
            reincarnCoin = 77 + n,
            gameWave = 123 + n,
            heroSave = new HeroSaveStruct
            {
                heroName = "Kai " + seed, heroLevel = 42, heroLevelExp = 5_000_000_000L, heroReincarnLevel = 3,
                heroHPLevel = 11, heroATKLevel = 12, heroINTLevel = 13, heroHighestWave = 130, heroWaveAllNum = 400,
                heroKillEnemy = 5000 + n, heroKillMonster = 30, heroKillBoss = 10, heroGetAllCoins = 7_000_000_000L,
                heroUseSkill = 55, heroUseScroll = 6, heroMaxContinuityWave = 77, heroComboNum = 9999, heroLevelUp = 41,
                heroDeadNum = 8, heroGameTime = 36_000,
            },
            skillSave = new EquipSkillStruct { skillSlot0 = 1003, skillSlot1 = 1001, lastEquip = 1 },
            taskValueSave = new TaskValueStruct { useSkill = 3, waveWin = 4, killBoss = 1, equipLevelup = 2 },
            clothDic = new()
            {
                [1001] = new EquipDataStruct { equipId = 1001, randomProperty = null, equipLevel = 11, isEquip = true },
                [1004] = new EquipDataStruct { equipId = 1004, randomProperty = new() { [1] = 7, [4] = 12 }, equipLevel = 9, isEquip = false },
            },
            pantsDic = new() { [2001] = new EquipDataStruct { equipId = 2001, randomProperty = new(), equipLevel = 12, isEquip = true } },
            hatDic = new() { [3006] = new EquipDataStruct { equipId = 3006, randomProperty = new() { [3] = 15, [2] = 11, [1] = 10 }, equipLevel = 13, isEquip = true } },
            scrollDic = new() { [1001] = 2, [1002] = 0, [1005] = 7 },
            receiveTurnReward = new() { 10, 20, 50 },
            everyTaskDic = new()
            {
                [104] = new TaskDataStruct { taskId = 104, isGet = true },
                [102] = new TaskDataStruct { taskId = 102, isGet = false },
                [107] = new TaskDataStruct { taskId = 107, isGet = false },
            },
            refreshTaskTime = 1_766_450_000_000L + n,
            rebornSave = new RebornDataStruct
            {
                rebornHPLevel = 2, rebornATKLevel = 3, rebornINTLevel = 4, rebornCoinLevel = 5, rebornOfflineCoinLevel = 6, rebornRebornCoinLevel = 7,
            },
        };
    }
}
