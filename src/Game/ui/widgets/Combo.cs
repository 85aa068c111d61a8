using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// The hit counter ("{0} Hits") that pops up near its place for two seconds of game time after each counted
/// hit. It sits on the canvas node "Combo" and finds its text and rectangle among that node's children.
/// </summary>
public sealed class Combo : Component
{
    public const float ShowSeconds = 2f;

    public float disTime = 2f;
    public Text? tmpText;
    public RectNode? rectTrans;
    public Vector3 offsetPos;
    public Vector3 startPos;
    public bool isShow;

    private bool placed;
    private TweenHandle pulse;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        tmpText ??= GameObject.GetComponentInChildren<Text>();
        rectTrans ??= tmpText?.Node;
    }

    protected override void Start() => TakePlace();

    // Once: hidden, remembering where the counter stands. Also when a hit comes before the first frame.
    private void TakePlace()
    {
        if (placed) return;
        placed = true;
        FindParts();
        isShow = false;
        GameObject.SetActive(false);
        if (rectTrans is not null) startPos = rectTrans.Transform.LocalPosition;
    }

    public void ShowCombo(int value)
    {
        TakePlace();
        disTime = ShowSeconds;
        isShow = true;
        GameObject.SetActive(true);
        offsetPos = new Vector3(GameRandom.Range(-20, 20) - 60, GameRandom.Range(-20, 20) + 80, 0f);
        // a long fight counts into the thousands: each count is written into the text's own buffer, not a new string
        tmpText?.SetNumber("", value, " Hits");
        if (rectTrans is null) return;
        var t = rectTrans.Transform;
        // only this counter tweens its text: its own pulse is the one to end
        pulse.Kill();
        t.LocalScale = Vector3.One;
        t.LocalPosition = startPos + offsetPos;
        // the pulse is for the eye and ends at scale 1, where the counter already stands: skipped when nothing draws
        if (UIFW.UIManager.Instance?.canvas is { IsDrawn: false }) return;
        pulse = Tween.Sequence()
            .Append(t.TweenScale(1.1f, 0.04f))
            .Append(t.TweenScale(1f, 0.04f))
            .Append(t.TweenScale(1.1f, 0.03f))
            .Append(t.TweenScale(1f, 0.03f))
            .Append(t.TweenScale(1.1f, 0.04f))
            .Append(t.TweenScale(1f, 0.04f))
            .SetTarget(t)
            .Handle;
    }

    protected override void Update()
    {
        if (!isShow) return;
        if (disTime < 0f)
        {
            isShow = false;
            GameObject.SetActive(false);
        }
        else disTime -= Time.DeltaTime;
    }
}
