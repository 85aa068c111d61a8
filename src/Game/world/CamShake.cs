using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.World;

/// <summary>
/// Shakes the camera's picture around where it stands, strength following a curve over the shake time. The
/// shake moves only what is drawn (<see cref="Camera.DrawOffset"/>), never the camera itself, and draws from the
/// effects' random stream: the screen edges that spawns and targeting read stay put, so a shaken fight plays
/// exactly as an unshaken one, in a window and headless.
/// </summary>
public sealed class CamShake : Component
{
    /// <summary>The largest offset any shake may give the picture, in world units (about 20 pixels at 720 lines).</summary>
    public const float MaxOffset = 0.3f;

    public static CamShake? cs;
    public Vector3 myLocalPos;
    public float spread = 1f;
    public float myTime;
    public float m = 1f;
    public Func<float, float> ac = t => t;

    private Camera? view;

    /// <summary>The picture's offset this frame.</summary>
    public Vector2 Offset => view?.DrawOffset ?? Vector2.Zero;

    protected override void Start()
    {
        cs = this;
        myLocalPos = Transform.LocalPosition;
        view = GetComponent<Camera>();
    }

    public void Shake(float v)
    {
        myTime = 1f;
        spread = v;
    }

    protected override void Update()
    {
        if (myTime <= 0f || view is null) return;
        // The view is side-on and orthographic: only a shake across the screen can be seen.
        var angle = EffectRandom.Range(0f, MathF.Tau);
        var length = Math.Clamp(ac(myTime) * spread, 0f, MaxOffset);
        var step = Time.TimeScale == 0f ? Time.UnscaledDeltaTime : Time.DeltaTime;
        myTime = MathF.Max(0f, myTime - step * m);
        view.DrawOffset = myTime > 0f ? new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length : Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        if (cs == this) cs = null;
    }
}
