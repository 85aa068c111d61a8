using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>A damage number that pops up over a hit enemy, shakes, fades and goes back to its pool.</summary>
public sealed class Damage : Component
{
    public Text? tmpText;
    public Vector3 offsetPos;
    public Rgba tempColor = Rgba.White;
    public bool isCritical;
    public bool isFade;
    public float tempAlpha = 1f;

    public void ShowText(int _value, bool _isCritical) { }
}
