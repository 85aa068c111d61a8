using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Orthographic camera looking down the z axis at its object's position. World y is up; screen pixels have
/// their origin at the top left with y down; viewport coordinates run 0..1 from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Rgba BackgroundColor { get; set; } = new(30, 34, 46);
    /// <summary>Draw order among cameras; the lowest depth is the main camera.</summary>
    public float Depth { get; set; }
    /// <summary>
    /// World units the picture is moved by when drawn (a shake), leaving every conversion below where the
    /// camera really stands: what the game does never depends on how the view trembles.
    /// </summary>
    public Vector2 DrawOffset { get; set; }

    public float Aspect => (float)Screen.Width / Screen.Height;
    public float HalfWidth => OrthographicSize * Aspect;
    /// <summary>Pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    // Cameras that are enabled on active objects, in the order they were enabled.
    private static readonly List<Camera> enabledCameras = new();

    /// <summary>The active camera of lowest depth (the first enabled among equals), or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < enabledCameras.Count; i++)
            {
                var c = enabledCameras[i];
                if (best is null || c.Depth < best.Depth) best = c;
            }
            return best;
        }
    }

    protected override void OnEnable() => enabledCameras.Add(this);
    protected override void OnDisable() => enabledCameras.Remove(this);

    internal static void ResetRegistry() => enabledCameras.Clear();

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(Screen.Width * 0.5f + (world.X - cam.X) * ppu, Screen.Height * 0.5f - (world.Y - cam.Y) * ppu);
    }

    /// <summary>The world point under a screen pixel, at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var cam = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(cam.X + (screen.X - Screen.Width * 0.5f) / ppu, cam.Y - (screen.Y - Screen.Height * 0.5f) / ppu, 0f);
    }

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var cam = Transform.Position;
        return new Vector2(0.5f + (world.X - cam.X) / (2f * HalfWidth), 0.5f + (world.Y - cam.Y) / (2f * OrthographicSize));
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var cam = Transform.Position;
        return new Vector3(cam.X + (viewport.X - 0.5f) * 2f * HalfWidth, cam.Y + (viewport.Y - 0.5f) * 2f * OrthographicSize, 0f);
    }
}
