/*
 * Wrap cuts the text at its newlines, and WrapParagraph adds each piece word by word to one shared
 * buffer, leaving words that open a line to AppendBreaking. Width measures only from lineStart on,
 * so each break must go through NewLine, which moves it. The cache holds a single set of inputs,
 * which is why Text keeps one wrapper for drawing and another for measuring.
 */
namespace IdleBrawler.Engine.UI;

/// <summary>
/// Greedy word wrap into lines no wider than a width, breaking inside a word only when the word alone is too
/// wide (text without spaces still wraps). Keeps the last result, so text that does not change costs nothing
/// per frame.
/// </summary>
internal sealed class TextWrapper
{
    private char[] buffer = new char[64];
    private int length;
    private int lineStart;
    private string? source;
    private float fontSize, maxWidth;
    private ITextMeasurer? measurer;
    private string result = "";

    public string Wrap(string text, float size, float width, ITextMeasurer m)
    {
        if (string.Equals(text, source, StringComparison.Ordinal) && size == fontSize && width == maxWidth && ReferenceEquals(m, measurer))
            return result;
        source = text;
        fontSize = size;
        maxWidth = width;
        measurer = m;
        length = 0;
        lineStart = 0;
        var rest = text.AsSpan();
        while (true)
        {
            var nl = rest.IndexOf('\n');
            WrapParagraph(nl < 0 ? rest : rest[..nl]);
            if (nl < 0) break;
            // Newlines in the text are kept, so an empty paragraph stays as a blank line.
            NewLine();
            rest = rest[(nl + 1)..];
        }
        result = new string(buffer, 0, length);
        return result;
    }

    private void WrapParagraph(ReadOnlySpan<char> paragraph)
    {
        while (!paragraph.IsEmpty)
        {
            var sp = paragraph.IndexOf(' ');
            var word = sp < 0 ? paragraph : paragraph[..sp];
            paragraph = sp < 0 ? default : paragraph[(sp + 1)..];
            // Runs of spaces shrink to one and those at a paragraph's ends vanish, even when
            // everything fits.
            if (word.IsEmpty) continue;
            if (length > lineStart)
            {
                var before = length;
                Append(' ');
                Append(word);
                if (Width() <= maxWidth) continue;
                // Too wide: winding length back drops the trial word together with its space.
                length = before;
                NewLine();
            }
            AppendBreaking(word);
        }
    }

    private void AppendBreaking(ReadOnlySpan<char> word)
    {
        foreach (var c in word)
        {
            Append(c);
            // A line keeps at least one character, however narrow the width: "abc" at width 0
            // gives three lines.
            if (length - lineStart > 1 && Width() > maxWidth)
            {
                length--;
                NewLine();
                Append(c);
            }
        }
    }

    private float Width() => measurer!.LineWidth(buffer.AsSpan(lineStart, length - lineStart), fontSize);

    private void NewLine()
    {
        Append('\n');
        lineStart = length;
    }

    private void Append(ReadOnlySpan<char> s)
    {
        foreach (var c in s) Append(c);
    }

    private void Append(char c)
    {
        if (length == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[length++] = c;
    }
}
