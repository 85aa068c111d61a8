using IdleBrawler.Game.Data;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// Equipment levels and pieces. Level L adds base x (s(L) - 1) health on the cloth and attack on the pants, so
/// a hero whose slots are at level L is s(L) times as strong as a fresh one; the hat adds critical value on the
/// same curve. Raising level L costs 25 x s(L)^0.9 gold, growing a little slower than the gold of the waves
/// where that level is due. Level 1 gives a small bonus so a new player sees numbers on every slot.
/// Pieces come in four qualities; a dropped piece rolls as many random percentage properties as its quality,
/// larger ones for better qualities.
/// </summary>
internal static class EquipmentTables
{
    public static void Build(GameTables t)
    {
        for (var level = 1; level <= Curves.EquipLevels; level++)
        {
            var s = Curves.EquipStrength(level) / Curves.EquipStrength(1);
            t.EquipLevel.Add(new EquipLevel
            {
                id = level,
                HeroHealthE = Bonus(Curves.HeroHealth, s),
                HeroAttackE = Bonus(Curves.HeroAttack, s),
                HeroCritE = Bonus(Curves.HeroCrit * 2, s),
                HeroCoinE = (int)Math.Round(Curves.LevelUpCost(level)),
            });
        }

        AddSlot(t, EquipType.cloth, 1001, new[] { "Plain Tee", "Hoodie", "Denim Jacket", "Leather Jacket", "Bomber Jacket", "Kevlar Vest", "Dragon Gi" });
        AddSlot(t, EquipType.pants, 2001, new[] { "Sweatpants", "Cargo Pants", "Jeans", "Track Pants", "Combat Trousers", "Armoured Chaps", "Tiger Hakama" });
        AddSlot(t, EquipType.hat, 3001, new[] { "Beanie", "Baseball Cap", "Bandana", "Flat Cap", "Hard Hat", "Riot Helmet", "Golden Headband" });

        var ranges = new (int Min, int Max)[] { (3, 8), (6, 12), (10, 18), (15, 25) };
        string[] names = { "Health", "Attack", "Critical", "Defence" };
        for (var quality = 1; quality <= ranges.Length; quality++)
        {
            foreach (var property in Enum.GetValues<PlayerProperty>())
            {
                t.EquipAttr.Add(new EquipAttr
                {
                    id = t.EquipAttr.Count + 1,
                    EquipQuality = quality,
                    AttrName = names[(int)property - 1],
                    AttrType = (int)property,
                    AttrMin = ranges[quality - 1].Min,
                    AttrMax = ranges[quality - 1].Max,
                });
            }
        }
    }

    // The level-1 bonus is a tenth of the base; later levels follow the strength curve.
    private static int Bonus(int baseStat, double strength) => (int)Math.Round(baseStat * (0.1 + (strength - 1)));

    private static void AddSlot(GameTables t, EquipType slot, int firstId, string[] names)
    {
        // Qualities by position: the starter and two more commons, two rares, one epic, one legendary.
        int[] qualities = { 1, 1, 1, 2, 2, 3, 4 };
        string[] tiers = { "common", "common", "common", "rare", "rare", "epic", "legendary" };
        for (var i = 0; i < names.Length; i++)
        {
            t.EquipData.Add(new EquipData
            {
                id = firstId + i,
                EquipType = (int)slot,
                EquipName = names[i],
                EquipDes = $"A {tiers[i]} {slot}.",
                EquipQuality = qualities[i],
            });
        }
    }
}
