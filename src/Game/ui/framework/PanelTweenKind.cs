namespace UIFW;

/// <summary>What a <see cref="PanelTween"/> animates.</summary>
public enum PanelTweenKind
{
    /// <summary>The anchored position of the node (the local position of an object without one).</summary>
    Position = 0,
    Scale = 1,
    /// <summary>The alpha of the object's canvas group (one is added when missing); only x of From and To is used.</summary>
    Fade = 2,
}
