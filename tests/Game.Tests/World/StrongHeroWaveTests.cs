using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.World;

/// <summary>
/// The real game, headless, from the save of a player who went back to wave 1 with strong gear: a hero who
/// kills fast and runs on with nobody in sight, so enemies that fall in behind him must still reach him.
/// </summary>
public sealed class StrongHeroWaveTests
{
    /// <summary>Cloth and pants worn at level 30, the saved wave moved back to 1 (what a reincarnation does).</summary>
    private static void StrongGearAtWaveOne(DataBaseSave record)
    {
        record.heroSave.heroHPLevel = 30;
        record.heroSave.heroATKLevel = 30;
        foreach (var piece in record.clothDic.Values) if (piece.isEquip) piece.equipLevel = 30;
        foreach (var piece in record.pantsDic.Values) if (piece.isEquip) piece.equipLevel = 30;
        record.gameWave = 1;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Waves_keep_coming_up_to_wave_5_and_the_enemies_there_keep_falling(int seed)
    {
        using var game = new BattleGame(seed, prepare: StrongGearAtWaveOne);
        game.UntilRunStarts();
        var record = BattleGame.Record;

        // Ten minutes of game time, as a player leaving the game on would give it.
        game.Until(() => record.gameWave >= 5, 600, "wave 5");
        Assert.Equal(0, record.heroSave.heroDeadNum);

        // From there (the first challenge waits, with its filler enemies) he keeps beating the enemies that
        // come: none hides from him.
        var kills = record.heroSave.heroKillEnemy;
        game.Seconds(30);
        Assert.True(record.heroSave.heroKillEnemy >= kills + 10, $"{record.heroSave.heroKillEnemy - kills} kills in 30 s");
    }
}
