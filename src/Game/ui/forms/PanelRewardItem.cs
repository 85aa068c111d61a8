using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>One reward cell of the reward form: the picture is set in the template, the amount here.</summary>
public sealed class PanelRewardItem : Component
{
    public Text? _title;
    public Image? _icon;

    public void Show(ItemType type, long num)
    {
        if (_title is not null) _title.Value = GameUtils.GetFormat(num);
    }
}
