using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// A player stand-in. It looks at the screen as a person would (which forms are up, which buttons show and
/// can be pressed) and acts only by pointer presses at the buttons' places on the screen: the challenge when
/// it shows, a skill when its slot is ready, the reward's and the offline earnings' collect buttons. It reacts a fraction of a second
/// after a button shows and presses one button at a time. The game-over screen restarts by itself, so it
/// waits there. It runs on real time, so it also reacts while the reward has stopped the game's clock.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>What the stand-in watches, most urgent first.</summary>
    public static readonly IReadOnlyList<(string Form, string Button)> Targets =
    [
        (UIConst.OFFLINE_UIFORM, OfflineUIForm.BtnGet),
        (UIConst.REWARD_UIFORM, "BtnGet"),
        (UIConst.MAIN_UIFORM, "BtnChallenge"),
        (UIConst.MAIN_UIFORM, "skill0"),
        (UIConst.MAIN_UIFORM, "skill1"),
    ];

    /// <summary>When false it only watches (and logs, with <see cref="LogButtons"/>): a person plays.</summary>
    public bool Press { get; set; } = true;

    /// <summary>Writes to the log where a watched button is on screen each time it shows (for scripted clicks).</summary>
    public bool LogButtons { get; set; }

    /// <summary>Real seconds from a button showing to the press, drawn anew each time.</summary>
    public float ReactionMin { get; set; } = 0.3f;
    public float ReactionMax { get; set; } = 0.8f;

    /// <summary>Real seconds after a press before the next one.</summary>
    public float PauseAfterPress { get; set; } = 0.25f;

    // More than a button's pulse or tween shifts its centre.
    private const float MovedPixels = 6f;

    private readonly Scenes.Autoplay.PropShopper props = new();
    private readonly Scenes.Autoplay.ShownFormButtons shownButtons = new();

    private readonly Watch[] watches = new Watch[Targets.Count];
    // the buttons as last found, so each frame does not search the forms by name again
    private readonly Transform?[] found = new Transform?[Targets.Count];
    // and the skill slot around each found button (or none) and its parts, looked up once per button found
    private readonly SlotOf[] slots = new SlotOf[Targets.Count];
    private double busyUntil;
    private bool gameOverShown;
    private int gameOverWave;

    /// <summary>The rule that fills empty skill slots through the hero screen.</summary>
    public HeroShopper HeroShopper { get; } = new();

    /// <summary>Presses made, by button name.</summary>
    public IReadOnlyDictionary<string, int> Presses => presses;
    private readonly Dictionary<string, int> presses = new();

    private readonly Autoplay.GearShopper gear = new();

    /// <summary>The rule that reincarnates once the hero stops reaching new waves.</summary>
    public Autoplay.RebirthShopper Rebirth { get; } = new();

    /// <summary>The rule that claims tasks and wave rewards and buys upgrades through the store.</summary>
    public Autoplay.StoreShopper Store { get; } = new();

    /// <summary>Runs the stand-in saw restart after the hero fell, each as (wave at the fall, wave of the new run).</summary>
    public IReadOnlyList<(int Fell, int Restarted)> Restarts => restarts;
    private readonly List<(int, int)> restarts = new();

    /// <summary>Adds a stand-in to the scene being built.</summary>
    public static AutoPlayer Add(bool press = true, bool logButtons = false) =>
        new GameObject(nameof(AutoPlayer)).AddComponent(new AutoPlayer { Press = press, LogButtons = logButtons });

    protected override void Update()
    {
        var ui = UIManager.Instance;
        if (ui is null) return;
        var now = Time.RealTimeExact;
        WatchRestarts(ui);
        if (LogButtons) shownButtons.Update(ui);
        if (HeroShopper.Step(this, ui, now)) return;

        var pressed = false;
        for (var i = 0; i < Targets.Count; i++)
        {
            var (form, button) = Targets[i];
            ref var w = ref watches[i];
            if (FindPressable(ui, form, button, ref found[i], ref slots[i]) is not { } rect)
            {
                if (w.Shown && LogButtons) EngineLog.Log($"Button {form}/{button} is gone");
                w = default;
                continue;
            }
            var centre = rect.Center;
            if (!w.Shown)
            {
                w = new Watch { Shown = true, Since = now, Reaction = GameRandom.Range(ReactionMin, ReactionMax), At = centre };
                if (LogButtons) LogPlace(form, button, rect);
            }
            else if (Vector2.Distance(w.At, centre) > MovedPixels)
            {
                // the window was resized or the layout moved (a pulse is not a move): a person looks again
                w.At = centre;
                if (LogButtons) LogPlace(form, button, rect);
            }
            if (pressed || !CanPressNow(now) || now - w.Since < w.Reaction) continue;
            Input.InjectTap(centre);
            pressed = true;
            busyUntil = now + PauseAfterPress;
            presses[button] = presses.GetValueOrDefault(button) + 1;
            // still there after the press (it did not take): look again before trying once more
            w.Since = now;
            w.Reaction = GameRandom.Range(ReactionMin, ReactionMax);
            if (!button.StartsWith("skill", StringComparison.Ordinal))
                EngineLog.Log(FormattableString.Invariant($"Autoplay: pressed {button} of {form} at ({centre.X:0}, {centre.Y:0})"));
        }
        if (!pressed && CanPressNow(now) && gear.Step(ui, now, () => GameRandom.Range(ReactionMin, ReactionMax)))
        {
            busyUntil = now + PauseAfterPress;
            pressed = true;
        }
        if (!pressed && CanPressNow(now) && Rebirth.Step(ui, now, () => GameRandom.Range(ReactionMin, ReactionMax))) (busyUntil, pressed) = (now + PauseAfterPress, true);
        if (!pressed && !props.Update(this, ui, now) && !Rebirth.OnTrip) Store.Update(this, ui, now);
    }

    // One press at a time, never while a person holds the button down.
    private bool CanPressNow(double now) =>
        Press && now >= busyUntil && !Input.InjectedTapPending && !Input.GetMouseButton(0);

    /// <summary>
    /// The screen rectangle of a button a person could press now, or null: its form is up and not covered by
    /// another, the button shows, can be pressed, and lies on the screen.
    /// </summary>
    public static UIRect? FindPressable(UIManager ui, string formName, string buttonName)
    {
        Transform? none = null;
        var noSlot = default(SlotOf);
        return FindPressable(ui, formName, buttonName, ref none, ref noSlot);
    }

    private static UIRect? FindPressable(UIManager ui, string formName, string buttonName, ref Transform? known, ref SlotOf slot)
    {
        if (!ui.IsUIFormShown(formName) || !FormOnTop(ui, formName)) return null;
        var form = ui._DicCurrentShowUIForms[formName];
        if (form is MainUIForm { _loadingBg: { } cover } && cover.IsAlive() && cover.ActiveInHierarchy) return null;
        var node = known is { } k && !k.GameObject.IsDestroyed && k.GameObject.Name == buttonName && k.IsChildOf(form.Transform)
            ? k
            : known = UINodeHelper.FindTheChildNode(form.GameObject, buttonName);
        if (node is null || !node.GameObject.ActiveInHierarchy) return null;
        var go = node.GameObject;
        if (slot.Button != go || slot.Parent != go.Transform.Parent)
            slot = new SlotOf(go, go.Transform.Parent, go.GetComponentInParent<MainUISkillItem>() ?? go.GetComponentInChildren<MainUISkillItem>(),
                go.GetComponent<Selectable>(), go.GetComponent<RectNode>());
        // a component found stays the first of its kind on the button until it is destroyed (new ones go after it)
        var control = slot.Control.IsAlive() ? slot.Control : go.GetComponent<Selectable>();
        if (control is not null && !control.IsInteractable()) return null;
        if (CoolingDown(slot.Slot)) return null;
        if ((slot.Rect.IsAlive() ? slot.Rect : go.GetComponent<RectNode>()) is not { } rectNode) return null;
        var rect = rectNode.ScreenRect;
        var c = rect.Center;
        if (rect.Width < 1f || rect.Height < 1f || c.X < 0 || c.Y < 0 || c.X >= Screen.Width || c.Y >= Screen.Height) return null;
        return rect;
    }

    // The main screen is under every other form; the reward and game-over forms cover it, and any menu a
    // person opened covers everything.
    private static bool FormOnTop(UIManager ui, string formName)
    {
        foreach (var shown in ui._DicCurrentShowUIForms.Keys)
        {
            if (shown == formName || shown == UIConst.MAIN_UIFORM) continue;
            if (!ui.IsUIFormShown(shown)) continue;
            return false;
        }
        return true;
    }

    // A slot whose shade or seconds show is cooling down.
    private static bool CoolingDown(MainUISkillItem? slot)
    {
        if (slot is null || !slot.IsAlive()) return false;
        if (slot._time is { } time && time.IsAlive() && time.GameObject.ActiveInHierarchy) return true;
        return slot._black is { } black && black.IsAlive() && black.GameObject.ActiveInHierarchy && black.FillAmount > 0f;
    }

    private void WatchRestarts(UIManager ui)
    {
        var over = ui.IsUIFormShown(UIConst.GAMEOVER_UIFORM);
        if (over && !gameOverShown) gameOverWave = DataBaseSave.Instance.gameWave;
        if (!over && gameOverShown)
        {
            var wave = DataBaseSave.Instance.gameWave;
            restarts.Add((gameOverWave, wave));
            EngineLog.Log($"Autoplay: the hero fell at wave {gameOverWave}; the new run starts at wave {wave}");
        }
        gameOverShown = over;
    }

    private static void LogPlace(string form, string button, UIRect rect)
    {
        var c = rect.Center;
        EngineLog.Log(string.Format(CultureInfo.InvariantCulture,
            "Button {0}/{1} shows at ({2:0}, {3:0}), {4:0}x{5:0} px, window {6}x{7}",
            form, button, c.X, c.Y, rect.Width, rect.Height, Screen.Width, Screen.Height));
    }

    private readonly record struct SlotOf(GameObject? Button, Transform? Parent, MainUISkillItem? Slot, Selectable? Control, RectNode? Rect);

    private struct Watch
    {
        public bool Shown;
        public double Since;
        public float Reaction;
        public Vector2 At;
    }
}
