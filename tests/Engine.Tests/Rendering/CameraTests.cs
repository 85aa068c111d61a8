/*
 * Checks the camera's conversions between world, screen and viewport, and which camera counts as
 * the main one. Cameras are found through the static Camera.Main, so each test makes its own in a
 * fresh runtime.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Runtime rt = new();
    public void Dispose() => rt.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    public void Screen_and_world_conversions_are_inverse_and_put_world_up_at_screen_top(int w, int h)
    {
        Screen.SetSize(w, h);
        var cam = new GameObject("cam").AddComponent(new Camera { OrthographicSize = 5f });
        cam.Transform.Position = new Vector3(12, 1, -10);

        Assert.Equal(new Vector2(w / 2f, h / 2f), cam.WorldToScreenPoint(new Vector3(12, 1, 0)));
        // The view reaches 5 units above the camera's y of 1, so world y 6 is the top edge, pixel
        // row 0.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(12, 6, 0)).Y, 3);
        var world = new Vector3(9.5f, -2.25f, 0);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.True(Vector3.Distance(world, back) < 1e-3f);

        var right = cam.ViewportToWorldPoint(new Vector2(1, 0.5f));
        // Half the width is half the height times the aspect ratio: at 800 by 800 the right edge
        // is 12 + 5 = 17.
        Assert.Equal(12 + 5f * w / h, right.X, 3);
        Assert.Equal(new Vector2(1, 0.5f), cam.WorldToViewportPoint(right));
    }

    [Fact]
    public void Main_camera_is_the_active_one_of_lowest_depth()
    {
        // Made before the nearer one, so picking the first camera created would fail.
        var far = new GameObject("far").AddComponent(new Camera { Depth = 5 });
        var near = new GameObject("near").AddComponent(new Camera { Depth = -1 });
        Assert.Same(near, Camera.Main);
        near.GameObject.SetActive(false);
        Assert.Same(far, Camera.Main);
    }

    [Fact]
    public void Main_camera_follows_destruction_and_disabling()
    {
        var a = new GameObject("a").AddComponent(new Camera { Depth = 1 });
        var b = new GameObject("b").AddComponent(new Camera { Depth = 2 });
        a.Enabled = false;
        Assert.Same(b, Camera.Main);
        // Enabled again so that the next check depends on destruction alone; a has the lower depth
        // and would otherwise be main.
        a.Enabled = true;
        EngineObject.Destroy(a.GameObject);
        // Lets the runtime carry out the destruction before the main camera is asked for.
        rt.Step();
        Assert.Same(b, Camera.Main);
    }
}
