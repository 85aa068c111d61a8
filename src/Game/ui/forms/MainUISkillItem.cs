using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>One skill button of the main screen: its icon, the skill on a click, the cooldown shade and seconds.</summary>
public sealed class MainUISkillItem : Component
{
    public Image? _black;
    public Image? _icon;
    public Text? _time;
    public Button? _button;
    public bool isCountDown;
    public int id;
    public int _skillId;
    public float _sumTime;
    public float _currentTime;
    public float _duration = 0.025f;
    public SkillData? _skillData;

    public void Show(int skillId, bool isInit) { }
    public void Reset() { }
    public void OnClickSkill() { }
    public void SkillPasue(bool isPause) { }
}
