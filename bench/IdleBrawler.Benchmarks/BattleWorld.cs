using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The real game, headless, at a typical wave: wave 5 unless told otherwise, whose challenge the benchmark never
/// calls, so filler enemies keep walking in and dying for as long as it runs. The hero carries the equipment
/// levels a player reaching wave 5 has bought, so the fight goes on rather than ending in a game over.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "ib-bench-" + Guid.NewGuid().ToString("N"));

    /// <param name="beforeStart">Given the empty data folder before the game starts on it (to lay a save there).</param>
    /// <param name="wave">The wave the run starts at (40: the later streets, more and tougher enemies at once).</param>
    public BattleWorld(int seed = 1, Action<string>? beforeStart = null, int wave = 5)
    {
        ConsoleTrace.Enabled = false;
        EngineLog.Configure(null, null);
        Application.PersistentDataPath = data;
        beforeStart?.Invoke(data);
        Runtime = new Runtime(seed);
        GameScene.Build(Runtime, startWave: wave);
        var hero = DataBaseSave.Instance.heroSave;
        hero.heroHPLevel = 60;
        hero.heroATKLevel = 40;
        Host = new HeadlessHost(Runtime);
        Host.RunSeconds(3);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }

    public static PlayerHero? Hero => PlayerManager.Instance?.controller;

    /// <summary>Keeps the hero standing whatever the crowd does to him; a benchmark measures frames, not the balance.</summary>
    public static void KeepHeroStanding()
    {
        if (Hero is { } h && h.IsAlive() && !h.IsDeath) h.Health = h.MaxHealth;
    }

    /// <summary>Tops the crowd up to <paramref name="count"/> enemies that do not die, spread over the screen.</summary>
    public static void Crowd(int count)
    {
        var enemies = EnemyManager.Instance!;
        var camera = CameraManager.Instance!;
        var i = 0;
        while (enemies.enemyInWorld.Count < count)
        {
            var x = camera.GetScreenWorldLeftX() + (i * 7.31f % 1f) * (camera.GetScreenWorldRightX() - camera.GetScreenWorldLeftX());
            var y = -0.1f + (i * 3.77f % 1f) * 0.22f;
            enemies.SpawnEnemy((EnemyType)(1 + i % 3), 1_000_000_000, 1, new Vector3(x, y, 0f));
            i++;
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
