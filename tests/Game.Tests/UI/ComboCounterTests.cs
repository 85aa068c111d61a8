/*
 * Checks when the combo counter is shown, where it is placed and when it hides again, in a small
 * UI scene without a battle. A fresh UIScene is built for each test and disposed after it, and
 * hits are simulated by calling ShowCombo on its manager. Time passes only through Frames and
 * DrawnFrames, at 60 frames to the second, so the two seconds on screen are counted as about 120
 * frames.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.UI.Fixtures;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Tests.UI;

public sealed class ComboCounterTests : IDisposable
{
    private readonly UIScene ui = new UIScene().Build();

    public void Dispose() => ui.Dispose();

    private GameObject Node => ui.Manager._TraCombo!.GameObject;
    private Combo Counter => Node.GetComponent<Combo>()!;

    [Fact]
    public void Hidden_once_the_game_runs_then_shown_with_the_count_near_its_place_for_two_seconds()
    {
        Assert.True(Node.ActiveSelf);
        // drawn frames, as in a window: the pulse is only played for a canvas that is drawn
        ui.DrawnFrames(1);
        Assert.False(Node.ActiveSelf);
        // The resting place is read before a hit, because ShowCombo moves the counter away from
        // it.
        var start = Counter.rectTrans!.Transform.LocalPosition;

        ui.Manager.ShowCombo(7);
        Assert.True(Node.ActiveSelf);
        Assert.Equal("7 Hits", Counter.tmpText!.Value);
        var offset = Counter.rectTrans.Transform.LocalPosition - start;
        Assert.InRange(offset.X, -80f, -41f);
        Assert.InRange(offset.Y, 60f, 99f);

        ui.DrawnFrames(6);
        Assert.True(Counter.rectTrans.Transform.LocalScale.X > 1f);
        // With the 6 drawn frames this makes 120, the last at which the counter must still be up;
        // 126 is past its time.
        ui.Frames(114);
        Assert.True(Node.ActiveSelf);
        ui.Frames(6);
        Assert.False(Node.ActiveSelf);
    }

    [Fact]
    public void A_second_hit_restarts_the_two_seconds_at_a_new_spot_near_the_same_place()
    {
        ui.Frames(1);
        var start = Counter.rectTrans!.Transform.LocalPosition;
        ui.Manager.ShowCombo(1);
        ui.Frames(30);
        ui.Manager.ShowCombo(2);
        var offset = Counter.rectTrans.Transform.LocalPosition - start;
        // The offset is still taken from the resting place. Were it added to the first hit's spot,
        // X would be -82 or less and Y at least 120, both out of range.
        Assert.InRange(offset.X, -80f, -41f);
        Assert.InRange(offset.Y, 60f, 99f);
        Assert.Equal(Vector3.One, Counter.rectTrans.Transform.LocalScale);

        // This is 145 frames after the first hit and 115 after the second, so the counter is up
        // only if the second hit restarted the time.
        ui.Frames(115);
        Assert.True(Node.ActiveSelf);
        Assert.Equal("2 Hits", Counter.tmpText!.Value);
        ui.Frames(8);
        Assert.False(Node.ActiveSelf);
    }

    [Fact]
    public void A_hit_before_the_first_frame_is_not_hidden_by_the_counter_taking_its_place()
    {
        // The first frame normally hides the counter, so a hit that comes earlier must not be
        // undone by it.
        ui.Manager.ShowCombo(3);
        ui.Frames(1);
        Assert.True(Node.ActiveSelf);
        Assert.Equal("3 Hits", Counter.tmpText!.Value);
    }

    [Fact]
    public void The_counter_stays_up_while_the_game_is_paused()
    {
        ui.Frames(1);
        ui.Manager.ShowCombo(4);
        Time.TimeScale = 0f;
        // Ten seconds of frames pass with no game time, so a timer on real time would have hidden
        // the counter by now.
        ui.Frames(600);
        Assert.True(Node.ActiveSelf);
        Time.TimeScale = 1f;
        ui.Frames(130);
        Assert.False(Node.ActiveSelf);
    }
}
