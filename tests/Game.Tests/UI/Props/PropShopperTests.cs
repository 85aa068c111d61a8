using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Props;

/// <summary>The stand-in spending diamonds on scrolls through the props screen, pressing what is drawn.</summary>
public sealed class PropShopperTests
{
    private static ItemManager Items => ItemManager.Instance!;

    [Theory]
    [InlineData(20, 0, new[] { 1001 })]   // just enough for the Fury Scroll
    [InlineData(50, 0, new[] { 1001, 1004 })] // Fury, then Greed: the attack and gold kinds come first
    [InlineData(0, 1, new[] { 1003 })]    // no diamonds, but an Iron Scroll in stock is used
    public void It_opens_props_buys_what_it_can_uses_it_and_closes_the_screen(long diamonds, int ironOwned, int[] used)
    {
        using var log = new LogCapture();
        using var game = new BattleGame(seed: 1, prepare: r =>
        {
            r.gameDiamond = diamonds;
            r.scrollDic[1003] = ironOwned;
        });
        AutoPlayer.Add();
        game.UntilRunStarts();

        game.Until(() => Items.Scrolls.Count == used.Length && !UIManager.Instance!.IsUIFormShown(UIConst.PROP_UIFORM), 60,
            "the scrolls to be used and the screen closed");
        game.Seconds(30);

        foreach (var id in used) Assert.True(Items.IsScrollRunning(id), $"scroll {id} runs");
        Assert.Equal(used.Length, Items.Scrolls.Count);
        Assert.Equal(used.Length, BattleGame.Record.heroSave.heroUseScroll);
        var spent = used.Where(id => id != 1003).Sum(id => DataManager.Instance.GetScrollData(id)!.ScrollCost);
        Assert.Equal(diamonds - spent, BattleGame.Record.gameDiamond);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(used.Length, log.Lines.Count(l => l.StartsWith("Autoplay: uses ", StringComparison.Ordinal)));
        Assert.Equal(used.Length, log.Lines.Count(l => l == "Autoplay: closes Props"));
        Assert.Empty(log.Errors);
    }
}
