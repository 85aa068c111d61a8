using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>
/// The query layer and an empty player record for one test, torn down afterwards like a scene unload:
/// the shared instances and every event listener are cleared.
/// </summary>
public sealed class DataScope : IDisposable
{
    private static readonly Lazy<string> miniPath = new(() =>
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"idlebrawler-mini-{Environment.ProcessId}-{Guid.NewGuid():N}.xlsx");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => File.Delete(path);
        return new MiniWorkbook().Save(path);
    });

    public DataScope(string? workbookPath = null)
    {
        EventCenter.ClearALLMsgListener();
        DataManager.Init(workbookPath ?? DataManager.DefaultWorkbookPath);
        DataBaseSave.Init();
    }

    /// <summary>The unchanged mini workbook, written once per test run.</summary>
    public static string MiniPath => miniPath.Value;

    public static DataScope Mini() => new(MiniPath);

    public DataManager Data => DataManager.Instance;

    public DataBaseSave Record => DataBaseSave.Instance;

    public void Dispose()
    {
        DataManager.ResetForNewScene();
        DataBaseSave.ResetForNewScene();
        EventCenter.ClearALLMsgListener();
    }
}
