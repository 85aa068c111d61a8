using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Fixtures;

/// <summary>
/// The game scene, headless, on a data folder of its own, with the run held back: the world manager never
/// starts, so no hero is made and nothing spawns until a test says so. The pools are filled before the
/// constructor returns. Time advances 1/60 s a frame.
/// </summary>
internal sealed class HeldGame : IDisposable
{
    private readonly GameDataFolder dataFolder = new();

    /// <param name="prepare">Changes the loaded player record before anything reads it.</param>
    public HeldGame(int seed, Action<DataBaseSave>? prepare = null)
    {
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        try
        {
            GameScene.Build(Runtime);
            WorldManager.Instance!.GameObject.SetActive(false);
            prepare?.Invoke(DataBaseSave.Instance);
            var pooler = ObjectPooler.instance!;
            FramesUntil(() => pooler.PooledObjects.TrueForAll(p => pooler.PoolSize(p.Name).total > 0), 600, "the pools to fill");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Runtime Runtime { get; }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Step();
    }

    /// <summary>Steps frame by frame until the condition holds and returns the frames it took; fails after <paramref name="maxFrames"/>.</summary>
    public int FramesUntil(Func<bool> done, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            Runtime.Step();
        }
        if (done()) return maxFrames;
        throw new Xunit.Sdk.XunitException($"Gave up after {maxFrames} frames waiting for {what}.");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        dataFolder.Dispose();
    }
}
