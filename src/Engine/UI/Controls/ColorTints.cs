/*
 * Maps a control's state to the colour that Selectable writes to its target graphic's Tint while
 * its transition includes ColorTint.
 */
namespace IdleBrawler.Engine.UI;

/// <summary>The tint of a control's target graphic in each state.</summary>
public readonly record struct ColorTints(Rgba Normal, Rgba Hover, Rgba Pressed, Rgba Disabled)
{
    public static readonly ColorTints Default = new(Rgba.White, new Rgba(235, 235, 235), new Rgba(190, 190, 190), new Rgba(200, 200, 200, 128));

    /// <summary>
    /// Normal has no arm of its own: it and any undefined value take the default.
    /// </summary>
    public Rgba For(SelectableState state) => state switch
    {
        SelectableState.Hover => Hover,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
