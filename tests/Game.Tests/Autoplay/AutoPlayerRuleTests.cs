/*
 * Runs AutoPlayer against bare forms opened by the real UIManager and records which buttons take a
 * click and at what real time. Board registers the form templates, builds the canvas and adds the
 * player. A test then opens forms through ButtonOf, changes what is shown or pressable, lets
 * frames pass with Seconds, and reads Clicks or the player's own press counts. Templates are
 * registered before any form is shown, because the forms come from them.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes;
using UIFW;

namespace IdleBrawler.Game.Tests.Autoplay;

/// <summary>
/// The stand-in against a canvas of stand-in forms under the real form framework: which button it presses,
/// when, and which it leaves alone. The forms here are plain boxes with the watched buttons, so the rules are
/// seen apart from the game's own screens (the scenario tests play those).
/// </summary>
public class AutoPlayerRuleTests
{
    private sealed class BoxForm : BaseUIForm;

    private sealed class Board : IDisposable
    {
        public readonly Runtime Runtime = new(7) { RethrowExceptions = true };
        /// <summary>
        /// Filled by the buttons' own listeners, so an entry means a click arrived, not just that
        /// the player tried. Real time is kept because it still advances while the time scale is 0.
        /// </summary>
        public readonly List<(string Button, double RealTime)> Clicks = new();
        public readonly AutoPlayer Player;
        public readonly UIManager Ui;

        public Board(bool press = true)
        {
            Screen.SetSize(1280, 720);
            // The buttons are 160 units wide and 400 apart, so a press aimed at one cannot land on
            // its neighbour.
            Register(UIConst.MAIN_UIFORM, ("BtnChallenge", 300f), ("skill0", 700f), ("skill1", 1100f));
            Register(UIConst.REWARD_UIFORM, ("BtnGet", 900f));
            Register(UIConst.STORE_UIFORM);
            // Waking is deferred until the block ends, so components wake with the whole canvas
            // tree in place.
            using (Runtime.Scene.DeferAwake()) Ui = GameScene.BuildCanvas(framework: false).GetComponentInChildren<UIManager>()!;
            Player = AutoPlayer.Add(press);
        }

        /// <summary>
        /// Registers a factory rather than a finished object: the form and its buttons are built
        /// when the template is used, and each button's listener captures its own name.
        /// </summary>
        private void Register(string form, params (string Name, float X)[] buttons) =>
            Resources.RegisterTemplate("UI/Forms/" + form, new Template(form, () =>
            {
                var go = new GameObject(form);
                go.AddComponent<RectNode>().Stretch();
                go.AddComponent<BoxForm>();
                foreach (var (name, x) in buttons)
                {
                    var node = RectNode.Create(name, go.Transform);
                    node.SetAnchors(Vector2.Zero, Vector2.Zero);
                    node.SizeDelta = new Vector2(160, 120);
                    node.AnchoredPosition = new Vector2(x, 200);
                    node.GameObject.AddComponent<Image>();
                    var button = node.GameObject;
                    button.AddComponent<Button>().OnClick.AddListener(() =>
                    {
                        Clicks.Add((name, Time.RealTimeExact));
                        // the game hides the challenge button on its click
                        if (name == "BtnChallenge") button.SetActive(false);
                    });
                }
                return go;
            }));

        /// <summary>
        /// Shows the form and returns the named button on it. Tests call it repeatedly for the same
        /// form, so showing a form that is already open has to be harmless here.
        /// </summary>
        public GameObject ButtonOf(string form, string name)
        {
            Ui.ShowUIForms(form);
            var go = UINodeHelper.FindTheChildNode(Ui._DicALLUIForms[form].GameObject, name)!.GameObject;
            return go;
        }

        /// <summary>
        /// Time passes only by stepping frames, as many as HeadlessHost.FramesFor gives for the
        /// duration; the loop itself does not wait.
        /// </summary>
        public void Seconds(double s)
        {
            for (var i = 0; i < HeadlessHost.FramesFor(s); i++) Runtime.Step();
        }

        /// <summary>
        /// Click names in order, joined by spaces. No clicks give an empty string, which the theory
        /// rows use for "nothing pressed", and a repeated press would show up as a repeated name.
        /// </summary>
        public string Clicked => string.Join(" ", Clicks.Select(c => c.Button));

        /// <summary>
        /// The screen size is static state, so it is put back for whichever test runs next.
        /// </summary>
        public void Dispose()
        {
            Runtime.Dispose();
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    [Theory]
    [InlineData("as shown", "BtnChallenge")]
    [InlineData("hidden", "")]
    [InlineData("not interactable", "")]
    [InlineData("off the screen", "")]
    [InlineData("a menu over the main screen", "")]
    [InlineData("the menu closed again", "BtnChallenge")]
    public void The_challenge_is_pressed_only_when_a_person_could_press_it(string situation, string clicked)
    {
        using var board = new Board();
        var challenge = board.ButtonOf(UIConst.MAIN_UIFORM, "BtnChallenge");
        // With the skills hidden the challenge is the one button left to press; otherwise their
        // names would turn up in Clicked too.
        foreach (var other in new[] { "skill0", "skill1" }) board.ButtonOf(UIConst.MAIN_UIFORM, other).SetActive(false);
        switch (situation)
        {
            case "hidden": challenge.SetActive(false); break;
            case "not interactable": challenge.GetComponent<Button>()!.Interactable = false; break;
            // At x = -900 a 160-unit button lies wholly beyond the left edge, wherever its pivot
            // is.
            case "off the screen": challenge.GetComponent<RectNode>()!.AnchoredPosition = new Vector2(-900, 200); break;
            case "a menu over the main screen": board.Ui.ShowUIForms(UIConst.STORE_UIFORM); break;
            case "the menu closed again":
                board.Ui.ShowUIForms(UIConst.STORE_UIFORM);
                // The button stays covered for two seconds first, so this case shows that being
                // blocked does not put the player off for good.
                board.Seconds(2);
                board.Ui.CloseUIForms(UIConst.STORE_UIFORM);
                break;
        }

        board.Seconds(3);

        // a press that could not act (a disabled or hidden button) would leave no click, so count the presses too
        Assert.Equal(clicked, board.Clicked);
        // A button that was never pressed has no entry, which reads as 0.
        Assert.Equal(clicked == "" ? 0 : 1, board.Player.Presses.GetValueOrDefault("BtnChallenge"));
    }

    [Fact]
    public void It_waits_a_fraction_of_a_second_after_a_button_shows_and_presses_once()
    {
        using var board = new Board();
        var challenge = board.ButtonOf(UIConst.MAIN_UIFORM, "BtnChallenge");
        foreach (var other in new[] { "skill0", "skill1" }) board.ButtonOf(UIConst.MAIN_UIFORM, other).SetActive(false);
        challenge.SetActive(false);
        // The button spends a second hidden, so the delay is measured from its appearance and not
        // from the player's start.
        board.Seconds(1);
        var shownAt = Time.RealTimeExact;
        challenge.SetActive(true);

        board.Seconds(3);

        var click = Assert.Single(board.Clicks);
        var delay = click.RealTime - shownAt;
        // The extra 0.1 s allows for whole frames: the button is noticed on a frame, and a click
        // is complete only on its release.
        Assert.InRange(delay, board.Player.ReactionMin, board.Player.ReactionMax + 0.1);
    }

    [Fact]
    public void The_reward_goes_first_and_presses_come_one_at_a_time_while_the_game_clock_stands_still()
    {
        using var board = new Board();
        board.ButtonOf(UIConst.MAIN_UIFORM, "BtnChallenge").SetActive(false);
        var reward = board.ButtonOf(UIConst.REWARD_UIFORM, "BtnGet");
        // the reward stops the game's clock until it is collected, as the real one does
        Time.TimeScale = 0f;
        // Added beside the recording listener from Register. Until it runs the time scale is 0, so
        // a player that counted its delays in game time would never reach this press.
        reward.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            Time.TimeScale = 1f;
            board.Ui.CloseUIForms(UIConst.REWARD_UIFORM);
        });

        board.Seconds(4);

        // both skills stay ready here, so they are pressed again and again after the reward
        Assert.Equal("BtnGet", board.Clicks[0].Button);
        Assert.Contains(board.Clicks, c => c.Button == "skill0");
        Assert.Contains(board.Clicks, c => c.Button == "skill1");
        // Compares each click with the one before. The asserts above guarantee at least three
        // clicks, so there are gaps to check; 1e-6 absorbs floating-point rounding.
        for (var i = 1; i < board.Clicks.Count; i++)
            Assert.True(board.Clicks[i].RealTime - board.Clicks[i - 1].RealTime >= board.Player.PauseAfterPress - 1e-6,
                $"press {i} came {board.Clicks[i].RealTime - board.Clicks[i - 1].RealTime:0.###} s after the one before");
    }

    [Fact]
    public void Watching_only_presses_nothing_and_logs_where_each_button_shows()
    {
        // Opened before the board so that lines logged during its setup are caught as well, and
        // disposed after it.
        using var log = new LogCapture();
        using var board = new Board(press: false);
        board.Player.LogButtons = true;
        var challenge = board.ButtonOf(UIConst.MAIN_UIFORM, "BtnChallenge");

        board.Seconds(2);

        Assert.Empty(board.Clicks);
        var rect = challenge.GetComponent<RectNode>()!.ScreenRect;
        // Single also shows that the button is logged once, not again on every frame of the two
        // seconds.
        var line = Assert.Single(log.Lines, l => l.Contains("MainUIForm/BtnChallenge"));
        Assert.Contains(FormattableString.Invariant($"shows at ({rect.Center.X:0}, {rect.Center.Y:0})"), line);
        Assert.Contains(log.Lines, l => l.Contains("MainUIForm/skill1"));
    }
}
