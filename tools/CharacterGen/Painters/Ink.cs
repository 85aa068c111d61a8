using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Line weights of the house style, in world units (at 100 pixels a unit: 2.8 px outlines, 1.5 px inner lines).</summary>
public static class Ink
{
    public const float Outline = 0.028f;
    public const float Inner = 0.015f;
    public const float Fine = 0.01f;

    public static Painting NewPainting() => new(Outline);
}
