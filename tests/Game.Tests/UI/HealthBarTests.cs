/*
 * Checks the health bars that float over heroes and enemies: when they show, what value and colour
 * they have, how they follow their owner, and how they return to the pool. A test takes a bar from
 * PrefabManager, ties it to an owner with InitHero or InitEnemy, and then feeds it health or runs
 * frames. Frames and DrawnFrames differ in a way that matters here, since a bar moves with its
 * owner only when frames are drawn.
 */
using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Tests.UI.Fixtures;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Tests.UI;

public sealed class HealthBarTests : IDisposable
{
    /// <summary>
    /// The pool starts with a single bar, so a test that takes a second one makes the pool create
    /// it.
    /// </summary>
    private readonly WidgetScene scene = new(barPool: 1);

    public void Dispose()
    {
        scene.Dispose();
    }

    // Owners reduced to what a bar reads of them: a place and an armature anchor. Kept inactive so that none of
    // their own behaviour runs; without an animator the bar point is the owner's own position.
    private static PlayerHero NewHero(Vector3 at)
    {
        var go = Owner("PlayerHero", at);
        var hero = go.AddComponent<PlayerHero>();
        hero.armatureAnchor = go.Transform.Find("ArmatureAnchor")!.GameObject;
        return hero;
    }

    private static EnemyMonster NewEnemy(Vector3 at)
    {
        var go = Owner("Enemy101", at);
        var enemy = go.AddComponent<EnemyMonster>();
        enemy.ArmatureAnchor = go.Transform.Find("ArmatureAnchor");
        return enemy;
    }

    private static GameObject Owner(string name, Vector3 at)
    {
        var go = new GameObject(name);
        // Has to come before the components are added in NewHero and NewEnemy, so that they are
        // added to an object that is already inactive.
        go.SetActive(false);
        var anchor = new GameObject("ArmatureAnchor");
        anchor.Transform.SetParent(go.Transform, false);
        anchor.Transform.LocalScale = new Vector3(0.9f);
        go.Transform.Position = at;
        return go;
    }

    private static BloodUIBar TakeBar() => PrefabManager.Instance!.GetBloodBarObj()!;

    private static bool Shown(BloodUIBar bar) => bar.bloodSlider!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Steps are separated by spaces, and each reads as health given, expected visibility, expected
    /// slider value. In "0.5:shown:0.5 -0.5:hidden:0" the bar appears at half and then goes away
    /// with its slider at 0.
    /// </summary>
    [Theory]
    [InlineData("1:hidden:1")]
    [InlineData("0.99:shown:0.99")]
    [InlineData("0.5:shown:0.5 -0.5:hidden:0")]
    [InlineData("-0.5:shown:0")] // a first hit that empties the bar shows it empty
    [InlineData("0.4:shown:0.4 1:shown:1")] // healed to full, still shown
    [InlineData("0.5:shown:0.5 0:hidden:0 0.3:shown:0.3")]
    [InlineData("NaN:shown:0")]
    public void An_enemy_bar_appears_on_the_first_damage_and_goes_when_health_reaches_zero(string steps)
    {
        var bar = TakeBar();
        bar.InitEnemy(NewEnemy(Vector3.Zero));
        // Tying the bar to an enemy does not show it yet; only a step with damage may do that.
        Assert.False(Shown(bar));
        foreach (var step in steps.Split(' '))
        {
            var parts = step.Split(':');
            // The invariant culture keeps "0.5" readable on machines whose decimal sign is a
            // comma.
            bar.SetBlood(float.Parse(parts[0], CultureInfo.InvariantCulture));
            Assert.Equal(parts[1] == "shown", Shown(bar));
            Assert.Equal(parts[1] == "shown", bar.isShow);
            // The slider is checked for hidden bars too. Negative health and NaN both end at 0, so
            // the value stays within the slider's range.
            Assert.Equal(float.Parse(parts[2], CultureInfo.InvariantCulture), bar.bloodSlider!.Value, 4);
        }
    }

    [Fact]
    public void A_hero_bar_shows_full_from_the_start_in_the_hero_colour_and_an_enemy_bar_waits_in_its_own()
    {
        var heroBar = TakeBar();
        heroBar.InitHero(NewHero(new Vector3(-2f, -2.7f, 0f)));
        var enemyBar = TakeBar();
        enemyBar.InitEnemy(NewEnemy(new Vector3(3f, -2.7f, 0f)));

        Assert.True(Shown(heroBar));
        Assert.Equal(1f, heroBar.bloodSlider!.Value);
        Assert.Equal(heroBar.heroColor, heroBar.bloodImage!.Color);
        Assert.False(Shown(enemyBar));
        Assert.Equal(enemyBar.enemyColor, enemyBar.bloodImage!.Color);
        Assert.All(new[] { heroBar, enemyBar }, b => Assert.Same(scene.Manager._TraBloodRoot, b.Transform.Parent));
        // a hidden bar is still in use: the pool makes another rather than hand it out twice
        Assert.NotSame(heroBar, enemyBar);
        // The hidden enemy bar is inactive but not free. If the pool judged by visibility, this
        // call would return it a second time.
        Assert.NotSame(enemyBar, TakeBar());
    }

    [Theory]
    [InlineData(1280, 720, 0.9449)]
    [InlineData(1920, 1080, 0.9449)]
    [InlineData(1080, 1920, 0.9449)]
    [InlineData(1024, 768, 0.9449)]
    public void The_bar_follows_its_owner_with_the_same_height_correction_at_every_window_shape(int width, int height, double factor)
    {
        Screen.SetSize(width, height);
        var hero = NewHero(new Vector3(0f, -2f, 0f));
        var bar = TakeBar();
        bar.InitHero(hero);
        // The factor is the same 0.9449 in all four rows, landscape and portrait alike, so it must
        // not depend on the window's shape.
        Assert.Equal(factor, bar.HeightFactor, 3);
        // the first drawn frame puts the canvas on screen; from the next the bar follows
        scene.DrawnFrames(2);
        var before = bar.Transform.LocalPosition;

        // The owner moves by 0.5 across and 1 up, which is why the expected X below carries a
        // factor of 0.5 and the expected Y none.
        hero.Transform.Position += new Vector3(0.5f, 1f, 0f);
        scene.DrawnFrames(1);
        var moved = bar.Transform.LocalPosition - before;

        // the canvas spans the window: its units over the camera's view, then the height correction
        var canvas = scene.Ui.Canvas.Size;
        Assert.Equal(0.5f * canvas.X / (2f * scene.Camera.HalfWidth), moved.X, 2);
        // Only the vertical movement is multiplied by the factor; the horizontal one is the plain
        // ratio of canvas to view.
        Assert.Equal(canvas.Y / (2f * scene.Camera.OrthographicSize) * factor, moved.Y, 1);
    }

    [Fact]
    public void A_bar_nobody_draws_stays_put_and_catches_up_with_its_owner_once_frames_are_drawn_again()
    {
        var hero = NewHero(new Vector3(0f, -2f, 0f));
        var bar = TakeBar();
        bar.InitHero(hero);
        scene.DrawnFrames(2);
        var before = bar.Transform.LocalPosition;

        // These frames run without being drawn, and the bar has to keep its position through them
        // even though its owner moves.
        scene.Frames(30);
        hero.Transform.Position += new Vector3(0.5f, 0f, 0f);
        scene.Frames(5);
        Assert.Equal(before, bar.Transform.LocalPosition);

        // Drawing again brings the bar the whole way to its owner, so the movement missed in
        // between is not lost.
        scene.DrawnFrames(2);
        var canvas = scene.Ui.Canvas.Size;
        Assert.Equal(0.5f * canvas.X / (2f * scene.Camera.HalfWidth), bar.Transform.LocalPosition.X - before.X, 2);
    }

    [Fact]
    public void A_bar_whose_owner_is_gone_goes_back_to_the_pool()
    {
        var hero = NewHero(Vector3.Zero);
        var bar = TakeBar();
        bar.InitHero(hero);
        // Lets the bar live through a frame with its owner present before that owner is destroyed.
        scene.Frames(1);
        EngineObject.Destroy(hero.GameObject);
        scene.Frames(2);
        Assert.True(scene.InPool(bar.GameObject));
        // Getting the same instance back shows that the bar was released for reuse and not just
        // hidden.
        Assert.Same(bar, TakeBar());
    }
}
