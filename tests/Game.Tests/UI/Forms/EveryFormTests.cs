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

    [Fact]
    public void Every_form_of_the_path_file_opens_and_closes_without_an_error()
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        using var log = new LogCapture();
        var names = Forms._DicFormsPaths.Keys.ToList();
        Assert.Equal(12, names.Count);
        var failures = new List<string>();
        foreach (var name in names)
        {
            Forms.ShowUIForms(name);
            game.Frames(2);
            if (!Forms.IsUIFormShown(name)) failures.Add(name + " did not open");
            else if (Forms._DicALLUIForms[name].FormName != name) failures.Add(name + " opened as " + Forms._DicALLUIForms[name].FormName);
            Forms.CloseUIForms(name);
            BattleGame.World.GamePause(false);
            game.Frames(2);
            if (Forms.IsUIFormShown(name)) failures.Add(name + " did not close");
            if (name == UIConst.MAIN_UIFORM) Forms.ShowUIForms(name);
        }
        Assert.Empty(failures);
        Assert.Empty(log.Errors);
        Assert.True(Forms.IsUIFormShown(UIConst.MAIN_UIFORM));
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
        Press(game, partner, PartnerUIForm.BtnClose, how);
        game.Frames(1);
        Assert.False(Forms.IsUIFormShown(UIConst.PARTNER_UIFORM));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
    }
}
