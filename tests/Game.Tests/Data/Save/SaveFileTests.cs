/*
 * Saves sample records through SaveStore into a temporary folder, then checks the result from two
 * sides: loaded back into a record, and read as raw JSON or bytes without the loader. The raw view
 * pins key names and their order, which a round trip alone would not notice if writer and reader
 * changed together. The remaining tests look at the files around the save: the backup, the
 * temporary file and a folder that does not exist yet.
 */
using System.Text.Json;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>The save file itself: what it holds, in what order, and that it reads back unchanged.</summary>
public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own scope and
    /// folder.
    /// </summary>
    private readonly DataScope scope = DataScope.Mini();

    public void Dispose()
    {
        scope.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Passed to Load as the source of new-player values; being called at all means the loader
    /// rejected something in a sound file.
    /// </summary>
    private static DataBaseSave NoFallback() => throw new InvalidOperationException("a sound file needs no new-player values");

    [Fact]
    public void A_saved_record_loads_back_equal_in_all_fifteen_keys()
    {
        var store = new SaveStore(folder.Path);
        var saved = SampleRecord.Make();

        Assert.True(store.Save(saved));
        var loaded = new DataBaseSave();
        store.Load(loaded, NoFallback);

        RecordJson.AssertSameGroups(saved, loaded);
        Assert.Equal(15, RecordJson.Groups(loaded).Count);
        // The keys are deliberately out of numeric order: a load that sorted them would fail here.
        Assert.Equal(new[] { 3, 2, 1 }, loaded.hatDic[3006].randomProperty!.Keys);
        Assert.Null(loaded.clothDic[1001].randomProperty);
    }

    [Fact]
    public void The_file_holds_the_fifteen_keys_in_order_each_group_with_all_its_fields()
    {
        var store = new SaveStore(folder.Path);
        store.Save(SampleRecord.Make());

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SaveGame.SavePath(folder.Path)));
        var root = doc.RootElement;
        // EnumerateObject yields properties in document order, so this fails on a reordered key as
        // well as on a missing or extra one.
        Assert.Equal(new[]
        {
            "GameCoin", "GameDiamond", "ReincarnCoin", "GameWave", "HeroSave", "SkillSave", "TaskValueSave", "ClothDic",
            "PantsDic", "HatDic", "ScrollDic", "ReceiveTurnReward", "EveryTaskDic", "RefreshTaskTime", "RebornSave",
        }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[]
        {
            "heroName", "heroLevel", "heroLevelExp", "heroReincarnLevel", "heroHPLevel", "heroATKLevel", "heroINTLevel",
            "heroHighestWave", "heroWaveAllNum", "heroKillEnemy", "heroKillMonster", "heroKillBoss", "heroGetAllCoins",
            "heroUseSkill", "heroUseScroll", "heroMaxContinuityWave", "heroComboNum", "heroLevelUp", "heroDeadNum", "heroGameTime",
        }, root.GetProperty("HeroSave").EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "skillSlot0", "skillSlot1", "lastEquip" }, Names(root.GetProperty("SkillSave")));
        Assert.Equal(new[] { "useSkill", "waveWin", "killBoss", "equipLevelup" }, Names(root.GetProperty("TaskValueSave")));
        Assert.Equal(new[] { "equipId", "randomProperty", "equipLevel", "isEquip" }, Names(root.GetProperty("ClothDic").GetProperty("1001")));
        // The null must be written out: GetProperty throws when the field is left out of the file.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("ClothDic").GetProperty("1001").GetProperty("randomProperty").ValueKind);
        Assert.Equal(new[] { "taskId", "isGet" }, Names(root.GetProperty("EveryTaskDic").GetProperty("104")));
        Assert.Equal(new[] { "rebornHPLevel", "rebornATKLevel", "rebornINTLevel", "rebornCoinLevel", "rebornOfflineCoinLevel", "rebornRebornCoinLevel" },
            Names(root.GetProperty("RebornSave")));
        // The amount is above int.MaxValue (2,147,483,647), so it also shows that coins are
        // written as a 64-bit number.
        Assert.Equal(9_876_544_210L, root.GetProperty("GameCoin").GetInt64());
    }

    private static IEnumerable<string> Names(JsonElement e) => e.EnumerateObject().Select(p => p.Name);

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        var store = new SaveStore(folder.Path);
        store.Save(SampleRecord.Make(1));
        // Read before the second save, which replaces the content at this path.
        var first = File.ReadAllBytes(store.FilePath);

        store.Save(SampleRecord.Make(2));

        Assert.Equal(first, File.ReadAllBytes(store.BackupPath));
        Assert.NotEqual(first, File.ReadAllBytes(store.FilePath));
        // Directory listings have no promised order, hence Order(). Comparing the whole list also
        // catches a leftover file of any other name.
        Assert.Equal(new[] { "data.svd", "data.svd.bak" }, Directory.GetFiles(Path.GetDirectoryName(store.FilePath)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_leaves_the_old_file_intact()
    {
        var store = new SaveStore(folder.Path);
        store.Save(SampleRecord.Make(1));
        var before = File.ReadAllBytes(store.FilePath);
        // Something in the way of the temporary file: the write fails whoever runs the test.
        Directory.CreateDirectory(store.FilePath + ".tmp");
        using var log = new LogCapture();

        // A failed write is reported by the return value, not by an exception, so callers have to
        // look at it.
        Assert.False(store.Save(SampleRecord.Make(2)));

        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // The capture began after the first save, so the one error belongs to the failed write.
        var line = Assert.Single(log.Errors);
        Assert.Contains(store.FilePath, line);
        Assert.Contains("could not be written", line);
    }

    [Fact]
    public void A_missing_data_folder_is_created_by_the_save()
    {
        // Two levels are missing under the temporary folder, so creating just the last one would
        // not be enough.
        var store = new SaveStore(Path.Combine(folder.Path, "not", "yet"));

        Assert.True(store.Save(SampleRecord.Make()));
        Assert.True(File.Exists(store.FilePath));
    }
}
