/*
 * Turns text into stroke polylines and measures it. Layout looks up each letter's strokes, scales
 * them from the grid and moves along by Advance plus spacing. Width adds up the same steps, so a
 * caller can measure a line before placing it.
 */
using System.Numerics;
using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The letters of the title, drawn as strokes on a 60 x 100 grid per letter (y down), so the cover
/// needs no font. Only the letters of "IDLE BRAWLER" exist.
/// </summary>
public static class TitleLetters
{
    private static readonly Dictionary<char, Vector2[][]> Strokes = new()
    {
        ['I'] = new[] { L((30, 0), (30, 100)) },
        ['D'] = new[] { L((6, 0), (6, 100)), Curve((6, 0), (70, 0), (70, 100), (6, 100)) },
        ['L'] = new[] { L((8, 0), (8, 100), (58, 100)) },
        ['E'] = new[] { L((56, 0), (6, 0), (6, 100), (56, 100)), L((6, 50), (46, 50)) },
        ['B'] = new[] { L((6, 0), (6, 100)), Curve((6, 0), (62, 0), (62, 48), (6, 48)), Curve((6, 48), (70, 48), (70, 100), (6, 100)) },
        ['R'] = new[] { L((6, 100), (6, 0)), Curve((6, 0), (64, 0), (64, 52), (6, 52)), L((24, 52), (58, 100)) },
        ['A'] = new[] { L((0, 100), (30, 0), (60, 100)), L((12, 64), (48, 64)) },
        ['W'] = new[] { L((0, 0), (16, 100), (34, 30), (52, 100), (68, 0)) },
    };

    /// <summary>
    /// Step to the next letter in grid units, not the width of the strokes: W is 68 wide and steps
    /// 88.
    /// </summary>
    public static float Advance(char c) => c switch { 'I' => 40, 'W' => 88, ' ' => 40, 'A' => 72, _ => 70 };

    /// <summary>The strokes of a text laid out from (x, y) at the given height.</summary>
    public static List<Vector2[]> Layout(string text, float x, float y, float height, float spacing)
    {
        var s = height / 100f;
        var result = new List<Vector2[]>();
        foreach (var ch in text)
        {
            if (Strokes.TryGetValue(ch, out var strokes))
            {
                // AddRange runs the lazy queries at once, so they read x before it moves on below.
                // A character without strokes, such as a space, skips this and only leaves its
                // gap.
                result.AddRange(strokes.Select(st => st.Select(v => new Vector2(x + v.X * s, y + v.Y * s)).ToArray()));
            }
            x += (Advance(ch) + spacing) * s;
        }
        return result;
    }

    /// <summary>
    /// Takes off the spacing after the last letter: ID at height 200 and spacing 10 gives (50 + 80)
    /// * 2 - 20 = 240.
    /// </summary>
    public static float Width(string text, float height, float spacing) => text.Sum(c => Advance(c) + spacing) * height / 100f - spacing * height / 100f;

    private static Vector2[] L(params (float X, float Y)[] pts) => pts.Select(p => new Vector2(p.X, p.Y)).ToArray();

    /// <summary>
    /// Samples a cubic Bezier curve at 25 points, both ends included. c1 and c2 only pull: the bowl
    /// of D has them at x = 70 but peaks at 54, when t = 0.5.
    /// </summary>
    private static Vector2[] Curve((float X, float Y) a, (float X, float Y) c1, (float X, float Y) c2, (float X, float Y) b)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f;
            var u = 1 - t;
            pts.Add(new Vector2(
                u * u * u * a.X + 3 * u * u * t * c1.X + 3 * u * t * t * c2.X + t * t * t * b.X,
                u * u * u * a.Y + 3 * u * u * t * c1.Y + 3 * u * t * t * c2.Y + t * t * t * b.Y));
        }
        return pts.ToArray();
    }
}
