using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>One special attack of the hero screen: its name and description, or a lock with the level it comes at.</summary>
public sealed class PanelSpecialAtkItem : Component
{
    public Text? _name, _des, _text_unlock;
    public GameObject? _obj_unlock;
    public Rgba startColor = Rgba.White;
    public AttackData? _attackData;

    /// <summary>The special's picture, chosen by its id.</summary>
    public Image? _icon;

    /// <summary>Where the pictures of the specials are: the path and the special's id.</summary>
    public const string IconPath = "UI/Icons/Special/special_";

    public void Show(AttackData attackData)
    {
        var changed = _attackData?.id != attackData.id;
        _attackData = attackData;
        if (_name is not null) _name.Value = attackData.SkillName;
        if (_des is not null) _des.Value = attackData.SkillDes;
        if (changed && _icon is not null) _icon.Sprite = Sprite.Load(IconPath + attackData.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (GameUtils.CheckLevelLimit(DataBaseSave.Instance.heroSave.heroLevel, attackData.UnlockLevel))
        {
            _des?.GameObject.SetActive(true);
            _obj_unlock?.SetActive(false);
        }
        else
        {
            _des?.GameObject.SetActive(false);
            _obj_unlock?.SetActive(true);
            _text_unlock?.SetNumber(LanguageManager.GetTranslation(PanelPowerItem.UnlockTerm), attackData.UnlockLevel, "");
        }
    }
}
