using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.World;

/// <summary>Shakes the camera around its resting place, strength following a curve over the shake time.</summary>
public sealed class CamShake : Component
{
    public static CamShake? cs;
    public Vector3 myLocalPos;
    public float spread = 1f;
    public float myTime;
    public float m = 1f;
    public Func<float, float> ac = t => t;

    // The offset this shake last added, so the camera that follows the hero is shaken where it now is
    // instead of being pulled back to where it stood when the game started.
    private Vector3 lastOffset;

    protected override void Start()
    {
        cs = this;
        myLocalPos = Transform.LocalPosition;
    }

    public void Shake(float v)
    {
        myTime = 1f;
        spread = v;
    }

    protected override void Update()
    {
        if (myTime <= 0f) return;
        myLocalPos = Transform.LocalPosition - lastOffset;
        // The view is side-on and orthographic: only a shake across the screen can be seen.
        var angle = GameRandom.Range(0f, MathF.Tau);
        lastOffset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (ac(myTime) * spread);
        Transform.LocalPosition = myLocalPos + lastOffset;
        var step = Time.TimeScale == 0f ? Time.UnscaledDeltaTime : Time.DeltaTime;
        myTime = MathF.Max(0f, myTime - step * m);
        // When the time runs out the last offset stays (the curve is expected to end at 0); a next shake takes it away first.
    }

    protected override void OnDestroy()
    {
        if (cs == this) cs = null;
    }
}
