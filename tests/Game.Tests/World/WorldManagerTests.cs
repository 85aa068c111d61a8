/*
 * Builds the whole game scene in a bare runtime and follows WorldManager through ready, run,
 * pause, game over and reset. The host steps frames, and the tests read the manager through its
 * static Instance. xUnit makes a new object of this class for each test, so each starts with its
 * own data folder and scene.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World;

public sealed class WorldManagerTests : IDisposable
{
    // A data folder of its own: the player's save, made any time before, would bring its offline earnings.
    private readonly GameDataFolder data = new();
    private readonly Runtime rt = new(seed: 3) { RethrowExceptions = true };
    private readonly HeadlessHost host;
    private readonly LogCapture log = new();

    public WorldManagerTests()
    {
        GameScene.Build(rt);
        host = new HeadlessHost(rt);
    }

    public void Dispose()
    {
        // The folder goes last, so it is still there while the runtime shuts down.
        log.Dispose();
        rt.Dispose();
        data.Dispose();
    }

    private static WorldManager World => WorldManager.Instance!;

    [Fact]
    public void The_run_waits_in_ready_until_every_pool_is_filled()
    {
        var loadingShown = new List<bool>();
        EventManager.AddListener<bool>(EventManager.UIMainLoadingEvent, loadingShown.Add);
        var pools = ObjectPooler.instance!.PooledObjects.Count;
        // One frame plus three for each pool: 4 pools would take 13 frames, still ready after the
        // 12th and running after the 13th.
        var framesToFill = 1 + 3 * pools;

        host.RunFrames(framesToFill - 1);
        Assert.Equal(GameState.GameReady, World.gameState);
        Assert.False(World.LoadAsnySuccess);
        Assert.Empty(loadingShown);

        host.RunFrames(1);
        Assert.Equal(GameState.GameRun, World.gameState);
        Assert.True(World.LoadAsnySuccess);
        Assert.Equal([false], loadingShown);
        Assert.Equal(1, World.RunsStarted);
    }

    [Fact]
    public void Pausing_freezes_game_time_and_resuming_always_returns_to_run()
    {
        host.RunSeconds(1);
        World.GamePause(true);
        Assert.Equal(GameState.GamePause, World.gameState);
        Assert.True(World.isPause);
        // Game time is compared exactly, so even one frame's advance during the pause would fail
        // the test.
        var frozen = Time.GameTimeExact;
        host.RunSeconds(1);
        Assert.Equal(frozen, Time.GameTimeExact);

        World.OverGame();
        Assert.Equal(GameState.GameOver, World.gameState);
        // Resuming does not restore the earlier state: it leads to GameRun even from GameOver, and
        // sets the time scale back to 1.
        World.GamePause(false);
        Assert.Equal(GameState.GameRun, World.gameState);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Reset_after_game_over_starts_a_new_run()
    {
        host.RunSeconds(2); // every pool filled, the first run under way
        World.OverGame();
        World.ResetGame();
        Assert.Equal(GameState.GameRun, World.gameState);
        // The first run counted as 1. The pools stay filled, so the second begins within the call,
        // with no frames of loading.
        Assert.Equal(2, World.RunsStarted);
        Assert.True(World.LoadAsnySuccess);
    }

    [Fact]
    public void A_second_manager_warns_and_destroys_its_whole_object()
    {
        var first = World;
        var extra = new GameObject("SecondWorld");
        new GameObject("child").Transform.SetParent(extra.Transform);
        extra.AddComponent<WorldManager>();
        // One frame, so that the duplicate has been dealt with before the check.
        host.RunFrames(1);

        Assert.True(extra.IsDestroyed);
        Assert.Same(first, WorldManager.Instance);
        Assert.Contains("Attempted to spawn more then one singleton object. destroying new instance of SecondWorld\n" +
                        "If you would like more than one instance, ensure that the class you have written does not Inherit from a Singleton class.",
            log.Lines);
    }

    [Fact]
    public void Instance_of_an_unloaded_scene_counts_as_none()
    {
        Assert.NotNull(WorldManager.Instance);
        // Dispose calls this again after the test, so disposing a runtime twice must be allowed.
        // The static Instance must not hand the old manager to the new runtime.
        rt.Dispose();
        using var fresh = new Runtime();
        Assert.Null(WorldManager.Instance);
    }

    [Fact]
    public void The_summary_reports_state_frames_and_game_seconds()
    {
        host.RunSeconds(2);
        var json = System.Text.Json.JsonDocument.Parse(RunSummary.Build(host)).RootElement.GetProperty("summary");
        Assert.Equal("GameRun", json.GetProperty("state").GetString());
        // Two seconds at 60 frames a second.
        Assert.Equal(120, json.GetProperty("frames").GetInt64());
        Assert.Equal(2.0, json.GetProperty("gameSeconds").GetDouble(), 3);
    }
}
