using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Text metrics in pixels for a font size in pixels, so layout code can size and align text without a
/// graphics device. Widths are pen advances (a line's width is where the next character would start).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line; line breaks inside it are not interpreted.</summary>
    float LineWidth(ReadOnlySpan<char> line, float fontSize);

    /// <summary>Distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);

    /// <summary>Widest line by the number of lines times the line height; empty text measures zero.</summary>
    Vector2 Measure(string? text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var span = text.AsSpan();
        float width = 0;
        var lines = 1;
        while (true)
        {
            var nl = span.IndexOf('\n');
            var line = nl < 0 ? span : span[..nl];
            width = MathF.Max(width, LineWidth(line, fontSize));
            if (nl < 0) break;
            span = span[(nl + 1)..];
            lines++;
        }
        return new Vector2(width, lines * LineHeight(fontSize));
    }
}
