using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// A vertical list: the node of this object is the viewport, clipped by a <see cref="RectMask"/> (added when
/// missing), and <see cref="Content"/> is pinned to its top edge and moved up and down. The wheel and dragging
/// move it; the position stays between the top and the point where the content's bottom meets the viewport's.
/// Give the viewport a raycast target (a transparent image will do) so drags between rows land on it too.
/// </summary>
public sealed class ScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private static readonly Vector2 topPivot = new(0.5f, 1f);
    private RectNode? content;
    private float dragStartPointer, dragStartPosition;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Raised with the new <see cref="ScrollPosition"/> whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    public RectNode? Content
    {
        get => content;
        set
        {
            content = value;
            if (value is null) return;
            value.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            value.Pivot = topPivot;
            Clamp();
        }
    }

    /// <summary>How far the content is scrolled up, in canvas units: 0 shows its top.</summary>
    public float ScrollPosition
    {
        get => content?.AnchoredPosition.Y ?? 0f;
        set => MoveTo(value);
    }

    public float MaxScroll => MathF.Max(0f, ContentHeight() - Viewport.Rect.Height);

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            var max = MaxScroll;
            return max > 0f ? ScrollPosition / max : 0f;
        }
        set => MoveTo(value * MaxScroll);
    }

    private RectNode Viewport => GetComponent<RectNode>() ?? GameObject.AddComponent<RectNode>();

    protected override void Awake()
    {
        _ = Viewport;
        if (GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
    }

    // rows may have been added or removed since the last move
    protected override void LateUpdate() => Clamp();

    public void OnScroll(PointerEventData eventData) => MoveTo(ScrollPosition - eventData.ScrollDelta * WheelStep);

    public void OnBeginDrag(PointerEventData eventData)
    {
        // from the press, so the content stays under the pointer across the drag threshold too
        dragStartPointer = Viewport.ScreenToLocalPoint(eventData.PressPosition).Y;
        dragStartPosition = ScrollPosition;
    }

    public void OnDrag(PointerEventData eventData) =>
        MoveTo(dragStartPosition + Viewport.ScreenToLocalPoint(eventData.Position).Y - dragStartPointer);

    public void OnEndDrag(PointerEventData eventData) { }

    private void Clamp()
    {
        if (content is null) return;
        var at = ScrollPosition;
        var clamped = Math.Clamp(at, 0f, MaxScroll);
        if (clamped != at) MoveTo(clamped);
    }

    private void MoveTo(float position)
    {
        if (content is null) return;
        position = Math.Clamp(float.IsNaN(position) ? 0f : position, 0f, MaxScroll);
        var ap = content.AnchoredPosition;
        if (ap.Y == position) return;
        content.AnchoredPosition = new Vector2(ap.X, position);
        OnValueChanged.Invoke(position);
    }

    private float ContentHeight()
    {
        if (content is null) return 0f;
        content.GetComponent<VerticalLayout>()?.Arrange();
        return content.Rect.Height;
    }
}
