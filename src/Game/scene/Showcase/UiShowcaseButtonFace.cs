using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Keeps what sits on a button's face (its label or icon) on the face: the pressed art drops the face by
/// 5 px onto its lip, so the label drops with it, and a disabled button's label greys out.
/// </summary>
internal sealed class UiShowcaseButtonFace : Component
{
    public const float Drop = 5f;

    public required Image Target { get; init; }
    public required Sprite Pressed { get; init; }
    public required RectNode Face { get; init; }
    /// <summary>Offset of the face's centre above the middle of the button when it is up.</summary>
    public float Raised { get; init; } = 4f;
    public Graphic? Ink { get; init; }
    public Rgba InkColor { get; init; } = UiShowcaseKit.Cream;

    private static readonly Rgba disabledInk = new(196, 200, 212);

    protected override void LateUpdate()
    {
        var down = ReferenceEquals(Target.ActiveSprite, Pressed);
        var at = new Vector2(0f, down ? Raised - Drop : Raised);
        if (Face.AnchoredPosition != at) Face.AnchoredPosition = at;
        if (Ink is not null && GetComponent<Selectable>() is { } control)
            Ink.Color = control.IsInteractable() ? InkColor : disabledInk;
    }
}
