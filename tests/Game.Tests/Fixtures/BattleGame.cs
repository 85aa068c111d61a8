using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Fixtures;

/// <summary>
/// The real game, headless, on a data folder of its own, with the ways a player acts on it: a pointer press
/// at a screen point (the frenzy), a skill use and the challenge call. Time advances 1/60 s a frame, real
/// time too, so every run with the same seed plays the same fight.
/// </summary>
public sealed class BattleGame : IDisposable
{
    public BattleGame(int seed = 1, int? startWave = null, Action<DataBaseSave>? prepare = null)
    {
        dataFolder = new GameDataFolder();
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        try
        {
            GameScene.Build(Runtime, startWave: startWave);
            prepare?.Invoke(DataBaseSave.Instance);
            Host = new HeadlessHost(Runtime);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private readonly GameDataFolder dataFolder;

    public string DataFolder => dataFolder.Path;
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; } = null!;

    public static WorldManager World => WorldManager.Instance!;
    public static LevelManager Level => LevelManager.Instance!;
    public static EnemyManager Enemies => EnemyManager.Instance!;
    public static CameraManager Camera => CameraManager.Instance!;
    public static DataBaseSave Record => DataBaseSave.Instance;

    /// <summary>The current hero, or null before the first run (or once destroyed).</summary>
    public static PlayerHero? Hero => PlayerManager.Instance?.controller is { } h && h.IsAlive() ? h : null;

    public IReadOnlyList<EnemyMonster> InWorld => Enemies.enemyInWorld;

    public void Frames(long n) => Host.RunFrames(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>Runs until the pools are filled and the first run has begun.</summary>
    public void UntilRunStarts() => Until(() => World.LoadAsnySuccess && Hero is not null, 10, "the first run to start");

    /// <summary>Runs frame by frame until <paramref name="done"/> holds; fails the test after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> done, double maxSeconds, string what)
    {
        var frames = HeadlessHost.FramesFor(maxSeconds);
        for (long i = 0; i < frames; i++)
        {
            if (done()) return;
            Host.RunFrames(1);
        }
        if (!done()) throw new Xunit.Sdk.XunitException($"Gave up waiting {maxSeconds} s for {what}.");
    }

    /// <summary>A click (press and release) at a window pixel, top-left origin; the press is seen next frame.</summary>
    public void ClickAt(Vector2 pixel) => Input.Tap(pixel);

    /// <summary>A click on the screen at the given world x (at the street's height), as the frenzy tap is made.</summary>
    public void ClickAtWorldX(float worldX)
    {
        var cam = Camera.cameraMain!;
        var screen = cam.WorldToScreenPoint(new Vector3(worldX, GameScene.GroundY + 1f, 0f));
        ClickAt(screen);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        dataFolder.Dispose();
    }
}
