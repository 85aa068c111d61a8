using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>The screen that stays up during play: level, currencies, wave progress, challenge, skills, menus, loading cover.</summary>
public sealed class MainUIForm : BaseUIForm
{
    public Text? _topleft_level;
    public Image? _topleft_bar;
    public Text? _topright_gold, _topright_diamond, _topright_book;
    public Text? _bottom_roundNum;
    public Text? _bottom_roundPerValue;
    public Text? _bottom_challenge;
    public List<RectNode> _bottom_progress_barList = new();
    public RectNode? _bottom_progress_goal;
    public RectNode? _bottom_progress_icon;
    public MainUISkillItem? _bottom_Skill0, _bottom_Skill1;
    public GameObject? _btn_Challenge;
    public GameObject? _loadingBg;
    public float levelWidth;
    public Vector2 levelBarSizeDelta;
    public float progressWidth;
    public Vector2 progressBarSizeDelta;
    public float everySegmentWidth;
    public int tempLevel;
}
