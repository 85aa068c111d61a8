/*
 * Opens and closes the forms listed in the form path file inside a running game and expects no
 * logged errors. The theory drives UIManager directly, one new game per form name, and shows the
 * form a second time because the manager keeps the instance it made. The partner test goes through
 * the player's input instead, and follows the pause that comes with the screen. A form added to
 * the path file needs an entry in PathFileForms and an InlineData row here.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Forms.FormsGame;

namespace IdleBrawler.Game.Tests.UI.Forms;

/// <summary>Every form the form path file names, in the real game headless; and the partners screen from its button.</summary>
public sealed class EveryFormTests
{
    private static UIManager Forms => UIManager.Instance!;

    /// <summary>The forms the form path file names, each with a row below.</summary>
    private static readonly string[] PathFileForms =
    [
        UIConst.MAIN_UIFORM, UIConst.PLAYER_INFO_UIFORM, UIConst.EQUIPMENT_UIFORM, UIConst.PROP_UIFORM, UIConst.PARTNER_UIFORM,
        UIConst.STORE_UIFORM, UIConst.REWARD_UIFORM, UIConst.OFFLINE_UIFORM, UIConst.SETTING_UIFORM, UIConst.BACK_UIFORM,
        UIConst.GAMEOVER_UIFORM, UIConst.RUN_MESSAGE_UIFORM,
    ];

    [Theory]
    [InlineData(UIConst.MAIN_UIFORM)]
    [InlineData(UIConst.PLAYER_INFO_UIFORM)]
    [InlineData(UIConst.EQUIPMENT_UIFORM)]
    [InlineData(UIConst.PROP_UIFORM)]
    [InlineData(UIConst.PARTNER_UIFORM)]
    [InlineData(UIConst.STORE_UIFORM)]
    [InlineData(UIConst.REWARD_UIFORM)]
    [InlineData(UIConst.OFFLINE_UIFORM)]
    [InlineData(UIConst.SETTING_UIFORM)]
    [InlineData(UIConst.BACK_UIFORM)]
    [InlineData(UIConst.GAMEOVER_UIFORM)]
    [InlineData(UIConst.RUN_MESSAGE_UIFORM)]
    public void A_form_of_the_path_file_opens_and_closes_without_an_error(string name)
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        // Capturing starts once the run is going, so only errors from handling the form count.
        using var log = new LogCapture();
        // The main form is already up during a run; closing it first makes the call below a real
        // opening.
        if (name == UIConst.MAIN_UIFORM) Forms.CloseUIForms(name);

        Forms.ShowUIForms(name);
        game.Frames(2);
        Assert.True(Forms.IsUIFormShown(name), name + " did not open");
        Assert.Equal(name, Forms._DicALLUIForms[name].FormName);
        Forms.CloseUIForms(name);
        // A form may have paused the game on opening, and closing it through the manager does not
        // press its own close button, so the pause is lifted by hand.
        BattleGame.World.GamePause(false);
        game.Frames(2);
        Assert.False(Forms.IsUIFormShown(name), name + " did not close");
        Assert.Empty(log.Errors);

        // and again, as the framework keeps a form once made
        Forms.ShowUIForms(name);
        game.Frames(1);
        Assert.True(Forms.IsUIFormShown(name), name + " did not open a second time");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_path_file_names_the_twelve_forms()
    {
        using var game = new BattleGame(seed: 2);
        // Both sides are sorted because dictionary order means nothing; a missing name and an
        // extra one both fail.
        Assert.Equal(PathFileForms.Order(), Forms._DicFormsPaths.Keys.Order());
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("Escape")]
    public void The_partner_button_opens_the_partners_screen_over_a_paused_game_and_its_close_resumes_it(string how)
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        var main = (MainUIForm)Forms._DicALLUIForms[UIConst.MAIN_UIFORM];
        game.ClickAt(Node(main, MainUIForm.BtnPartner).ScreenRect.Center);
        game.Frames(2);
        Assert.True(Forms.IsUIFormShown(UIConst.PARTNER_UIFORM));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);

        var partner = Forms._DicALLUIForms[UIConst.PARTNER_UIFORM];
        // the dim takes a press beside the window: it reaches neither the HUD nor the street
        game.ClickAt(new(8f, ScreenSize.Y / 2f));
        game.Frames(2);
        Assert.True(Forms.IsUIFormShown(UIConst.PARTNER_UIFORM));
        // Press clicks the middle of the close button for "pointer" and otherwise sends the named
        // key, so both ways out must end in the same resumed state.
        Press(game, partner, PartnerUIForm.BtnClose, how);
        game.Frames(1);
        Assert.False(Forms.IsUIFormShown(UIConst.PARTNER_UIFORM));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
    }
}
