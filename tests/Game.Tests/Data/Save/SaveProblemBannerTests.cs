using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Tests.Data.Fixtures;
using IdleBrawler.Game.UI.Widgets;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>The real game whose data folder stops taking saves: the player is told on the main screen while it lasts, the log once.</summary>
public sealed class SaveProblemBannerTests
{
    private static SaveProblemBanner Banner => Part("SaveProblemBanner").GetComponent<SaveProblemBanner>()!;

    [Fact]
    public void The_banner_shows_the_reason_while_saves_fail_and_goes_once_one_succeeds()
    {
        using var game = new BattleGame(seed: 1);
        UntilFighting(game);
        var plate = Banner._plate!;
        Assert.False(plate.GameObject.ActiveInHierarchy);

        // a file where the save folder must be stops every user, root too
        var configs = Path.Combine(game.DataFolder, "Configs");
        Directory.Move(configs, configs + ".away");
        File.WriteAllText(configs, "in the way");
        using var log = new LogCapture();
        game.Runtime.SetApplicationFocus(false);
        game.Frames(1);

        Assert.True(plate.GameObject.ActiveInHierarchy);
        Assert.Equal("Progress cannot be saved: a file stands where the save folder must be", Banner._text!.Value);
        var r = plate.ScreenRect;
        Assert.True(r.X >= 0 && r.XMax <= Screen.Width && r.Y >= 0, $"the banner at {r} leaves the window");
        Assert.True(Banner._text.PreferredSize.X <= plate.Rect.Width, "the reason runs past its plate");
        // it never takes a press from the street
        Input.SetPointer(r.Center, false);
        game.Frames(1);
        Assert.Null(UIPointer.ObjectUnderPointer);

        // the automatic saves keep failing for the same cause: the banner stays, the log has said it once
        game.Seconds(65);
        Assert.True(plate.GameObject.ActiveInHierarchy);
        Assert.Single(log.Errors, l => l.Contains("could not be written"));

        File.Delete(configs);
        Directory.Move(configs + ".away", configs);
        game.Runtime.SetApplicationFocus(false);
        game.Frames(1);

        Assert.False(plate.GameObject.ActiveInHierarchy);
        Assert.Null(Banner.Reason);
        Assert.True(File.Exists(SaveGame.SavePath(game.DataFolder)));
    }
}
