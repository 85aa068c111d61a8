using IdleBrawler.Game.Data;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// Reincarnation upgrades and milestones. Every upgrade adds 0.25 to its coefficient per level, from 1.0 at
/// level 1 to 3.25 at level 10 (quarters keep the gold multiplier exact in whole percents). Prices start at 20
/// coins and grow 2.2 times a level, about 20,000 coins per upgrade in all. Base coins are 20 x (wave / 15)^1.6
/// (about 60 at wave 30, 900 at wave 150) times the milestone multiplier, from x1 at wave 16 to x8 at wave
/// 3000: a first reincarnation at the equipment wall buys attack and health to about level 6, and maxing them
/// takes two or three cycles more.
/// </summary>
internal static class RebornTables
{
    public static void Build(GameTables t)
    {
        string[] names = { "HP", "ATK", "INT", "Coin", "Offline Coin", "Reborn Coin" };
        foreach (var type in Enum.GetValues<RebornAttrType>())
        {
            for (var level = 1; level <= 10; level++)
            {
                t.RebornData.Add(new RebornData
                {
                    id = t.RebornData.Count + 1,
                    RebornLevel = level,
                    RebornType = (int)type,
                    AttrName = names[(int)type - 1],
                    LevelCoe = Coefficient(level),
                    RebornAddCoe = level < 10 ? 0.25f : 0f,
                    RebornCost = level < 10 ? Cost(level) : 0,
                });
            }
        }

        var milestones = new (int Wave, float Coe, int Chests, int Scrolls)[]
        {
            (16, 1.0f, 0, 1), (30, 1.2f, 1, 0), (60, 1.5f, 1, 0), (100, 1.8f, 0, 2), (150, 2.2f, 2, 0),
            (225, 2.6f, 2, 0), (300, 3.0f, 0, 3), (450, 3.5f, 3, 0), (600, 4.0f, 3, 0), (900, 4.6f, 0, 4),
            (1200, 5.2f, 4, 0), (1800, 6.0f, 4, 0), (2400, 7.0f, 5, 0), (3000, 8.0f, 6, 0),
        };
        foreach (var (wave, coe, chests, scrolls) in milestones)
        {
            t.RebornBack.Add(new RebornBack
            {
                id = t.RebornBack.Count + 1,
                RebornNum = t.RebornBack.Count + 1,
                Wave = wave,
                Coe = coe,
                ChestNum = chests,
                ScrollNum = scrolls,
            });
        }
    }

    public static float Coefficient(int level) => 1f + 0.25f * (level - 1);

    public static int Cost(int level) => (int)Math.Round(20 * Math.Pow(2.2, level - 1));
}
