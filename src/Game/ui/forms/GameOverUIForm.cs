using System.Collections;
using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>Shown when the hero dies: the wave reached, then a countdown (or a click) restarts the run.</summary>
public sealed class GameOverUIForm : BaseUIForm
{
    public const string BtnJump = "BtnJump";
    public const float CountDownSeconds = 5f;

    public Text? _wave, _highest_wave;
    public RectNode? _roll;
    public Text? _time;
    public float _countDownTime = CountDownSeconds;
    public float _duration = 0.025f;

    // One restart per showing: the countdown's end and a click in the same frame must not reset the world twice.
    private bool restartPending;

    protected override void Awake() => RigisterButtonObjectEvent(BtnJump, _ => Restart());

    // Every display counts from the start again; hiding the form stops the routine with it.
    protected override void OnEnable()
    {
        _countDownTime = CountDownSeconds;
        restartPending = true;
        InitPanel();
        StartCoroutine(CountDown());
    }

    protected override void OnDisable() => restartPending = false;

    public void InitPanel()
    {
        var wave = LevelManager.Instance?.CurWave ?? 0;
        if (_wave is not null) _wave.Value = string.Format(CultureInfo.InvariantCulture, "Wave {0}", wave);
        var highest = DataBaseSave.Instance?.heroSave.heroHighestWave ?? 0;
        if (_highest_wave is not null) _highest_wave.Value = "Highest Wave " + highest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the whole seconds left, 5 down to 1, and restarts the run once five seconds of game time have
    /// passed. Each tick takes off the game time that really went by: a tick waits at least
    /// <see cref="_duration"/>, but ends only at a frame, so counting a fixed step would stretch the five seconds.
    /// </summary>
    public IEnumerator CountDown()
    {
        SetTime(_countDownTime.ToString(CultureInfo.InvariantCulture));
        var tick = new WaitForSeconds(_duration);
        var last = Time.GameTimeExact;
        while (_countDownTime >= 0f)
        {
            yield return tick;
            var now = Time.GameTimeExact;
            _countDownTime -= (float)(now - last);
            last = now;
            if (_countDownTime <= 0f)
            {
                _countDownTime = 0f;
                SetTime("0");
                Restart();
                yield break;
            }
            SetTime(string.Format(CultureInfo.InvariantCulture, "{0}", (int)_countDownTime + 1));
        }
    }

    private void SetTime(string value)
    {
        if (_time is not null) _time.Value = value;
    }

    /// <summary>Closes the form (the game runs again) and starts a new run at the saved wave.</summary>
    public void Restart()
    {
        if (!restartPending) return;
        restartPending = false;
        CloseUIForm();
        WorldManager.Instance?.ResetGame();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) FormButtonClick.Click(this, BtnJump);
    }
}
