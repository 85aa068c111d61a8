using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>One reward cell of the reward form.</summary>
public sealed class PanelRewardItem : Component
{
    public Text? _title;
    public Image? _icon;

    public void Show(ItemType type, long num) { }
}
