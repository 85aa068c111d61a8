using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// A value from 0 to 1 shown by a fill node, whose anchors span the filled share of its parent, or by a
/// filled image whose fill amount is the value (the sprite is cut, not squeezed), and an optional handle
/// node anchored at the value. When interactable, a press sets the value under the pointer
/// and dragging follows it, measured across the fill's parent (the handle's parent without a fill, the
/// slider itself without either).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;
    private RectNode? fill, handle;
    private Image? fillImage;
    private SliderDirection direction;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public RectNode? FillRect { get => fill; set { fill = value; UpdateVisuals(); } }
    public Image? FillImage { get => fillImage; set { fillImage = value; UpdateVisuals(); } }
    public RectNode? HandleRect { get => handle; set { handle = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        eventData.UseDragThreshold = false;
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void SetFromPointer(Vector2 pixel)
    {
        var area = Area();
        var r = area.Rect;
        var p = area.ScreenToLocalPoint(pixel);
        var t = direction switch
        {
            SliderDirection.RightToLeft => Share(r.XMax - p.X, r.Width),
            SliderDirection.BottomToTop => Share(p.Y - r.Y, r.Height),
            SliderDirection.TopToBottom => Share(r.YMax - p.Y, r.Height),
            _ => Share(p.X - r.X, r.Width),
        };
        Value = t;
    }

    private static float Share(float along, float length) => length > 0f ? along / length : 0f;

    private RectNode Area() =>
        (fill ?? fillImage?.Node ?? handle)?.Transform.Parent?.GameObject.GetComponent<RectNode>()
        ?? GetComponent<RectNode>() ?? GameObject.AddComponent<RectNode>();

    private void UpdateVisuals()
    {
        var v = value;
        if (fillImage is not null) fillImage.FillAmount = v;
        if (fill is not null)
        {
            var (min, max) = direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - v, 0f), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, v)),
                SliderDirection.TopToBottom => (new Vector2(0f, 1f - v), Vector2.One),
                _ => (Vector2.Zero, new Vector2(v, 1f)),
            };
            if (fill.AnchorMin != min || fill.AnchorMax != max) fill.SetAnchors(min, max);
        }
        if (handle is not null)
        {
            var (min, max) = direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - v, 0f), new Vector2(1f - v, 1f)),
                SliderDirection.BottomToTop => (new Vector2(0f, v), new Vector2(1f, v)),
                SliderDirection.TopToBottom => (new Vector2(0f, 1f - v), new Vector2(1f, 1f - v)),
                _ => (new Vector2(v, 0f), new Vector2(v, 1f)),
            };
            if (handle.AnchorMin != min || handle.AnchorMax != max) handle.SetAnchors(min, max);
        }
    }
}
