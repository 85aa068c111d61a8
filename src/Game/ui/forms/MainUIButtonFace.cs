using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// Keeps what sits on a button's face (icon, label) on the face: the pressed art drops the face 5 units onto its
/// lip, so the icon drops with it; a button that is switched off greys its icon.
/// </summary>
public sealed class MainUIButtonFace : Component
{
    public const float Drop = 5f;

    public Image? target;
    public Sprite? pressed;
    public RectNode? face;
    /// <summary>Offset of the face's centre above the middle of the button when it is up.</summary>
    public float raised = 3f;
    public Graphic? ink;

    private static readonly Rgba disabledInk = new(150, 156, 170);
    private Rgba? inkColor;

    protected override void LateUpdate()
    {
        if (face is null) return;
        var down = target is not null && pressed is not null && ReferenceEquals(target.ActiveSprite, pressed);
        var at = new Vector2(0f, down ? raised - Drop : raised);
        if (face.AnchoredPosition != at) face.AnchoredPosition = at;
        if (ink is not null && GetComponent<Selectable>() is { } control)
        {
            inkColor ??= ink.Color;
            ink.Color = control.IsInteractable() ? inkColor.Value : disabledInk;
        }
    }
}
