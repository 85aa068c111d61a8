using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The store screen: four tabs, the diamond offers, the reincarnation upgrades with the milestone preview and
/// the entry to the reincarnation (above wave 15), the daily tasks and the wave rewards. The rows are made once,
/// when the screen is first opened; the tab shown is redrawn each time the screen opens, and the tab chosen last
/// stays chosen. Tab steps through the tabs.
/// </summary>
public sealed class StoreUIForm : BaseUIForm
{
    public const string BtnClose = "BtnClose", BtnStore = "BtnStore", BtnReborn = "BtnReborn", BtnTask = "BtnTask",
        BtnWaveReward = "BtnWaveReward", BtnOpenBack = "BtnOpenBack";

    /// <summary>The child of a tab button that marks it chosen.</summary>
    public const string SelectName = "select";

    /// <summary>The wave above which the reincarnation is offered.</summary>
    public const int RebornFromWave = 15;

    public const string HighestWaveText = "Highest Wave {0}";

    /// <summary>The tab buttons in tab order.</summary>
    public static readonly string[] TabButtons = [BtnStore, BtnReborn, BtnTask, BtnWaveReward];

    public Text? _panel_name;
    public RectNode? _panel_root;
    public RectNode? _btn_root;
    public RectNode? _panel_store_content;
    public Template? _panel_store_item;
    public RectNode? _panel_task_content;
    public Template? _panel_task_item;
    public RectNode? _panel_reborn_content;
    public Template? _panel_reborn_item;
    public RectNode? _panel_waveReward_content;
    public Template? _panel_waveReward_item;
    public List<RectNode> _panel_reborn_reward_List = new();
    public Sprite? _panel_box, _panel_scroll;
    public GameObject? _panel_reborn_back;
    public Text? _panel_wave_high;
    public GameObject? _curBtn;
    public StorePanels _curPanel = StorePanels.store;

    /// <summary>The player's diamonds and reincarnation coins, shown over the window.</summary>
    public Text? _diamonds, _reincarn;

    protected override void Awake()
    {
        RigisterButtonObjectEvent(BtnClose, _ => CloseUIForm());
        RigisterButtonObjectEvent(BtnStore, go => ClickPanelBtns(StorePanels.store, go));
        RigisterButtonObjectEvent(BtnReborn, go => ClickPanelBtns(StorePanels.reborn, go));
        RigisterButtonObjectEvent(BtnTask, go => ClickPanelBtns(StorePanels.task, go));
        RigisterButtonObjectEvent(BtnWaveReward, go => ClickPanelBtns(StorePanels.waveReward, go));
        RigisterButtonObjectEvent(BtnOpenBack, _ => OpenBackUI());
        this.Listen(EventManager.UIRebornBackEvent, ShowRebornBack);
        this.Listen(EventManager.UIRebornRefreshEvent, ShowRebornPanel);
        this.Listen(EventManager.UIMainDiamondEvent, OnDiamonds);
        this.Listen(EventManager.UIMainReinEvent, OnReincarn);
        InitPanel();
    }

    protected override void OnEnable()
    {
        RefreshPurse();
        ShowPanel();
    }

    protected override void Update()
    {
        // the reincarnation form stacks over the store; Tab is then its business
        if (Input.GetKeyDown(Key.Tab) && UIManager.Instance?.IsUIFormShown(UIConst.BACK_UIFORM) != true)
            FormButtonClick.Click(this, TabButtons[((int)_curPanel + 1) % TabButtons.Length]);
    }

    public void InitPanel()
    {
        if (_btn_root is not null && _btn_root.Transform.ChildCount > 0)
        {
            _curBtn = _btn_root.Transform.GetChild(0).GameObject;
            SetSelected(_curBtn, true);
        }
        var data = DataManager.Instance;
        GenerateItemPanel(data.StoreDataList.Count, _panel_store_content, _panel_store_item);
        ShowStorePanel();
        GenerateItemPanel(EconomyRules.DailyTaskCount, _panel_task_content, _panel_task_item);
        ShowTaskPanel();
        GenerateItemPanel(data.rebornDataDic.Count, _panel_reborn_content, _panel_reborn_item);
        ShowRebornPanel();
        GenerateItemPanel(data.TurnRewardList.Count, _panel_waveReward_content, _panel_waveReward_item);
        ShowTurnRewardPanel();
        ShowPage();
    }

    /// <summary>Makes the content hold <paramref name="count"/> shown rows, making those it lacks from <paramref name="item"/>.</summary>
    public static void GenerateItemPanel(int count, RectNode? content, Template? item)
    {
        if (content is null) return;
        var t = content.Transform;
        for (var i = t.ChildCount; i < count && item is not null; i++) item.Instantiate(t);
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(i < count);
    }

    public void ClickPanelBtns(StorePanels panels, GameObject btn)
    {
        if (btn == _curBtn) return;
        if (_curBtn is not null) SetSelected(_curBtn, false);
        SetSelected(btn, true);
        _curBtn = btn;
        _curPanel = panels;
        ShowPage();
        ShowPanel();
    }

    public void ShowPanel()
    {
        switch (_curPanel)
        {
            case StorePanels.store: ShowStorePanel(); break;
            case StorePanels.reborn: ShowRebornPanel(); break;
            case StorePanels.task: ShowTaskPanel(); break;
            case StorePanels.waveReward: ShowTurnRewardPanel(); break;
        }
    }

    public void ShowStorePanel()
    {
        SetTitle("Store");
        var offers = DataManager.Instance.StoreDataList;
        ForEachRow<PanelStoreItem>(_panel_store_content, offers.Count, (row, i) => row.Show(offers[i]));
    }

    public void ShowRebornPanel()
    {
        SetTitle("Reborn");
        ShowRebornBack();
        var types = DataManager.Instance.rebornDataDic.Keys;
        var i = 0;
        foreach (var type in types)
        {
            if (RowAt<PanelRebornItem>(_panel_reborn_content, i++) is { } row) row.Show(type);
        }
        ShowRebornReward();
    }

    public void ShowTaskPanel()
    {
        SetTitle("Task");
        CheckEveryTask();
        var tasks = DataManager.Instance.everyDayTaskList;
        ForEachRow<PanelTaskItem>(_panel_task_content, tasks.Count, (row, i) => row.Show(tasks[i]));
    }

    public void ShowTurnRewardPanel()
    {
        SetTitle("Reward");
        if (_panel_wave_high is not null)
            _panel_wave_high.Value = string.Format(CultureInfo.InvariantCulture, HighestWaveText, DataBaseSave.Instance.heroSave.heroHighestWave);
        var rewards = DataManager.Instance.TurnRewardList;
        ForEachRow<PanelWaveRewardItem>(_panel_waveReward_content, rewards.Count, (row, i) => row.Show(rewards[i]));
        ScrollToFirstUnclaimed(rewards);
    }

    // The claimed milestones pile up at the top of the list: it opens on the first one still to take or reach.
    private void ScrollToFirstUnclaimed(IReadOnlyList<TurnReward> rewards)
    {
        if (_panel_waveReward_content is not { } content || content.Transform.Parent?.GameObject.GetComponent<ScrollList>() is not { } list) return;
        var first = 0;
        while (first < rewards.Count && WaveRewards.IsClaimed(rewards[first])) first++;
        if (first >= content.Transform.ChildCount) first = content.Transform.ChildCount - 1;
        if (first <= 0)
        {
            list.ScrollPosition = 0f;
            return;
        }
        var layout = content.GameObject.GetComponent<VerticalLayout>();
        layout?.Arrange();
        if (content.Transform.GetChild(first).GameObject.GetComponent<RectNode>() is { } row)
            list.ScrollPosition = -row.AnchoredPosition.Y - (layout?.PaddingTop ?? 0f);
    }

    /// <summary>The milestone preview: wave, chests (or scrolls) with their picture, and the multiplier of each.</summary>
    public void ShowRebornReward()
    {
        // the preview picks milestones around the current wave; they read left to right, top down, by wave
        var list = DataManager.Instance.GetCurRebornBackList();
        list.Sort((a, b) => a.Wave.CompareTo(b.Wave));
        var ci = CultureInfo.InvariantCulture;
        for (var i = 0; i < _panel_reborn_reward_List.Count && i < list.Count; i++)
        {
            var cell = _panel_reborn_reward_List[i].Transform;
            var row = list[i];
            SetText(cell, "wave", row.Wave.ToString(ci));
            var chests = row.ChestNum > 0;
            SetText(cell, "cupNum", string.Format(ci, "X{0}", chests ? row.ChestNum : row.ScrollNum));
            SetText(cell, "bookNum", string.Format(ci, "X{0}", row.Coe));
            if (UINodeHelper.FindTheChildNode(cell, "item")?.GameObject.GetComponent<Image>() is { } picture)
                picture.Sprite = chests ? _panel_box : _panel_scroll;
        }
    }

    public void ShowRebornBack() => _panel_reborn_back?.SetActive((LevelManager.Instance?.CurWave ?? 0) > RebornFromWave);

    /// <summary>The day check of the daily tasks, before the task rows are drawn.</summary>
    public void CheckEveryTask() => DailyTasks.CheckEveryTask();

    public void OpenBackUI() => UIManager.Instance?.ShowUIForms(UIConst.BACK_UIFORM);

    // ---- drawing --------------------------------------------------------------------------------------

    private void ShowPage()
    {
        if (_panel_root is null) return;
        var pages = _panel_root.Transform;
        for (var i = 0; i < pages.ChildCount; i++) pages.GetChild(i).GameObject.SetActive(i == (int)_curPanel);
    }

    private static void SetSelected(GameObject tab, bool selected)
    {
        if (UINodeHelper.FindTheChildNode(tab, SelectName) is { } mark) mark.GameObject.SetActive(selected);
    }

    private void SetTitle(string title)
    {
        if (_panel_name is not null) _panel_name.Value = title;
    }

    private static void SetText(Transform cell, string child, string value)
    {
        if (UINodeHelper.FindTheChildNode(cell, child)?.GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }

    private static T? RowAt<T>(RectNode? content, int i) where T : Component =>
        content is not null && i < content.Transform.ChildCount ? content.Transform.GetChild(i).GameObject.GetComponent<T>() : null;

    private static void ForEachRow<T>(RectNode? content, int count, Action<T, int> show) where T : Component
    {
        if (content is null) return;
        var t = content.Transform;
        for (var i = 0; i < t.ChildCount && i < count; i++)
            if (t.GetChild(i).GameObject is { ActiveSelf: true } go && go.GetComponent<T>() is { } row) show(row, i);
    }

    // a purchase or claim on another tab changes what the store offers can be paid for
    private void OnDiamonds()
    {
        RefreshPurse();
        if (GameObject.ActiveInHierarchy && _curPanel == StorePanels.store) ShowStorePanel();
    }

    private void OnReincarn()
    {
        RefreshPurse();
        if (GameObject.ActiveInHierarchy && _curPanel == StorePanels.reborn) ShowRebornPanel();
    }

    private void RefreshPurse()
    {
        if (DataBaseSave.Instance is not { } save) return;
        if (_diamonds is not null) _diamonds.Value = GameUtils.GetFormat(save.gameDiamond);
        if (_reincarn is not null) _reincarn.Value = GameUtils.GetFormat(save.reincarnCoin);
    }

    /// <summary>The row of a tab's list at <paramref name="index"/>, or null.</summary>
    public T? Row<T>(int index) where T : Component => RowAt<T>(typeof(T).Name switch
    {
        nameof(PanelStoreItem) => _panel_store_content,
        nameof(PanelRebornItem) => _panel_reborn_content,
        nameof(PanelTaskItem) => _panel_task_content,
        nameof(PanelWaveRewardItem) => _panel_waveReward_content,
        _ => null,
    }, index);
}
