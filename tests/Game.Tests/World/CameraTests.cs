/*
 * Checks the battle camera: converting between screen and world, its half extents, following the
 * hero, resetting, and the shake. Tests place the hero or the camera through WorldFixture, run
 * frames, and compare positions with values worked out by hand. One rule runs through them: the
 * camera's transform is what spawning and targeting measure from, so the shake may only show in
 * the separate DrawOffset. Frames are taken as a sixtieth of a second.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Tests.World.Fixtures;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World;

public sealed class CameraTests
{
    private const float Tol = 1e-3f;

    /// <summary>
    /// Screen positions map linearly onto the view: 320 of 1280 is halfway from the left edge to
    /// the centre, so 30 - 10 / 2 = 25, and 540 of 720 is halfway up from the centre, so 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, -5f)]
    [InlineData(1280f, 720f, 40f, 5f)]
    [InlineData(640f, 360f, 30f, 0f)]
    [InlineData(320f, 540f, 25f, 2.5f)]
    public void Edges_and_touches_are_measured_from_where_the_camera_stands(float touchX, float touchY, float worldX, float worldY)
    {
        using var w = new WorldFixture();
        w.Host.RunFrames(1);
        var cam = WorldFixture.Cameras;
        // Round extents are set after the first frame, and no other frame runs before they are
        // used, so nothing recomputes them in between.
        cam.screenWidthHalf = 10f;
        cam.screenHeightHalf = 5f;
        w.CameraX = 30f;

        // Both edges lie half a unit inside the view: 30 - 10 + 0.5 = 20.5 on the left and 39.5 on
        // the right.
        Assert.Equal(20.5f, cam.GetScreenWorldLeftX(), Tol);
        Assert.Equal(39.5f, cam.GetScreenWorldRightX(), Tol);
        var world = cam.CamerUIToWorldPos(new Vector2(touchX, touchY));
        Assert.Equal(worldX, world.X, Tol);
        Assert.Equal(worldY, world.Y, Tol);
        Assert.Equal(0f, world.Z);
    }

    [Fact]
    public void The_half_extents_are_the_view_at_the_start_place_and_follow_a_resized_window()
    {
        using var w = new WorldFixture();
        w.Host.RunFrames(1);
        var cam = WorldFixture.Cameras;
        // The half height is fixed at 5.4 and the half width follows the window's proportions: 5.4
        // * 1280 / 720 = 9.6.
        Assert.Equal(5.4f * 1280 / 720, cam.screenWidthHalf, Tol);
        Assert.Equal(5.4f, cam.screenHeightHalf, Tol);

        // Walking on changes nothing; a wider window shows more street on both sides.
        w.CameraX = 30f;
        w.Host.RunFrames(1);
        Assert.Equal(5.4f * 1280 / 720, cam.screenWidthHalf, Tol);
        Screen.SetSize(1920, 800);
        w.Host.RunFrames(1);
        // At 1920 by 800 the half width grows to 12.96 while the half height stays the same.
        Assert.Equal(5.4f * 1920 / 800, cam.screenWidthHalf, Tol);
        Assert.Equal(5.4f, cam.screenHeightHalf, Tol);
        Assert.Equal(30f + 12.96f - 0.5f, cam.GetScreenWorldRightX(), Tol);
        Assert.Equal(30f - 12.96f + 0.5f, cam.GetScreenWorldLeftX(), Tol);
    }

    [Fact]
    public void The_camera_follows_the_hero_to_the_right_only_and_eases_in()
    {
        using var w = new WorldFixture(withHero: true);
        w.Host.RunFrames(1);
        w.PutHeroAt(5f);
        w.Host.RunFrames(1);
        // One frame closes the gap by 5 times the frame's length, so a gap of 5 moves the camera
        // about 0.417.
        Assert.Equal(5f * 5f / 60f, w.CameraX, Tol);
        Assert.Equal(Vector3.Zero with { X = w.CameraX }, w.Camera.Transform.Position);

        // After 180 such steps, far less than the tolerance is left of the gap.
        w.Host.RunSeconds(3);
        Assert.Equal(5f, w.CameraX, Tol);

        // A step back leaves the camera where it is.
        w.PutHeroAt(2f);
        w.Host.RunSeconds(1);
        Assert.Equal(5f, w.CameraX, Tol);

        // Forward again: from where it stopped, a twelfth of the gap in a frame.
        w.PutHeroAt(8f);
        var before = w.CameraX;
        w.Host.RunFrames(1);
        Assert.Equal(before + (8f - before) * 5f / 60f, w.CameraX, Tol);
    }

    /// <summary>
    /// Covers each condition without the other: a skill alone or the fly-hit state alone must not
    /// stop the camera.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Only_a_skill_in_the_fly_hit_state_holds_the_camera(bool usingSkill, bool flyHit, bool follows)
    {
        using var w = new WorldFixture(withHero: true);
        var fsm = w.Hero!.GameObject.AddComponent<PlayerHeroFSM>();
        fsm.AddState<PHeroFlyHitState>();
        fsm.AddState<PHeroIdleState>();
        if (flyHit) fsm.SetCurrentState<PHeroFlyHitState>(); else fsm.SetCurrentState<PHeroIdleState>();
        w.Hero.PHeroFSM = fsm;
        w.Hero.IsUseSkill = usingSkill;
        w.Host.RunFrames(1);

        w.PutHeroAt(6f);
        // Ten eased frames towards 6 bring a following camera to about 3.5, so the limit of 0.1
        // clearly separates moving from held.
        w.Host.RunFrames(10);
        Assert.Equal(follows, w.CameraX > 0.1f);
    }

    [Fact]
    public void A_reset_puts_the_camera_back_at_its_start_and_forgets_the_target()
    {
        using var w = new WorldFixture(withHero: true);
        w.Host.RunFrames(1);
        w.PutHeroAt(12f);
        // Two seconds bring the camera almost to 12, so the reset has a real distance to undo.
        w.Host.RunSeconds(2);
        Assert.True(w.CameraX > 10f);

        WorldFixture.Cameras.ResetCamera();
        Assert.Equal(Vector3.Zero, w.Camera.Transform.Position);
        Assert.Equal(Vector3.Zero, WorldFixture.Cameras.targetPos);
        // With the hero back at the start nothing pulls the camera away again.
        w.PutHeroAt(0f);
        w.Host.RunSeconds(1);
        Assert.Equal(0f, w.CameraX, Tol);
    }

    [Theory]
    [InlineData(0.2f)] // a shake within the bound
    [InlineData(5f)] // one far too strong, held to the bound
    public void A_shake_trembles_the_picture_within_its_bound_leaves_the_camera_and_runs_down_while_paused(float strength)
    {
        using var w = new WorldFixture();
        var shake = w.Camera.GetComponent<CamShake>()!;
        // A plain linear curve keeps the outcome independent of whatever curve the component would
        // otherwise use.
        shake.ac = t => t;
        w.Host.RunFrames(1);
        Assert.Same(shake, CamShake.cs);
        w.CameraX = 30f;
        var left = WorldFixture.Cameras.GetScreenWorldLeftX();

        // With game time stopped, the shake can only run down if it counts real frame time.
        Time.TimeScale = 0f;
        shake.Shake(strength);
        var farthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            w.Host.RunFrames(1);
            // the camera stands where it stood: spawns and targeting never feel the shake
            Assert.Equal(new Vector3(30f, 0f, 0f), w.Camera.Transform.Position);
            Assert.Equal(left, WorldFixture.Cameras.GetScreenWorldLeftX());
            var offset = w.Camera.DrawOffset.Length();
            // The weaker of the requested strength and MaxOffset is the limit, so 0.2 may not
            // swell and 5 is cut down.
            Assert.True(offset <= MathF.Min(strength, CamShake.MaxOffset) + Tol, $"offset {offset} beyond the bound");
            farthest = MathF.Max(farthest, offset);
        }
        // Guards against a shake that does nothing, which would satisfy the bound in each frame.
        Assert.True(farthest > 0.5f * MathF.Min(strength, CamShake.MaxOffset), $"the shake was hardly seen: {farthest}");
        w.Host.RunSeconds(1);
        // Both must come back to exactly zero, or a small tilt of the picture would remain after
        // the shake.
        Assert.Equal(0f, shake.myTime);
        Assert.Equal(Vector2.Zero, w.Camera.DrawOffset);
        // The time scale is static, so it is put back to normal.
        Time.TimeScale = 1f;
    }
}
