using System.Collections;
using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Progression;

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

    private Routine? countDown;
    private WaitForSeconds? tick;

    /// <summary>Puts a skill in the slot; a skill id without a row empties it.</summary>
    public void Show(int skillId, bool isInit)
    {
        _skillId = skillId;
        _skillData = DataManager.Instance?.GetSkillData(skillId);
        _sumTime = _skillData?.CountDown ?? 0f;
        if (_icon is not null)
        {
            var sprite = _skillData is null ? null : IconOf(_skillData.IconIndex);
            _icon.Sprite = sprite;
            _icon.GameObject.SetActive(sprite is not null);
        }
        if (_button is not null) _button.Interactable = _skillData is not null;
        id = skillId;
        if (isInit) Reset();
        // a cooldown that runs on is measured against the new length from its next tick
    }

    /// <summary>Hides the seconds.</summary>
    public void Reset() => _time?.GameObject.SetActive(false);

    /// <summary>Fires the slot's skill and starts its cooldown, unless one runs, the hero is busy with a skill or cannot act.</summary>
    public void OnClickSkill()
    {
        if (isCountDown) return;
        // an empty slot, or one switched off while the game is paused, does nothing, also when reached by a key
        if (_skillData is null || _button is { Interactable: false }) return;
        var hero = PlayerManager.Instance?.controller;
        if (!hero.IsAlive() || hero!.IsUseSkill || hero.IsDeath) return;
        isCountDown = true;
        hero.UseSkill(_skillId);
        countDown = StartCoroutine(SkillCountDown());
    }

    public void SkillPasue(bool isPause)
    {
        if (_button is not null) _button.Interactable = !isPause;
    }

    /// <summary>
    /// The cooldown display: every tick the time left falls by the game time that really passed since the
    /// tick before, so the cooldown lasts its stated seconds whatever the frame rate; a paused game holds it.
    /// </summary>
    public IEnumerator SkillCountDown()
    {
        _currentTime = _sumTime;
        _time?.GameObject.SetActive(true);
        return RunDown();
    }

    private IEnumerator RunDown()
    {
        tick ??= new WaitForSeconds(_duration);
        var last = Time.GameTimeExact;
        ShowLeft();
        while (_currentTime >= 0f)
        {
            yield return tick;
            var now = Time.GameTimeExact;
            _currentTime -= (float)(now - last);
            last = now;
            if (_currentTime <= 0f)
            {
                _currentTime = 0f;
                if (_time is not null)
                {
                    _time.Value = "0";
                    _time.GameObject.SetActive(false);
                }
                if (_black is not null) _black.FillAmount = 0f;
                isCountDown = false;
                countDown = null;
                yield break;
            }
            ShowLeft();
        }
    }

    private void ShowLeft()
    {
        if (_black is not null) _black.FillAmount = _sumTime > 0f ? _currentTime / _sumTime : 0f;
        // whole seconds rounded up: 3.2 s left shows 4, the last second shows 1
        if (_time is not null) _time.Value = ((int)MathF.Ceiling(_currentTime)).ToString(CultureInfo.InvariantCulture);
    }

    // Hiding the screen stops its routines; the cooldown picks up where it was when the screen shows again.
    protected override void OnEnable()
    {
        if (isCountDown && (countDown is null || countDown.IsDone)) countDown = StartCoroutine(RunDown());
    }

    private static Sprite? IconOf(int index)
    {
        var icons = ItemManager.Instance?.SkillIconList;
        return icons is not null && index >= 0 && index < icons.Count ? icons[index] : null;
    }
}
