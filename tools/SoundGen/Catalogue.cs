/*
 * Pairs the path and description of each sound with a function that renders it on demand. The
 * hero's punches and kick go through Punch, which wraps a HitRecipe; the other entries hand over a
 * render method, or a lambda where that method takes arguments. Building the list renders nothing,
 * so Check can walk it for the paths alone.
 */
using IdleBrawler.SoundGen.Effects;
using IdleBrawler.SoundGen.Music;
using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen;

/// <summary>Every sound the game ships, with the recipe of each.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Paths are relative to the content folder, with forward slashes and no extension. Check
    /// appends .wav and also looks for the path in backticks in Sounds/README.md, so renaming an
    /// entry means changing both. Across the recipes a heavier blow has a lower ThumpHz and a
    /// longer ThumpTau: 150 Hz and 0.035 s for the jab, 64 Hz and 0.09 s for the kick. ThumpSweep
    /// multiplies the starting pitch, so the jab begins at 150 x 2.4 = 360 Hz. SwishLead comes on
    /// top of Length, which makes the kick 0.07 + 0.38 = 0.45 s long.
    /// </summary>
    public static readonly SoundEntry[] All =
    {
        Punch("Sounds/Hero/punch_jab", "hero attack: quick, light jab",
            new HitRecipe(Seed: 101, Length: 0.17f, ThumpHz: 150f, ThumpSweep: 2.4f, ThumpTau: 0.035f,
                SmackCutoff: 1100f, SmackTau: 0.022f, SmackGain: 0.6f, SlapHz: 3200f, SlapTau: 0.008f, SlapGain: 0.9f)),
        Punch("Sounds/Hero/punch_cross", "hero attack: straight cross, fuller than the jab",
            new HitRecipe(Seed: 202, Length: 0.22f, ThumpHz: 118f, ThumpSweep: 2.6f, ThumpTau: 0.05f,
                SmackCutoff: 950f, SmackTau: 0.03f, SmackGain: 0.75f, SlapHz: 2500f, SlapTau: 0.011f, SlapGain: 0.85f)),
        Punch("Sounds/Hero/punch_hook", "hero attack: wide hook, low and meaty with a long smack",
            new HitRecipe(Seed: 303, Length: 0.28f, ThumpHz: 92f, ThumpSweep: 2.8f, ThumpTau: 0.065f,
                SmackCutoff: 800f, SmackTau: 0.045f, SmackGain: 0.95f, SlapHz: 1900f, SlapTau: 0.014f, SlapGain: 0.8f)),
        Punch("Sounds/Hero/punch_uppercut", "hero attack: uppercut, a double crack over a rising thump",
            new HitRecipe(Seed: 404, Length: 0.3f, ThumpHz: 105f, ThumpSweep: 3.2f, ThumpTau: 0.06f,
                SmackCutoff: 900f, SmackTau: 0.035f, SmackGain: 0.8f, SlapHz: 2800f, SlapTau: 0.01f, SlapGain: 0.9f,
                Drive: 3f, FlamDelay: 0.014f)),
        Punch("Sounds/Hero/kick", "hero kick: a swish of the leg, then the heaviest, lowest impact",
            new HitRecipe(Seed: 505, Length: 0.38f, ThumpHz: 64f, ThumpSweep: 3f, ThumpTau: 0.09f,
                SmackCutoff: 650f, SmackTau: 0.06f, SmackGain: 1f, SlapHz: 1500f, SlapTau: 0.018f, SlapGain: 0.75f,
                Drive: 3.2f, SwishLead: 0.07f)),
        new("Sounds/Hero/frenzy", "a click on the street: a rising zip snapping into a low, driven punch", Frenzy.Render),
        new("Sounds/Hero/skill_whoosh", "an active skill firing: sweeping whoosh with a rising tone", Whoosh.Render),
        new("Sounds/Hero/level_up", "the hero rising a level: a quick major arpeggio of bells with a shimmer", Rewards.LevelUp),
        new("Sounds/Enemy/enemy_hit", "an enemy getting hit: dull impact and a short grunt", () => EnemyHit.Render(71, 1f, 1f)),
        new("Sounds/Enemy/enemy_hit_2", "the same, a higher voice and a lighter blow", () => EnemyHit.Render(72, 1.18f, 1.12f)),
        new("Sounds/Enemy/enemy_hit_3", "the same, a deeper voice and a heavier blow", () => EnemyHit.Render(73, 0.85f, 0.88f)),
        new("Sounds/Enemy/boss_entrance", "a monster or boss arriving: two low booms under a dark swelling chord", Stingers.BossEntrance),
        new("Sounds/UI/click", "button click", Click.Render),
        new("Sounds/UI/coin", "coin pickup: two quick bright notes", Coin.Render),
        new("Sounds/UI/coin_shower", "a reward collected: a shower of coin pickups", Rewards.CoinShower),
        new("Sounds/UI/challenge", "the challenge called: two rising stabs and a held chord with a crash", Stingers.Challenge),
        new("Sounds/Music/victory", "a challenge won: a short fanfare in C major", Stingers.Victory),
        new("Sounds/Music/defeat", "the hero's fall: a sinking lead onto a long wavering note", Stingers.Defeat),
        new("Sounds/Music/battle_loop",
            $"battle music, {Score.Bars} bars at {Score.Bpm} bpm in A minor; loops seamlessly (play it looped from the start)",
            BattleLoop.Render),
    };

    private static SoundEntry Punch(string path, string description, HitRecipe recipe) =>
        new(path, description, () =>
        {
            // Hit.Render returns its summed layers at whatever level they reach, because EnemyHit
            // and Frenzy mix more into the result before setting the peak themselves. A plain
            // punch adds nothing, so its level is set here; without this its loudness would follow
            // the gains and Drive of the recipe.
            var s = Hit.Render(recipe);
            Audio.Normalise(s, Audio.EffectPeak);
            return s;
        });
}
