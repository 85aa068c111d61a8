/*
 * Runs whole battles from fixed seeds to check where health bars and damage numbers land in the
 * window, and when they appear and return to their pools. Each test makes its own BattleGame and
 * calls UntilRunStarts before it reads the UI manager, the hero or the camera, because these are
 * reached through statics that belong to the running game. Positions are compared in window
 * pixels, whose Y grows downwards, while viewport points have Y growing upwards.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.UI.Widgets;
using UIFW;

namespace IdleBrawler.Game.Tests.UI;

/// <summary>The battle widgets in the real game, headless, in its default 1280 x 720 window.</summary>
public sealed class BattleWidgetsInGameTests
{
    [Fact]
    public void The_game_starts_with_every_form_path_read_and_the_main_form_up()
    {
        using var log = new LogCapture();
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();

        var ui = UIManager.Instance!;
        Assert.Equal(12, ui._DicFormsPaths.Count);
        Assert.Equal("UI/Forms/MainUIForm", ui._DicFormsPaths["MainUIForm"]);
        Assert.True(ui.IsUIFormShown("MainUIForm"));
        Assert.Empty(log.Errors);
        // The canvas measures 1920 x 1080 units although the window is 1280 x 720 pixels, so one
        // unit is two thirds of a pixel here.
        Assert.Equal((1920f, 1080f), (ui.CanvasWidth, ui.CanvasHeight));
        Assert.False(ui._TraCombo!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 1280, 720)]
    [InlineData(0.8f, 0.1f, 1280, 720)]
    [InlineData(0.8f, 0.7f, 1280, 800)] // the window resized to other proportions
    [InlineData(0.1f, 0.3f, 2560, 1080)]
    public void A_viewport_point_lands_on_its_screen_pixel_the_damage_number_100_units_higher(float vx, float vy, int width, int height)
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        // The size changes after the run has started, so the canvas has to follow a resize while
        // it is already up.
        Screen.SetSize(width, height);
        var ui = UIManager.Instance!;
        var number = PrefabManager.Instance!.GetDamageObj(false)!;
        var bar = PrefabManager.Instance.GetBloodBarObj()!;

        ui.AddDamageFloat(number.Transform, new Vector3(vx, vy, 5f));
        ui.AddBlood(bar.Transform, new Vector3(vx, vy, 5f));

        // Viewport Y counts up from the bottom and pixel Y down from the top, hence 1 - vy: (0.8,
        // 0.1) at 1280 x 720 is pixel (1024, 648).
        var pixel = new Vector2(vx * Screen.Width, (1f - vy) * Screen.Height);
        // The smaller ratio sets the size of a canvas unit. At 1280 x 800 it is min(0.667, 0.741),
        // so 100 units are about 67 pixels; at 2560 x 1080 it is min(1.333, 1), so they are 100.
        var unit = MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);
        AssertNear(pixel - new Vector2(0f, 100f * unit), number.GetComponent<RectNode>()!.ScreenRect.Center);
        AssertNear(pixel, bar.GetComponent<RectNode>()!.ScreenRect.Center);
    }

    [Fact]
    public void In_a_fight_the_bars_ride_over_their_owners_and_numbers_and_the_counter_come_and_go()
    {
        using var game = new BattleGame(seed: 4);
        game.UntilRunStarts();
        var ui = UIManager.Instance!;
        var hero = BattleGame.Hero!;
        game.Frames(2);
        var heroBar = hero.bloodBar!;
        Assert.True(heroBar.isShow);

        game.Until(() => ui._TraFloatRoot!.ChildCount > 0, 20, "a first damage number");
        // This one number is held on to, since the last two checks follow it back to its pool.
        var number = ui._TraFloatRoot!.GetChild(0).GameObject.GetComponent<Damage>()!;
        Assert.True(ui._TraCombo!.GameObject.ActiveSelf);
        Assert.Equal($"{hero.ComboNum} Hits", ui._TraCombo.GameObject.GetComponent<Combo>()!.tmpText!.Value);

        // First throws when no enemy is both hurt and carrying a bar, so finding one is already
        // part of the test.
        var hurt = game.InWorld.First(e => e.Health < e.maxHealth && e.bloodBar is not null);
        Assert.True(hurt.bloodBar!.isShow);

        // bars sit over their owners' heads on screen, in frames that are drawn
        var camera = BattleGame.Camera.cameraMain!;
        game.Host.Draw = true;
        game.Frames(2);
        var heroPixel = camera.WorldToScreenPoint(hero.Transform.Position);
        var barCentre = heroBar.GetComponent<RectNode>()!.ScreenRect.Center;
        Assert.InRange(barCentre.X - heroPixel.X, -10f, 10f);
        // Pixel Y grows downwards, so a positive difference means the bar is above the hero's
        // position.
        Assert.InRange(heroPixel.Y - barCentre.Y, 80f, 260f);

        // A number's show ends a little after one second, so 1.2 seconds outlast it; the pool then
        // keeps it inactive under a parent other than the float root.
        game.Seconds(1.2);
        Assert.False(number.GameObject.ActiveSelf);
        Assert.NotSame(ui._TraFloatRoot, number.Transform.Parent);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_hero_s_bar_sits_just_over_his_head_at_every_window_shape(int width, int height)
    {
        try
        {
            using var game = new BattleGame(seed: 4);
            Screen.SetSize(width, height);
            game.UntilRunStarts();
            game.Frames(2);
            var hero = BattleGame.Hero!;
            var camera = BattleGame.Camera.cameraMain!;
            var head = camera.WorldToScreenPoint(hero.PHeroAnimator!.GetBone("Blood")!.WorldPosition);
            var bar = hero.bloodBar!.GetComponent<RectNode>()!.ScreenRect.Center;
            // within a twentieth of the window's height of the bone it follows, at 16:9 as in a tall window
            Assert.InRange(MathF.Abs(bar.Y - head.Y) / height, 0f, 0.05f);
            // Both tolerances are shares of the window: at 1024 x 768 the bar may be 38 pixels off
            // in height and 10 sideways.
            Assert.InRange(MathF.Abs(bar.X - head.X) / width, 0f, 0.01f);
        }
        finally
        {
            // The window size is static and outlives the game, so it is put back even when an
            // assertion throws; otherwise the next test would start in this shape.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    [Fact]
    public void After_a_long_fight_every_bar_in_use_has_a_living_owner()
    {
        using var game = new BattleGame(seed: 7);
        game.UntilRunStarts();
        game.Seconds(40);

        // The hero is counted apart from InWorld, and only if he still exists and has a bar.
        var owners = game.InWorld.Count(e => e.bloodBar is not null) + (BattleGame.Hero?.bloodBar is not null ? 1 : 0);
        var (total, active) = ObjectPooler.instance!.PoolSize(PrefabManager.BloodBarPool);
        Assert.Equal(owners, active);
        // Bars must be reused and not made anew for each enemy: with 5 owners at the end, the
        // whole fight may have made 21 at most.
        Assert.True(total <= 16 + owners, $"{total} bars made for {owners} owners");
        // A released bar must leave the blood root, so an inactive child here would be one that
        // was hidden without being returned.
        Assert.All(UIManager.Instance!._TraBloodRoot!.Children, c => Assert.True(c.GameObject.ActiveSelf));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.5f, expected.X + 0.5f);
        Assert.InRange(actual.Y, expected.Y - 0.5f, expected.Y + 0.5f);
    }
}
