using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using UIFW;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// One store offer: its picture, what a purchase grants (in the colour of its currency, with the currency's
/// icon) and the buy button with the price. An offer with a money price shows it greyed and cannot be pressed;
/// a diamond offer the player cannot pay shows its price in red. The rules are <see cref="StoreOffers"/>'.
/// </summary>
public sealed class PanelStoreItem : Component
{
    public const string BtnBuy = "_btn_buy";

    public Text? _cost_value;
    public Text? _get_value;
    public Image? _bg;
    public Button? _btn_buy;
    public Image? _get_icon;
    public StoreData? _storeData;
    public Rgba _goldColor = Rgba.FromFloats(0.9882353f, 0.8627451f, 0.34901962f, 1f);
    public Rgba _diamondColor = Rgba.FromFloats(0.9647059f, 0.44705883f, 1f, 1f);
    public Rgba _rebornColor = Rgba.FromFloats(0.64705884f, 0.9254902f, 0.33333334f, 1f);
    public long getNum;

    /// <summary>The diamond in front of the price (hidden for a money price) and the price's colours.</summary>
    public GameObject? _cost_icon;

    /// <summary>The banknote in front of a money price.</summary>
    public GameObject? _money_icon;
    public Rgba priceColor = Rgba.White, shortColor = Rgba.White;

    private OncePerFrame once;

    protected override void Start()
    {
        if (_btn_buy is not null) EventTriggerListener.Get(_btn_buy.GameObject).onClick = _ => ClickBuy();
    }

    protected override void OnDestroy()
    {
        if (_btn_buy is not null && _btn_buy.IsAlive() && _btn_buy.GetComponent<EventTriggerListener>() is { } l) l.onClick = null;
    }

    public void Show(StoreData storeData)
    {
        _storeData = storeData;
        GameObject.Name = "Offer_" + storeData.id;
        var money = StoreOffers.IsMoneyPrice(storeData);
        if (_cost_value is not null)
        {
            _cost_value.Value = money ? StoreOffers.MoneyMark + GameUtils.GetFormat(storeData.CostNum) : GameUtils.GetFormat(storeData.CostNum);
            _cost_value.Color = money || StoreOffers.CanBuy(storeData) ? priceColor : shortColor;
        }
        _cost_icon?.SetActive(!money);
        _money_icon?.SetActive(money);
        if (ItemManager.Instance is { } items)
        {
            if (_get_icon is not null && Pick(items.CurrencySmallIconList, storeData.BuyGetType - 1) is { } icon) _get_icon.Sprite = icon;
            if (_bg is not null && Pick(money ? items.StoreGrayIconList : items.StoreIconList, storeData.IconIndex) is { } picture) _bg.Sprite = picture;
        }
        getNum = StoreOffers.GrantedAmount(storeData);
        if (_get_value is not null)
        {
            _get_value.Value = GameUtils.GetFormat(getNum);
            _get_value.Color = (CurrencyType)storeData.BuyGetType switch
            {
                CurrencyType.gold => _goldColor,
                CurrencyType.diamond => _diamondColor,
                CurrencyType.reincarn => _rebornColor,
                _ => _get_value.Color,
            };
        }
        if (_btn_buy is not null) _btn_buy.Interactable = StoreOffers.CanBuy(storeData);
    }

    public int GetDiamondNum() => _storeData is null ? 0 : (int)StoreOffers.GetDiamondNum(_storeData);

    public long GetCoinNum() => _storeData is null ? 0 : StoreOffers.GetCoinNum(_storeData);

    public int GetReincarn() => _storeData is null ? 0 : (int)Math.Min(StoreOffers.GetReincarn(_storeData), int.MaxValue);

    /// <summary>Buys the offer once per press; a money price or too few diamonds do nothing.</summary>
    public void ClickBuy()
    {
        if (_storeData is null || !once.TryAct()) return;
        if (StoreOffers.Buy(_storeData)) BuySuccess();
    }

    /// <summary>After a purchase: the row shows what the next one would grant.</summary>
    public void BuySuccess()
    {
        if (_storeData is not null) Show(_storeData);
    }

    private static Sprite? Pick(List<Sprite> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
