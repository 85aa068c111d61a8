using System.Runtime.InteropServices;
using System.Text.Json;
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>Ctrl+C or a kill at any moment, the first instants included, ends the game through its quit path.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [UnixOnlyTheory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_signal_while_the_game_is_still_loading_quits_through_the_quit_path(PosixSignal signal)
    {
        using var game = GameProcess.Start("--headless", "--data-dir", data.Path);
        // The lock file appears after the handlers are installed and before anything is loaded.
        SecondCopyTests.WaitUntil(() => File.Exists(Path.Combine(data.Path, DataFolderLock.FileName)), game);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        var summary = JsonDocument.Parse(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement.GetProperty("summary");
        // it had not run a frame yet, and still left as a quitting game does: quit callbacks, the save, the summary
        Assert.Equal(0, summary.GetProperty("frames").GetInt64());
        Assert.True(summary.GetProperty("newPlayer").GetBoolean());
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "Configs", "DataFile", "data.svd"))).RootElement;
        Assert.Equal(1, saved.GetProperty("GameWave").GetInt32());
    }

    [UnixOnlyTheory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_signal_during_play_quits_through_the_quit_path(PosixSignal signal)
    {
        using var game = GameProcess.Start("--headless", "--data-dir", data.Path);
        SecondCopyTests.WaitUntil(() => File.Exists(Path.Combine(data.Path, "Configs", "DataFile", "data.svd")), game);
        Thread.Sleep(1500);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        var last = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.True(JsonDocument.Parse(last).RootElement.GetProperty("summary").GetProperty("frames").GetInt64() > 0);
    }
}
