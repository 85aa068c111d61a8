using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Platform;
using UIFW;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// One scroll kind on the props screen: its icon, name, description, duration and stock, the buy button with
/// the diamond price, the use button, and the cover over the icon that empties as a running effect's time runs
/// out. The effect and its timer live in <see cref="ItemManager"/> and run whether or not the screen shows; the
/// row only displays them, so a timer that ended while the screen was closed shows idle when it opens again.
/// </summary>
public sealed class ScrollItem : Component
{
    public const string BtnBuy = "_btn_buy", BtnUse = "_btn_use";

    /// <summary>The duration line; {0} is the effect's length, or what is left of it while it runs.</summary>
    public const string TimeText = "The time {0}";

    /// <summary>The stock line; {0} is the number owned.</summary>
    public const string CountText = "x{0}";

    public Text? _name, _des, _time, _num;
    public Image? _icon;
    public Button? _btn_use, _btn_buy;
    public Image? _black;
    public Text? _btn_text;
    public ScrollData? _scrollData;

    /// <summary>An effect of this row's kind runs.</summary>
    public bool isCountDown;

    /// <summary>Seconds left of the running effect (0 when idle).</summary>
    public float _currentTime;

    /// <summary>Real time (seconds since start) at which the running effect ends.</summary>
    public float _countDownTime;

    /// <summary>The mark shown over the row while its effect runs.</summary>
    public GameObject? _running;

    /// <summary>The duration line's colour while idle and while the effect runs.</summary>
    public Rgba timeIdleColor = Rgba.White, timeRunningColor = Rgba.White;

    // what the texts show now, so a frame rewrites a text only when its figure changed
    private int shownSeconds = -1, shownCount = -1;

    protected override void Awake()
    {
        Bind(_btn_buy, _ => ClickBuy());
        Bind(_btn_use, _ => ClickUse());
    }

    private static void Bind(Button? button, VoidDelegate handler)
    {
        if (button is not null) EventTriggerListener.Get(button.GameObject).onClick = handler;
    }

    /// <summary>Shows <paramref name="scrollData"/>; a running effect goes on untouched.</summary>
    public void Show(ScrollData scrollData)
    {
        _scrollData = scrollData;
        GameObject.Name = RowName(scrollData.id);
        if (_icon is not null && ItemManager.Instance is { } items)
        {
            var index = scrollData.ScrollType - 1;
            if (index >= 0 && index < items.ScrollIconList.Count) _icon.Sprite = items.ScrollIconList[index];
        }
        if (_name is not null) _name.Value = scrollData.ScrollName;
        if (_des is not null) _des.Value = scrollData.ScrollDes;
        if (_btn_text is not null) _btn_text.Value = GameUtils.GetFormat(scrollData.ScrollCost);
        shownSeconds = shownCount = -1;
        Refresh();
    }

    /// <summary>The row's object name for a scroll id, so scripts and logs can tell the rows apart.</summary>
    public static string RowName(int scrollId) => "Scroll_" + scrollId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Buys one scroll of the row's kind with diamonds; short of them, nothing is bought.</summary>
    public void ClickBuy()
    {
        if (_scrollData is null || ItemManager.Instance is not { } items) return;
        if (items.BuyScroll(_scrollData.id)) Refresh();
    }

    /// <summary>Uses one scroll of the row's kind; refused (nothing spent) while one of its kind runs or none is owned.</summary>
    public void ClickUse()
    {
        if (_scrollData is null || ItemManager.Instance is not { } items) return;
        if (items.UseScroll(_scrollData.id)) Refresh();
    }

    protected override void Update() => Refresh();

    // Reads the model every frame it shows: the timer, the stock and whether use can be pressed.
    private void Refresh()
    {
        if (_scrollData is not { } row || ItemManager.Instance is not { } items) return;
        var id = row.id;
        isCountDown = items.IsScrollRunning(id);
        _currentTime = isCountDown ? items.ScrollTimeLeft(id) : 0f;
        _countDownTime = isCountDown && items.Scrolls.EndTime(id) is { } end ? (float)end : 0f;
        if (_black is not null) _black.FillAmount = isCountDown ? items.ScrollFractionLeft(id) : 0f;
        if (_running is not null && _running.ActiveSelf != isCountDown) _running.SetActive(isCountDown);
        if (_time is not null) _time.Color = isCountDown ? timeRunningColor : timeIdleColor;
        // use follows the stock: a scroll bought while one runs can be pressed, and the press waits for the end
        if (_btn_use is not null) _btn_use.Interactable = items.CheckUseScroll(id);

        // a running effect shows its seconds left, rounded up so it reads 0:00 only when it has ended
        var seconds = isCountDown ? (int)MathF.Ceiling(_currentTime) : row.ScrollTime;
        if (seconds != shownSeconds && _time is not null)
        {
            shownSeconds = seconds;
            _time.Value = string.Format(CultureInfo.InvariantCulture, TimeText, Clock(seconds));
        }
        var count = items.ScrollCount(id);
        if (count != shownCount && _num is not null)
        {
            shownCount = count;
            _num.Value = string.Format(CultureInfo.InvariantCulture, CountText, count);
        }
    }

    /// <summary>Seconds as minutes and seconds, "5:00"; hours when there are any, "1:05:00".</summary>
    public static string Clock(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        var (h, m, s) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        return h > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", h, m, s)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", m, s);
    }
}
