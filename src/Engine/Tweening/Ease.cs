namespace IdleBrawler.Engine;

/// <summary>
/// Shapes of a tween's progress over time. "In" starts slowly, "Out" ends slowly, "InOut" does both; Back
/// overshoots, Elastic wobbles and Bounce bounces at the end it names.
/// </summary>
public enum Ease : byte
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    OutElastic,
    InBounce, OutBounce, InOutBounce,
}
