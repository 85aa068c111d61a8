using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>Two copies of the game on one data folder: the second leaves at once and touches nothing there.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private string SaveFile => Path.Combine(data.Path, "Configs", "DataFile", "data.svd");
    private string MarkFile => Path.Combine(data.Path, "Configs", "lastsave.json");
    private string LogFile => Path.Combine(data.Path, "Logs", "IdleBrawler.log");
    private string EventsFile => Path.Combine(data.Path, "Logs", Platform.LocalAnalytics.FileName);

    [Fact]
    public void A_second_copy_says_so_in_one_line_exits_1_and_writes_nothing_and_the_lock_ends_with_the_first()
    {
        using var first = GameProcess.Start("--headless", "--data-dir", data.Path);
        // the first save is whole once the time of the last save, written after it, is there
        WaitUntil(() => File.Exists(MarkFile), first);
        var before = Snapshot();

        foreach (var args in new[] { new[] { "--headless", "--seconds", "5" }, [], ["--overlay", "--wave", "3"] })
        {
            using var second = GameProcess.Start([.. args, "--data-dir", data.Path]);
            Assert.Equal(1, second.WaitForExit());
            var line = Assert.Single(second.ErrorLines);
            Assert.Contains($"Another copy of the game is using the data folder {data.Path}.", line);
            Assert.Empty(second.Output);
        }

        Assert.Equal(before, Snapshot());
        Assert.False(File.Exists(LogFile + ".old"), "the second copy turned the first one's log over");
        Assert.DoesNotContain("Another copy", File.ReadAllText(LogFile));
        // The first copy's one activation at most: no second copy got as far as recording one.
        Assert.True(!File.Exists(EventsFile) || File.ReadAllLines(EventsFile).Length <= 1, "a second copy recorded an activation");
        Assert.False(first.HasExited);

        // killed without a chance to let go: the operating system frees the folder with the process
        first.Dispose();
        using var third = GameProcess.Start("--headless", "--frames", "1", "--data-dir", data.Path);
        Assert.Equal(0, third.WaitForExit());
        Assert.StartsWith("{\"summary\":{", third.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }

    [NeedsDisplayFact]
    public void In_a_window_the_second_copy_shows_the_reason_there_and_a_scripted_run_still_ends()
    {
        using var first = GameProcess.Start("--headless", "--data-dir", data.Path);
        WaitUntil(() => File.Exists(SaveFile), first);
        var shot = Path.Combine(data.Path, "..", Path.GetFileName(data.Path) + "-message.png");
        try
        {
            using var second = GameProcess.StartWindowed("--data-dir", data.Path, "--screenshot", shot, "--frames", "10");
            Assert.Equal(1, second.WaitForExit());
            Assert.Contains(second.ErrorLines, l => l.Contains($"Another copy of the game is using the data folder {data.Path}."));
            var png = File.ReadAllBytes(shot);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
            Assert.Equal(1280, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    // Every file but the first copy's log and analytics (which it may go on writing) and the lock it holds, with its bytes.
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories)
            .Where(f => f != LogFile && f != EventsFile && Path.GetFileName(f) != DataFolderLock.FileName)
            .ToDictionary(f => Path.GetRelativePath(data.Path, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    internal static void WaitUntil(Func<bool> condition, GameProcess game, int timeoutMs = 60_000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited) throw new Xunit.Sdk.XunitException($"the game ended early:\n{game.Error}");
            if (clock.ElapsedMilliseconds > timeoutMs) throw new Xunit.Sdk.XunitException("the game did not get there in time");
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_lock_is_one_per_folder_and_free_again_once_released()
    {
        using var held = DataFolderLock.TryAcquire(data.Path, out var whyNot);
        Assert.NotNull(held);
        Assert.Null(whyNot);
        Assert.Equal(Path.Combine(data.Path, DataFolderLock.FileName), held.FilePath);

        var e = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.TryAcquire(data.Path, out _));
        Assert.Equal(data.Path, e.Folder);
        Assert.IsAssignableFrom<StartupException>(e);

        using (var other = new TempFolder())
        using (var elsewhere = DataFolderLock.TryAcquire(other.Path, out _))
            Assert.NotNull(elsewhere);

        held.Dispose();
        using var again = DataFolderLock.TryAcquire(data.Path, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_told_and_not_refused()
    {
        // a file where the folder should be: nothing can be written below it, by this copy or another
        var blocked = Path.Combine(data.Path, "blocked");
        File.WriteAllText(blocked, "");
        var held = DataFolderLock.TryAcquire(blocked, out var whyNot);
        Assert.Null(held);
        Assert.Contains(blocked, whyNot);
    }
}
