using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// A press of the primary button that no control took, so it belongs to the world: where it was in window
/// pixels (origin at the top left, y down, as <see cref="Input.MousePosition"/>) and on the main camera's
/// world plane (z = 0; the origin when the scene has no main camera).
/// </summary>
public readonly record struct WorldPress(Vector2 Screen, Vector3 World);
