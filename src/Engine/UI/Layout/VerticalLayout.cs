using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// Stacks the active children of its node from the top down, each keeping its own height, and with
/// <see cref="FitHeight"/> makes the node as tall as the stack (the content of a <see cref="ScrollList"/>;
/// the node should then be pinned to its parent's top). The canvas arranges it before placing the children
/// whenever the list or one of its rows changed, so rows added or hidden by code fall into place by themselves.
/// </summary>
public sealed class VerticalLayout : Component
{
    private float spacing, paddingTop, paddingBottom, paddingLeft, paddingRight;
    private bool stretchWidth = true, fitHeight = true;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public float PaddingTop { get => paddingTop; set => Set(ref paddingTop, value); }
    public float PaddingBottom { get => paddingBottom; set => Set(ref paddingBottom, value); }
    public float PaddingLeft { get => paddingLeft; set => Set(ref paddingLeft, value); }
    public float PaddingRight { get => paddingRight; set => Set(ref paddingRight, value); }
    /// <summary>Rows span the node's width (less the side paddings); otherwise they keep their width, centred.</summary>
    public bool StretchWidth { get => stretchWidth; set => Set(ref stretchWidth, value); }
    public bool FitHeight { get => fitHeight; set => Set(ref fitHeight, value); }

    // the canvas arranges the list again
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (GameObject is not null) Transform.Moved();
    }

    private static readonly Vector2 topPivot = new(0.5f, 1f);

    public void Arrange()
    {
        var node = GetComponent<RectNode>();
        if (node is null) return;
        var y = PaddingTop;
        var rows = 0;
        var kids = Transform.Children;
        var shift = (PaddingLeft - PaddingRight) * 0.5f;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i].GameObject;
            if (!child.ActiveSelf) continue;
            var row = child.GetComponent<RectNode>();
            if (row is null) continue;
            var height = row.SizeDelta.Y;
            var min = StretchWidth ? new Vector2(0f, 1f) : topPivot;
            var max = StretchWidth ? Vector2.One : topPivot;
            // only write what changed: a static list then costs nothing per frame
            if (row.AnchorMin != min || row.AnchorMax != max) row.SetAnchors(min, max);
            if (row.Pivot != topPivot) row.Pivot = topPivot;
            if (StretchWidth)
            {
                var size = new Vector2(-(PaddingLeft + PaddingRight), height);
                if (row.SizeDelta != size) row.SizeDelta = size;
            }
            var at = new Vector2(shift, -y);
            if (row.AnchoredPosition != at) row.AnchoredPosition = at;
            y += height + Spacing;
            rows++;
        }
        if (rows > 0) y -= Spacing;
        if (!FitHeight) return;
        var total = y + PaddingBottom;
        if (node.SizeDelta.Y != total) node.SizeDelta = new Vector2(node.SizeDelta.X, total);
    }
}
