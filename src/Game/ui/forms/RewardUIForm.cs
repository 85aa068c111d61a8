using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The reward of a won monster or boss challenge. Time stands still while it is up; collecting it (either
/// button, Space or Enter) pays the challenge's gold and goes on with the next wave, or after a boss with a new run.
/// </summary>
public sealed class RewardUIForm : BaseUIForm
{
    public const string BtnGet = "BtnGet";
    public const string BtnClose = "BtnClose";
    public const string MonsterTitle = "Victory!";
    public const string BossTitle = "Boss Defeated!";
    public const float MonsterTitleSize = 50f;
    public const float BossTitleSize = 64f;

    public Text? _title;
    public List<PanelRewardItem> _reward_item_list = new();
    public Dictionary<ItemType, int> _rewardDic = new();
    public EnemyType enemyType;
    public long _gold_num;

    /// <summary>The line under the title: which wave's challenge was won.</summary>
    public Text? _subtitle;

    /// <summary>The title ribbon; a boss gets a bigger one.</summary>
    public RectNode? _title_ribbon;
    public float monsterRibbonWidth = 560f, bossRibbonWidth = 720f;

    // One reward per won challenge: a key and a click landing in the same frame must not pay it twice.
    private bool rewardPending;

    /// <summary>True from the reward's arrival until it is collected.</summary>
    public bool IsRewardPending => rewardPending;

    protected override void Awake()
    {
        _rewardDic = new Dictionary<ItemType, int>();
        RigisterButtonObjectEvent(BtnClose, _ => GetReward());
        RigisterButtonObjectEvent(BtnGet, _ => GetReward());
        this.Listen<EnemyType, int>(EventManager.LevelBossRewardEvent, ShowPanel);
    }

    /// <summary>Stops time and shows the gold of the challenge won at <paramref name="wave"/>.</summary>
    public void ShowPanel(EnemyType type, int wave)
    {
        Time.TimeScale = 0f;
        enemyType = type;
        var data = DataManager.Instance;
        _gold_num = type == EnemyType.EnemyMonster
            ? data.GetMonsterWave(wave)?.MonsterGold ?? 0
            : data.GetBossWave(wave)?.BossGold ?? 0;
        if (_reward_item_list.Count > 0) _reward_item_list[0].Show(ItemType.gold, _gold_num);
        ShowTitle(type == EnemyType.EnemyBoss, wave);
        rewardPending = true;
    }

    private void ShowTitle(bool boss, int wave)
    {
        if (_title is not null)
        {
            _title.Value = boss ? BossTitle : MonsterTitle;
            _title.FontSize = boss ? BossTitleSize : MonsterTitleSize;
        }
        if (_title_ribbon is not null)
            _title_ribbon.SizeDelta = _title_ribbon.SizeDelta with { X = boss ? bossRibbonWidth : monsterRibbonWidth };
        if (_subtitle is not null)
        {
            var number = wave.ToString(CultureInfo.InvariantCulture);
            _subtitle.Value = boss ? "Wave " + number + " boss beaten: a new run begins" : "Wave " + number + " challenge won";
        }
    }

    /// <summary>Collects the reward: time runs again, the run goes on, the gold is paid and the form closes.</summary>
    public void GetReward()
    {
        if (!rewardPending) return;
        rewardPending = false;
        Time.TimeScale = 1f;
        if (enemyType == EnemyType.EnemyMonster) LevelManager.Instance?.StartNextWave();
        else WorldManager.Instance?.ResetGame();
        DataBaseSave.Instance?.ChangeGameCoin(_gold_num);
        SoundManager.Instance?.PlayCue(SoundCue.Reward);
        FlyCoins();
        CloseUIForm();
    }

    // the gold leaves the reward cell for the counter on the main screen
    private void FlyCoins()
    {
        if (CoinFlight.Instance is not { } flight || _reward_item_list.Count == 0) return;
        var cell = _reward_item_list[0].GetComponent<RectNode>();
        var main = UIManager.Instance?._DicALLUIForms.GetValueOrDefault(UIConst.MAIN_UIFORM) as MainUIForm;
        var counter = main?._topright_gold?.Node.Transform.Parent?.Find("Icon")?.GameObject.GetComponent<RectNode>() ?? main?._topright_gold?.Node;
        if (cell is not null && counter is not null) flight.Launch(cell, counter);
    }

    protected override void Update()
    {
        if (!rewardPending) return;
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) FormButtonClick.Click(this, BtnGet);
    }
}
