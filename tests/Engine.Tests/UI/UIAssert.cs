/*
 * Compares rectangles and points within a small tolerance, since layout and projection in floats
 * seldom land on exact values, and prints both sides on failure.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

internal static class UIAssert
{
    public static void Near(UIRect expected, UIRect actual, float tolerance = 0.01f)
    {
        if (MathF.Abs(expected.X - actual.X) > tolerance || MathF.Abs(expected.Y - actual.Y) > tolerance
            || MathF.Abs(expected.Width - actual.Width) > tolerance || MathF.Abs(expected.Height - actual.Height) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        // Straight-line distance: 0.008 off on both axes is 0.0113, over the default 0.01.
        if (Vector2.Distance(expected, actual) > tolerance) Assert.Fail($"Expected {expected}, got {actual}");
    }
}
