using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Scales the stage down when the window is narrower than the 16:9 it is laid out for, so no station falls
/// off the sides; the camera keeps its height, so a wider window only adds room at the sides.
/// </summary>
internal sealed class EffectsShowcaseStage : Component
{
    public float DesignHalfWidth { get; init; } = 9.6f;

    protected override void Update()
    {
        if (Camera.Main is not { } camera) return;
        var s = MathF.Min(1f, camera.HalfWidth / DesignHalfWidth);
        if (Transform.LocalScale.X != s) Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
