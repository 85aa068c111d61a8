using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>Scroll effects across run restarts and pauses of the real game, with no props screen ever shown.</summary>
public sealed class ScrollRestartTests
{
    private const float Tolerance = 1e-5f;

    // A short attack scroll, so the test waits seconds, not the minutes of the shipped ones.
    private static readonly ScrollData ShortFury = new() { id = 9001, ScrollName = "Test Fury", ScrollType = (int)ScrollType.Attack, ScrollValue = 30, ScrollTime = 3, ScrollCost = 1 };

    [Fact]
    public void A_restart_during_an_attack_scroll_hands_it_to_the_new_hero_and_its_end_takes_it_from_him()
    {
        using var game = new BattleGame(seed: 5, prepare: save => save.scrollDic[1001] = 1);
        game.UntilRunStarts();
        var items = ItemManager.Instance!;
        var old = BattleGame.Hero!;
        var baseCoe = old.AttackCoe;
        Assert.True(items.UseScroll(1001));
        Assert.True(items.Scrolls.Start(ShortFury, Time.RealTimeExact));
        Assert.Equal(baseCoe + 0.6f, old.AttackCoe, Tolerance);

        BattleGame.World.ResetGame();
        game.Frames(1);
        var hero = BattleGame.Hero!;
        Assert.NotSame(old, hero);
        Assert.Equal(baseCoe + 0.6f, hero.AttackCoe, Tolerance);

        game.Seconds(3.05);
        Assert.False(items.IsScrollRunning(ShortFury.id));
        Assert.Equal(baseCoe + 0.3f, hero.AttackCoe, Tolerance);
        Assert.True(items.IsScrollRunning(1001));
    }

    [Fact]
    public void An_effect_ends_on_time_while_the_game_is_paused_and_the_hero_made_meanwhile_ends_at_his_base()
    {
        using var game = new BattleGame(seed: 6);
        game.UntilRunStarts();
        var items = ItemManager.Instance!;
        var first = BattleGame.Hero!;
        var baseCoe = first.AttackCoe;
        items.Scrolls.Start(ShortFury, Time.RealTimeExact);

        BattleGame.World.GamePause(true);
        game.Seconds(1);
        // The hero of this run goes; the next one is made while the game stands still.
        BattleGame.World.ResetGame();
        game.Frames(1);
        var second = BattleGame.Hero!;
        Assert.Equal(baseCoe + 0.3f, second.AttackCoe, Tolerance);
        game.Seconds(2.05);

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(items.IsScrollRunning(ShortFury.id));
        Assert.Equal(baseCoe, second.AttackCoe, Tolerance);
        Assert.True(second.AttackCoe >= baseCoe - Tolerance);
    }
}
