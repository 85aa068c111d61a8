/*
 * Checks the main screen against the engine's own pointer and layout results instead of stored
 * pictures. The cover test reads the screen frame by frame while the pools fill; the layout test
 * resizes the window and compares the rectangles of the controls; the press test uses the hero's
 * frenzy time to tell whether a click got through to the street. Pointer and layout results are
 * read after a frame has run, because that frame brings them up to date. The window size is static
 * and outlives a game, so the test that changes it also puts it back.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.UI.Hud;

/// <summary>The main screen as a whole: the loading cover, the layout at the usual window shapes, and presses that go through to the street.</summary>
public sealed class HudScreenTests
{
    /// <summary>
    /// The layout test goes through these names only; a control missing here is not checked for
    /// size, reach or overlap.
    /// </summary>
    private static readonly string[] Controls =
    [
        MainUIForm.BtnPlayerInfo, MainUIForm.BtnEquipment, MainUIForm.BtnProp, MainUIForm.BtnPartner, MainUIForm.BtnStore,
        MainUIForm.BtnSetting, MainUIForm.BtnChallenge, MainUIForm.Skill0, MainUIForm.Skill1,
    ];

    [Fact]
    public void The_loading_cover_covers_everything_shows_the_pools_filling_and_goes_once_they_are_full()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(1);
        var cover = Form._loadingBg!;
        var pooler = ObjectPooler.instance!;
        var seen = new List<float>();
        // Each pass compares the bar with the pool count as the last frame left both, and only
        // then runs the next frame. With 3 of 12 pools filled the share is 0.25 and the label
        // reads 25%.
        while (!BattleGame.World.LoadAsnySuccess)
        {
            Assert.True(cover.ActiveInHierarchy);
            var share = (float)pooler.dictionaryPool.Count / pooler.PooledObjects.Count;
            Assert.Equal(share, Form._loading_bar!.FillAmount, 4);
            Assert.Equal($"Loading… {(int)MathF.Round(share * 100f)}%", Form._loading_label!.Value);
            seen.Add(share);
            // last drawn, over the whole window, and it takes the pointer: nothing under it can be pressed
            Assert.Same(cover.Transform, Form.Transform.GetChild(Form.Transform.ChildCount - 1));
            Assert.Equal(new UIRect(0, 0, Screen.Width, Screen.Height), cover.GetComponent<RectNode>()!.ScreenRect);
            Input.SetPointer(ScreenSize / 2f, false);
            game.Frames(1);
            Assert.Same(cover, UIPointer.ObjectUnderPointer);
        }
        // More samples than pools shows that the filling was spread over frames. With the sample
        // between 0.3 and 0.7 below, it rules out a bar that jumps from empty to full.
        Assert.True(seen.Count > pooler.PooledObjects.Count, "the cover was seen while each pool filled");
        Assert.Contains(seen, s => s is > 0.3f and < 0.7f);
        Assert.False(cover.ActiveSelf);
        game.Seconds(3);
        Assert.False(cover.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void Every_control_is_on_screen_apart_from_the_others_and_the_middle_of_the_street_is_free(int width, int height)
    {
        using var game = new BattleGame(seed: 1);
        try
        {
            // Set after the game is built and inside the try, so the finally block restores the
            // default size even when an assertion fails; otherwise later tests would run in this
            // window.
            Screen.SetSize(width, height);
            UntilFighting(game);
            // The challenge button is hidden at the start and has to be active to be found under
            // the pointer. The frame after it lets the layout settle before the rectangles are
            // read.
            Form.ShowChallenge(true);
            game.Frames(1);

            var screen = new UIRect(0, 0, width, height);
            // where the fighters, their bars and their numbers are
            var street = new UIRect(0.2f * width, 0.2f * height, 0.6f * width, 0.5f * height);
            var rects = Controls.Select(c => (name: c, rect: Node(c).ScreenRect)).ToList();
            foreach (var (name, r) in rects)
            {
                Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= screen.XMax && r.YMax <= screen.YMax, $"{name} at {r} leaves the {width}x{height} window");
                Assert.True(r.Width >= 40f && r.Height >= 40f, $"{name} is too small to hit at {r}");
                // At 1280x720 the street covers x from 256 to 1024 and y from 144 to 504.
                Assert.False(Overlap(r, street), $"{name} at {r} sits in the street");
            }
            foreach (var (name, r) in rects)
            {
                Input.SetPointer(r.Center, false);
                game.Frames(1);
                // Compares object identity, so a label, a child image or a panel lying over the
                // middle of the control fails the test.
                Assert.Same(Part(name), UIPointer.ObjectUnderPointer);
            }
            // The inner index starts one past the outer, so each pair is compared once and no
            // control with itself: 36 pairs for the nine controls.
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                    Assert.False(Overlap(rects[i].rect, rects[j].rect), $"{rects[i].name} overlaps {rects[j].name}");

            foreach (var text in new[] { Form._topleft_level!, Form._topright_gold!, Form._bottom_roundNum!, Form._bottom_roundPerValue! })
            {
                var r = text.Node.ScreenRect;
                Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{text.GameObject.Name} at {r} leaves the window");
            }
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    [Fact]
    public void A_press_on_the_street_or_on_a_panel_starts_the_frenzy_and_a_press_on_a_button_does_not()
    {
        using var game = new BattleGame(seed: 1);
        UntilFighting(game);
        var hero = BattleGame.Hero!;

        // The middle of the window is open street; the other three places lie on panels or text,
        // which must let the press pass.
        foreach (var place in new[] { ScreenSize / 2f, Node("WavePanel").ScreenRect.Center, Form._topright_gold!.Node.ScreenRect.Center, Node("TopLeft").ScreenRect.Center })
        {
            // A second lets the frenzy of the previous press run out. The check for zero proves
            // it, since leftover time would pass for a new press.
            game.Seconds(1);
            Assert.Equal(0f, hero.FrenzyTime);
            game.ClickAt(place);
            game.Frames(1);
            Assert.True(hero.FrenzyTime > 0f, $"a press at {place} did not reach the street");
        }

        game.Seconds(1);
        Click(game, MainUIForm.BtnSetting);
        Assert.Equal(0f, hero.FrenzyTime);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 and one starting at x 100 are apart.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
