using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>Finds the topmost raycast target under a window pixel: the last one drawn that contains it.</summary>
internal static class UIRaycaster
{
    /// <summary>Brings the places of the raycast targets of every root canvas of the current scene up to date.</summary>
    public static void LayOut()
    {
        var scene = Runtime.Current?.Scene;
        for (var i = CanvasRegistry.Count - 1; i >= 0; i--)
        {
            var canvas = CanvasRegistry.At(i);
            if (canvas.GameObject.Scene == scene && canvas.IsRoot) canvas.EnsurePointerLayout();
        }
    }

    /// <summary>The topmost target under a pixel, from the layouts as they stand (see <see cref="LayOut"/>).</summary>
    public static Graphic? Raycast(Vector2 pixel)
    {
        var scene = Runtime.Current?.Scene;
        for (var i = CanvasRegistry.Count - 1; i >= 0; i--)
        {
            var canvas = CanvasRegistry.At(i);
            if (canvas.GameObject.Scene != scene || !canvas.IsRoot) continue;
            var order = canvas.Targets;
            for (var j = order.Count - 1; j >= 0; j--)
            {
                var g = order[j];
                if (!g.RaycastTarget || !g.enabledCalled || g.IsDestroyed || !g.GameObject.ActiveInHierarchy) continue;
                if (Hits(g.Node, pixel)) return g;
            }
        }
        return null;
    }

    private static bool Hits(RectNode node, Vector2 pixel)
    {
        if (!node.FrameBlocksPointer) return false;
        if (node.FrameClipped && !node.FrameClip.Contains((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y))) return false;
        if (!Matrix3x2.Invert(node.FrameToScreen, out var toLocal)) return false;
        return node.FrameRect.Contains(Vector2.Transform(pixel, toLocal));
    }
}
