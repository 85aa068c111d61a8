using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>One skill of the hero screen: its picture and text, the button that puts it into a main-screen slot, the used mark, the lock.</summary>
public sealed class PanelPowerItem : Component
{
    public const string BtnEquipSkill = "BtnEquipSkill";

    public Text? _name, _des;
    public Button? _btn_equipSkill;
    public GameObject? _btn_used;
    public GameObject? _btn_text;
    public Image? _icon;
    public GameObject? _lock;
    public Text? _lock_des;
    public SkillData? _skillData;

    /// <summary>The level the skill unlocks at, on the lock beside its description.</summary>
    public Text? _lock_level;

    protected override void Start()
    {
        if (_btn_equipSkill is not null) UIFW.EventTriggerListener.Get(_btn_equipSkill.GameObject).onClick = _ => EquipSkill();
    }

    public void Show(SkillData skillData)
    {
        _skillData = skillData;
        if (_name is not null) _name.Value = skillData.SkillName;
        if (_des is not null) _des.Value = skillData.SkillDes;
        if (_icon is not null && ItemManager.Instance?.SkillIconList is { } icons && skillData.IconIndex >= 0 && skillData.IconIndex < icons.Count)
            _icon.Sprite = icons[skillData.IconIndex];

        if (IsUnlocked(skillData))
        {
            _lock?.SetActive(false);
            var used = IsInSlot(skillData.id);
            if (_btn_equipSkill is not null) _btn_equipSkill.Interactable = !used;
            _btn_used?.SetActive(used);
            _btn_text?.SetActive(!used);
        }
        else
        {
            if (_btn_equipSkill is not null) _btn_equipSkill.Interactable = false;
            _lock?.SetActive(true);
            if (_lock_des is not null) _lock_des.Value = skillData.SkillDes;
            _lock_level?.SetNumber(LanguageManager.GetTranslation(UnlockTerm), skillData.UnlockLevel, "");
        }
    }

    public const string UnlockTerm = "Unlock_level";

    /// <summary>
    /// Puts the skill into the empty slot, slot 0 first; with both full, into the slot not filled last, so the
    /// two are replaced in turn. A skill already in a slot or still locked stays where it is: a second press
    /// that reaches the row before it redraws must not put the same skill into both slots.
    /// </summary>
    public void EquipSkill()
    {
        if (_skillData is not { } skill || IsInSlot(skill.id) || !IsUnlocked(skill)) return;
        var slots = DataBaseSave.Instance.skillSave;
        int slot;
        if (slots.skillSlot0 == 0) { slots.skillSlot0 = skill.id; slot = 0; }
        else if (slots.skillSlot1 == 0) { slots.skillSlot1 = skill.id; slot = 1; }
        else if (slots.lastEquip != 0) { slots.skillSlot0 = skill.id; slot = 0; }
        else { slots.skillSlot1 = skill.id; slot = 1; }
        BroadcastEquipSkill(slot);
        EventManager.Broadcast(EventManager.UIPlayerRefreshPowerEvent);
    }

    public void BroadcastEquipSkill(int index)
    {
        DataBaseSave.Instance.skillSave.lastEquip = index;
        EventManager.Broadcast(EventManager.UIMainEquipSkillEvent, index);
    }

    private static bool IsUnlocked(SkillData skill) => GameUtils.CheckLevelLimit(DataBaseSave.Instance.heroSave.heroLevel, skill.UnlockLevel);

    private static bool IsInSlot(int id)
    {
        var slots = DataBaseSave.Instance.skillSave;
        return slots.skillSlot0 == id || slots.skillSlot1 == id;
    }
}
