namespace IdleBrawler.Engine.UI;

/// <summary>
/// Base of the controls: interactable or not, and a look on a target graphic (by default the graphic on the
/// same object) for each state. Pressed shows while a press that began on the control is held over it;
/// dragged off, the control looks normal again, as releasing there will not act. A control is disabled when
/// it is not interactable or a <see cref="CanvasGroup"/> above it is not.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool hovered, pressed;
    private bool lookShown;
    private SelectableState shown;
    private Graphic? target;
    private LookTransition transition = LookTransition.ColorTint;
    private ColorTints colors = ColorTints.Default;
    private SpriteSwaps sprites;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    public Graphic? TargetGraphic
    {
        get => target ?? GetComponent<Graphic>();
        set
        {
            target = value;
            ForceLook();
        }
    }

    public LookTransition Transition { get => transition; set { transition = value; ForceLook(); } }
    public ColorTints Colors { get => colors; set { colors = value; ForceLook(); } }
    public SpriteSwaps Sprites { get => sprites; set { sprites = value; ForceLook(); } }

    public bool IsHovered => hovered;

    public SelectableState State
    {
        get
        {
            if (!IsInteractable()) return SelectableState.Disabled;
            if (pressed && hovered) return SelectableState.Pressed;
            return hovered ? SelectableState.Hover : SelectableState.Normal;
        }
    }

    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        if (!CanvasGroup.AnyNotInteractable) return true;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        RefreshLook();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshLook();
    }

    protected override void OnEnable()
    {
        hovered = pressed = false;
        ForceLook();
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        ApplyLook(SelectableState.Normal);
        lookShown = false;
    }

    // groups above may have changed without telling the control
    protected override void LateUpdate() => RefreshLook();

    private void ForceLook()
    {
        lookShown = false;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (GameObject is null || !IsActiveAndEnabled) return;
        var state = State;
        if (lookShown && state == shown) return;
        shown = state;
        lookShown = true;
        ApplyLook(state);
    }

    private void ApplyLook(SelectableState state)
    {
        var g = TargetGraphic;
        if (g is null) return;
        if ((transition & LookTransition.ColorTint) != 0) g.Tint = colors.For(state);
        if ((transition & LookTransition.SpriteSwap) != 0 && g is Image image) image.OverrideSprite = sprites.For(state);
    }
}
