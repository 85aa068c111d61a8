using IdleBrawler.Engine;

namespace UIFW;

/// <summary>
/// A panel inside a screen that shows itself with its opening tweens: showing puts the movement and scaling
/// tweens back at their start, then plays every tween of <see cref="commonTweens"/> from the beginning.
/// </summary>
public class BasePanel : Component
{
    public List<PanelTween> commonTweens = new();

    protected override void Awake()
    {
        InitPanel();
        UpdatePanel();
    }

    /// <summary>Shows the panel; with <paramref name="direct"/> it appears as it is, without its tweens.</summary>
    public virtual void Show(bool direct)
    {
        GameObject.SetActive(true);
        if (!direct)
        {
            foreach (var tween in commonTweens)
            {
                if (!tween.IsAlive()) continue;
                if (tween.Kind is PanelTweenKind.Position or PanelTweenKind.Scale) tween.ResetToStart();
                tween.Enabled = true;
                tween.Restart();
            }
        }
        UpdatePanel();
    }

    public virtual void Hide(bool direct) => GameObject.SetActive(false);

    /// <summary>Once, at creation: find the panel's parts.</summary>
    public virtual void InitPanel() { }

    /// <summary>At creation and on every show: redraw the contents.</summary>
    public virtual void UpdatePanel() { }
}
