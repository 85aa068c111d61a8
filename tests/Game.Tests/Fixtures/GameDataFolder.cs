using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Fixtures;

/// <summary>
/// A fresh temp folder made the game's data folder (saves, log) for one test game; disposing it puts the
/// previous data folder back and removes the temp one.
/// </summary>
public sealed class GameDataFolder : IDisposable
{
    private readonly string previous = Application.PersistentDataPath;
    private readonly TempFolder folder = new();

    public GameDataFolder() => Application.PersistentDataPath = folder.Path;

    public string Path => folder.Path;

    public void Dispose()
    {
        Application.PersistentDataPath = previous;
        folder.Dispose();
    }
}
