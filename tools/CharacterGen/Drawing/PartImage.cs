using System.Numerics;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>One painted picture of an atlas: its pixels and the point (0..1 from the bottom left) that sits on its bone.</summary>
public sealed record PartImage(string Name, Image Image, Vector2 Pivot);
