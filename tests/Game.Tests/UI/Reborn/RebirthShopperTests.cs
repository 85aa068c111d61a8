using System.Text.RegularExpressions;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Scenes.Autoplay;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Reborn.RebornGame;

namespace IdleBrawler.Game.Tests.UI.Reborn;

/// <summary>
/// The stand-in's reincarnation rule in the real game, on its own (the stand-in's other habits would open their
/// own screens in between): when it goes, when it waits, and the way it takes through the screens.
/// </summary>
public sealed partial class RebirthShopperTests
{
    /// <summary>Runs the game a frame at a time with the rule stepping as the stand-in steps it, until <paramref name="done"/>.</summary>
    private static void Drive(RebornGame reborn, RebirthShopper rule, Func<bool> done, double maxSeconds, string what) =>
        reborn.Game.Until(() =>
        {
            if (done()) return true;
            if (!Input.InjectedTapPending) rule.Step(Manager, Time.RealTimeExact, () => 0.4f);
            return false;
        }, maxSeconds, what);

    /// <summary>One step of the rule, as the stand-in makes it each frame it could press.</summary>
    private static void Watch(RebirthShopper rule)
    {
        if (!Input.InjectedTapPending) rule.Step(Manager, Time.RealTimeExact, () => 0.4f);
    }

    /// <summary>Runs the game <paramref name="seconds"/> with the rule stepping each frame.</summary>
    private static void Run(RebornGame reborn, RebirthShopper rule, double seconds)
    {
        for (long i = 0; i < HeadlessHost.FramesFor(seconds); i++)
        {
            if (!Input.InjectedTapPending) rule.Step(Manager, Time.RealTimeExact, () => 0.4f);
            reborn.Game.Frames(1);
        }
    }

    [GeneratedRegex(@"^Autoplay: reborn: reincarnates at wave (\d+) for (\d+) coins and (\d+) chests, back to wave (\d+)$")]
    private static partial Regex ReincarnatesLine();

    [Fact]
    public void After_a_stall_above_wave_15_it_goes_through_the_store_to_the_form_and_presses_reborn()
    {
        using var log = new LogCapture();
        using var reborn = new RebornGame();
        var rule = new RebirthShopper { StallSeconds = 3 };
        reborn.Fall(() => Watch(rule));

        Drive(reborn, rule, () => Form is { Performed: 1 }, 60, "the rule to reincarnate");

        Assert.False(Shown);
        Assert.False(StoreShown);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        var line = log.Lines.Select(l => ReincarnatesLine().Match(l)).Single(m => m.Success);
        var wave = int.Parse(line.Groups[1].Value);
        Assert.Equal(DataManager.Instance.GetEnemyWave(wave)!.BackNum, int.Parse(line.Groups[4].Value));
        Assert.Equal(int.Parse(line.Groups[4].Value), Save.gameWave);
        Assert.Equal(Coins + long.Parse(line.Groups[2].Value), Save.reincarnCoin);
        Assert.Contains(log.Lines, l => l.StartsWith("Autoplay: reborn: no wave won beyond ", StringComparison.Ordinal));
        Assert.Empty(log.Errors);

        // the climb back counts as progress: each wave won below the old best starts the count again
        rule.StallSeconds = 20;
        Run(reborn, rule, 40);
        Assert.True(Save.gameWave > int.Parse(line.Groups[4].Value) + 1, $"at wave {Save.gameWave}");
        Assert.False(rule.OnTrip);
        Assert.Equal(1, log.Lines.Count(l => l.StartsWith("Autoplay: reborn: no wave won beyond", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(40, 600.0, true)]
    [InlineData(40, 3.0, false)]
    [InlineData(15, 3.0, true)]
    public void Before_the_stall_without_a_fall_or_at_wave_15_and_below_it_leaves_the_form_alone(int wave, double stallSeconds, bool fall)
    {
        using var reborn = new RebornGame();
        if (wave != Wave)
        {
            Save.gameWave = wave;
            BattleGame.World.ResetGame();
        }
        var rule = new RebirthShopper { StallSeconds = stallSeconds };
        if (fall) reborn.Fall(() => Watch(rule));
        Run(reborn, rule, stallSeconds < 100 ? stallSeconds + 2 : 5);
        Assert.False(rule.OnTrip);
        reborn.Open();

        // real time goes on while the form holds the game still; a person would have pressed by now
        Run(reborn, rule, 10);

        Assert.True(Shown);
        Assert.Equal(0, Form!.Performed);
        Assert.Equal(wave, Save.gameWave);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);
    }
}
