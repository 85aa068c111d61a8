using System.Globalization;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// The game's number texts written through <see cref="Text.SetChars"/>: formatted on the stack, set only when
/// they change, and made into a string only when drawn. Gold, experience and the wave counter change with every
/// kill, and a fast-forwarded game kills a lot.
/// </summary>
public static class TextFormat
{
    private const int Room = 96;

    /// <summary>The short amount form of <see cref="GameUtils.GetFormat"/>: "1.50k".</summary>
    public static void SetAmount(this Text text, long amount)
    {
        Span<char> buffer = stackalloc char[Room];
        text.SetChars(buffer[..GameUtils.FormatInto(amount, buffer)]);
    }

    /// <summary>An amount in the short form after a fixed text: "-1.50k".</summary>
    public static void SetAmount(this Text text, string before, long amount)
    {
        Span<char> buffer = stackalloc char[Room];
        var n = Copy(before, buffer);
        text.SetChars(buffer[..(n + GameUtils.FormatInto(amount, buffer[n..]))]);
    }

    /// <summary>Two amounts in the short form around a separator: "1.50k / 3.00k".</summary>
    public static void SetAmounts(this Text text, long first, string separator, long second)
    {
        Span<char> buffer = stackalloc char[Room];
        var n = GameUtils.FormatInto(first, buffer);
        n += Copy(separator, buffer[n..]);
        n += GameUtils.FormatInto(second, buffer[n..]);
        text.SetChars(buffer[..n]);
    }

    /// <summary>A whole number, invariant: "12".</summary>
    public static void SetNumber(this Text text, long number) => text.SetNumber("", number, "");

    /// <summary>A whole number between two fixed texts: "Wave 12", "12 Hits".</summary>
    public static void SetNumber(this Text text, string before, long number, string after)
    {
        Span<char> buffer = stackalloc char[Room];
        var n = Copy(before, buffer);
        number.TryFormat(buffer[n..], out var digits, default, CultureInfo.InvariantCulture);
        n += digits;
        n += Copy(after, buffer[n..]);
        text.SetChars(buffer[..n]);
    }

    /// <summary>Two whole numbers around a separator: "3/10".</summary>
    public static void SetNumbers(this Text text, long first, string separator, long second)
    {
        Span<char> buffer = stackalloc char[Room];
        first.TryFormat(buffer, out var n, default, CultureInfo.InvariantCulture);
        n += Copy(separator, buffer[n..]);
        second.TryFormat(buffer[n..], out var digits, default, CultureInfo.InvariantCulture);
        text.SetChars(buffer[..(n + digits)]);
    }

    // fixed texts are the game's own short words; a longer one is cut rather than overrun the buffer
    private static int Copy(string s, Span<char> into)
    {
        var n = Math.Min(s.Length, Math.Max(0, into.Length - 24));
        s.AsSpan(0, n).CopyTo(into);
        return n;
    }
}
