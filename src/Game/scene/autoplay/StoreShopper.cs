using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes.Autoplay;

/// <summary>
/// The stand-in's visits to the store. Every few minutes, and sooner once something waits there (a finished
/// task, a reached wave reward, an upgrade the coins pay for), it presses Store, claims the finished tasks on
/// the Task tab and the reached rewards on the Reward tab, buys upgrades cheapest first on the Reborn tab
/// while the coins last, and closes the screen: each a press on the drawn button a moment after it shows,
/// one log line per decision.
/// </summary>
public sealed class StoreShopper
{
    /// <summary>Real seconds between two visits at the least, and between two visits at the most.</summary>
    public double RestSeconds { get; set; } = 60.0;
    public double RoutineSeconds { get; set; } = 300.0;

    /// <summary>Tasks and wave rewards this stand-in claimed in this run.</summary>
    public int TasksClaimed { get; private set; }
    public int WaveRewardsClaimed { get; private set; }

    private StoreBadge? badge;

    private enum Step { Idle, Opening, Tasks, Rewards, Upgrades, Closing }

    private Step step;
    private double notBefore, routineAt, stepSince, tripStarted;
    private float reaction;
    private const double TripGiveUpSeconds = 40.0, SettleSeconds = 0.6;

    /// <summary>Acts once this frame when it may press; true while a visit is under way.</summary>
    public bool Update(AutoPlayer player, UIManager ui, double now)
    {
        var free = player.Press && !Input.InjectedTapPending && !Input.GetMouseButton(0);
        if (step == Step.Idle)
        {
            if (routineAt == 0) routineAt = now + RoutineSeconds;
            if (!free || now < notBefore || !OnlyMainShown(ui)) return false;
            var why = Reason(ui, now);
            if (why is null || AutoPlayer.FindPressable(ui, UIConst.MAIN_UIFORM, MainUIForm.BtnStore) is not { } open) return false;
            Log($"opens the store: {why}");
            Tap(open, Step.Opening, now);
            tripStarted = now;
            return true;
        }
        if (step == Step.Opening)
        {
            if (ui.IsUIFormShown(UIConst.STORE_UIFORM)) Next(Step.Tasks, now);
            else if (now - stepSince > 3.0) Rest(now, "finds that the store did not open");
            return true;
        }
        if (!ui.IsUIFormShown(UIConst.STORE_UIFORM) || ui._DicALLUIForms[UIConst.STORE_UIFORM] is not StoreUIForm form)
        {
            Rest(now, step == Step.Closing ? null : "finds the store closed");
            return false;
        }
        if (!free || now - stepSince < Math.Max(reaction, SettleSeconds)) return true;
        CountClaims();
        if (step != Step.Closing && now - tripStarted > TripGiveUpSeconds)
        {
            Log($"gives up the visit");
            Next(Step.Closing, now);
        }
        switch (step)
        {
            case Step.Tasks: OnTab(form, StorePanels.task, StoreUIForm.BtnTask, now, ClaimTask); break;
            case Step.Rewards: OnTab(form, StorePanels.waveReward, StoreUIForm.BtnWaveReward, now, ClaimReward); break;
            case Step.Upgrades: OnTab(form, StorePanels.reborn, StoreUIForm.BtnReborn, now, BuyUpgrade); break;
            case Step.Closing:
                if (ButtonRect(form.Transform, StoreUIForm.BtnClose) is { } close)
                {
                    Log($"closes the store");
                    Tap(close, Step.Closing, now);
                }
                break;
        }
        return true;
    }

    // Why a visit is due now, or null.
    private string? Reason(UIManager ui, double now)
    {
        // the dot on the store button, found once: a person sees it there
        if (badge is null && ui._DicALLUIForms.TryGetValue(UIConst.MAIN_UIFORM, out var main)) badge = main.GetComponentInChildren<StoreBadge>();
        if (badge is { Shown: true }) return "the store button shows something to claim";
        if (RebornUpgrades.CheapestAffordable() is { } type) return $"the coins pay for a {RebornUpgrades.AttrName((int)type)} upgrade";
        return now >= routineAt ? "a look at the daily tasks" : null;
    }

    // Switches to the tab, then does one thing there a press at a time; nothing left moves to the next step.
    private void OnTab(StoreUIForm form, StorePanels panel, string tab, double now, Func<StoreUIForm, double, bool> act)
    {
        if (form._curPanel != panel)
        {
            if (ButtonRect(form.Transform, tab) is { } rect) Tap(rect, step, now);
            else Next(step + 1, now);
            return;
        }
        if (!act(form, now)) Next(step + 1, now);
    }

    // a claim counts once the save shows it taken, not when the press is made
    private Data.Task? pendingTask;
    private TurnReward? pendingReward;

    private void CountClaims()
    {
        if (pendingTask is { } task && DailyTasks.IsClaimed(task)) TasksClaimed++;
        if (pendingReward is { } reward && WaveRewards.IsClaimed(reward)) WaveRewardsClaimed++;
        (pendingTask, pendingReward) = (null, null);
    }

    private bool ClaimTask(StoreUIForm form, double now)
    {
        for (var i = 0; form.Row<PanelTaskItem>(i) is { } row; i++)
        {
            if (row._taskData is not { } task || !DailyTasks.CanClaim(task)) continue;
            if (ButtonRect(row.Transform, PanelTaskItem.BtnGet) is not { } rect) continue;
            Log($"claims the task {task.TaskName} ({DailyTasks.GetTaskValue(task)}/{task.TaskValue})");
            Tap(rect, step, now);
            pendingTask = task;
            return true;
        }
        return false;
    }

    private bool ClaimReward(StoreUIForm form, double now)
    {
        for (var i = 0; form.Row<PanelWaveRewardItem>(i) is { } row; i++)
        {
            if (row._turnReward is not { } reward || !WaveRewards.CanClaim(reward)) continue;
            if (ButtonRect(row.Transform, PanelWaveRewardItem.BtnGet) is not { } rect) continue;
            Log($"claims the reward of wave {reward.Turn}");
            Tap(rect, step, now);
            pendingReward = reward;
            return true;
        }
        return false;
    }

    private bool BuyUpgrade(StoreUIForm form, double now)
    {
        if (RebornUpgrades.CheapestAffordable() is not { } type) return false;
        for (var i = 0; form.Row<PanelRebornItem>(i) is { } row; i++)
        {
            if (row._type != (int)type || row._rebornData is not { } data) continue;
            if (ButtonRect(row.Transform, PanelRebornItem.BtnLevelUp) is not { } rect) return false;
            Log($"buys {RebornUpgrades.AttrName((int)type)} level {data.RebornLevel + 1} for {data.RebornCost} coins ({DataBaseSave.Instance.reincarnCoin} owned)");
            Tap(rect, step, now);
            return true;
        }
        return false;
    }

    private static bool OnlyMainShown(UIManager ui)
    {
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) return false;
        // A visit takes up to a minute; during a challenge fight the reward would come up over the store, and
        // then neither the store's close button nor the reward's collect button could be reached.
        if (LevelManager.Instance is { IsBossComing: true }) return false;
        foreach (var name in ui._DicCurrentShowUIForms.Keys)
            if (name != UIConst.MAIN_UIFORM && ui.IsUIFormShown(name)) return false;
        return ui._StaCurrentUIForms.Count == 0;
    }

    // The screen rectangle of a button under root that a press would reach now, or null.
    private static UIRect? ButtonRect(Transform root, string name)
    {
        if (UINodeHelper.FindTheChildNode(root, name) is not { } node) return null;
        var go = node.GameObject;
        if (!EventTriggerListener.CanClick(go) || go.GetComponent<RectNode>() is not { } rect) return null;
        var centre = rect.ScreenRect.Center;
        return UIPointer.ObjectAt(centre) is { } hit && hit.Transform.IsChildOf(node) ? rect.ScreenRect : null;
    }

    private void Tap(UIRect rect, Step then, double now)
    {
        Input.InjectTap(rect.Center);
        Next(then, now);
    }

    private void Next(Step then, double now)
    {
        step = then;
        stepSince = now;
        reaction = GameRandom.Range(0.3f, 0.8f);
    }

    private void Rest(double now, string? why)
    {
        CountClaims();
        if (why is not null) Log($"{why}");
        step = Step.Idle;
        notBefore = now + RestSeconds;
        routineAt = now + RoutineSeconds;
    }

    private static void Log(FormattableString what) => EngineLog.Log("Autoplay: store: " + FormattableString.Invariant(what));
}
