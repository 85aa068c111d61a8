using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Battle;

/// <summary>What a player hears of a fight: the music fading in as the run starts, and the hero's blows.</summary>
public sealed class BattleSoundTests : IDisposable
{
    private readonly RecordingAudio audio = new();
    private readonly BattleGame game = new(seed: 4);

    public void Dispose()
    {
        game.Dispose();
        audio.Dispose();
    }

    [Fact]
    public void The_music_starts_with_the_run_and_fades_in_over_two_seconds()
    {
        game.UntilRunStarts();
        var music = SoundManager.Instance!.musicAudioSource!;
        var start = audio.Plays.FindIndex(p => p.Clip == "battle_loop");
        Assert.True(start >= 0, "the battle music was never started");
        Assert.True(music.Loop);

        var volumes = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            volumes.Add(music.Volume);
            game.Seconds(0.5);
        }
        // 0.5 a second: silent at the start, half way after a second, full after two, and it stays there.
        Assert.InRange(volumes[0], 0f, 0.02f);
        Assert.InRange(volumes[2], 0.45f, 0.55f);
        Assert.Equal(1f, volumes[4], 3);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void Every_blow_of_a_fight_is_heard_from_the_hero_s_own_clips()
    {
        game.UntilRunStarts();
        game.Seconds(20);
        string[] blows = ["punch_jab", "punch_cross", "punch_hook", "punch_uppercut", "kick"];
        var heard = audio.Plays.Where(p => blows.Contains(p.Clip)).ToList();
        Assert.True(BattleGame.Record.heroSave.heroKillEnemy > 0, "no enemy was beaten in 20 s");
        Assert.True(heard.Count >= 5, $"only {heard.Count} attack sounds in 20 s of fighting");
        Assert.True(heard.Select(p => p.Clip).Distinct().Count() >= 3, "the attack sounds do not vary");
    }
}
