using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>The line at the foot of the UI scene that says what the pointer last did, so clicks can be checked by eye.</summary>
internal sealed class UIShowcaseStatus : IdleBrawler.Engine.Component
{
    private int count;

    public Text? Line { get; init; }

    public void Show(string what)
    {
        count++;
        if (Line is null) return;
        Line.Value = $"#{count}  {what}";
        Line.Color = UIPalette.Cream;
    }
}
