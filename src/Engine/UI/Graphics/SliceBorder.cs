namespace IdleBrawler.Engine.UI;

/// <summary>Nine-slice border widths, in sprite pixels, measured in from each edge of the sprite.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static SliceBorder All(int width) => new(width, width, width, width);
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
