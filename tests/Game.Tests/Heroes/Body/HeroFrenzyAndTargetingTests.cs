/*
 * Taps the simulated screen, runs a set number of frames and reads the hero's public state to
 * check the frenzy timer, its rate, the facing and the choice of target. xUnit builds a new
 * instance for each test, so the constructor and Dispose give each one its own arena and hero. Two
 * steps matter for facing: the tap sets InputFaceRight, and the body turns when one of the
 * ChangeFaceFront methods is called, which the tests do by hand. Some tests skip the tap and write
 * the fields directly to reach a state.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Heroes;
using UIFW;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>The player's tap and the frenzy it starts; which enemy the hero goes for and which way he faces.</summary>
public sealed class HeroFrenzyAndTargetingTests : IDisposable
{
    private readonly HeroArena arena = new();
    private readonly PlayerHero hero;

    public HeroFrenzyAndTargetingTests() => hero = arena.SpawnHero();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Takes the share from the left edge, at half the screen height, so 0.9 lies near the right
    /// edge and 0.1 near the left.
    /// </summary>
    private static Vector2 Pixel(float shareOfWidth) => new(Screen.Width * shareOfWidth, Screen.Height * 0.5f);

    [Theory]
    // hero x, tapped share of the screen width, tapped side is right
    [InlineData(-5f, 0.9f, true)]
    [InlineData(5f, 0.1f, false)]
    public void A_tap_starts_a_short_frenzy_toward_the_tapped_side(float heroX, float share, bool right)
    {
        // The hero starts out facing away from the tapped side, so the turn checked below has to
        // come from the tap.
        HeroArena.SetHeroAt(hero, heroX, faceRight: !right);
        // Read before the tap, because the frenzy doubles TargetMoveSpeed and the later checks
        // need the plain value.
        var speed = hero.TargetMoveSpeed;
        Input.Tap(Pixel(share));
        arena.Frames(1);

        Assert.Equal(right, hero.InputFaceRight);
        Assert.Equal(2f, hero.targetFrenzyRate);
        Assert.Equal(2f * speed, hero.TargetMoveSpeed);
        Assert.InRange(hero.FrenzyTime, 0.3f, 0.4f);
        // the rate eases up: at most 3 per second
        Assert.Equal(1f + 3f / 60f, hero.FrenzyRate, 4);

        // Turning is a separate step from the tap: it copies the tapped side into FaceRight,
        // mirrors the body through the sign of its x scale and stops the hero.
        hero.ChangeFaceFrontFrenzy();
        Assert.Equal(right, hero.FaceRight);
        Assert.Equal(right ? 1f : -1f, hero.Transform.LocalScale.X);
        Assert.Equal(0f, hero.MoveSpeed);

        // At 3 per second the climb from 1 to 2 takes about a third of a second, so the rate is
        // well past 1.5 here. One more frame ends the frenzy: the target drops to 1 at once, while
        // the actual rate gets a further second to settle.
        arena.Seconds(0.4);
        Assert.True(hero.FrenzyRate > 1.5f);
        arena.Frames(1);
        Assert.Equal(0f, hero.FrenzyTime);
        Assert.Equal(1f, hero.targetFrenzyRate);
        Assert.Equal(speed, hero.TargetMoveSpeed);
        arena.Seconds(1);
        Assert.Equal(1f, hero.FrenzyRate);
    }

    [Fact]
    public void A_tap_on_a_control_starts_no_frenzy_and_a_press_held_there_freezes_the_frenzy()
    {
        var canvas = UIManager.Instance!.canvas!;
        var button = RectNode.Create("button", canvas.Transform.Find(SysDefine.SYS_NORMAL_NODE));
        // With anchors and pivot at zero the button covers 0 to 400 on both canvas axes, so (200,
        // 200) is its middle and (1500, 700) lies well outside it.
        button.SetAnchors(Vector2.Zero, Vector2.Zero);
        button.Pivot = Vector2.Zero;
        button.SizeDelta = new Vector2(400, 400);
        button.GameObject.AddComponent<Image>();
        var onButton = canvas.CanvasToScreenPoint(new Vector2(200, 200));
        var onStreet = canvas.CanvasToScreenPoint(new Vector2(1500, 700));

        Input.Tap(onButton);
        arena.Frames(2);
        Assert.Equal(0f, hero.FrenzyTime);
        Assert.Equal(1f, hero.targetFrenzyRate);

        Input.Tap(onStreet);
        arena.Frames(2);
        var left = hero.FrenzyTime;
        Assert.True(left > 0f);
        // Thirty frames are half a second, longer than a whole frenzy, so an unchanged timer shows
        // that the held press stops the countdown.
        Input.SetPointer(onButton, true);
        arena.Frames(30);
        Assert.Equal(left, hero.FrenzyTime);

        // a mouse merely resting over the control lets the frenzy run out
        Input.SetPointer(onButton, false);
        arena.Frames(30);
        Assert.Equal(0f, hero.FrenzyTime);
    }

    [Fact]
    public void A_tap_right_at_the_hero_counts_as_the_right_side()
    {
        HeroArena.SetHeroAt(hero, 0f, faceRight: false);
        var cam = arena.Cameras.cameraMain!;
        var atHero = cam.WorldToScreenPoint(hero.Transform.Position);
        // the camera manager of the world takes the touch form; whatever it answers for the hero's own x is "right"
        var world = arena.Cameras.CamerUIToWorldPos(new Vector2(atHero.X, Screen.Height - atHero.Y));
        // Puts the hero on the very x that the tap will be converted to, so the comparison is an
        // exact tie and not off by a rounding error.
        HeroArena.SetHeroAt(hero, world.X, faceRight: false);
        Input.Tap(atHero);
        arena.Frames(1);
        Assert.True(hero.InputFaceRight);
    }

    [Fact]
    public void The_nearest_living_enemy_on_screen_is_the_target_and_the_earlier_one_wins_a_tie()
    {
        var right = arena.Cameras.GetScreenWorldRightX();
        var left = arena.Cameras.GetScreenWorldLeftX();
        HeroArena.SetHeroAt(hero, 0f);
        Assert.Null(hero.GetNearestEnemy());

        // An enemy counts as on screen from one unit inside the edge: 0.99 inside is ignored,
        // exactly 1 is accepted.
        arena.AddEnemy(right - 0.99f);
        Assert.Null(hero.GetNearestEnemy());
        var edge = arena.AddEnemy(right - 1f);
        Assert.Same(edge, hero.GetNearestEnemy());

        arena.AddEnemy(left + 0.99f);
        Assert.Same(edge, hero.GetNearestEnemy());

        // Both stand 2 units from the hero, so distance cannot decide and the one added first is
        // kept.
        var first = arena.AddEnemy(-2f);
        arena.AddEnemy(2f);
        Assert.Same(first, hero.GetNearestEnemy());

        // Nearer than the others at 0.5, but death rules it out.
        var dead = arena.AddEnemy(0.5f);
        dead.IsDeath = true;
        Assert.Same(first, hero.GetNearestEnemy());
    }

    [Fact]
    public void Facing_follows_the_frenzy_tap_only_during_the_frenzy_and_the_own_direction_only_outside_it()
    {
        HeroArena.SetHeroAt(hero, 0f, faceRight: true);
        hero.MoveSpeed = 4f;
        // Set against the current facing, so a turn made without a frenzy would show in FaceRight.
        hero.InputFaceRight = false;
        hero.ChangeFaceFrontFrenzy(); // no frenzy: nothing
        Assert.True(hero.FaceRight);
        Assert.Equal(4f, hero.MoveSpeed);

        hero.FaceRight = false;
        hero.ChangeFaceFrontByDir();
        Assert.Equal(-1f, hero.Transform.LocalScale.X);
        Assert.Equal(0f, hero.MoveSpeed);

        // The scale is still -1 from the step before. A call that followed FaceRight, now true,
        // would flip it to 1.
        hero.FrenzyTime = 0.2f;
        hero.FaceRight = true;
        hero.ChangeFaceFrontByDir(); // in a frenzy: the tap decides, not the direction
        Assert.Equal(-1f, hero.Transform.LocalScale.X);
    }

    [Fact]
    public void A_dash_shows_the_shadow_trail_instead_of_the_body()
    {
        hero.ShowShadowTrail(true);
        Assert.True(hero.shadowTrail!.ActiveSelf);
        Assert.False(hero.armatureAnchor!.ActiveSelf);
        hero.ShowShadowTrail(false);
        Assert.False(hero.shadowTrail.ActiveSelf);
        Assert.True(hero.armatureAnchor.ActiveSelf);
    }
}
