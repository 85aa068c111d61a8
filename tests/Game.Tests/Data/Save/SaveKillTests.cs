using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>
/// A process killed while it saves, at random moments, many times over: the save file is readable every
/// time, on its own (no backup needed), and holds a whole record: the last one saved or the one under way.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 50;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Killing_a_saving_process_never_leaves_a_torn_or_lost_save()
    {
        var random = new Random(20261223);
        var store = new SaveStore(folder.Path);
        long onDisk = -1;
        var midSave = 0;
        // Until at least one kill has landed between writing the new file and putting it in place (on a busy
        // machine that can take more tries), so the test always covers the dangerous moment.
        for (var kill = 0; kill < Kills || (midSave == 0 && kill < 4 * Kills); kill++)
        {
            using var child = SaveKillChildProcess.Start(folder.Path, onDisk + 1);
            var printedFirst = new List<long>();
            if (kill % 2 == 0)
            {
                // Well inside the save loop, at a random point of a save.
                var first = child.StandardOutput.ReadLine();
                Assert.NotNull(first);
                printedFirst.Add(long.Parse(first));
                Thread.Sleep(random.Next(0, 8));
                SpinFor(random.Next(0, 2000));
            }
            else
            {
                // Around start-up and the first save.
                Thread.Sleep(random.Next(20, 120));
            }
            child.Kill();
            child.WaitForExit();
            // every number the child printed counts, also the one read while waiting for it to get going
            var printed = printedFirst.Concat(child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(long.Parse)).ToList();
            var lastSaved = printed.Count > 0 ? printed[^1] : onDisk;
            // A temporary file left behind means the kill came between writing it and renaming it.
            if (File.Exists(store.FilePath + ".tmp")) midSave++;

            if (onDisk < 0 && !File.Exists(store.FilePath)) continue; // killed before the very first save
            using var log = new LogCapture();
            var record = new DataBaseSave();
            store.Load(record, () => throw new Xunit.Sdk.XunitException($"kill {kill}: the save file could not be used as it was"));

            var n = record.gameCoin;
            Assert.Empty(log.Errors);
            Assert.True(n == lastSaved || n == lastSaved + 1, $"kill {kill}: file holds record {n}, last saved {lastSaved}");
            Assert.Equal(new[] { n, n, n, n }, new[] { record.gameDiamond, record.refreshTaskTime, record.heroSave.heroLevelExp, record.heroSave.heroGetAllCoins });
            Assert.Equal((int)(n % 40), record.receiveTurnReward.Count);
            onDisk = n;
        }
        Assert.True(onDisk > 0, "the child never saved");
        Assert.True(midSave > 0, "no kill landed inside a save");
    }

    private static void SpinFor(int iterations)
    {
        for (var i = 0; i < iterations; i++) Thread.SpinWait(20);
    }
}
