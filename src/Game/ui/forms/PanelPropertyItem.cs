using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>One statistics line of the hero screen: what is counted and how much.</summary>
public sealed class PanelPropertyItem : Component
{
    public Text? _test, _value;

    public void Show(string text, string value)
    {
        if (_test is not null) _test.Value = text;
        if (_value is not null) _value.Value = value;
    }
}
