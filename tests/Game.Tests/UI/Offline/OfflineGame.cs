using System.Text.Json;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Offline;

/// <summary>
/// The real game, headless, on a data folder the test keeps, so it can be started, killed (disposed without the
/// quit callback) and started again on the same save; and the ways to make that save look old.
/// </summary>
internal sealed class OfflineGame : IDisposable
{
    private readonly string previous = Application.PersistentDataPath;

    public OfflineGame(string dataFolder, int seed = 1, Action<DataBaseSave>? prepare = null)
    {
        Application.PersistentDataPath = dataFolder;
        Runtime = new Runtime(seed) { RethrowExceptions = true };
        try
        {
            GameScene.Build(Runtime);
            prepare?.Invoke(DataBaseSave.Instance);
            Host = new HeadlessHost(Runtime);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; } = null!;

    public static UIManager Screens => UIManager.Instance!;
    public static SaveManager Save => SaveManager.Instance!;
    public static DataBaseSave Player => DataBaseSave.Instance;
    public static bool FormShown => Screens.IsUIFormShown(UIConst.OFFLINE_UIFORM);
    public static OfflineUIForm? Form => Screens._DicALLUIForms.TryGetValue(UIConst.OFFLINE_UIFORM, out var f) ? (OfflineUIForm)f : null;

    public void Frames(long n) => Host.RunFrames(n);

    /// <summary>Runs until the first run has begun, plus a frame for whatever opens at its start.</summary>
    public void UntilRunStarts()
    {
        for (var i = 0; i < 600 && !(WorldManager.Instance!.LoadAsnySuccess); i++) Frames(1);
        Assert.True(WorldManager.Instance!.LoadAsnySuccess, "the first run did not start");
        Frames(2);
    }

    /// <summary>A kill: the scene goes without the quit callback, so nothing is saved on the way out.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Application.PersistentDataPath = previous;
    }

    public static string MarkPath(string folder) => Path.Combine(folder, "Configs", "lastsave.json");

    public static string SavePath(string folder) => Path.Combine(folder, "Configs", "DataFile", "data.svd");

    /// <summary>Makes the last save <paramref name="ago"/> old (negative: in the future, a clock set back).</summary>
    public static void SavedAgo(string folder, TimeSpan ago) =>
        File.WriteAllText(MarkPath(folder), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["lastSaveUtc"] = (DateTime.UtcNow - ago).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'"),
        }));

    public static DateTime MarkTime(string folder) =>
        DateTime.Parse(JsonDocument.Parse(File.ReadAllText(MarkPath(folder))).RootElement.GetProperty("lastSaveUtc").GetString()!,
            null, System.Globalization.DateTimeStyles.AdjustToUniversal);

    /// <summary>Edits the saved record on disk (the backup goes, so the edit is what loads).</summary>
    public static void EditSave(string folder, Action<System.Text.Json.Nodes.JsonObject> edit)
    {
        var path = SavePath(folder);
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(root);
        File.WriteAllText(path, root.ToJsonString());
        File.Delete(path + ".bak");
    }
}
