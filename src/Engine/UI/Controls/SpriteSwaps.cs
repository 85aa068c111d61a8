namespace IdleBrawler.Engine.UI;

/// <summary>Sprites a control's target image shows in each state; null keeps the image's own sprite.</summary>
public readonly record struct SpriteSwaps(Sprite? Hover, Sprite? Pressed, Sprite? Disabled)
{
    public Sprite? For(SelectableState state) => state switch
    {
        SelectableState.Hover => Hover,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => null,
    };
}
