/*
 * Checks that Escape presses the close button of the topmost form that has one, as a click would,
 * instead of closing the form behind its back. EscapeTests uses small scenes to vary drawing
 * order, stacking and the state of the close button. EscapeInGameTests opens DialogUIForm from the
 * real main form, where closing must also let the paused fight go on. One press may close at most
 * one form.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

/// <summary>A form of the real game's kind: its close button closes it through the form's own close, which resumes the game.</summary>
public sealed class DialogUIForm : BaseUIForm
{
    /// <summary>
    /// Counts runs of the handler, so a press that fired it twice would show as 2.
    /// </summary>
    public int Closes;

    protected override void Awake() => RigisterButtonObjectEvent("BtnClose", _ =>
    {
        Closes++;
        CloseUIForm();
    });
}

public sealed class EscapeTests : IDisposable
{
    private readonly FrameworkScene scene = new();

    public void Dispose() => scene.Dispose();

    private UIManager M => scene.Manager;

    [Fact]
    public void Escape_closes_the_topmost_form_with_a_close_button_one_form_per_press_until_none_is_left()
    {
        // Plain is shown last but has no close button, so the first press has to look past it to
        // Upper.
        scene.Form("Lower").Form("Plain", new FormSetup(CloseButton: false)).Form("Upper").Build();
        M.ShowUIForms("Lower");
        M.ShowUIForms("Upper");
        M.ShowUIForms("Plain"); // loaded after Lower, before Upper: drawn between them

        scene.PressKey(Key.Escape);
        // The recorded click shows that Escape went through the button's handler and did not call
        // the manager directly.
        Assert.Equal(["BtnClose"], scene["Upper"].Clicks);
        Assert.False(M.IsUIFormShown("Upper"));
        Assert.True(M.IsUIFormShown("Lower"));

        scene.PressKey(Key.Escape); // Plain has no close button and is passed over
        Assert.False(M.IsUIFormShown("Lower"));
        Assert.True(M.IsUIFormShown("Plain"));

        scene.PressKey(Key.Escape);
        Assert.True(M.IsUIFormShown("Plain"));
        // Plain is still up, so null means that no shown form offers a close button, not that no
        // form is shown.
        Assert.Null(M.TopmostCloseButton());
        Assert.Empty(scene.Log.Errors);
    }

    public static TheoryData<string> Unusable => ["inactive", "unbound", "not interactable"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_close_button_that_the_player_could_not_click_is_not_clicked_by_Escape(string why)
    {
        scene.Form("Lower").Form("Upper").Build();
        M.ShowUIForms("Lower");
        M.ShowUIForms("Upper");
        var close = scene.Child("Upper", "BtnClose");
        // An inactive or unbound button counts as absent, so Escape closes Lower instead. One that
        // is not interactable still counts as present: neither form closes.
        switch (why)
        {
            case "inactive": close.SetActive(false); break;
            case "unbound": EventTriggerListener.Get(close).onClick = null; break;
            case "not interactable": close.GetComponent<Button>()!.Interactable = false; break;
        }

        scene.PressKey(Key.Escape);

        Assert.Empty(scene["Upper"].Clicks);
        Assert.True(M.IsUIFormShown("Upper"));
        // a close button that is there but disabled holds Escape on its form; one that is absent passes it down
        Assert.Equal(why != "not interactable", !M.IsUIFormShown("Lower"));
    }

    [Fact]
    public void Escape_reaches_the_top_of_the_stack_and_a_pop_up_over_the_normal_forms_also_while_paused()
    {
        scene.Form("Main").Form("A", new FormSetup(Mode: UIFormShowMode.ReverseChange)).Form("B", new FormSetup(Mode: UIFormShowMode.ReverseChange))
            .Form("Pop", new FormSetup(Type: UIFormType.PopUp, Luceny: UIFormLucenyType.Translucence)).Build(mask: true, uiCamera: true);
        // The pop-up is shown first on purpose: it must win by its form type, not by being the
        // newest.
        M.ShowUIForms("Pop");
        M.ShowUIForms("Main");
        M.ShowUIForms("A");
        M.ShowUIForms("B");
        Time.TimeScale = 0f;

        scene.PressKey(Key.Escape);
        Assert.False(M.IsUIFormShown("Pop"));
        scene.PressKey(Key.Escape);
        Assert.Equal(["BtnClose"], scene["B"].Clicks);
        // Only the top of the stack closes; A comes back into use below it and receives no click
        // from the same press.
        Assert.False(scene["B"].GameObject.ActiveSelf);
        Assert.True(scene["A"].GameObject.ActiveSelf);
        Assert.Empty(scene["A"].Clicks);
    }
}

/// <summary>The real game, headless, with its real canvas and main form.</summary>
public sealed class EscapeInGameTests
{
    [Fact]
    public void In_the_game_Escape_over_the_main_screen_does_nothing_and_closes_a_form_opened_from_it_resuming_the_fight()
    {
        using var game = new BattleGame(seed: 3);
        game.UntilRunStarts();
        var ui = UIManager.Instance!;
        var world = BattleGame.World;

        game.Runtime.Step();
        Input.PressKey(Key.Escape);
        game.Frames(2);
        Assert.True(ui.IsUIFormShown(UIConst.MAIN_UIFORM));
        Assert.Equal(GameState.GameRun, world.gameState);

        // The form component is added before its button, while Awake looks BtnClose up by name.
        // The binding therefore relies on Awake running only after this function has built the
        // whole tree.
        Resources.RegisterTemplate("Test/DialogUIForm", new Template("DialogUIForm", () =>
        {
            var root = new GameObject("DialogUIForm");
            root.AddComponent<RectNode>().Stretch();
            root.AddComponent<DialogUIForm>();
            FrameworkScene.Button(root, "BtnClose", new(0.9f, 0.9f));
            return root;
        }));
        ui._DicFormsPaths["DialogUIForm"] = "Test/DialogUIForm";
        // Opened through the main form, as in play, because this call is what stops time; the
        // matching CloseUIForm starts it again.
        ui._DicALLUIForms[UIConst.MAIN_UIFORM].OpenUIForm("DialogUIForm");
        Assert.Equal(0f, Time.TimeScale);
        var waveTime = Time.GameTime;

        Input.PressKey(Key.Escape);
        game.Frames(2);

        var dialog = (DialogUIForm)ui._DicALLUIForms["DialogUIForm"];
        Assert.Equal(1, dialog.Closes);
        Assert.False(ui.IsUIFormShown("DialogUIForm"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, world.gameState);
        // Time scale alone does not prove that the fight goes on, so two more frames must move the
        // game clock past its value at the pause.
        game.Frames(2);
        Assert.True(Time.GameTime > waveTime);
        Assert.True(ui.IsUIFormShown(UIConst.MAIN_UIFORM));
    }
}
