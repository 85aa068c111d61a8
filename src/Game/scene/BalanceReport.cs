using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// Writes the run as a time series for balancing: one CSV row per game minute (3600 frames) with the hero's
/// progress, the currencies, what was bought and where the minute went. Each row is flushed as it is written,
/// so a run that is killed keeps every minute it finished.
/// </summary>
public sealed class BalanceReport : Component
{
    public const int FramesPerRow = 60 * Time.FramesPerSecond;

    /// <summary>The columns in order; a name ends in its unit where it has one (<c>_s</c>: seconds in that minute).</summary>
    public static readonly IReadOnlyList<string> Columns =
    [
        "game_minute", "wave", "highest_wave", "hero_level", "gold", "diamonds", "reincarnation_coins",
        "equip_hp_level", "equip_atk_level", "equip_int_level",
        "upgrade_hp_level", "upgrade_atk_level", "upgrade_int_level", "upgrade_gold_level", "upgrade_offline_gold_level", "upgrade_reborn_coin_level",
        "reincarnations", "deaths", "scrolls_used", "tasks_claimed", "wave_rewards_claimed",
        "fighting_s", "dead_s", "challenge_wait_s", "menus_s", "loading_s",
    ];

    /// <summary>Where a frame went, in the order of the time columns.</summary>
    public enum Spent { Fighting, Dead, ChallengeWait, Menus, Loading }

    private TextWriter? writer;
    private readonly long[] frames = new long[5];
    private long lastFrame;
    private int rowsWritten;

    /// <summary>Rows written so far.</summary>
    public int Rows => rowsWritten;

    /// <summary>Adds a recorder that writes to <paramref name="writer"/>, the header at once; the caller owns the writer.</summary>
    public static BalanceReport Add(TextWriter writer)
    {
        writer.WriteLine(string.Join(',', Columns));
        writer.Flush();
        return new GameObject(nameof(BalanceReport)).AddComponent(new BalanceReport { writer = writer });
    }

    protected override void Update()
    {
        var now = Time.FrameCount;
        var kind = Classify();
        // frames this recorder did not see (those before its first update) belong to the start-up
        for (var f = lastFrame + 1; f <= now; f++)
        {
            frames[(int)(f == now ? kind : Spent.Loading)]++;
            if (f % FramesPerRow == 0) WriteRow();
        }
        lastFrame = Math.Max(lastFrame, now);
    }

    /// <summary>Where the current frame goes: start-up, a fallen hero, a screen over the street, a challenge nobody called, or the fight.</summary>
    public static Spent Classify()
    {
        if (WorldManager.Instance is not { LoadAsnySuccess: true } world || DataBaseSave.Instance is null) return Spent.Loading;
        if (world.gameState == GameState.GameOver || PlayerManager.Instance?.controller is { IsDeath: true }) return Spent.Dead;
        if (UIManager.Instance is { } ui)
            foreach (var shown in ui._DicCurrentShowUIForms.Keys)
                if (shown != UIConst.MAIN_UIFORM && ui.IsUIFormShown(shown)) return Spent.Menus;
        if (LevelManager.Instance is { waitingBossComing: true, IsBossComing: false }) return Spent.ChallengeWait;
        return Spent.Fighting;
    }

    private void WriteRow()
    {
        rowsWritten++;
        var record = DataBaseSave.Instance;
        var values = new List<string>(Columns.Count) { Int(rowsWritten) };
        if (record is null)
        {
            for (var i = 1; i < Columns.Count - frames.Length; i++) values.Add("0");
        }
        else
        {
            var hero = record.heroSave;
            var reborn = record.rebornSave;
            var store = Runtime.Current?.Scene.FindObjectOfType<AutoPlayer>()?.Store;
            var back = UIManager.Instance?._DicALLUIForms.GetValueOrDefault(UIConst.BACK_UIFORM) as UI.Forms.BackUIForm;
            values.AddRange(new[]
            {
                Int(record.gameWave), Int(hero.heroHighestWave), Int(hero.heroLevel), Int(record.gameCoin), Int(record.gameDiamond), Int(record.reincarnCoin),
                Int(hero.heroHPLevel), Int(hero.heroATKLevel), Int(hero.heroINTLevel),
                Int(reborn.rebornHPLevel), Int(reborn.rebornATKLevel), Int(reborn.rebornINTLevel),
                Int(reborn.rebornCoinLevel), Int(reborn.rebornOfflineCoinLevel), Int(reborn.rebornRebornCoinLevel),
                Int(back?.Performed ?? 0), Int(hero.heroDeadNum), Int(hero.heroUseScroll), Int(store?.TasksClaimed ?? 0), Int(store?.WaveRewardsClaimed ?? 0),
            });
        }
        foreach (var f in frames) values.Add(((double)f / Time.FramesPerSecond).ToString("0.###", CultureInfo.InvariantCulture));
        Array.Clear(frames);
        writer?.WriteLine(string.Join(',', values));
        writer?.Flush();
    }

    private static string Int(long v) => v.ToString(CultureInfo.InvariantCulture);
}
