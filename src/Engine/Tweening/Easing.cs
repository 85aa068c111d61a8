/*
 * Maps a tween's linear progress to eased progress with pure functions that keep no state.
 * Evaluate settles both ends first, then picks one formula by the ease. Apart from the sine, the
 * in-out forms join two half-size curves, one for each half of the time, and the three bounce
 * eases share OutBounce.
 */
namespace IdleBrawler.Engine;

/// <summary>The curves behind <see cref="Ease"/>: progress 0..1 in, eased progress out.</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Sets how far Back overshoots: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors
    /// that to about 1.1.
    /// </summary>
    private const float BackPull = 1.70158f;
    private const float BackPullInOut = BackPull * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>
    /// Eased progress for <paramref name="t"/> (clamped to 0..1). Every ease starts at exactly 0 and ends at
    /// exactly 1, so a tween lands on its target whatever the curve; Back and Elastic leave 0..1 in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Negated so that NaN gives 0 too. These two guards make the ends exact: at t = 0 the
        // InExpo formula would give about 0.001, and at t = 1 OutElastic would give about 1.0005.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // At t = 0.75 the second half gives 1 - 0.5 * 0.5 / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
            case Ease.InBack: return t * t * ((BackPull + 1f) * t - BackPull);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + u * u * ((BackPull + 1f) * u + BackPull);
            }
            case Ease.InOutBack:
            {
                if (t < 0.5f)
                {
                    var u = 2f * t;
                    return u * u * ((BackPullInOut + 1f) * u - BackPullInOut) / 2f;
                }
                var v = 2f * t - 2f;
                return (v * v * ((BackPullInOut + 1f) * v + BackPullInOut) + 2f) / 2f;
            }
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            // The out-bounce run backward and upside down.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default: return t;
        }
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;

    // Four falling parabolas, each a quarter of the height of the one before.
    private static float OutBounce(float t)
    {
        // k is w squared, so the first parabola reaches 1 at t = 1 / w. The others also touch 1 at
        // their borders, which keeps the curve unbroken. For t = 0.5 the second applies: 7.5625 *
        // 0.0455 squared + 0.75 is about 0.766.
        const float k = 7.5625f;
        const float w = 2.75f;
        if (t < 1f / w) return k * t * t;
        if (t < 2f / w) { t -= 1.5f / w; return k * t * t + 0.75f; }
        if (t < 2.5f / w) { t -= 2.25f / w; return k * t * t + 0.9375f; }
        t -= 2.625f / w;
        return k * t * t + 0.984375f;
    }
}
