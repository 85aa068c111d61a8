using IdleBrawler.Engine;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Scenes;

/// <summary>Moves the saved wave before anything else reads it, so a run can begin at a later wave.</summary>
public sealed class StartAtWave : Component
{
    public int Wave = 1;

    protected override void Awake()
    {
        var last = DataManager.Instance.LastWave;
        if (Wave < 1 || Wave > last)
            throw new StartupException($"--wave {Wave}: the workbook has waves 1 to {last}.");
        var record = DataBaseSave.Instance;
        record.gameWave = Wave;
        record.heroSave.heroHighestWave = Math.Max(record.heroSave.heroHighestWave, Wave);
    }
}
