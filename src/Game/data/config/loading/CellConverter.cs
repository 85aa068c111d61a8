/*
 * Converts a cell to string, int, long or float according to the target field's type. TryConvert
 * sends text fields to TryText; for other types TryNumber first widens the cell to a double, which
 * is then checked against the limits of the field. Bad data comes back as false with an error text
 * to show, while an unsupported field type throws.
 */
using System.Globalization;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Turns one cell value as the spreadsheet reader hands it over into a field value, or says why it cannot.
/// Strict on purpose: a number typed into a text column (or the reverse) is a mistake that would
/// otherwise surface much later as a wrong id or a silent zero.
/// </summary>
internal static class CellConverter
{
    // Integers above this lose precision in a spreadsheet's double cells.
    private const double MaxExactInteger = 9007199254740992d;

    /// <summary>
    /// On success value holds a boxed object of exactly the field's type and error is empty; on
    /// failure value is null and error says why.
    /// </summary>
    public static bool TryConvert(object? cell, Type fieldType, out object? value, out string error)
    {
        value = null;
        error = "";
        if (fieldType == typeof(string)) return TryText(cell, out value, out error);
        if (!TryNumber(cell, out var number, out error)) return false;
        // Both int limits are exact as doubles, so 2147483647 passes and 2147483648 is refused
        // before the cast could overflow.
        if (fieldType == typeof(int)) return TryInteger(number, int.MinValue, int.MaxValue, "a whole number (32-bit)", v => (int)v, out value, out error);
        if (fieldType == typeof(long)) return TryInteger(number, -MaxExactInteger, MaxExactInteger, "a whole number", v => (long)v, out value, out error);
        if (fieldType == typeof(float))
        {
            // The range is tested before the cast because a double such as 1e39 would turn into
            // infinity as a float. Digits beyond float precision are rounded without an error.
            if (double.IsFinite(number) && Math.Abs(number) <= float.MaxValue)
            {
                value = (float)number;
                return true;
            }
            error = $"{Show(number)} is out of range for a decimal number";
            return false;
        }
        // Reached only when the cell held a number; an empty or text cell has already returned
        // false above.
        throw new NotSupportedException("Config field type " + fieldType.Name);
    }

    private static bool TryText(object? cell, out object? value, out string error)
    {
        error = "";
        switch (cell)
        {
            // An empty cell is valid text and becomes "", whereas TryNumber reports it as an error
            // instead of assuming 0.
            case null:
                value = "";
                return true;
            case string s:
                value = s;
                return true;
            default:
                value = null;
                error = $"found {Describe(cell)} where text is needed (format the cell as text)";
                return false;
        }
    }

    private static bool TryNumber(object? cell, out double number, out string error)
    {
        error = "";
        number = 0;
        switch (cell)
        {
            case double d:
                number = d;
                return true;
            case float f:
                number = f;
                return true;
            case int i:
                number = i;
                return true;
            case long l:
                number = l;
                return true;
            case decimal m:
                number = (double)m;
                return true;
            case null:
                error = "the cell is empty; a number is needed";
                return false;
            // Text that looks like a number ends here too: "12" stored as text is refused, not
            // parsed.
            default:
                error = $"found {Describe(cell)} where a number is needed";
                return false;
        }
    }

    /// <summary>
    /// Accepts 12.0 as 12 and refuses 12.5. The limits are inclusive, and cast runs only after both
    /// checks, so it loses nothing.
    /// </summary>
    private static bool TryInteger(double number, double min, double max, string what, Func<double, object> cast, out object? value, out string error)
    {
        value = null;
        error = "";
        // This test must precede the range test: NaN compares false with both limits and would
        // pass it.
        if (!double.IsFinite(number) || Math.Floor(number) != number)
        {
            error = $"{Show(number)} is not {what}";
            return false;
        }
        if (number < min || number > max)
        {
            error = $"{Show(number)} is out of range for {what}";
            return false;
        }
        value = cast(number);
        return true;
    }

    private static string Describe(object cell) => cell switch
    {
        string s => $"text \"{s}\"",
        bool b => $"the truth value {b}",
        DateTime d => $"the date {d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}",
        _ => $"{cell.GetType().Name} \"{Convert.ToString(cell, CultureInfo.InvariantCulture)}\"",
    };

    /// <summary>
    /// Round-trip format and invariant culture keep the reported number exact and the same on every
    /// machine.
    /// </summary>
    private static string Show(double d) => d.ToString("R", CultureInfo.InvariantCulture);
}
