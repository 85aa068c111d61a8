/*
 * Plays the real battle headless with a test audio output and checks which clips sound, in what
 * order, how far apart and how loud. The audio is created before the game and, being declared
 * first, is disposed after it. Each test waits for the run to start before it touches the hero,
 * triggers something by key, click or direct call, steps frames, and then reads what was played.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Tests.UI.Forms.FormsGame;

namespace IdleBrawler.Game.Tests.Battle;

/// <summary>What the fight answers with besides the blows and the music, in the real game.</summary>
public sealed class FightSoundTests
{
    /// <summary>Full scale at -1 dBFS.</summary>
    private const float Ceiling = 0.8913f;

    [Theory]
    [InlineData("a click on the street", "frenzy")]
    [InlineData("a skill", "skill_whoosh")]
    [InlineData("a button", "click")]
    [InlineData("a level", "level_up")]
    [InlineData("the hero's fall", "defeat")]
    public void Each_moment_plays_its_own_clip(string moment, string clip)
    {
        using var audio = new RecordingAudio();
        using var game = new BattleGame(seed: 5);
        game.UntilRunStarts();
        game.Seconds(0.5);
        var hero = BattleGame.Hero!;
        // The clip may already have sounded while the run was starting, so the test compares
        // counts instead of looking for a first play.
        var before = audio.Plays.Count(p => p.Clip == clip);
        switch (moment)
        {
            case "a click on the street": game.ClickAtWorldX(hero.Transform.Position.X + 3f); break;
            case "a skill": hero.UseSkill(1001); break;
            // the key stands for the Hero button and presses it through the one click path
            case "a button": Input.PressKey(Key.H); break;
            case "a level": PlayerManager.Instance!.CheckHeroLevelUp(1_000_000); break;
            case "the hero's fall":
                hero.IsUseSkill = false;
                // Enough to kill even if the whole defence is taken off: with defence 5 and health
                // 100 the damage is 106, which leaves 101.
                hero.OnDamage(hero.Defence + hero.Health + 1f);
                break;
        }
        // Key presses and clicks are only queued as input here, so frames must run before their
        // sounds can play.
        game.Frames(2);
        Assert.Equal(before + 1, audio.Plays.Count(p => p.Clip == clip));
    }

    [Fact]
    public void A_won_challenge_is_called_met_celebrated_and_paid_each_with_its_sound()
    {
        using var audio = new RecordingAudio();
        using var game = new BattleGame(seed: 11, startWave: 10, prepare: r =>
        {
            // Top attack and health levels let the hero clear the wave and beat the monster within
            // the time limits below.
            var top = DataManager.Instance.MaxEquipLevel;
            r.heroSave.heroATKLevel = top;
            r.heroSave.heroHPLevel = top;
        });
        game.UntilRunStarts();
        game.Until(() => BattleGame.Level.waitingBossComing, 120, "the hero to clear the wave before the challenge");
        // Sounds before this index belong to the earlier fight and are left out of the checks.
        var from = audio.Plays.Count;
        Input.PressKey(Key.C);
        game.Until(() => RewardShown, 120, "the hero to beat the monster");
        Press(game, Reward!, RewardUIForm.BtnGet, "pointer");

        string[] cues = ["challenge", "boss_entrance", "victory", "coin_shower"];
        var heard = audio.Plays.Skip(from).Select(p => p.Clip).Where(cues.Contains).ToList();
        // Blows and other clips are filtered out first, so this demands each cue exactly once and
        // in this order.
        Assert.Equal(cues, heard);
        var call = audio.Plays.FindIndex(from, p => p.Clip == "challenge");
        // The key goes through the button, so the button's click must come directly before the
        // challenge call.
        Assert.Equal("click", audio.Plays[call - 1].Clip);
        // the monster steps in a second after the call
        var entrance = audio.Plays.Find(p => p.Clip == "boss_entrance");
        // Compared to one decimal: a gap of 1.03 s passes, 1.07 s rounds to 1.1 and fails.
        Assert.Equal(1.0, entrance.At - audio.Plays[call].At, 1);
    }

    [Fact]
    public void A_busy_fight_is_heard_in_hits_and_coins_spaced_out_and_its_mix_stays_below_minus_1_dBFS()
    {
        using var audio = new MixingAudio();
        // a hero who stands in the crowds of wave 40 for the whole half minute
        using var game = new BattleGame(seed: 1, startWave: 40, prepare: r =>
        {
            var top = DataManager.Instance.MaxEquipLevel;
            r.heroSave.heroATKLevel = top;
            r.heroSave.heroHPLevel = top;
        });
        game.UntilRunStarts();
        var start = Time.RealTimeExact;
        // a player clicking on the nearest crowd four times a second
        for (var i = 0; i < 120 && BattleGame.Hero is { IsDeath: false } hero; i++)
        {
            // Nearest living enemy by horizontal distance. With none about, the click is skipped
            // but the time still passes.
            var near = game.InWorld.Where(e => !e.IsDeath).OrderBy(e => MathF.Abs(e.Transform.Position.X - hero.Transform.Position.X)).FirstOrDefault();
            if (near is not null) game.ClickAtWorldX(near.Transform.Position.X);
            // 120 turns of 0.25 s make the half minute; the loop ends early if the hero falls.
            game.Seconds(0.25);
        }
        var kills = BattleGame.Record.heroSave.heroKillEnemy;
        // Guards the checks below, which would say little about a quiet fight.
        Assert.True(kills >= 15 && game.InWorld.Count >= 10, $"{kills} kills, {game.InWorld.Count} enemies about: not a busy fight");

        var started = audio.Starts.Select(p => p.Name).ToList();
        Assert.Contains("frenzy", started);
        // one hit sound per blow that lands, however many enemies it lands on
        var hits = started.Count(c => c.StartsWith("enemy_hit", StringComparison.Ordinal));
        // Half the kills is enough because one blow can kill several enemies; integer division
        // makes 15 kills require 7 hits.
        Assert.True(hits >= kills / 2, $"{hits} hit sounds for {kills} kills");
        Assert.Equal(3, started.Where(c => c.StartsWith("enemy_hit", StringComparison.Ordinal)).Distinct().Count());
        var coins = audio.Starts.Where(p => p.Name == "coin").Select(p => p.At).ToList();
        Assert.InRange(coins.Count, 10, kills);
        // Pairs each coin with the next: coins at 1.00, 1.12 and 1.30 s give gaps of 0.12 and
        // 0.18. The 1e-9 absorbs rounding.
        Assert.All(coins.Zip(coins.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 0.12 - 1e-9, $"two coins {gap:0.000} s apart"));

        var mix = audio.Render(Time.RealTimeExact);
        var peak = 0f;
        // Starts at the sample where the fight began, so anything mixed before it does not count;
        // the absolute value catches negative peaks too.
        for (var i = (int)(start * MixingAudio.Rate); i < mix.Length; i++) peak = MathF.Max(peak, MathF.Abs(mix[i]));
        Assert.True(peak < Ceiling, $"the fight's mix peaks at {20 * Math.Log10(peak):0.00} dBFS");
    }

    [Fact]
    public void The_music_ducks_from_the_fall_over_the_game_over_screen_never_silent_and_comes_back_with_the_next_run()
    {
        using var audio = new RecordingAudio();
        using var game = new BattleGame(seed: 2, prepare: r => r.gameWave = 12);
        game.UntilRunStarts();
        // Long enough for the music's opening fade to finish, so full volume is the baseline for
        // the duck.
        game.Seconds(3);
        var music = SoundManager.Instance!.musicAudioSource!;
        Assert.Equal(1f, music.Volume, 3);
        var hero = BattleGame.Hero!;
        hero.IsUseSkill = false;
        hero.OnDamage(hero.Defence + hero.Health + 1f);

        var overScreen = new List<float>();
        var lowest = 1f;
        // The condition doubles as a probe: each time Until evaluates it, it samples the volume,
        // and it ends the wait once the second run has started.
        game.Until(() =>
        {
            lowest = MathF.Min(lowest, music.Volume);
            if (GameOverShown) overScreen.Add(music.Volume);
            return BattleGame.World.RunsStarted == 2;
        }, 10, "the next run");
        Assert.True(music.IsPlaying);
        // Assert.All passes on an empty list, so the number of samples is checked first.
        Assert.True(overScreen.Count > 200, "the game-over screen was not up for its countdown");
        // Covers the whole stretch from the fall to the restart, including the moments before the
        // screen shows; the lower bound is what proves the music never goes silent.
        Assert.InRange(lowest, 0.2f, 0.35f);
        Assert.All(overScreen, v => Assert.InRange(v, 0.2f, SoundManager.GameOverMusicLevel + 1e-4f));
        game.Seconds(1);
        Assert.Equal(1f, music.Volume, 3);
    }
}
