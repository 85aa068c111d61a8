using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Platform;
using UIFW;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// One owned piece on the equipment screen: its picture in its quality's frame, name, level, the slot's flat
/// bonus at that level and a star per random property. The worn piece offers level-up at its price (red while
/// the gold is short); another piece offers wear and sell, selling only after a confirmation. The detail
/// panel lists the random properties. The buttons are bound by name; every action goes to the
/// <see cref="ItemManager"/> and redraws the row.
/// </summary>
public sealed class EquipmentItem : Component
{
    public const string BtnLevelUp = "BtnLevelUp";
    public const string BtnEquip = "BtnEquip";
    public const string BtnSell = "BtnSell";
    public const string BtnOk = "BtnOk";
    public const string BtnCancel = "BtnCancel";
    public const string BtnDetial = "BtnDetial";
    public const string BtnDetialUI = "BtnDetialUI";

    public Text? _name, _level, _property_value;
    public GameObject? _btn_levelup, _btn_equip, _btn_sell, _btn_ok, _btn_cancel, _btn_detial, _btn_detial_ui;
    public Text? _button_money, _button_sell_money;
    public List<Text> _property_list = new();
    public List<Image> _star_List = new();
    public GameObject? _detial;
    public Image? _icon;

    /// <summary>The frame of the piece's quality behind its picture.</summary>
    public Image? _frame;

    /// <summary>The mark on the picture of the piece that is worn.</summary>
    public GameObject? _worn;

    /// <summary>The detail panel's line for a piece without random properties.</summary>
    public GameObject? _no_property;

    public EquipmentPanels _curPanels;
    public EquipDataStruct? _equipDataStruct;
    public EquipLevel? _equipLevel;
    public EquipData? _equipData;
    public int _curLevel = 1;

    private OncePerFrame once;

    protected override void Start()
    {
        Bind(_btn_levelup, ClickLevelUp);
        Bind(_btn_sell, ClickSellEquip);
        Bind(_btn_equip, ClickEquipUp);
        Bind(_btn_ok, ClickOk);
        Bind(_btn_cancel, ClickCancel);
        Bind(_btn_detial, ClickDetial);
        Bind(_btn_detial_ui, ClickDetial);
    }

    protected override void OnDestroy()
    {
        foreach (var go in new[] { _btn_levelup, _btn_sell, _btn_equip, _btn_ok, _btn_cancel, _btn_detial, _btn_detial_ui })
            if (go is not null && go.IsAlive() && go.GetComponent<EventTriggerListener>() is { } listener) listener.onClick = null;
    }

    private static void Bind(GameObject? button, Action action)
    {
        if (button is not null) EventTriggerListener.Get(button).onClick = _ => action();
    }

    /// <summary>Draws <paramref name="piece"/> as a piece of the <paramref name="panels"/> tab.</summary>
    public void Show(EquipDataStruct piece, EquipmentPanels panels)
    {
        var data = DataManager.Instance;
        var firstShowOfPiece = !ReferenceEquals(_equipDataStruct, piece);
        _curPanels = panels;
        _equipDataStruct = piece;
        _curLevel = piece.equipLevel;
        _equipLevel = data.GetEquipLevelData(_curLevel);
        _equipData = data.GetEquipData(piece.equipId);

        var bonus = "";
        if (panels is >= EquipmentPanels.cloth and <= EquipmentPanels.hat)
        {
            long value = panels switch
            {
                EquipmentPanels.cloth => _equipLevel?.HeroHealthE ?? 0,
                EquipmentPanels.pants => _equipLevel?.HeroAttackE ?? 0,
                _ => _equipLevel?.HeroCritE ?? 0,
            };
            bonus = GameUtils.GetFormat(value);
            if (_icon is not null) _icon.Sprite = IconOf(panels, _equipData?.EquipQuality ?? 0);
        }
        if (_frame is not null) _frame.Sprite = Sprite.Load("UI/Icons/Equip/quality_frame_" + Math.Clamp(_equipData?.EquipQuality ?? 1, 1, 5));

        SetActive(_btn_levelup, piece.isEquip);
        SetActive(_btn_equip, !piece.isEquip);
        SetActive(_btn_sell, !piece.isEquip);
        SetActive(_btn_ok, false);
        SetActive(_btn_cancel, false);
        SetActive(_worn, piece.isEquip);
        // A row reused for another piece starts with its details folded.
        if (firstShowOfPiece) SetActive(_detial, false);

        if (_level is not null) _level.Value = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTranslation("Equip_Level"), _curLevel);
        if (_name is not null)
        {
            _name.Value = _equipData?.EquipName ?? "";
            _name.Color = Scenes.Templates.Kit.UIPalette.QualityColour(_equipData?.EquipQuality ?? 1);
        }
        if (_property_value is not null) _property_value.Value = GetPropertyStr(ItemManager.TypeOf(panels)) + " " + bonus;

        var cost = _equipLevel?.HeroCoinE ?? 0;
        var maxed = ItemManager.IsMaxLevel(piece);
        if (_button_money is not null)
        {
            _button_money.Value = maxed ? LanguageManager.GetTranslation("Equip_MaxLevel") : GameUtils.GetFormat(cost);
            _button_money.Color = !maxed && DataBaseSave.Instance.gameCoin < cost ? Scenes.Templates.Kit.UIPalette.Short : Rgba.White;
        }
        if (_btn_levelup?.GetComponent<Selectable>() is { } levelUp) levelUp.Interactable = !maxed;
        if (_button_sell_money is not null) _button_sell_money.Value = GameUtils.GetFormat(cost / 2);

        if (piece.randomProperty is not null)
        {
            SetActive(_btn_detial, true);
            ShowRandomProperty();
        }
        else
        {
            SetActive(_btn_detial, false);
            SetActive(_detial, false);
            foreach (var star in _star_List) SetActive(star.GameObject, false);
            foreach (var line in _property_list) SetActive(line.GameObject, false);
        }
    }

    /// <summary>Fills a property line and a star for each random property, in the map's order; the rest are hidden.</summary>
    public void ShowRandomProperty()
    {
        var properties = _equipDataStruct?.randomProperty;
        var count = properties?.Count ?? 0;
        var i = 0;
        if (properties is not null)
        {
            foreach (var (code, percent) in properties)
            {
                if (i >= _property_list.Count) break;
                _property_list[i].Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}%", GetPlayerProperty((PlayerProperty)code), percent);
                i++;
            }
        }
        for (var k = 0; k < _property_list.Count; k++) SetActive(_property_list[k].GameObject, k < count);
        for (var k = 0; k < _star_List.Count; k++) SetActive(_star_List[k].GameObject, k < count);
        SetActive(_no_property, count == 0);
    }

    /// <summary>The translated name of a property code; empty for a code of no property.</summary>
    public static string GetPlayerProperty(PlayerProperty type) => type switch
    {
        PlayerProperty.health => LanguageManager.GetTranslation("Player_Property_Hp"),
        PlayerProperty.attack => LanguageManager.GetTranslation("Player_Property_Atk"),
        PlayerProperty.critical => LanguageManager.GetTranslation("Player_Property_Int"),
        PlayerProperty.defence => LanguageManager.GetTranslation("Player_Property_Def"),
        _ => "",
    };

    /// <summary>The label of a slot's flat bonus: "HP", "ATK" or "INT"; empty for a type of no slot.</summary>
    public static string GetPropertyStr(EquipType type) => (int)type switch
    {
        1 => "HP",
        2 => "ATK",
        3 => "INT",
        _ => "",
    };

    /// <summary>Whether the detail panel is open.</summary>
    public bool DetailShown => _detial is not null && _detial.ActiveSelf;

    public void ClickDetial()
    {
        if (_detial is not null) _detial.SetActive(!_detial.ActiveSelf);
    }

    /// <summary>Asks before selling: the sell button gives way to confirm and cancel.</summary>
    public void ClickSellEquip()
    {
        if (_equipDataStruct is null || _equipDataStruct.isEquip) return;
        SetActive(_btn_sell, false);
        SetActive(_btn_ok, true);
        SetActive(_btn_cancel, true);
    }

    /// <summary>Sells the piece; the screen re-lists the tab when the sale is told.</summary>
    public void ClickOk()
    {
        if (_equipDataStruct is not { } piece || !once.TryAct()) return;
        if (!ItemManager.Instance!.Sell(piece)) Show(piece, _curPanels);
    }

    public void ClickCancel()
    {
        SetActive(_btn_sell, true);
        SetActive(_btn_ok, false);
        SetActive(_btn_cancel, false);
    }

    /// <summary>Asks the screen to wear this piece.</summary>
    public void ClickEquipUp()
    {
        if (_equipDataStruct is not { } piece || piece.isEquip || !once.TryAct()) return;
        EventManager.Broadcast(EventManager.UIEquipChangeEvent, _curPanels, piece.equipId, piece.equipLevel);
    }

    /// <summary>Raises the worn piece one level when the gold is there; without it nothing happens.</summary>
    public void ClickLevelUp()
    {
        if (_equipDataStruct is not { } piece || !once.TryAct()) return;
        if (ItemManager.Instance is { } items && items.LevelUp(piece)) Show(piece, _curPanels);
    }

    /// <summary>The picture of a slot's piece of a quality: the quality's own colours, or the slot's plain icon for a grade outside 1 to 5.</summary>
    private static Sprite? IconOf(EquipmentPanels panels, int quality)
    {
        if (quality is >= 1 and <= 5)
            return Sprite.Load("UI/Icons/Equip/equip_" + panels + "_q" + quality.ToString(CultureInfo.InvariantCulture));
        var icons = ItemManager.Instance?.EquipIconList;
        return icons is not null && (int)panels < icons.Count ? icons[(int)panels] : null;
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && go.ActiveSelf != active) go.SetActive(active);
    }
}
