/*
 * Fills a three-tab screen from the data tables and the player record. Awake wires the buttons and
 * makes the rows once; OnEnable then picks the first tab and draws it. A tab press goes through
 * ClickPanelBtns to ShowPanel, which switches the page, scrolls it to the top, rewrites its rows
 * and redraws the side panel. The value of _curPanel ties the parts together, as it indexes the
 * pages, the tab buttons and the hint terms alike. When a skill row equips its skill, it
 * broadcasts an event that redraws the skill rows and the slots without a tab change.
 */
using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Widgets;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The hero screen, opened by the main screen's Hero button: his skills to put into the two skill slots, his
/// special attacks as they unlock with his level, and his combat values and lifetime statistics, one tab each.
/// It always opens on the skills; Tab steps through the tabs and Escape closes it.
/// </summary>
public sealed class PlayerInfoUIForm : BaseUIForm
{
    public const string BtnClose = "BtnClose", BtnPower = "BtnPower", BtnSpecialAtk = "BtnSpecialAtk", BtnProperty = "BtnProperty";

    /// <summary>The child of each tab button that marks it chosen.</summary>
    public const string SelectName = "select";

    /// <summary>The tab buttons in the order of the pages.</summary>
    public static readonly string[] TabButtons = [BtnPower, BtnSpecialAtk, BtnProperty];

    /// <summary>
    /// Sets how many statistic rows Awake makes. It has to agree with the number of keys in
    /// InitProperty and the cases 0 to 12 in GetPropertyValue, or lines go missing or stay
    /// unfilled.
    /// </summary>
    public const int StatisticsCount = 13;

    public Text? _panel_name;
    public RectNode? _panel_root;
    public RectNode? _btn_root;
    public RectNode? _power_content;
    public Template? _power_item;
    public RectNode? _specialAtk_content;
    public Template? _specialAtk_item;
    public Text? _property_atk_value, _property_hp_value, _property_def_value, _property_int_value;
    public RectNode? _property_root;
    public Template? _property_item;
    public RectNode? _property_content;
    /// <summary>
    /// The tab button whose mark is on. It must change together with _curPanel, because
    /// ClickPanelBtns compares against it to ignore a press on the open tab.
    /// </summary>
    public GameObject? _curBtn;
    public PlayerInfoPanels _curPanel;
    public List<string> statisticsData = new();

    /// <summary>The line under the tab's title saying what the tab is for.</summary>
    public Text? _panel_hint;

    /// <summary>The hero's level and the two main-screen skill slots, beside the pages.</summary>
    public Text? _hero_level;
    /// <summary>
    /// Index 0 goes with skillSlot0 and index 1 with skillSlot1. ShowSlot reads both arrays without
    /// a range check, so each needs two places, though a place may hold null.
    /// </summary>
    public Image?[] _slot_icons = new Image?[2];
    public Text?[] _slot_names = new Text?[2];

    /// <summary>The attack speed in per cent of the base, and the time between attacks.</summary>
    public Text? _property_speed_value, _property_speed_note;

    /// <summary>
    /// Indexed by the value of PlayerInfoPanels, so a new tab needs its term at the same position.
    /// </summary>
    private static readonly string[] hintTerms = ["PlayerInfo_Power_Hint", "PlayerInfo_SpecialAtk_Hint", "PlayerInfo_Property_Hint"];

    protected override void Awake()
    {
        InitProperty();
        RigisterButtonObjectEvent(BtnClose, _ => CloseUIForm());
        RigisterButtonObjectEvent(BtnPower, btn => ClickPanelBtns(PlayerInfoPanels.panelPower, btn));
        RigisterButtonObjectEvent(BtnSpecialAtk, btn => ClickPanelBtns(PlayerInfoPanels.panelSpecialAtk, btn));
        RigisterButtonObjectEvent(BtnProperty, btn => ClickPanelBtns(PlayerInfoPanels.panelProperty, btn));
        // PanelPowerItem.EquipSkill broadcasts this after writing the slot, so the used marks of
        // all skill rows are drawn from the new state.
        this.Listen(EventManager.UIPlayerRefreshPowerEvent, ShowPowerPanel);

        var data = DataManager.Instance;
        // A missing data manager counts as zero rows: nothing is made and rows already there are
        // hidden.
        GenerateItemPanel(data?.SkillDataList.Count ?? 0, _power_content, _power_item);
        GenerateItemPanel(data?.AttackDataList.Count ?? 0, _specialAtk_content, _specialAtk_item);
        GenerateItemPanel(StatisticsCount, _property_root, _property_item);
    }

    // Every showing starts on the skills tab.
    protected override void OnEnable()
    {
        _curPanel = PlayerInfoPanels.panelPower;
        // The old mark goes off before _curBtn is replaced; afterwards the old button could no
        // longer be reached and two tabs would look chosen.
        _curBtn?.Transform.Find(SelectName)?.GameObject.SetActive(false);
        if (_btn_root is { } tabs && tabs.Transform.ChildCount > 0)
        {
            // The first child of the tab bar is taken to be the skills button, matching the page
            // chosen above.
            _curBtn = tabs.Transform.GetChild(0).GameObject;
            _curBtn.Transform.Find(SelectName)?.GameObject.SetActive(true);
        }
        // Called directly, since ClickPanelBtns would return early for the button already chosen
        // and leave old values on the page.
        ShowPanel();
    }

    protected override void Update()
    {
        // The modulo wraps from the last tab to the first: on panelProperty, (2 + 1) % 3 gives 0,
        // which is BtnPower.
        if (Input.GetKeyDown(Key.Tab)) FormButtonClick.Click(this, TabButtons[((int)_curPanel + 1) % TabButtons.Length]);
    }

    /// <summary>
    /// Position matters: the key at index i labels the value GetPropertyValue(i) returns, so index
    /// 4 pairs the boss-kill label with heroKillBoss. Reorder both or neither.
    /// </summary>
    public void InitProperty() => statisticsData =
    [
        "PlayerInfoUI_MaxWave", "PlayerInfoUI_WaveAllNum", "PlayerInfoUI_KillEnemy", "PlayerInfoUI_KillMonster",
        "PlayerInfoUI_KillBoss", "PlayerInfoUI_GetMoney", "PlayerInfoUI_UseSkill", "PlayerInfoUI_UseScroll",
        "PlayerInfoUI_MaxContinuityWave", "PlayerInfoUI_DoubleHit", "PlayerInfoUI_LevelUpAllNum", "PlayerInfoUI_DeadNum",
        "PlayerInfoUI_GameTime",
    ];

    /// <summary>Makes <paramref name="count"/> rows show under <paramref name="content"/>, adding rows from <paramref name="item"/> where too few are there.</summary>
    public static void GenerateItemPanel(int count, RectNode? content, Template? item)
    {
        if (content is null) return;
        var t = content.Transform;
        if (t.ChildCount < count)
        {
            // With two rows present and five wanted, indexes 0 and 1 are switched on and 2 to 4
            // are instantiated. Without a template the missing rows are simply not made.
            for (var i = 0; i < count; i++)
            {
                if (i < t.ChildCount) t.GetChild(i).GameObject.SetActive(true);
                else item?.Instantiate(t);
            }
            return;
        }
        // Enough rows exist, so spare ones are hidden and kept: with five rows and a count of
        // three, indexes 3 and 4 go off.
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(i < count);
    }

    public void ClickPanelBtns(PlayerInfoPanels panels, GameObject btn)
    {
        if (btn == _curBtn) return;
        _curBtn?.Transform.Find(SelectName)?.GameObject.SetActive(false);
        btn.Transform.Find(SelectName)?.GameObject.SetActive(true);
        _curBtn = btn;
        _curPanel = panels;
        ShowPanel();
    }

    public void ShowPanel()
    {
        // Page children must stand in the order of the enum, since the child index is compared
        // with its value.
        if (_panel_root is { } pages)
            for (var i = 0; i < pages.Transform.ChildCount; i++) pages.Transform.GetChild(i).GameObject.SetActive(i == (int)_curPanel);
        string term;
        switch (_curPanel)
        {
            case PlayerInfoPanels.panelPower:
                ResetPowerPanel();
                ShowPowerPanel();
                term = "Panel_Power_Name";
                break;
            case PlayerInfoPanels.panelSpecialAtk:
                ResetSpecialPanel();
                ShowSpecialPanel();
                term = "Panel_SpecialAtk_Name";
                break;
            case PlayerInfoPanels.panelProperty:
                ResetPropertyPanel();
                ShowPropertyPanel();
                term = "Panel_Property_Name";
                break;
            default:
                term = "";
                break;
        }
        if (_panel_name is not null) _panel_name.Value = LanguageManager.GetTranslation(term);
        var hint = (int)_curPanel;
        if (_panel_hint is not null) _panel_hint.Value = hint >= 0 && hint < hintTerms.Length ? LanguageManager.GetTranslation(hintTerms[hint]) : "";
        // Needed for the other two tabs; on the skills tab ShowPowerPanel has already done it.
        ShowHero();
    }

    public void ResetPowerPanel() => ToTop(_power_content);
    public void ResetSpecialPanel() => ToTop(_specialAtk_content);
    public void ResetPropertyPanel() => ToTop(_property_content);

    private static void ToTop(RectNode? content)
    {
        if (content is not null) content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
    }

    public void ShowPowerPanel()
    {
        var rows = DataManager.Instance?.SkillDataList;
        if (_power_content is null || rows is null) return;
        var t = _power_content.Transform;
        // Row i shows table entry i, and the loop ends at the shorter of the two lists.
        for (var i = 0; i < t.ChildCount && i < rows.Count; i++) t.GetChild(i).GameObject.GetComponent<PanelPowerItem>()?.Show(rows[i]);
        // The equip event enters here without passing ShowPanel, so the slots beside the pages
        // must be redrawn from this method too.
        ShowHero();
    }

    public void ShowSpecialPanel()
    {
        var rows = DataManager.Instance?.AttackDataList;
        if (_specialAtk_content is null || rows is null) return;
        var t = _specialAtk_content.Transform;
        for (var i = 0; i < t.ChildCount && i < rows.Count; i++) t.GetChild(i).GameObject.GetComponent<PanelSpecialAtkItem>()?.Show(rows[i]);
    }

    public void ShowPropertyPanel()
    {
        // Without a living hero nothing below runs, so the combat values and the statistics keep
        // their last texts.
        if (PlayerManager.Instance?.controller is not { } hero || !hero.IsAlive()) return;
        _property_atk_value?.SetAmount((long)hero.Attack);
        _property_hp_value?.SetAmount((long)hero.MaxHealth);
        // Defence is shown as a tenth of maximum health, raised by the defence coefficient: 2000
        // health and a coefficient of 0.5 give 2000 * 0.1 * 1.5 = 300.
        _property_def_value?.SetAmount((long)(hero.MaxHealth * 0.1f * (hero.DefenceCoe + 1f)));
        _property_int_value?.SetAmount((long)hero.Critial);
        // A rate of 1.25 shows as 125%. Rounding comes before the cast, which would otherwise cut
        // a product just under a whole number down by one.
        _property_speed_value?.SetNumber("", (long)MathF.Round(hero.AttackSpeedRate * 100f), "%");
        if (_property_speed_note is not null)
            _property_speed_note.Value = string.Format(CultureInfo.InvariantCulture, "{0:0.00} s", hero.AttackInterval);
        if (_property_root is null) return;
        var t = _property_root.Transform;
        for (var i = 0; i < t.ChildCount && i < statisticsData.Count; i++)
            t.GetChild(i).GameObject.GetComponent<PanelPropertyItem>()?.Show(LanguageManager.GetTranslation(statisticsData[i]), GetPropertyValue(i));
    }

    /// <summary>The value of statistic <paramref name="index"/> from the player record; the empty text for an index of none.</summary>
    public string GetPropertyValue(int index)
    {
        var h = DataBaseSave.Instance.heroSave;
        // Index 12 holds seconds, so it goes through GameTime instead of the number format: 7384
        // seconds become "H:2 M:3".
        return index switch
        {
            0 => GameUtils.GetFormat(h.heroHighestWave),
            1 => GameUtils.GetFormat(h.heroWaveAllNum),
            2 => GameUtils.GetFormat(h.heroKillEnemy),
            3 => GameUtils.GetFormat(h.heroKillMonster),
            4 => GameUtils.GetFormat(h.heroKillBoss),
            5 => GameUtils.GetFormat(h.heroGetAllCoins),
            6 => GameUtils.GetFormat(h.heroUseSkill),
            7 => GameUtils.GetFormat(h.heroUseScroll),
            8 => GameUtils.GetFormat(h.heroMaxContinuityWave),
            9 => GameUtils.GetFormat(h.heroComboNum),
            10 => GameUtils.GetFormat(h.heroLevelUp),
            11 => GameUtils.GetFormat(h.heroDeadNum),
            12 => GameTime(h.heroGameTime),
            _ => "",
        };
    }

    /// <summary>Seconds played as whole hours and the minutes within the hour.</summary>
    public static string GameTime(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "H:{0} M:{1}", seconds / 3600, seconds / 60 % 60);

    // the side panel: the hero's level and what the two main-screen slots hold now
    private void ShowHero()
    {
        var record = DataBaseSave.Instance;
        _hero_level?.SetNumber(LanguageManager.GetTranslation("PlayerInfo_Level"), record.heroSave.heroLevel, "");
        ShowSlot(0, record.skillSave.skillSlot0);
        ShowSlot(1, record.skillSave.skillSlot1);
    }

    private void ShowSlot(int index, int skillId)
    {
        // Id 0 marks an empty slot, as in PanelPowerItem.EquipSkill. When no row is found, the
        // slot gets the empty picture and the translated empty text.
        var row = DataManager.Instance?.GetSkillData(skillId);
        var icons = ItemManager.Instance?.SkillIconList;
        if (_slot_icons[index] is { } icon)
        {
            // An icon index outside the list falls back to the empty picture, while the name below
            // still shows the skill.
            var sprite = row is not null && icons is not null && row.IconIndex >= 0 && row.IconIndex < icons.Count ? icons[row.IconIndex] : null;
            // The empty picture is loaded at first need and then shared by both slots.
            icon.Sprite = sprite ?? (emptySlot ??= Sprite.Load(EmptySlotPicture));
        }
        if (_slot_names[index] is { } name) name.Value = row?.SkillName ?? LanguageManager.GetTranslation("PlayerInfo_Slot_Empty");
    }

    public const string EmptySlotPicture = "UI/Icons/Skill/skill_slot_empty";
    private Sprite? emptySlot;
}
