using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes.Autoplay;

/// <summary>
/// The stand-in's reincarnations. When the hero has gone <see cref="StallSeconds"/> of game time without winning a
/// wave beyond the best of his climb since the last reincarnation (or the start) and has fallen there at least
/// once, so he is up against a wall, and the wave being played is above 15 (where the store offers it), it reincarnates through the screens as
/// a player would: the main screen's store button, the store's Reborn tab, its entry to the reincarnation form,
/// and that form's Reborn button. It looks at what is shown each time, so a form already open is taken from where
/// it is; a step that does not come within <see cref="GiveUpSeconds"/> closes what it opened and waits another
/// stall. One log line per decision.
/// </summary>
public sealed class RebirthShopper
{
    /// <summary>
    /// Game seconds without a wave won beyond the climb's best before it reincarnates. At a wall the hero falls and
    /// starts again every minute or so; two minutes without a new wave, with a fall there, mean he is stuck. (On
    /// the tuned workbook he meets such a wall every two hours or so, the first in the first hour.)
    /// </summary>
    public double StallSeconds { get; set; } = 120.0;

    /// <summary>Real seconds a trip through the screens may take before it gives up.</summary>
    public double GiveUpSeconds { get; set; } = 15.0;

    /// <summary>The store's tab of the reincarnation upgrades, and its entry to the reincarnation form.</summary>
    public const string BtnReborn = "BtnReborn", BtnOpenBack = "BtnOpenBack";

    /// <summary>The first wave at which the store offers a reincarnation.</summary>
    public const int FirstWave = 16;

    private int bestWave = -1;
    private double stalledSince;
    private bool tripOn, closing;
    private double tripStarted, nextPressAt;
    private int reincarnationsSeen, falls, fallsAtBest;
    private bool wasOver;

    /// <summary>True while it is on its way through the screens to a reincarnation.</summary>
    public bool OnTrip => tripOn;

    /// <summary>
    /// One step of the rule, called while the stand-in may press; true when it pressed a button (the stand-in
    /// then waits before its next press).
    /// </summary>
    public bool Step(UIManager ui, double now, Func<float> reaction)
    {
        var game = Time.GameTimeExact;
        // a board without a player record (a bare test stage) has no waves to count
        if (DataBaseSave.Instance is not { } save) return false;
        // a fall is a run that ended on the game-over screen
        var over = WorldManager.Instance is { gameState: GameState.GameOver };
        if (over && !wasOver) falls++;
        wasOver = over;
        // The climb since the last reincarnation (or the start) counts: a hero sent back wins wave after wave
        // below his old best, and only a wall he keeps falling at stops the count.
        if (Performed(ui) > reincarnationsSeen)
        {
            reincarnationsSeen = Performed(ui);
            bestWave = save.gameWave;
            stalledSince = game;
            fallsAtBest = falls;
            if (tripOn) EndTrip(null);
            return false;
        }
        if (bestWave < 0 || save.gameWave > bestWave)
        {
            bestWave = save.gameWave;
            stalledSince = game;
            fallsAtBest = falls;
        }

        if (closing)
        {
            if (now >= nextPressAt && !MainAlone(ui) && CloseTopmost(ui))
            {
                nextPressAt = now + reaction();
                return true;
            }
            closing = OwnCloseButton(ui) is not null;
            return false;
        }

        var wave = LevelManager.Instance?.CurWave ?? 0;
        if (!tripOn)
        {
            // a slow fight is not a wall: he must have fallen there at least once
            if (game - stalledSince < StallSeconds || wave < FirstWave || falls == fallsAtBest) return false;
            if (!MainAlone(ui) && !ui.IsUIFormShown(UIConst.BACK_UIFORM)) return false;
            tripOn = true;
            tripStarted = now;
            nextPressAt = now + reaction();
            Log(string.Format(CultureInfo.InvariantCulture,
                "no wave won beyond {2} for {0:0} s and {3} falls, now at wave {1}: going to reincarnate",
                game - stalledSince, wave, bestWave, falls - fallsAtBest));
            return false;
        }
        if (now - tripStarted > GiveUpSeconds)
        {
            EndTrip("gives up: the way to the reincarnation form did not come; closes what it opened");
            stalledSince = game;
            closing = true;
            return false;
        }
        if (now < nextPressAt) return false;

        var (form, button) = NextPress(ui);
        if (form is null)
        {
            // another screen is up (a reward, the game over, a screen of another habit): wait for it to go
            tripStarted = now;
            return false;
        }
        if (Pressable(ui, form, button!) is not { } rect) return false;
        if (form == UIConst.BACK_UIFORM && ui._DicALLUIForms[form] is BackUIForm back && back.Reward is { } reward)
            Log(string.Format(CultureInfo.InvariantCulture, "reincarnates at wave {0} for {1} coins and {2} chests, back to wave {3}",
                reward.CurWave, reward.Total, reward.Chests, reward.BackWave));
        Input.InjectTap(rect.Center);
        nextPressAt = now + reaction();
        return true;
    }

    // what the screen shown asks for next on the way to the reincarnation
    private static (string? Form, string? Button) NextPress(UIManager ui)
    {
        if (ui.IsUIFormShown(UIConst.BACK_UIFORM)) return (UIConst.BACK_UIFORM, BackUIForm.BtnGet);
        if (ui.IsUIFormShown(UIConst.STORE_UIFORM))
            return (UIConst.STORE_UIFORM, Pressable(ui, UIConst.STORE_UIFORM, BtnOpenBack) is not null ? BtnOpenBack : BtnReborn);
        return MainAlone(ui) ? (UIConst.MAIN_UIFORM, MainUIForm.BtnStore) : (null, null);
    }

    // The screen rectangle of a shown form's button when a press at its middle would reach it now.
    private static UIRect? Pressable(UIManager ui, string form, string button) =>
        ui.ShownButton(form, button)?.GetComponent<RectNode>() is { } node && node.ScreenRect is { Width: >= 1f, Height: >= 1f } rect ? rect : null;

    private static bool MainAlone(UIManager ui)
    {
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) return false;
        foreach (var name in ui._DicCurrentShowUIForms.Keys)
            if (name != UIConst.MAIN_UIFORM && ui.IsUIFormShown(name)) return false;
        return ui.IsUIFormShown(UIConst.MAIN_UIFORM);
    }

    // A trip that gave up leaves none of its screens open over the battle: the topmost close button, one press a
    // step, while it is the reincarnation form's or the store's. The store's resumes the game; the form's does not.
    private static bool CloseTopmost(UIManager ui)
    {
        if (OwnCloseButton(ui)?.GetComponent<RectNode>() is not { } node) return false;
        Input.InjectTap(node.ScreenRect.Center);
        return true;
    }

    private static GameObject? OwnCloseButton(UIManager ui)
    {
        if (ui.TopmostCloseButton() is not { } button) return null;
        foreach (var name in (ReadOnlySpan<string>)[UIConst.BACK_UIFORM, UIConst.STORE_UIFORM])
            if (ui.IsUIFormShown(name) && button.Transform.IsChildOf(ui._DicALLUIForms[name].Transform)) return button;
        return null;
    }

    private void EndTrip(string? why)
    {
        tripOn = false;
        if (why is not null) Log(why);
    }

    private static int Performed(UIManager ui) =>
        ui._DicALLUIForms.TryGetValue(UIConst.BACK_UIFORM, out var form) && form is BackUIForm back ? back.Performed : 0;

    private static void Log(string what) => EngineLog.Log("Autoplay: reborn: " + what);
}
