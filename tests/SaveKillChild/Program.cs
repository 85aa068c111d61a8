using IdleBrawler.Engine;
using IdleBrawler.Game.Data;

// Usage: IdleBrawler.SaveKillChild DATA_FOLDER FIRST_NUMBER
// Saves record FIRST_NUMBER, FIRST_NUMBER + 1, ... into the folder's save file until killed, printing each
// number once its save has returned. Every counter of record n holds n, so a reader can tell a whole record
// from a mix of two.
if (args.Length != 2 || !long.TryParse(args[1], out var n))
{
    Console.Error.WriteLine("usage: IdleBrawler.SaveKillChild DATA_FOLDER FIRST_NUMBER");
    return 2;
}

EngineLog.Configure(null, Console.Error);
var store = new SaveStore(args[0]);
var record = RecordOf(n);
for (; ; n++)
{
    Stamp(record, n);
    if (!store.Save(record)) return 1;
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}

static DataBaseSave RecordOf(long n)
{
    var record = new DataBaseSave
    {
        heroSave = new HeroSaveStruct { heroName = "player", heroLevel = 1, heroHPLevel = 1, heroATKLevel = 1, heroINTLevel = 1 },
        clothDic = new() { [1001] = new EquipDataStruct { equipId = 1001, equipLevel = 1, isEquip = true } },
        pantsDic = new() { [2001] = new EquipDataStruct { equipId = 2001, equipLevel = 1, isEquip = true } },
        hatDic = new() { [3001] = new EquipDataStruct { equipId = 3001, equipLevel = 1, isEquip = true } },
    };
    Stamp(record, n);
    return record;
}

static void Stamp(DataBaseSave record, long n)
{
    record.gameCoin = n;
    record.gameDiamond = n;
    record.refreshTaskTime = n;
    record.gameWave = (int)(n % 100_000) + 1;
    record.heroSave.heroLevelExp = n;
    record.heroSave.heroGetAllCoins = n;
    // A record that grows and shrinks, so a torn write could not pass for a whole one by length.
    record.receiveTurnReward = Enumerable.Range(0, (int)(n % 40)).ToList();
    record.scrollDic = new Dictionary<int, int> { [1001] = (int)(n % 1000) };
}
