/*
 * Runs the game-over form inside a real BattleGame whose save is prepared at wave 12 with a
 * highest wave of 17. The tests wait for the run to start, bring the form up through OverGame or
 * by killing the hero, and then follow the countdown until RunsStarted grows. WatchCountdown does
 * the following by sampling text and game time, so its times count from the call, not from the
 * moment the form appeared. The world and the form are reached through static members, while the
 * game itself belongs to the test instance and is disposed with it.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using static IdleBrawler.Game.Tests.UI.Forms.FormsGame;

namespace IdleBrawler.Game.Tests.UI.Forms;

/// <summary>The game-over form in the real game: its texts, the five-second countdown to the restart, and restarting at once.</summary>
public sealed class GameOverFormTests : IDisposable
{
    private const int Wave = 12;
    private readonly BattleGame game = new(seed: 2, prepare: r =>
    {
        r.gameWave = Wave;
        r.heroSave.heroHighestWave = 17;
    });

    public void Dispose() => game.Dispose();

    private static WorldManager World => BattleGame.World;

    /// <summary>The countdown's texts as they change, with the game time each appeared at, until the run restarts.</summary>
    private List<(string Text, double At)> WatchCountdown(double maxSeconds)
    {
        var runs = World.RunsStarted;
        var shownAt = Time.GameTimeExact;
        var seen = new List<(string, double)> { (CountdownText, 0) };
        // The condition is also the sampler: a new text is noted only when Until evaluates it. The
        // text is compared before the run count, so a change seen on the same evaluation as the
        // restart still lands ahead of the restart entry.
        game.Until(() =>
        {
            if (CountdownText != seen[^1].Item1) seen.Add((CountdownText, Time.GameTimeExact - shownAt));
            return World.RunsStarted > runs;
        }, maxSeconds, "the countdown to restart the run");
        seen.Add(("restart", Time.GameTimeExact - shownAt));
        return seen;
    }

    [Fact]
    public void Without_a_click_it_counts_five_to_one_over_five_seconds_of_game_time_and_restarts_at_the_same_wave()
    {
        game.UntilRunStarts();
        World.OverGame();
        Assert.True(GameOverShown);
        Assert.Equal("Wave 12", GameOver!._wave!.Value);
        Assert.Equal("Highest Wave 17", GameOver._highest_wave!.Value);

        var seen = WatchCountdown(8);
        Assert.Equal(["5", "4", "3", "2", "1", "0", "restart"], seen.Select(s => s.Text));
        // Each number stands for its whole second: a fixed step per tick would stretch them to 1.33 s each.
        const double tick = 2.0 / 60;
        // The index equals the second because entry 0 is the "5" at time 0: entry 3 is the "2" and
        // must appear between 3 and about 3.033 s. The "0" entry gets no time check of its own.
        for (var i = 1; i <= 4; i++) Assert.InRange(seen[i].At, i, i + tick + 1e-6);
        Assert.InRange(seen[^1].At, 5.0, 5.0 + tick + 1e-6);

        Assert.False(GameOverShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, World.gameState);
        Assert.Equal(Wave, BattleGame.Level.CurWave);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void Restarting_at_once_leaves_no_countdown_behind_and_the_next_game_over_counts_from_five(string how)
    {
        game.UntilRunStarts();
        World.OverGame();
        // Stops halfway through the second number, with 3.5 s left, which is less than the 5 s
        // waited after the restart.
        game.Seconds(1.5);
        Assert.Equal("4", CountdownText);

        Press(game, GameOver!, GameOverUIForm.BtnJump, how);
        Assert.Equal(2, World.RunsStarted);
        Assert.False(GameOverShown);
        Assert.Equal(GameState.GameRun, World.gameState);

        // The old countdown would have run out here.
        game.Seconds(5);
        Assert.Equal(2, World.RunsStarted);

        World.OverGame();
        Assert.Equal("5", CountdownText);
        var seen = WatchCountdown(8);
        Assert.Equal(["5", "4", "3", "2", "1", "0", "restart"], seen.Select(s => s.Text));
        Assert.InRange(seen[^1].At, 5.0, 5.1);
    }

    [Fact]
    public void A_paused_game_holds_the_countdown()
    {
        game.UntilRunStarts();
        World.OverGame();
        game.Seconds(1.5);
        // a screen opened from the main screen over the game-over form
        World.GamePause(true);
        game.Seconds(10);
        Assert.True(GameOverShown);
        Assert.Equal("4", CountdownText);
        World.GamePause(false);
        var seen = WatchCountdown(5);
        // Of the 5 s, 1.5 were played before the pause, so 3.5 remain; the 10 s waited under the
        // pause must not count.
        Assert.InRange(seen[^1].At, 3.5, 3.6);
    }

    [Fact]
    public void The_heros_death_brings_the_form_and_its_countdown_replays_the_same_wave_with_a_new_hero()
    {
        game.UntilRunStarts();
        game.Frames(1);
        var hero = BattleGame.Hero!;
        hero.IsUseSkill = false;
        // Defence is added so that a hit reduced by that amount still exceeds the health by 1.
        hero.OnDamage(hero.Defence + hero.Health + 1f);
        game.Until(() => GameOverShown, 3.2, "the game-over form");
        Assert.Equal(GameState.GameOver, World.gameState);
        Assert.Equal("Wave 12", GameOver!._wave!.Value);

        game.Until(() => World.RunsStarted == 2, 5.1, "the restart");
        game.Seconds(0.2);
        Assert.NotSame(hero, BattleGame.Hero);
        Assert.False(BattleGame.Hero!.IsDeath);
        Assert.Equal(Wave, BattleGame.Level.CurWave);
        Assert.Equal(Wave, BattleGame.Record.gameWave);
    }
}
