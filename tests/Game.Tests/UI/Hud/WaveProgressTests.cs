/*
 * Checks how a wave number and its enemy counts become bar widths, marks and texts on the wave
 * panel. The table test calls RefreshProgressBar directly with chosen reports, the second test
 * reads what the form shows on opening a saved wave, and the third lets a real fight produce the
 * numbers. Widths are compared through BarWaves, which divides by the width of one wave, so the
 * expected values do not depend on the template's size.
 */
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.UI.Hud;

/// <summary>The wave panel: three bars of five waves each, the milestone marks of the bars passed, the wave and its kills.</summary>
public sealed class WaveProgressTests
{
    /// <summary>
    /// Kills are all minus alive, and the bars hold the waves already won in the cycle of fifteen
    /// plus the killed share of the current one. Wave 7 with 8 of 8 killed makes 6 + 1 = 7 waves: 5
    /// in the first bar, 2 in the second. Wave 16 is the first of the next cycle and starts from 0.
    /// </summary>
    public static TheoryData<string, int[], int, int, int, float[], bool[], string> Reports => new()
    {
        // what, waves reported before, then (wave, alive, all) → bar widths in waves, marks, kill text
        { "wave 1, 3 of 10 killed", [], 1, 7, 10, [0.3f, 0f, 0f], [false, false], "3/10" },
        { "wave 7, all 8 killed", [], 7, 0, 8, [5f, 2f, 0f], [true, false], "8/8" },
        { "the cycle's last wave won", [], 15, 0, 9, [5f, 5f, 5f], [true, true], "9/9" },
        { "wave 16 starts a new cycle", [12], 16, 8, 8, [0f, 0f, 0f], [false, false], "0/8" },
        { "wave 16, a quarter killed", [12], 16, 6, 8, [0.25f, 0f, 0f], [false, false], "2/8" },
        { "a lower wave after a reset keeps the marks", [12], 3, 6, 6, [2f, 0f, 0f], [true, true], "0/6" },
        { "a wave without enemies fills nothing", [], 2, 0, 0, [1f, 0f, 0f], [false, false], "0/0" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_fills_the_bars_sets_the_texts_and_marks_the_bars_passed(string what, int[] before, int wave, int alive, int all,
        float[] bars, bool[] marks, string kills)
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(1);
        // Earlier reports with nobody killed set the marks that the tested report finds; wave 12
        // lies in the third bar and so marks the first two.
        foreach (var earlier in before) Form.RefreshProgressBar(earlier, 5, 5);

        Form.RefreshProgressBar(wave, alive, all);

        var widths = BarWaves();
        for (var i = 0; i < 3; i++) Assert.True(MathF.Abs(bars[i] - widths[i]) < 1e-3f, $"{what}: bar {i} is {widths[i]} waves wide, not {bars[i]}");
        Assert.All(Form._bottom_progress_barList, b => Assert.Equal(Form.progressBarSizeDelta.Y, b.SizeDelta.Y));
        Assert.Equal(marks, Marks());
        Assert.Equal($"Wave {wave}", Form._bottom_roundNum!.Value);
        Assert.Equal(kills, Form._bottom_roundPerValue!.Value);
    }

    [Fact]
    public void The_panel_is_read_from_the_template_and_opens_on_the_saved_wave_with_nothing_killed()
    {
        using var game = new BattleGame(seed: 1, startWave: 8);
        game.Frames(1);
        Assert.Equal(3, Form._bottom_progress_barList.Count);
        Assert.Equal(Form.progressWidth / 5f, Form.everySegmentWidth);
        Assert.True(Form.progressWidth > 100f);

        var row = IdleBrawler.Game.Data.DataManager.Instance.GetEnemyWave(8)!;
        var n = row.EnemyANum + row.EnemyBNum + row.EnemyCNum;
        Assert.Equal("Wave 8", Form._bottom_roundNum!.Value);
        Assert.Equal($"0/{n}", Form._bottom_roundPerValue!.Value);
        // Seven waves are won before wave 8, which gives 5, 2 and 0. Rounding to three places
        // removes the error of the float division.
        Assert.Equal(new[] { 5f, 2f, 0f }, BarWaves().Select(w => MathF.Round(w, 3)));
        Assert.Equal([true, false], Marks());
        Assert.Equal(8, Form.tempLevel);
    }

    [Fact]
    public void In_the_fight_the_kill_count_follows_the_waves_deaths()
    {
        using var game = new BattleGame(seed: 3);
        game.UntilRunStarts();
        var level = BattleGame.Level;
        // Waits for real deaths, at least two, so that the text cannot match merely because it
        // still shows the opening count.
        game.Until(() => level.curWaveEnemy!.enemyDieAllCount >= 2, 60, "two kills");
        var wave = level.curWaveEnemy!;
        Assert.Equal($"{wave.enemyAllNum - wave.GetResidueEnemyNum()}/{wave.enemyAllNum}", Form._bottom_roundPerValue!.Value);
        Assert.Equal($"Wave {level.CurWave}", Form._bottom_roundNum!.Value);
        var done = (float)(wave.enemyAllNum - wave.GetResidueEnemyNum()) / wave.enemyAllNum;
        // The first bar equals the killed share only in the first wave of a cycle, when no won
        // wave adds to it: 2 of 8 killed would give 0.25.
        Assert.Equal(done, BarWaves()[0], 3);
    }
}
