using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Progression;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Brings the game's data up when the scene is created: the config tables, the player record and its save
/// file. Saves when the application pauses, loses focus or quits, and every 30 seconds of real time while it
/// runs, so a crash loses little. Beside the save it keeps the time of the last one (<see cref="LastSaveMark"/>),
/// from which the start works out the offline earnings.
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
    private LastSaveMark mark = null!;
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
        mark = new LastSaveMark(Application.PersistentDataPath, store.FilePath);
        playTime = new PlayTimeClock(Time.RealTimeExact);
        lastSaveTime = Time.RealTimeExact;
        LoadData();
        startGameTime = GameUtils.GetTimeStamp();
        if (!IsNewPlayer && mark.Read() is { } last)
        {
            OfflineAway = OfflineEarnings.Away(last, WallClock.UtcNow);
            OfflineWave = DataBaseSave.Instance.gameWave;
            if (OfflineAway > TimeSpan.Zero)
                EngineLog.Log(FormattableString.Invariant($"Offline: last save {last:yyyy-MM-ddTHH:mm:ssZ}, {OfflineAway.TotalMinutes:0} min away that earn, at wave {OfflineWave}"));
        }
    }

    /// <summary>
    /// The time away the hero earns for, measured at start (two minutes to eight hours), until it is collected;
    /// zero when there is nothing to collect. While it waits, saves leave the last save time as it was, so a
    /// game killed before the collect still owes it at the next start.
    /// </summary>
    public TimeSpan OfflineAway { get; private set; }

    /// <summary>The saved wave at start, where the hero is taken to have fought while away.</summary>
    public int OfflineWave { get; private set; }

    /// <summary>Gold collected from the offline earnings in this run (after the coin upgrade).</summary>
    public long OfflineGoldCollected { get; private set; }

    /// <summary>
    /// Marks the offline earnings collected (<paramref name="paid"/> gold) and saves at once, so a game killed
    /// right afterwards neither loses the gold nor pays it again.
    /// </summary>
    public void SettleOffline(long paid)
    {
        OfflineAway = TimeSpan.Zero;
        OfflineGoldCollected = (long)Int128.Min((Int128)OfflineGoldCollected + paid, long.MaxValue);
        SaveData();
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
        if (store.Save(record) && OfflineAway == TimeSpan.Zero) mark.Write(WallClock.UtcNow);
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
