using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// A row of background pieces, children of this object, scrolling left without end. A piece whose right edge
/// has left the view jumps to just after the last one, so the pieces keep their order 1 → 2 → 3 → 1 and meet
/// without a seam; placing it against its neighbour (not by a running sum) keeps the joins exact forever.
/// </summary>
internal sealed class BackgroundsShowcaseStrip : Component
{
    private readonly List<Transform> pieces = new();

    /// <summary>Scroll speed in this object's local units per second.</summary>
    public float Speed { get; init; }

    /// <summary>Width of one piece in this object's local units.</summary>
    public float PieceWidth { get; init; }

    public void Add(Transform piece) => pieces.Add(piece);

    protected override void Update()
    {
        if (pieces.Count == 0 || Camera.Main is not { } camera) return;
        var dx = Speed * Time.DeltaTime;
        foreach (var p in pieces) p.LocalPosition -= new Vector3(dx, 0f, 0f);

        var viewLeft = camera.Transform.Position.X - camera.HalfWidth;
        while (RightEdge(pieces[0]) < viewLeft)
        {
            var first = pieces[0];
            pieces.RemoveAt(0);
            first.LocalPosition = pieces[^1].LocalPosition + new Vector3(PieceWidth, 0f, 0f);
            pieces.Add(first);
        }
    }

    private float RightEdge(Transform piece) => Transform.TransformPoint(piece.LocalPosition + new Vector3(PieceWidth * 0.5f, 0f, 0f)).X;
}
