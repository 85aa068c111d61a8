namespace IdleBrawler.Engine.UI;

/// <summary>
/// Clips everything below this node to its rectangle on screen (its axis-aligned bounds when rotated), for
/// drawing and for the pointer. Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
}
