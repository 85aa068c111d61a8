/*
 * Checks the placing of the reward and game-over windows at three screen sizes. Both forms are
 * brought up in one game by calling the level and world directly, then their on-screen rectangles
 * are compared with the screen's. The screen size is shared static state, so it is set before the
 * run starts and put back at the end.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Forms.FormsGame;

namespace IdleBrawler.Game.Tests.UI.Forms;

/// <summary>Both windows sit whole and centred on screens of the usual shapes, over a dim that covers the screen and takes the pointer.</summary>
public sealed class FormLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(1024, 768)]
    public void The_windows_are_whole_and_centred_and_their_dim_covers_the_screen(int width, int height)
    {
        using var game = new BattleGame(seed: 1, startWave: 10);
        try
        {
            Screen.SetSize(width, height);
            game.UntilRunStarts();
            // Brings up the reward form as if wave 10's monster had fallen; OverGame then adds the
            // game-over form, and the loop needs both loaded.
            BattleGame.Level.CheckNextWave(DataManager.Instance.GetMonsterWave(10)!.MonsterID);
            BattleGame.World.OverGame();
            game.Frames(1);

            var screen = new UIRect(0, 0, width, height);
            foreach (var (form, buttons) in new (BaseUIForm, string[])[]
                     {
                         (Reward!, [RewardUIForm.BtnGet, RewardUIForm.BtnClose]), (GameOver!, [GameOverUIForm.BtnJump]),
                     })
            {
                var window = Node(form, "Window").ScreenRect;
                Assert.InRange(window.Center.X, width / 2f - 1f, width / 2f + 1f);
                // Height is judged loosely, within a tenth of the screen (72 at 720), while the
                // width allows only one unit.
                Assert.InRange(window.Center.Y, height / 2f - 0.1f * height, height / 2f + 0.1f * height);
                foreach (var part in buttons.Append("Header").Append("Window"))
                    AssertInside(screen, Node(form, part).ScreenRect, $"{form.FormName}/{part}");

                // The first child dims the whole screen and stops presses from reaching what lies below.
                var dim = form.Transform.GetChild(0).GameObject;
                Assert.Equal("Dim", dim.Name);
                Assert.Equal(screen, dim.GetComponent<RectNode>()!.ScreenRect);
                var image = dim.GetComponent<Image>()!;
                Assert.True(image.RaycastTarget);
                // Dark enough to be seen, yet not opaque, so the game still shows through.
                Assert.InRange(image.Color.A, (byte)60, (byte)220);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so later tests do not inherit this size.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding from canvas scaling.
    /// </summary>
    private static void AssertInside(UIRect outer, UIRect inner, string what) =>
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f,
            $"{what} at {inner} leaves the screen {outer}");
}
