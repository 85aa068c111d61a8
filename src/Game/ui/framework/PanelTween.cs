using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace UIFW;

/// <summary>
/// A tween set up on a UI object, played from <see cref="From"/> to <see cref="To"/> each time the object is
/// enabled (when <see cref="PlayOnEnable"/>) or restarted. It runs on real time by default, as panels open
/// while the game is paused.
/// </summary>
public sealed class PanelTween : Component
{
    public PanelTweenKind Kind;
    public Vector3 From;
    public Vector3 To;
    public float Duration = 0.25f;
    public float Delay;
    public Ease Ease = Ease.OutBack;
    public bool PlayOnEnable;
    public bool UnscaledTime = true;

    private TweenHandle running;

    /// <summary>True while the tween plays.</summary>
    public bool IsPlaying => running.IsActive;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }

    protected override void OnDisable() => running.Kill();

    /// <summary>Puts the animated value back at <see cref="From"/>, stopping the tween.</summary>
    public void ResetToStart()
    {
        running.Kill();
        Apply(From);
    }

    /// <summary>Plays the tween again from the beginning; an object that is not active only takes the start value.</summary>
    public void Restart()
    {
        ResetToStart();
        if (!IsActiveAndEnabled) return;
        Tween tween = Kind switch
        {
            PanelTweenKind.Position when GetComponent<RectNode>() is { } node => node.TweenAnchorPos(new Vector2(To.X, To.Y), Duration),
            PanelTweenKind.Position => Transform.TweenLocalMove(To, Duration),
            PanelTweenKind.Scale => Transform.TweenScale(To, Duration),
            _ => Tween.To(() => Group().Alpha, a => Group().Alpha = a, To.X, Duration),
        };
        tween.SetEase(Ease).SetDelay(Delay).SetUnscaledTime(UnscaledTime).SetTarget(this);
        running = tween.Handle;
    }

    private void Apply(Vector3 value)
    {
        switch (Kind)
        {
            case PanelTweenKind.Position when GetComponent<RectNode>() is { } node:
                node.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case PanelTweenKind.Position:
                Transform.LocalPosition = value;
                break;
            case PanelTweenKind.Scale:
                Transform.LocalScale = value;
                break;
            default:
                Group().Alpha = value.X;
                break;
        }
    }

    private CanvasGroup Group() => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
