using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>A settings switch: a click flips it, the track art changes and the knob slides to the other marker.</summary>
internal sealed class UIShowcaseSwitch : Component
{
    public required Image Track { get; init; }
    public required RectNode Knob { get; init; }
    /// <summary>Knob centre's distance from the track's centre at either end.</summary>
    public float Travel { get; init; } = 32f;
    public bool IsOn { get; private set; }
    public Action<bool>? Changed { get; init; }

    public void Set(bool value, bool animate)
    {
        IsOn = value;
        Track.Sprite = (value ? UIArt.SwitchOn : UIArt.SwitchOff).Sprite;
        var to = new Vector2(value ? Travel : -Travel, 0f);
        Tween.KillTweensOf(Knob);
        if (animate) Knob.TweenAnchorPos(to, 0.15f).SetEase(Ease.OutBack);
        else Knob.AnchoredPosition = to;
    }

    public void Toggle()
    {
        Set(!IsOn, animate: true);
        Changed?.Invoke(IsOn);
    }
}
