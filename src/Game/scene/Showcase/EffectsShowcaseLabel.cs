using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>Keeps a canvas label under a point of the world, whatever the window's size.</summary>
internal sealed class EffectsShowcaseLabel : Component
{
    public required Transform Anchor { get; init; }
    public Vector3 Offset { get; init; }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera || GetComponent<RectNode>() is not { } node) return;
        node.PlaceOverWorldPoint(camera, Anchor.TransformPoint(Offset));
    }
}
