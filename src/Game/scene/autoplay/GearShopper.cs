using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Scenes.Autoplay;

/// <summary>
/// The stand-in's visits to the equipment screen. When the gold pays for a worn piece's next level, or a
/// piece with better random properties than the worn one is owned, it presses Gear, wears the better pieces,
/// levels the worn pieces cheapest first while the gold lasts, and closes the screen, each by pressing the
/// drawn button a moment after it can be pressed. Visits are at least <see cref="VisitEvery"/> game seconds
/// apart. Every decision writes one log line.
/// </summary>
public sealed class GearShopper
{
    /// <summary>Game seconds from the end of a visit to the next look at the gold.</summary>
    public const double VisitEvery = 30.0;

    /// <summary>A visit gives up and closes after this many presses on the screen.</summary>
    public const int MaxPressesPerVisit = 60;

    // The window scales in when it opens; its rows are pressed once it stands still.
    private const double SettleSeconds = 0.6;
    private const double OpenTimeout = 3.0;
    // real seconds on the screen after which a visit closes whatever is left, so the game is never left paused
    private const double VisitTimeout = 30.0;

    private enum Phase { Watching, Opening, Shopping }

    private Phase phase;
    private double nextVisit = VisitEvery;
    private double phaseSince, nextPressAt;
    private int pressesThisVisit;

    /// <summary>
    /// One step of the rule, called while the stand-in may press; true when it pressed a button (the stand-in
    /// then waits before its next press).
    /// </summary>
    public bool Step(UIManager ui, double now, Func<float> reaction)
    {
        switch (phase)
        {
            case Phase.Watching:
                if (Time.GameTimeExact < nextVisit || !WorthAVisit(out var why)) return false;
                if (AutoPlayer.FindPressable(ui, UIConst.MAIN_UIFORM, MainUIForm.BtnEquipment) is not { } gear) return false;
                if (nextPressAt == 0) { nextPressAt = now + reaction(); return false; }
                if (now < nextPressAt) return false;
                EngineLog.Log("Autoplay: gear: opening Gear, " + why);
                Tap(gear.Center);
                Enter(Phase.Opening, now);
                return true;

            case Phase.Opening:
                if (ui.IsUIFormShown(UIConst.EQUIPMENT_UIFORM)) Enter(Phase.Shopping, now);
                else if (now - phaseSince > OpenTimeout) EndVisit("the screen did not open");
                return false;

            default:
                return Shop(ui, now, reaction);
        }
    }

    private bool Shop(UIManager ui, double now, Func<float> reaction)
    {
        if (!ui.IsUIFormShown(UIConst.EQUIPMENT_UIFORM) || ui._DicCurrentShowUIForms[UIConst.EQUIPMENT_UIFORM] is not EquipmentUIForm form)
        {
            EndVisit("the screen closed");
            return false;
        }
        if (now - phaseSince < SettleSeconds || now < nextPressAt) return false;
        var giveUp = now - phaseSince > VisitTimeout;
        nextPressAt = now + reaction();

        var (target, line) = pressesThisVisit >= MaxPressesPerVisit || giveUp ? (null, null) : NextPress(form);
        if (target is null)
        {
            if (AutoPlayer.FindPressable(ui, UIConst.EQUIPMENT_UIFORM, EquipmentUIForm.BtnClose) is not { } close) return false;
            EngineLog.Log(FormattableString.Invariant($"Autoplay: gear: closing Gear, levels {Levels()}, gold {DataBaseSave.Instance.gameCoin}"));
            Tap(close.Center);
            EndVisit(null);
            return true;
        }
        if (target.GetComponentInParent<EquipmentItem>() is not null && form.List is { } list
            && list.GetComponent<RectNode>() is { Rect.Height: > 0f } viewport && target.GetComponent<RectNode>() is { } node
            && !viewport.ScreenRect.Contains(node.ScreenRect.Center))
        {
            // out of the list's view: a person scrolls the row to the middle of the list first
            var pixelsPerUnit = viewport.ScreenRect.Height / viewport.Rect.Height;
            list.ScrollPosition += (node.ScreenRect.Center.Y - viewport.ScreenRect.Center.Y) / pixelsPerUnit;
            return false;
        }
        if (PressableRect(target) is not { } rect) return false;
        if (line is not null) EngineLog.Log("Autoplay: gear: " + line);
        Tap(rect.Center);
        pressesThisVisit++;
        return true;
    }

    // what to press next on the screen: a better piece's wear button, else the cheapest affordable level-up,
    // each after opening its tab; null when the visit is done
    private static (GameObject? Target, string? Line) NextPress(EquipmentUIForm form)
    {
        var gold = DataBaseSave.Instance.gameCoin;
        EquipmentPanels? wearSlot = null, levelSlot = null;
        EquipDataStruct? better = null;
        for (var slot = EquipmentPanels.cloth; slot <= EquipmentPanels.hat && better is null; slot++)
            if (BetterPiece(slot) is { } piece) (wearSlot, better) = (slot, piece);
        long cheapest = long.MaxValue;
        if (better is null)
        {
            for (var slot = EquipmentPanels.cloth; slot <= EquipmentPanels.hat; slot++)
            {
                if (ItemManager.GetWornPiece(slot) is not { } worn || ItemManager.IsMaxLevel(worn)) continue;
                var cost = ItemManager.LevelUpCost(worn);
                if (cost <= gold && cost < cheapest) (levelSlot, cheapest) = (slot, cost);
            }
        }
        var slotToShow = wearSlot ?? levelSlot;
        if (slotToShow is null) return (null, null);
        if (form._curPanel != slotToShow)
            return (UINodeHelper.FindTheChildNode(form.GameObject, EquipmentUIForm.TabButtons[(int)slotToShow.Value])?.GameObject, null);
        foreach (var row in form.ShownRows())
        {
            var piece = row._equipDataStruct;
            if (better is not null && ReferenceEquals(piece, better))
                return (row._btn_equip, FormattableString.Invariant(
                    $"wearing {better.equipId} ({PropertySum(better)}% in properties) instead of {ItemManager.GetWornPiece(wearSlot!.Value)?.equipId}"));
            if (better is null && piece is { isEquip: true })
                return (row._btn_levelup, FormattableString.Invariant(
                    $"levelling the {levelSlot} {piece.equipId} to level {piece.equipLevel + 1} for {cheapest} of {gold} gold"));
        }
        return (null, null);
    }

    // Asked every frame once a visit is due, so the answer is worked out without new lists or strings; the
    // reason is written only when it is yes.
    private static bool WorthAVisit(out string why)
    {
        var gold = DataBaseSave.Instance.gameCoin;
        for (var slot = EquipmentPanels.cloth; slot <= EquipmentPanels.hat; slot++)
        {
            if (BetterPiece(slot) is { } piece)
            {
                why = FormattableString.Invariant($"a better {slot} ({piece.equipId}) is owned");
                return true;
            }
        }
        long cheapest = long.MaxValue;
        for (var slot = EquipmentPanels.cloth; slot <= EquipmentPanels.hat; slot++)
            if (ItemManager.GetWornPiece(slot) is { } worn && !ItemManager.IsMaxLevel(worn))
                cheapest = Math.Min(cheapest, ItemManager.LevelUpCost(worn));
        if (cheapest > gold)
        {
            why = "";
            return false;
        }
        why = FormattableString.Invariant($"gold {gold} pays the cheapest level-up ({cheapest})");
        return true;
    }

    /// <summary>The owned piece of the slot whose random properties add up to more than the worn piece's, the best such; null when none.</summary>
    public static EquipDataStruct? BetterPiece(EquipmentPanels slot)
    {
        // the unworn pieces in the order they were got, as the equipment list shows them after the worn one
        if (ItemManager.MapOf(slot) is not { } map) return null;
        var worn = ItemManager.GetWornPiece(slot);
        var best = worn is null ? -1 : PropertySum(worn);
        EquipDataStruct? better = null;
        foreach (var piece in map.Values)
        {
            if (piece.isEquip) continue;
            var sum = PropertySum(piece);
            if (sum > best) (better, best) = (piece, sum);
        }
        return better;
    }

    private static int PropertySum(EquipDataStruct piece)
    {
        var sum = 0;
        if (piece.randomProperty is { } properties)
            foreach (var percent in properties.Values) sum += percent;
        return sum;
    }

    private static UIRect? PressableRect(GameObject? button)
    {
        if (button is null || !button.IsAlive() || !button.ActiveInHierarchy) return null;
        if (button.GetComponent<Selectable>() is { } control && !control.IsInteractable()) return null;
        if (button.GetComponent<RectNode>() is not { } node) return null;
        var rect = node.ScreenRect;
        var c = rect.Center;
        return rect.Width < 1f || c.X < 0 || c.Y < 0 || c.X >= Screen.Width || c.Y >= Screen.Height ? null : rect;
    }

    private void Tap(System.Numerics.Vector2 at) => Input.InjectTap(at);

    private void Enter(Phase next, double now)
    {
        phase = next;
        phaseSince = now;
        nextPressAt = 0;
    }

    private void EndVisit(string? reason)
    {
        if (reason is not null) EngineLog.Log("Autoplay: gear: visit ended, " + reason);
        phase = Phase.Watching;
        nextPressAt = 0;
        pressesThisVisit = 0;
        nextVisit = Time.GameTimeExact + VisitEvery;
    }

    private static string Levels()
    {
        var hero = DataBaseSave.Instance.heroSave;
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", hero.heroHPLevel, hero.heroATKLevel, hero.heroINTLevel);
    }
}
