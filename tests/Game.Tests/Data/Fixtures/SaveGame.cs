using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>
/// A headless game holding just the save manager, on a data folder of the test's choosing, stepped
/// frame by frame (real time advances 1/60 s a frame). Disposing it unloads the scene like quitting
/// without the quit callback: a kill.
/// </summary>
public sealed class SaveGame : IDisposable
{
    private readonly string previousDataPath = Application.PersistentDataPath;
    private readonly Runtime runtime;

    public SaveGame(string dataFolder)
    {
        EventCenter.ClearALLMsgListener();
        Application.PersistentDataPath = dataFolder;
        runtime = new Runtime(seed: 3) { RethrowExceptions = true };
        try
        {
            Manager = new GameObject("SaveManager").AddComponent<SaveManager>();
        }
        catch
        {
            // A start that fails still unloads, so the next test begins clean.
            Dispose();
            throw;
        }
    }

    public SaveManager Manager { get; }

    public DataBaseSave Record => DataBaseSave.Instance;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) runtime.Step();
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * Time.FramesPerSecond));

    public void Pause() => runtime.SetApplicationPaused(true);

    public void Resume() => runtime.SetApplicationPaused(false);

    public void LoseFocus() => runtime.SetApplicationFocus(false);

    public void GainFocus() => runtime.SetApplicationFocus(true);

    public void Quit() => runtime.Quit();

    public void Dispose()
    {
        runtime.Dispose();
        DataManager.ResetForNewScene();
        DataBaseSave.ResetForNewScene();
        EventCenter.ClearALLMsgListener();
        Application.PersistentDataPath = previousDataPath;
    }

    public static string SavePath(string dataFolder) => Path.Combine(dataFolder, "Configs", "DataFile", "data.svd");
}
