using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Reborn.RebornGame;

namespace IdleBrawler.Game.Tests.UI.Reborn;

/// <summary>The stand-in's reincarnations in the real game: when it goes, when it waits, and what it presses.</summary>
public sealed class RebirthShopperTests
{
    // The stand-in only watches the reincarnation rule here: its other habits would open their own screens.
    private static AutoPlayer StandIn(double stallSeconds)
    {
        var player = AutoPlayer.Add();
        player.Rebirth.StallSeconds = stallSeconds;
        return player;
    }

    [Fact]
    public void After_a_stall_above_wave_15_it_presses_the_reborn_button_of_the_form_and_the_run_goes_back()
    {
        using var log = new LogCapture();
        using var reborn = new RebornGame();
        var row = DataManager.Instance.GetEnemyWave(Wave)!;
        var player = StandIn(stallSeconds: 1);
        reborn.Fall();
        // The stall is counted in game time; once it has passed the stand-in sets out for the store, and the form
        // opened in that moment (as the store's entry would open it) is the next thing it presses.
        reborn.Game.Until(() => player.Rebirth.OnTrip, 5, "the stand-in to set out");
        reborn.Open();
        reborn.Game.Until(() => !Shown, 10, "the stand-in to press Reborn");

        Assert.Equal(1, Form!.Performed);
        Assert.Equal(row.BackNum, Save.gameWave);
        Assert.Contains(log.Lines, l => l.StartsWith("Autoplay: reborn: no wave won beyond ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith($"Autoplay: reborn: reincarnates at wave {Wave} for ", StringComparison.Ordinal)
            && l.EndsWith($"back to wave {row.BackNum}", StringComparison.Ordinal));

        // the climb back counts as progress: each wave won below the old best starts the count again
        player.Rebirth.StallSeconds = 30;
        reborn.Game.Seconds(90);
        Assert.True(Save.gameWave > row.BackNum + 2, $"at wave {Save.gameWave}");
        Assert.False(player.Rebirth.OnTrip);
        Assert.Equal(1, log.Lines.Count(l => l.StartsWith("Autoplay: reborn: no wave won beyond", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(40, 600.0, true)]
    [InlineData(40, 5.0, false)]
    [InlineData(15, 5.0, true)]
    public void Before_the_stall_without_a_fall_or_at_wave_15_and_below_it_leaves_the_form_alone(int wave, double stallSeconds, bool fall)
    {
        using var reborn = new RebornGame();
        if (wave != Wave)
        {
            Save.gameWave = wave;
            BattleGame.World.ResetGame();
        }
        var player = StandIn(stallSeconds);
        if (fall) reborn.Fall();
        reborn.Game.Seconds(stallSeconds < 100 ? stallSeconds + 1 : 5);
        Assert.False(player.Rebirth.OnTrip);
        reborn.Open();

        // real time goes on while the form holds the game still; a person would have pressed by now
        reborn.Game.Frames(600);

        Assert.True(Shown);
        Assert.Equal(0, Form!.Performed);
        Assert.Equal(wave, Save.gameWave);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);
    }
}
