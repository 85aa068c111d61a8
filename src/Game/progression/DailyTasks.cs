using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// The daily tasks' rules: the day check that draws three new tasks once a new local calendar day has begun, the
/// counter each task reads, and the claim. A day begins at local midnight; a clock set back before the last draw
/// draws nothing until that day has passed again.
/// </summary>
public static class DailyTasks
{
    /// <summary>Whether the local calendar date now is after the local date of the draw at <paramref name="lastDraw"/>.</summary>
    public static bool IsNewDay(long lastDraw) => IsNewDay(lastDraw, WallClock.Now, WallClock.LocalZone);

    /// <summary>The same test for a given local time in a given zone.</summary>
    public static bool IsNewDay(long lastDraw, DateTime localNow, TimeZoneInfo zone) =>
        GameUtils.NormalizeTimpstamp(lastDraw, zone).Date < localNow.Date;

    /// <summary>
    /// The day check the task tab runs before it draws its rows: a new draw on a new day; otherwise the current
    /// tasks are read back from the save when the list is empty (after a start).
    /// </summary>
    public static void CheckEveryTask() => CheckEveryTask(IsNewDay(DataBaseSave.Instance.refreshTaskTime));

    internal static void CheckEveryTask(bool newDay)
    {
        if (newDay) DataBaseSave.Instance.ResetEveryTask();
        else if (DataManager.Instance.everyDayTaskList.Count == 0) DataManager.Instance.GetCurEveryTask();
    }

    /// <summary>The counter of the task's kind since the last draw; 0 for a kind nothing counts.</summary>
    public static int GetTaskValue(Task task)
    {
        var counters = DataBaseSave.Instance.taskValueSave;
        return task.TaskMarkType switch
        {
            1 => counters.useSkill,
            2 => counters.waveWin,
            3 => counters.killBoss,
            4 => counters.equipLevelup,
            _ => 0,
        };
    }

    /// <summary>Whether the task is one of the current ones and its reward was taken.</summary>
    public static bool IsClaimed(Task task) => DataBaseSave.Instance.everyTaskDic.TryGetValue(task.id, out var saved) && saved.isGet;

    /// <summary>Whether the task's reward can be taken now: a current task, complete, not claimed yet.</summary>
    public static bool CanClaim(Task task) =>
        DataBaseSave.Instance.everyTaskDic.TryGetValue(task.id, out var saved) && !saved.isGet && GetTaskValue(task) >= Math.Max(task.TaskValue, 1);

    /// <summary>Takes the reward once; false, and nothing paid, when the task is not complete or already claimed.</summary>
    public static bool Claim(Task task)
    {
        if (!CanClaim(task)) return false;
        DataBaseSave.Instance.everyTaskDic[task.id].isGet = true;
        RewardGrant.Grant(task.ItemType, task.ItemNum);
        return true;
    }

    /// <summary>
    /// Whether one of the saved tasks can be claimed now; on a new day none (the tasks shown will be new ones).
    /// Looked at by the main screen twice a second, so it reads the save and the table without allocating.
    /// </summary>
    public static bool AnyClaimable()
    {
        var save = DataBaseSave.Instance;
        if (save.everyTaskDic.Count == 0 || IsNewDay(save.refreshTaskTime)) return false;
        var table = DataManager.Instance.TaskList;
        for (var i = 0; i < table.Count; i++)
            if (save.everyTaskDic.ContainsKey(table[i].id) && CanClaim(table[i])) return true;
        return false;
    }
}
