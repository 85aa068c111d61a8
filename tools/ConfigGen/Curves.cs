namespace IdleBrawler.ConfigGen;

/// <summary>
/// The balance curves of IdleBrawler. Everything else in the workbook is derived from these.
///
/// <para><b>Enemy strength.</b> S(w) = (1 + (w - 1) / 60)^3.5 multiplies the health and attack of every enemy of
/// wave w: about 6% a wave in the first chapters, 2% around wave 100 and 0.1% near wave 3000, where a regular
/// enemy has some 3 x 10^8 health; the bosses of the last waves reach the 32-bit limit of a cell and stay there.</para>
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
///
/// <para><b>The designed curve</b>, measured on the real game: <c>tools/balance/run_seeds.sh</c> runs
/// <c>--headless --autoplay --seconds 86400 --report FILE</c> for seeds 1 to 8, each on a fresh data folder, and
/// tools/BalanceReport reads the reports (docs/balance holds the plots and the table). The stand-in spends
/// through every screen and reincarnates after two minutes at a wall where it has fallen. The curve is:
/// <list type="bullet">
/// <item>the first reincarnation within the first hour (measured: minutes 26 to 52);</item>
/// <item>no stretch longer than 20 game minutes without a new highest wave, a level bought (gear or upgrade:
/// something was affordable) or a reincarnation during the first 24 hours (measured: 5 minutes at most);</item>
/// <item>highest wave after 1 h: 35 to 67 (median 52); after 8 h: 380 to 490 (median 443); after 24 h: 900 to
/// 995 (median 937), about a third of the waves, so weeks of play remain;</item>
/// <item>a reincarnation every one to two hours after the first, 12 to 14 in the first day.</item>
/// </list>
/// The levers are the enemies' base health and attack (<see cref="EnemyHealth"/>, <see cref="EnemyAttack"/>, with
/// the challenges' factors in <see cref="WaveTables.KindFactor"/>): at 40 and 160 (a ninth and a fifth of these,
/// bosses at 8 instead of 10) the hero was at wave 180 after an hour and 950 after eight, and first reincarnated
/// after four to six hours. Gold and prices keep
/// their shape; the challenges are the walls.</para>
///
/// <para><b>The pacing model</b> (<see cref="PacingModel"/>, printed by this tool) leaves out skills, specials,
/// knock-back and the retries after a death; the hero of the real game takes about 25 times less damage than the
/// bare model says, and the model divides by that measured <see cref="PacingModel.GameEase"/>. So calibrated, its
/// walls for a hero who levels all three slots and reincarnates at each are 30, 60, 120, 180, 225, 285, 345, ...;
/// the stand-in's measured reincarnation waves (medians over seeds 1-8) are 32, 60, 90, 128, 222, 285, 360, 530,
/// 640, 730: within a third for the first seven walls, then 25 to 30% short, because the model leaves out the
/// gold and coin upgrades, the chests and the wave rewards. A fresh hero who spends nothing stops at wave 12 in
/// the model; in the game, nobody calling a challenge, he waits at wave 5 beating the filler enemies.</para>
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
    public const double EnemyHealth = 360;
    public const double EnemyAttack = 800;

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
