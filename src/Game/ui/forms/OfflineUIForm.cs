using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Progression;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// What the hero earned while the game was closed (the rule is <see cref="OfflineEarnings"/>'s): the time away,
/// the wave he fought at, his kills and the gold. It opens by itself at start when there is something to collect.
/// Collect ("BtnGet", Space or Enter) pays the gold once and closes the form; the close button collects too, so
/// a misclick never throws the gold away.
/// </summary>
public sealed class OfflineUIForm : BaseUIForm
{
    public const string BtnGet = "BtnGet", BtnClose = "BtnClose";

    public Text? _coin_des, _coin_value, _kill_des, _kill_value, _wave_des, _wave_value;

    /// <summary>The time away, and the line that says the eight-hour cap was reached (hidden below it).</summary>
    public Text? _time_value;
    public GameObject? _capped;

    /// <summary>The offline-gold upgrade's share, shown while it adds anything.</summary>
    public Text? _bonus;

    /// <summary>Kills and gold (before the coin upgrade) of the time away, as last shown.</summary>
    public long kills, gold;

    /// <summary>The gold collecting pays, as shown.</summary>
    public long shownGold;

    protected override void Awake()
    {
        RigisterButtonObjectEvent(BtnGet, _ => GetReward());
        RigisterButtonObjectEvent(BtnClose, _ => GetReward());
    }

    protected override void OnEnable() => InitPanel();

    /// <summary>Works out the earnings of the time away and writes them into the texts.</summary>
    public void InitPanel()
    {
        var save = SaveManager.Instance;
        var away = save?.OfflineAway ?? TimeSpan.Zero;
        var wave = save?.OfflineWave ?? DataBaseSave.Instance.gameWave;
        var coe = OfflineCoefficient();
        (kills, gold) = OfflineEarnings.Earned(away, DataManager.Instance?.GetEnemyWave(wave), coe);
        shownGold = gold >= 1 ? DataBaseSave.CoinGain(gold) : 0;

        if (_time_value is not null) _time_value.Value = TimeAway(away);
        _capped?.SetActive(away >= OfflineEarnings.MaxAway);
        if (_wave_value is not null) _wave_value.Value = wave.ToString(CultureInfo.InvariantCulture);
        if (_kill_value is not null) _kill_value.Value = GameUtils.GetFormat(kills);
        if (_coin_value is not null) _coin_value.Value = GameUtils.GetFormat(shownGold);
        if (_bonus is not null)
        {
            _bonus.GameObject.SetActive(coe > 1f);
            _bonus.Value = string.Format(CultureInfo.InvariantCulture, "Offline Coin upgrade {0}%", MathF.Round(coe * 100f));
        }
        // the form is enabled once when it is made, before it is shown: only the showing is news
        if (away > TimeSpan.Zero && UIManager.Instance?.IsUIFormShown(FormName) == true)
            EngineLog.Log(FormattableString.Invariant($"Offline: the offline form shows {TimeAway(away)} away at wave {wave}: {kills} kills, {shownGold} gold to collect"));
    }

    /// <summary>Pays the gold once, saves, and closes the form; a second press finds nothing left to pay and only closes.</summary>
    public void GetReward()
    {
        if (SaveManager.Instance is { OfflineAway.Ticks: > 0 } save)
        {
            var paid = gold >= 1 ? DataBaseSave.CoinGain(gold) : 0;
            if (gold >= 1) DataBaseSave.Instance.ChangeGameCoin(gold);
            save.SettleOffline(paid);
            EngineLog.Log(FormattableString.Invariant($"Offline: collected {paid} gold"));
        }
        if (UIManager.Instance?.IsUIFormShown(FormName) == true) CloseUIForm();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) FormButtonClick.Click(this, BtnGet);
    }

    // The upgrade's coefficient as the player manager keeps it for the current hero; before any hero, the table's.
    private static float OfflineCoefficient() =>
        PlayerManager.Instance is { controller: not null } players
            ? players.RebornOfflineCoinCoe
            : DataManager.Instance?.GetCurRebornCoe(RebornAttrType.offlineCoin) ?? 1f;

    /// <summary>"3 h 05 min", "45 min"; whole minutes, rounded down.</summary>
    public static string TimeAway(TimeSpan away)
    {
        var minutes = (long)Math.Floor(Math.Max(0, away.TotalMinutes));
        return minutes >= 60
            ? string.Format(CultureInfo.InvariantCulture, "{0} h {1:00} min", minutes / 60, minutes % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0} min", minutes);
    }
}
