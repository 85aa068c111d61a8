namespace IdleBrawler.Engine;

/// <summary>Measures with the built-in <see cref="BitmapFont"/>: every character advances the same.</summary>
public sealed class BitmapTextMeasurer : ITextMeasurer
{
    public static readonly BitmapTextMeasurer Instance = new();

    public float LineWidth(ReadOnlySpan<char> line, float fontSize) =>
        line.Length * BitmapFont.Advance * BitmapFont.UnitFor(fontSize);

    public float LineHeight(float fontSize) => BitmapFont.LineHeight * BitmapFont.UnitFor(fontSize);
}
