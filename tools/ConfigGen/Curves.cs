namespace IdleBrawler.ConfigGen;

/// <summary>
/// The balance curves of IdleBrawler. Everything else in the workbook is derived from these.
///
/// <para><b>Enemy strength.</b> S(w) = (1 + (w - 1) / 60)^3.5 multiplies the health and attack of every enemy of
/// wave w: about 6% a wave in the first chapters, 2% around wave 100 and 0.1% near wave 3000, where a regular
/// enemy has some 4 x 10^7 health and a boss 3 x 10^8, well inside 32-bit cells.</para>
///
/// <para><b>Hero strength.</b> Stats are (reincarnation coefficient) x (base + equipment level bonus). The
/// equipment curve s(L) = S(3L - 2) / S(1) makes level L as strong as the enemies of wave 3L - 2. The hat adds
/// critical value c: a basic hit is critical at a chance of (c + 1000) / (4c + 30000) and then lands twice the
/// attack, so a new hat adds 3.7% to the damage and no hat ever more than 25%. A hat level is worth much less
/// than a pants level at the same price, so the hat is the slot a player can leave for last: in the model below
/// gold spread over all three slots stops at wave 105, gold on pants and cloth only at wave 150.</para>
///
/// <para><b>Difficulty of a fight.</b> A fight is won when the hero kills the enemies before they kill him:
/// clear time = enemy health / (attack x 1.5 hits per second); damage taken = clear time x one attacker hitting
/// every (enemy attack interval + 0.6 s of animation) for max(0.2 x enemy attack - defence, 10), defence being a
/// tenth of the hero's health. Early enemies only do the 10-point floor; from chapter 2 their hits get through
/// defence and damage grows with S twice (health and attack), so walls are sharp. Health is full at the start
/// of every attempt (a death replays the wave with a new hero), so the first fight that a full-health hero
/// cannot win is a wall.</para>
///
/// <para><b>Pacing from a fresh start</b>, first as <see cref="PacingModel"/> (printed by this tool) has it. The
/// fresh hero (500 health, 30 attack, equipment level 1, upgrades at level 1) clears chapter 1 with its boss and
/// stops at wave 26 in chapter 2; a Fury and an Iron scroll carry him to wave 30. Gold per regular kill is S^0.75
/// and raising level L costs 15 x s(L)^1.15, so gold falls slowly behind the levels the waves ask for: spending
/// all gold on pants and cloth moves the wall to wave 150 (both at level 35). Reincarnating there (back to 60% of
/// the wave, equipment kept) buys attack and health upgrades worth up to 3.25 x, and each cycle reaches further:
/// about 420, 630, 810, 945, ...</para>
///
/// <para><b>Pacing in the game.</b> The model leaves out skills, specials, knock-back and the retries after a
/// death, so the game is a good deal easier: its walls are floors. Measured headless on this workbook, each run on
/// a fresh data folder, seeds 1 to 4:
/// <list type="bullet">
/// <item><c>--seconds 600</c> (nobody calls a challenge): waves 1-4 won, then the hero waits at the first monster
/// challenge beating filler enemies: 624 to 640 kills, level 11, no death.</item>
/// <item><c>--wave W --seconds 600</c> with a fresh hero, W = 16, 21, ... 46 (seeds 1 and 2): the four normal
/// waves up to the next challenge are won every time, with 0 to 3 deaths on the way.</item>
/// <item><c>--autoplay --seconds 3600</c> (challenges called, skills fired, nothing bought): wave 55 to 70,
/// level 15 or 16, 13 to 31 deaths, nearly all at challenges. <c>--seconds 14400</c>: wave 75 on every seed,
/// level 22, 128 to 142 deaths, 90 to 108 of them at the wave-75 boss. The challenges of chapters 4 and 5
/// hold a player who spends nothing, the wave-75 boss longest.</item>
/// <item>Pants and cloth at level 35 (the model's wall at wave 150) from wave 136, hero level 22,
/// <c>--autoplay --seconds 3600</c> (seeds 1 and 2): wave 225 and 235, level 27, 14 and 10 deaths.</item>
/// </list>
/// Farming gold at a wall and reincarnating come on top of that; the reincarnation figures are the model's only.</para>
/// </summary>
internal static class Curves
{
    public const int Waves = 3000;
    public const int WavesPerChapter = 15;
    public const int HeroLevels = 150;
    public const int EquipLevels = 1200;

    public const int HeroHealth = 500;
    public const int HeroAttack = 30;
    public const int HeroCrit = 100;
    public const float HeroAttackSpeed = 0.5f;

    /// <summary>Regular enemy health and attack at strength 1 (kind A; B and C scale from it).</summary>
    public const double EnemyHealth = 40;
    public const double EnemyAttack = 160;

    public static double Strength(double wave) => Math.Pow(1 + (wave - 1) / 60.0, 3.5);

    /// <summary>Equipment level L is as strong as the enemies of wave 3L - 2.</summary>
    public static double EquipStrength(int level) => Strength(3 * level - 2);

    /// <summary>Gold for one regular kill: a third of the pace of the two fighting slots, spread over the wave's enemies.</summary>
    public static double GoldPerKill(int wave) => 1.0 * Math.Pow(Strength(wave), 0.75);

    public static double LevelUpCost(int level) => 15.0 * Math.Pow(EquipStrength(level), 1.15);

    /// <summary>Hero level expected at a wave: the unlocks come at a steady pace, never at the cap.</summary>
    public static double HeroLevelAt(int wave) => 1 + 1.7 * Math.Sqrt(wave);

    /// <summary>Base reincarnation coins at a wave.</summary>
    public static int RebornCoins(int wave) => wave < 16 ? 0 : (int)Math.Round(20 * Math.Pow(wave / 15.0, 1.6));

    /// <summary>Reincarnating restarts at the first wave of the chapter at 60% of the current wave.</summary>
    public static int RestartWave(int wave) => Math.Max(1, WavesPerChapter * (int)(0.6 * (wave - 1) / WavesPerChapter) + 1);

    public static int Chapter(int wave) => (wave - 1) / WavesPerChapter + 1;

    public static int WaveInChapter(int wave) => (wave - 1) % WavesPerChapter + 1;
}
