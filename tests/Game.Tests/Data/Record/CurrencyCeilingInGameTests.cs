using IdleBrawler.Game.Tests.UI.Hud;

namespace IdleBrawler.Game.Tests.Data.Record;

/// <summary>A purse at the top of its range through a real fight: kills keep paying nothing more, and the screen never shows a debt.</summary>
public sealed class CurrencyCeilingInGameTests
{
    [Fact]
    public void Gold_at_the_top_of_its_range_stays_there_through_kills_and_shows_as_positive()
    {
        using var game = new BattleGame(seed: 1, prepare: r => r.gameCoin = long.MaxValue - 3);
        game.UntilRunStarts();
        var kills = BattleGame.Record.heroSave.heroKillEnemy;

        game.Until(() => BattleGame.Record.heroSave.heroKillEnemy >= kills + 3, 60, "three kills");

        Assert.Equal(long.MaxValue, BattleGame.Record.gameCoin);
        Assert.Equal("9223.37q", Hud.Form._topright_gold!.Value);
    }
}
