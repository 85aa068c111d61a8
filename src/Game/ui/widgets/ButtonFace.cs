using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// Keeps what sits on a button's face (its label or icon) on the face: the pressed art drops the face 5 units
/// onto its lip, so the label drops with it, and a switched-off button greys its label.
/// </summary>
public sealed class ButtonFace : Component
{
    public const float Drop = 5f;

    private static readonly Rgba disabledInk = new(196, 200, 212);
    private Rgba? inkColor;
    private Selectable? control;

    /// <summary>The button's image, whose pressed look is <see cref="Pressed"/>.</summary>
    public Image? Target { get; init; }
    public Sprite? Pressed { get; init; }
    /// <summary>The node carrying the label or icon.</summary>
    public RectNode? Face { get; init; }
    /// <summary>How far the face's centre sits above the middle of the button art when it is up.</summary>
    public float Raised { get; init; } = 4f;
    /// <summary>The label or icon greyed while the button is switched off.</summary>
    public Graphic? Ink { get; init; }
    /// <summary>Its colour while the button works; the colour it has when the face first runs if not given.</summary>
    public Rgba? InkColor { get => inkColor; init => inkColor = value; }

    private Vector2 placedAt;
    private bool placed;

    protected override void LateUpdate()
    {
        if (Face is null) return;
        var down = Target is not null && Pressed is not null && ReferenceEquals(Target.ActiveSprite, Pressed);
        var at = new Vector2(0f, down ? Raised - Drop : Raised);
        // written only when the face has to move: reading the anchored position asks the layout
        if (!placed || at != placedAt)
        {
            Face.AnchoredPosition = at;
            placedAt = at;
            placed = true;
        }
        control ??= GetComponent<Selectable>();
        if (Ink is not null && control is not null)
        {
            inkColor ??= Ink.Color;
            Ink.Color = control.IsInteractable() ? inkColor.Value : disabledInk;
        }
    }
}
