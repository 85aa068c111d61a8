using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>The hit counter that pops up for two seconds after each counted hit.</summary>
public sealed class Combo : Component
{
    public float disTime = 2f;
    public Text? tmpText;
    public RectNode? rectTrans;
    public Vector3 offsetPos;
    public Vector3 startPos;
    public bool isShow;

    public void ShowCombo(int value) { }
}
