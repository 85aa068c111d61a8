using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Brings the game's data up when the scene is created: the config tables, the player record and its save
/// file. Saves when the application pauses, loses focus or quits, and every 30 seconds of real time while it
/// runs, so a crash loses little.
/// </summary>
public sealed class SaveManager : Singleton<SaveManager>
{
    public const string saveFileName = SaveStore.SaveFileName;

    /// <summary>Real seconds between automatic saves.</summary>
    public const double AutoSaveInterval = 30;

    public bool IsLoadData;

    /// <summary>True when this start made a new player (no save, or none that could be read).</summary>
    public bool IsNewPlayer { get; private set; }
    public long startGameTime;

    private SaveStore store = null!;
    private PlayTimeClock playTime = null!;
    private double lastSaveTime;

    /// <summary>Where the save file lives; null before the creation step.</summary>
    public string? SaveFilePath => store?.FilePath;

    /// <summary>Why progress cannot be saved, in a player's words, while the last save failed; null while saving works.</summary>
    public string? SaveProblem => store?.Problem;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        DataManager.Init();
        DataBaseSave.Init();
        store = new SaveStore(Application.PersistentDataPath);
        playTime = new PlayTimeClock(Time.RealTimeExact);
        lastSaveTime = Time.RealTimeExact;
        LoadData();
        startGameTime = GameUtils.GetTimeStamp();
    }

    public void LoadData()
    {
        if (IsLoadData) return;
        IsLoadData = true;
        var record = DataBaseSave.Instance;
        if (!store.Exists())
        {
            EngineLog.Log($"No save file at {store.FilePath}; starting a new player.");
            IsNewPlayer = true;
            record.InitData();
            SaveData();
            // Nothing to read back when the first save failed; the new player plays on from memory.
            if (!store.Exists()) return;
        }
        if (!store.Load(record, NewPlayerRecord)) IsNewPlayer = true;
    }

    public void SaveData()
    {
        var record = DataBaseSave.Instance;
        playTime.AddPlayedTime(record.heroSave, Time.RealTimeExact);
        store.Save(record);
        lastSaveTime = Time.RealTimeExact;
    }

    protected override void Update()
    {
        if (Time.RealTimeExact - lastSaveTime >= AutoSaveInterval) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveData();
    }

    /// <summary>
    /// A new player's record for the field groups the file cannot supply. Drawing its daily tasks must not
    /// disturb the query layer's current task list, which is rebuilt from the saved tasks when shown.
    /// </summary>
    private static DataBaseSave NewPlayerRecord()
    {
        var tasks = DataManager.Instance.everyDayTaskList;
        var shown = tasks.ToList();
        var fresh = new DataBaseSave();
        fresh.InitData();
        tasks.Clear();
        tasks.AddRange(shown);
        return fresh;
    }
}
