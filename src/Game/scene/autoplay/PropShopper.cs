using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes.Autoplay;

/// <summary>
/// The stand-in's scroll habit: when a scroll kind it likes is idle and it owns one or has the diamonds for one,
/// it opens Props, buys one if it owns none, uses it, and closes the screen, each a press on the drawn button a
/// moment after it shows. It prefers Attack and Coin scrolls, takes only rows it can see without scrolling, and
/// logs each decision.
/// </summary>
public sealed class PropShopper
{
    /// <summary>Real seconds between shopping trips, so a refused purchase is not retried every frame.</summary>
    public float RestSeconds { get; set; } = 20f;

    /// <summary>Real seconds it looks at a scroll it started before closing the screen.</summary>
    public float WatchSeconds { get; set; } = 2f;

    private enum Step { Idle, Opening, Shopping, Closing }

    private Step step;
    private int targetId;
    private double notBefore, stepSince;
    private float reaction;

    // a press that keeps missing (a window moved under it) gives up the trip rather than trying for ever
    private const double TripGiveUpSeconds = 10.0;
    private double tripStarted;

    /// <summary>Acts once this frame when it may press; true while a trip is under way.</summary>
    public bool Update(AutoPlayer player, UIManager ui, double now)
    {
        var free = player.Press && !Input.InjectedTapPending && !Input.GetMouseButton(0);
        switch (step)
        {
            case Step.Idle:
                if (!free || now < notBefore || !OnlyMainShown(ui) || PickTarget(ui) is not { } row) return false;
                if (AutoPlayer.FindPressable(ui, UIConst.MAIN_UIFORM, MainUIForm.BtnProp) is not { } open) return false;
                targetId = row.id;
                Log($"opens Props for {row.ScrollName} ({Owned(row.id)} owned, {DataBaseSave.Instance.gameDiamond} diamonds)");
                Tap(open, Step.Opening, now);
                return true;
            case Step.Opening:
                if (ui.IsUIFormShown(UIConst.PROP_UIFORM)) Next(Step.Shopping, now);
                else if (now - stepSince > 3.0) Rest(now, "finds that Props did not open");
                return true;
            case Step.Shopping:
                if (now - tripStarted > TripGiveUpSeconds) { Log($"gives up the trip"); Next(Step.Closing, now); return true; }
                if (!free || !Ready(now)) return true;
                Shop(ui, now);
                return true;
            case Step.Closing:
                if (!ui.IsUIFormShown(UIConst.PROP_UIFORM)) { Rest(now, null); return false; }
                if (!free || !Ready(now)) return true;
                if (ButtonRect(ui, null, PropUIForm.BtnClose) is { } close)
                {
                    Log($"closes Props");
                    Tap(close, Step.Closing, now);
                }
                return true;
        }
        return false;
    }

    private void Shop(UIManager ui, double now)
    {
        var row = DataManager.Instance.GetScrollData(targetId);
        if (row is null || ItemManager.Instance is not { } items) { Next(Step.Closing, now); return; }
        if (items.IsScrollRunning(targetId))
        {
            // a person watches the cover start to drain before leaving
            Next(Step.Closing, now);
            reaction = WatchSeconds;
            return;
        }
        if (items.ScrollCount(targetId) > 0)
        {
            if (ButtonRect(ui, targetId, ScrollItem.BtnUse) is { } use)
            {
                Log($"uses {row.ScrollName}");
                Tap(use, Step.Shopping, now);
            }
            else Next(Step.Closing, now);
            return;
        }
        if (DataBaseSave.Instance.gameDiamond >= row.ScrollCost && ButtonRect(ui, targetId, ScrollItem.BtnBuy) is { } buy)
        {
            Log($"buys {row.ScrollName} for {row.ScrollCost} diamonds");
            Tap(buy, Step.Shopping, now);
            return;
        }
        Log($"cannot get {row.ScrollName} ({DataBaseSave.Instance.gameDiamond} diamonds, it costs {row.ScrollCost})");
        Next(Step.Closing, now);
    }

    // A kind it likes, idle, that it owns or can pay for; Attack and Coin before the others, then table order.
    private static ScrollData? PickTarget(UIManager ui)
    {
        if (ItemManager.Instance is not { } items) return null;
        var diamonds = DataBaseSave.Instance.gameDiamond;
        ScrollData? fallback = null;
        foreach (var row in DataManager.Instance.ScrollDataList)
        {
            if (items.IsScrollRunning(row.id) || items.ScrollCount(row.id) <= 0 && diamonds < row.ScrollCost) continue;
            if (!SeenWithoutScrolling(ui, row.id)) continue;
            if ((ScrollType)row.ScrollType is ScrollType.Attack or ScrollType.Coin) return row;
            fallback ??= row;
        }
        return fallback;
    }

    // The props screen opens scrolled to the top; rows below its fold would need the wheel first. A screen not
    // opened yet is laid out in the table order, so the first rows are taken to be in view.
    private static bool SeenWithoutScrolling(UIManager ui, int scrollId)
    {
        if (!ui._DicALLUIForms.TryGetValue(UIConst.PROP_UIFORM, out var form) || form is not PropUIForm props) return true;
        return props.VisibleRow(scrollId);
    }

    private static bool OnlyMainShown(UIManager ui)
    {
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) return false;
        foreach (var name in ui._DicCurrentShowUIForms.Keys)
            if (name != UIConst.MAIN_UIFORM && ui.IsUIFormShown(name)) return false;
        return ui._StaCurrentUIForms.Count == 0;
    }

    // The screen rectangle of a props-screen button a press would reach now: the row's (or the form's) button.
    private static UIRect? ButtonRect(UIManager ui, int? scrollId, string name)
    {
        if (!ui.IsUIFormShown(UIConst.PROP_UIFORM) || ui._DicALLUIForms[UIConst.PROP_UIFORM] is not PropUIForm form) return null;
        var root = scrollId is { } id ? form.RowOf(id)?.Transform : form.Transform;
        if (root is null || UINodeHelper.FindTheChildNode(root, name) is not { } node) return null;
        var go = node.GameObject;
        if (!EventTriggerListener.CanClick(go) || go.GetComponent<RectNode>() is not { } rect) return null;
        var centre = rect.ScreenRect.Center;
        return UIPointer.ObjectAt(centre) is { } hit && hit.Transform.IsChildOf(node) ? rect.ScreenRect : null;
    }

    private bool Ready(double now) => now - stepSince >= reaction;

    private void Tap(UIRect rect, Step then, double now)
    {
        Input.InjectTap(rect.Center);
        if (then == Step.Opening) tripStarted = now;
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
        if (why is not null) Log($"{why}");
        step = Step.Idle;
        notBefore = now + RestSeconds;
    }

    private static int Owned(int id) => ItemManager.Instance?.ScrollCount(id) ?? 0;

    private static void Log(FormattableString what) => EngineLog.Log("Autoplay: " + FormattableString.Invariant(what));
}
