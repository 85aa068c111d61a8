/*
 * Checks how BasePanel shows and hides itself together with the tweens listed in commonTweens.
 * Panel() builds a panel with a slide, a grow and a fade of half a second each, and CountingPanel
 * notes every InitPanel and UpdatePanel call. The tests then switch the panel with Hide and Show,
 * step the runtime by hand and compare position, scale and alpha with the expected point of each
 * tween.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class BasePanelTests : IDisposable
{
    private sealed class CountingPanel : BasePanel
    {
        public readonly List<string> Calls = new();
        public override void InitPanel() => Calls.Add("init");
        public override void UpdatePanel() => Calls.Add("update");
    }

    private readonly Runtime rt = new(1) { RethrowExceptions = true };

    public void Dispose() => rt.Dispose();

    private void Seconds(double s)
    {
        // Counts 60 steps to a second and rounds, so 0.25 s is 15 steps and no step is lost to a
        // floating-point remainder.
        for (var i = 0; i < (int)Math.Round(s * 60); i++) rt.Step();
    }

    private (CountingPanel panel, PanelTween slide, PanelTween grow, PanelTween fade) Panel()
    {
        var go = new GameObject("Panel");
        var node = go.AddComponent<RectNode>();
        var slide = go.AddComponent(new PanelTween { Kind = PanelTweenKind.Position, From = new Vector3(0, -300, 0), To = Vector3.Zero, Duration = 0.5f, Ease = Ease.Linear });
        var grow = go.AddComponent(new PanelTween { Kind = PanelTweenKind.Scale, From = new Vector3(0.5f), To = Vector3.One, Duration = 0.5f, Ease = Ease.Linear });
        var fade = go.AddComponent(new PanelTween { Kind = PanelTweenKind.Fade, From = Vector3.Zero, To = Vector3.One, Duration = 0.5f, Ease = Ease.Linear });
        var panel = go.AddComponent<CountingPanel>();
        panel.commonTweens = [slide, grow, fade];
        // This position is neither end of the slide, so a direct show that touched the tween would
        // be noticed.
        node.AnchoredPosition = new Vector2(40, 40);
        return (panel, slide, grow, fade);
    }

    [Fact]
    public void Showing_plays_every_tween_from_its_start_during_a_pause_and_redraws_the_panel()
    {
        var (panel, slide, grow, fade) = Panel();
        // Both calls have happened before any step, so every later show adds one "update" and no
        // second "init".
        Assert.Equal(["init", "update"], panel.Calls);
        panel.Hide(false);
        Assert.False(panel.GameObject.ActiveSelf);
        // Show has to switch a disabled tween on again, or the panel would stay at its old scale.
        grow.Enabled = false;
        Time.TimeScale = 0f; // panels open over a paused game

        panel.Show(false);
        Assert.True(panel.GameObject.ActiveSelf && grow.Enabled);
        Assert.Equal(["init", "update", "update"], panel.Calls);
        Seconds(0.25);
        var node = panel.GetComponent<RectNode>()!;
        // Halfway through the linear tweens the values are about -150, 0.75 and 0.5; the ranges
        // leave room for a few steps either way.
        Assert.InRange(node.AnchoredPosition.Y, -200f, -100f);
        Assert.InRange(panel.Transform.LocalScale.X, 0.6f, 0.9f);
        Assert.InRange(panel.GetComponent<CanvasGroup>()!.Alpha, 0.3f, 0.7f);

        Seconds(0.5);
        Assert.Equal((Vector2.Zero, Vector3.One, 1f), (node.AnchoredPosition, panel.Transform.LocalScale, panel.GetComponent<CanvasGroup>()!.Alpha));
        Assert.False(slide.IsPlaying || grow.IsPlaying || fade.IsPlaying);

        // The panel is still active here, and the start values must be in place before the next
        // step.
        panel.Show(false); // from the start again, not from where the last show ended
        Assert.Equal(new Vector2(0, -300), node.AnchoredPosition);
        Assert.Equal(new Vector3(0.5f), panel.Transform.LocalScale);
    }

    [Fact]
    public void A_direct_show_appears_as_the_panel_was_without_playing_its_tweens()
    {
        var (panel, slide, _, _) = Panel();
        panel.Hide(true);

        panel.Show(true);

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(slide.IsPlaying);
        Assert.Equal(new Vector2(40, 40), panel.GetComponent<RectNode>()!.AnchoredPosition);
        Assert.Equal(["init", "update", "update"], panel.Calls);
    }
}
