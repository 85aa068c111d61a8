using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>Shown when the hero dies: the wave reached, then a countdown (or a click) restarts the run.</summary>
public sealed class GameOverUIForm : BaseUIForm
{
    public Text? _wave, _highest_wave;
    public RectNode? _roll;
    public Text? _time;
    public float _countDownTime = 5f;
    public float _duration = 0.025f;

    public void InitPanel() { }
    public void Restart() { }
}
