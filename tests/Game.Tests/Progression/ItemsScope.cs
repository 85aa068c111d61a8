using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Data.Fixtures;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>
/// The item manager alone in a scene, over the mini workbook with a few changes that the rules need to show:
/// level 2 costs 7 gold, and short scrolls of every type (seconds, not minutes). A new player's record is
/// loaded. No hero: the coefficients of the hero are the business of <see cref="ItemsInGameTests"/>.
/// </summary>
internal sealed class ItemsScope : IDisposable
{
    public const int Attack = 1001, Speed = 1002, Coin = 1003, BigCoin = 1004, Defence = 1005;

    private readonly TempFolder folder = new();
    private readonly DataScope data;
    private readonly Runtime runtime;

    public ItemsScope()
    {
        var book = new MiniWorkbook();
        book.Set(nameof(EquipLevel), 1, nameof(EquipLevel.HeroCoinE), 7);
        book.Sheets[nameof(ScrollData)].Clear();
        book.Add(Scroll(Attack, ScrollType.Attack, 30, 2, 20))
            .Add(Scroll(Speed, ScrollType.Speed, 20, 3, 20))
            .Add(Scroll(Coin, ScrollType.Coin, 20, 2, 30))
            .Add(Scroll(BigCoin, ScrollType.Coin, 50, 4, 30))
            .Add(Scroll(Defence, ScrollType.Defence, 50, 2, 20));
        // Hats to win: the one worn and two more of quality 1 and 2.
        book.Add(new EquipData { id = 3002, EquipType = 3, EquipName = "Bandana", EquipQuality = 1 })
            .Add(new EquipData { id = 3003, EquipType = 3, EquipName = "Helmet", EquipQuality = 2 })
            .Add(new EquipAttr { id = 2, EquipQuality = 2, AttrName = "Attack", AttrType = 2, AttrMin = 6, AttrMax = 12 })
            .Add(new EquipAttr { id = 3, EquipQuality = 2, AttrName = "Defence", AttrType = 4, AttrMin = 6, AttrMax = 12 });
        data = new DataScope(book.Save(Path.Combine(folder.Path, "items.xlsx")));
        data.Record.InitData();
        runtime = new Runtime(3) { RethrowExceptions = true };
        Items = new GameObject(nameof(ItemManager)).AddComponent<ItemManager>();
    }

    public ItemManager Items { get; }

    public static DataBaseSave Record => DataBaseSave.Instance;

    public static DataManager Data => DataManager.Instance;

    /// <summary>Steps frames; real time goes on 1/60 s a frame, also with the game paused.</summary>
    public void Seconds(double s)
    {
        for (long i = 0; i < HeadlessHost.FramesFor(s); i++) runtime.Step();
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) runtime.Step();
    }

    private static ScrollData Scroll(int id, ScrollType type, int value, int seconds, int cost) =>
        new() { id = id, ScrollName = type + " scroll", ScrollType = (int)type, ScrollValue = value, ScrollTime = seconds, ScrollCost = cost };

    public void Dispose()
    {
        runtime.Dispose();
        data.Dispose();
        folder.Dispose();
    }
}
