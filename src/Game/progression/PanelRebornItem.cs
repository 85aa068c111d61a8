using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using UIFW;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// One reincarnation upgrade: its level, the coefficient in force ("150%HP"), what the next level adds and the
/// level-up button with the price, red and switched off while the coins are short. At the top level the
/// highest-level mark replaces the button. The rules are <see cref="RebornUpgrades"/>'.
/// </summary>
public sealed class PanelRebornItem : Component
{
    public const string BtnLevelUp = "_btn_levelup";

    public Text? _level, _attr, _attr_add, _cost;
    public Button? _btn_levelup;
    public GameObject? _done;
    public Rgba _red = Rgba.FromFloats(0.8156863f, 0.23529412f, 0.29411766f, 1f);
    public RebornData? _rebornData;
    public int _type;

    /// <summary>The upgrade's picture, by type − 1, and the node holding what the next level adds.</summary>
    public Image? _icon;
    public List<Sprite> iconList = new();
    public GameObject? _next;

    private OncePerFrame once;

    protected override void Start()
    {
        if (_btn_levelup is not null) EventTriggerListener.Get(_btn_levelup.GameObject).onClick = _ => ClickLevelUp();
    }

    protected override void OnDestroy()
    {
        if (_btn_levelup is not null && _btn_levelup.IsAlive() && _btn_levelup.GetComponent<EventTriggerListener>() is { } l) l.onClick = null;
    }

    public string GetAttrName() => RebornUpgrades.AttrName(_type);

    public void Show(int type)
    {
        _type = type;
        GameObject.Name = "Upgrade_" + type.ToString(CultureInfo.InvariantCulture);
        _rebornData = DataManager.Instance.GetCurRebornDataByType((RebornAttrType)type);
        if (_icon is not null && type >= 1 && type <= iconList.Count) _icon.Sprite = iconList[type - 1];
        if (_rebornData is not { } row) return;
        var ci = CultureInfo.InvariantCulture;
        if (_level is not null) _level.Value = string.Format(ci, "{0}", row.RebornLevel);
        if (_attr is not null) _attr.Value = string.Format(ci, "{0}%{1}", row.LevelCoe * 100f, GetAttrName());
        if (_attr_add is not null) _attr_add.Value = string.Format(ci, "{0}%", row.RebornAddCoe * 100f);
        if (_cost is not null) _cost.Value = GameUtils.GetFormat(row.RebornCost);

        var maxed = row.RebornLevel >= RebornUpgrades.MaxLevel;
        _done?.SetActive(maxed);
        _next?.SetActive(!maxed);
        if (_btn_levelup is null) return;
        _btn_levelup.GameObject.SetActive(!maxed);
        var affordable = DataBaseSave.Instance.reincarnCoin >= row.RebornCost;
        _btn_levelup.Interactable = affordable;
        if (_cost is not null) _cost.Color = affordable ? Rgba.White : _red;
    }

    /// <summary>Buys the next level once per press; short of coins, or at the top level, nothing happens.</summary>
    public void ClickLevelUp()
    {
        if (!once.TryAct()) return;
        if (RebornUpgrades.LevelUp((RebornAttrType)_type)) Show(_type);
    }
}
