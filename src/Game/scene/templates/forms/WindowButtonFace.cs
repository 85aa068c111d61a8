using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// Keeps a button's label on its face: the pressed art drops the face 5 px onto its lip, so the label drops
/// with it, and a switched-off button's label greys out.
/// </summary>
internal sealed class WindowButtonFace : Component
{
    public const float Drop = 5f;
    /// <summary>The face's centre sits this far above the middle of the button art.</summary>
    public const float Raised = 4f;

    private static readonly Rgba disabledInk = new(196, 200, 212);

    public required Image Target { get; init; }
    public required Sprite Pressed { get; init; }
    public required RectNode Face { get; init; }
    public Graphic? Ink { get; init; }
    public Rgba InkColor { get; init; } = FormWindowParts.Cream;

    protected override void LateUpdate()
    {
        var down = ReferenceEquals(Target.ActiveSprite, Pressed);
        var at = new Vector2(0f, down ? Raised - Drop : Raised);
        if (Face.AnchoredPosition != at) Face.AnchoredPosition = at;
        if (Ink is not null && GetComponent<Selectable>() is { } control)
            Ink.Color = control.IsInteractable() ? InkColor : disabledInk;
    }
}
