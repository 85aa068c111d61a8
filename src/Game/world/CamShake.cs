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

    public void Shake(float v) { }
}
