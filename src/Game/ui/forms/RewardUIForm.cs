using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>The reward of a won monster or boss challenge; collecting it goes on with the next wave or a new run.</summary>
public sealed class RewardUIForm : BaseUIForm
{
    public Text? _title;
    public List<PanelRewardItem> _reward_item_list = new();
    public Dictionary<ItemType, int> _rewardDic = new();
    public EnemyType enemyType;
    public long _gold_num;

    public void GetReward() { }
}
