using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using UIFW;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// One wave milestone: its wave, reward picture and amount, and the bar from the previous milestone. Ahead it
/// shows the picture grey and a partial bar; reached, a full bar, the picture in colour and the claim button;
/// claimed, the picture grey again and the claimed mark. The rules are <see cref="WaveRewards"/>'.
/// </summary>
public sealed class PanelWaveRewardItem : Component
{
    public const string BtnGet = "_btn_get";

    /// <summary>The wave line; {0} is the milestone's wave.</summary>
    public const string WaveText = "Wave {0}";

    public Text? _wave_num;
    public Image? _icon;
    public GameObject? _btn_get;
    public GameObject? _done;
    public Text? _get_num;
    public Image? _bar;
    public TurnReward? _turnReward;
    public float _barWidth = 252f;

    private OncePerFrame once;

    protected override void Start()
    {
        if (_btn_get is not null) EventTriggerListener.Get(_btn_get).onClick = _ => ClickGet();
    }

    protected override void OnDestroy()
    {
        if (_btn_get is not null && _btn_get.IsAlive() && _btn_get.GetComponent<EventTriggerListener>() is { } l) l.onClick = null;
    }

    public void Show(TurnReward turnReward)
    {
        _turnReward = turnReward;
        GameObject.Name = "Reward_" + turnReward.Turn.ToString(CultureInfo.InvariantCulture);
        if (_wave_num is not null) _wave_num.Value = string.Format(CultureInfo.InvariantCulture, WaveText, turnReward.Turn);
        if (_get_num is not null) _get_num.Value = GameUtils.GetFormat(turnReward.ItemNum);
        var claimable = WaveRewards.CanClaim(turnReward);
        var items = ItemManager.Instance;
        var pictures = claimable ? items?.StoreIconList : items?.StoreGrayIconList;
        if (_icon is not null && pictures is not null && turnReward.TurnIconIndex >= 0 && turnReward.TurnIconIndex < pictures.Count)
            _icon.Sprite = pictures[turnReward.TurnIconIndex];
        if (_bar is not null) _bar.Node.SizeDelta = _bar.Node.SizeDelta with { X = _barWidth * WaveRewards.BarFraction(turnReward) };
        _btn_get?.SetActive(claimable);
        _done?.SetActive(WaveRewards.IsReached(turnReward) && WaveRewards.IsClaimed(turnReward));
    }

    /// <summary>Takes the reward once: only a reached milestone not claimed yet pays.</summary>
    public void ClickGet()
    {
        if (_turnReward is null || !once.TryAct()) return;
        WaveRewards.Claim(_turnReward);
        Show(_turnReward);
    }
}
