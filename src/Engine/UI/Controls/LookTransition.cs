namespace IdleBrawler.Engine.UI;

/// <summary>How a control shows its state on its target graphic.</summary>
[Flags]
public enum LookTransition : byte
{
    None = 0,
    /// <summary>The target's tint becomes the colour of the state.</summary>
    ColorTint = 1,
    /// <summary>The target image shows the sprite of the state (its own sprite when the state has none).</summary>
    SpriteSwap = 2,
}
