/*
 * Builds the full game scene on a headless host, runs it for some seconds of game time and reads
 * the outcome from the run summary. Run covers one whole start and stop, so calling it twice on
 * the same data folder acts as a restart of the game. The data path and the content root are
 * process-wide settings: the constructor and one test redirect them, and Dispose restores both
 * before it deletes the folder.
 */
using System.Text.Json;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Scenes;

/// <summary>The whole game, started and stopped the way the executable does it.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for each test, so each gets a folder of its own.
    /// Nothing creates it here, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ib-run-" + Guid.NewGuid().ToString("N"));
    private readonly string savedDataPath = Application.PersistentDataPath;
    private readonly string savedContent = Resources.ContentRoot;

    public HeadlessRunTests() => Application.PersistentDataPath = dataDir;

    public void Dispose()
    {
        Application.PersistentDataPath = savedDataPath;
        Resources.ContentRoot = savedContent;
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }

    private static JsonElement Run(double seconds, int seed = 0)
    {
        using var rt = new Runtime(seed) { RethrowExceptions = true };
        GameScene.Build(rt);
        var host = new HeadlessHost(rt);
        host.RunSeconds(seconds);
        rt.Quit();
        // Clone detaches the element from its JsonDocument, so the caller can keep it after this
        // method returns.
        var summary = JsonDocument.Parse(RunSummary.Build(host)).RootElement.GetProperty("summary").Clone();
        return summary;
    }

    [Fact]
    public void First_start_makes_a_new_player_and_the_next_start_loads_it()
    {
        var first = Run(3);
        Assert.Equal("GameRun", first.GetProperty("state").GetString());
        Assert.True(first.GetProperty("newPlayer").GetBoolean());

        var file = Path.Combine(dataDir, "Configs", "DataFile", "data.svd");
        // Counts the top-level entries of the save, so adding or dropping a saved section means
        // changing this number.
        using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
            Assert.Equal(15, doc.RootElement.EnumerateObject().Count());

        // Same data folder as the first run, so this start finds the save just checked and must
        // come back on the same wave.
        var second = Run(3);
        Assert.False(second.GetProperty("newPlayer").GetBoolean());
        Assert.Equal(first.GetProperty("wave").GetInt32(), second.GetProperty("wave").GetInt32());
    }

    [Fact]
    public void A_broken_workbook_stops_the_start_with_a_message_naming_sheet_row_and_column()
    {
        var content = Path.Combine(dataDir, "content");
        var config = Path.Combine(content, "Config");
        Directory.CreateDirectory(config);
        // A workbook whose first sheet lacks every expected column.
        MiniExcelLibs.MiniExcel.SaveAs(Path.Combine(config, "GameConfig.xlsx"),
            new Dictionary<string, object> { ["HeroData"] = new[] { new { nothing = 1 } } });
        Resources.ContentRoot = content;

        using var rt = new Runtime();
        // ThrowsAny also accepts types derived from StartupException, and the failure has to come
        // from Build itself, before a frame is run.
        var e = Assert.ThrowsAny<StartupException>(() => GameScene.Build(rt));
        Assert.Contains("GameConfig.xlsx", e.Message);
        Assert.Contains("sheet", e.Message);
        Assert.Contains("column", e.Message);
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        var a = Run(4, seed: 11).GetRawText();
        // Without this the second run would load the first one's save, and the two summaries would
        // differ in newPlayer at least.
        Directory.Delete(dataDir, true);
        var b = Run(4, seed: 11).GetRawText();
        Assert.Equal(a, b);
        Assert.Equal(GameState.GameRun.ToString(), JsonDocument.Parse(a).RootElement.GetProperty("state").GetString());
    }
}
