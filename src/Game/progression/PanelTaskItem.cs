using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using UIFW;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// One daily task: its name and description, the bar of its counter toward the target, its reward and the claim
/// button, greyed until the task is complete and gone once claimed. A counter still at 0 shows the empty-bar
/// mark. The rules are <see cref="DailyTasks"/>'.
/// </summary>
public sealed class PanelTaskItem : Component
{
    public const string BtnGet = "_btn_get";

    public Text? _task_name, _task_des;
    public Button? _btn_get;
    public Text? _btn_text;
    public GameObject? _btn_bg;
    public Image? _bar_fg;
    public Text? _bar_value;
    public GameObject? _bar_nobg;
    public Task? _taskData;
    public float barWidth = 720f;

    /// <summary>The reward's picture and amount, and the mark of a claimed task.</summary>
    public Image? _reward_icon;
    public Text? _reward_num;
    public GameObject? _done;

    private OncePerFrame once;

    protected override void Start()
    {
        if (_btn_get is not null) EventTriggerListener.Get(_btn_get.GameObject).onClick = _ => GetReward();
    }

    protected override void OnDestroy()
    {
        if (_btn_get is not null && _btn_get.IsAlive() && _btn_get.GetComponent<EventTriggerListener>() is { } l) l.onClick = null;
    }

    public int GetTaskValue() => _taskData is null ? 0 : DailyTasks.GetTaskValue(_taskData);

    public float GetProgress() => 0f;

    public void Show(Task task)
    {
        _taskData = task;
        GameObject.Name = "Task_" + task.id.ToString(CultureInfo.InvariantCulture);
        if (_task_name is not null) _task_name.Value = task.TaskName;
        if (_task_des is not null) _task_des.Value = task.TaskDes;
        var v = GetTaskValue();
        var target = Math.Max(task.TaskValue, 1);
        if (_bar_value is not null) _bar_value.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(task.TaskValue, v), task.TaskValue);
        if (_bar_fg is not null) _bar_fg.Node.SizeDelta = _bar_fg.Node.SizeDelta with { X = barWidth * Math.Clamp((float)v / target, 0f, 1f) };
        if (_reward_num is not null) _reward_num.Value = GameUtils.GetFormat(task.ItemNum);
        var picture = RewardGrant.PictureIndex(task.ItemType);
        if (_reward_icon is not null && ItemManager.Instance?.StoreIconList is { } icons && picture >= 0 && picture < icons.Count)
            _reward_icon.Sprite = icons[picture];

        var claimed = DailyTasks.IsClaimed(task);
        _bar_nobg?.SetActive(v <= 0);
        _done?.SetActive(v > 0 && claimed);
        if (_btn_get is null) return;
        _btn_get.GameObject.SetActive(v <= 0 || !claimed);
        var claimable = DailyTasks.CanClaim(task);
        _btn_get.Interactable = claimable;
        _btn_bg?.SetActive(!claimable);
    }

    /// <summary>Takes the reward once: only a complete task not claimed yet pays.</summary>
    public void GetReward()
    {
        if (_taskData is null || !once.TryAct()) return;
        DailyTasks.Claim(_taskData);
        Show(_taskData);
    }
}
