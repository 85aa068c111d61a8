using IdleBrawler.CharacterGen.Output;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// Writes a spin about the vertical axis as keys: each half turn squeezes the body to under half its width,
/// flips it to the other facing in one instant and widens it again. A side view cannot turn a body in depth,
/// and squeezing all the way to nothing would tear the limbs apart (a squeezed parent shears turned children).
/// </summary>
public static class Turns
{
    private const float Narrowest = 0.42f;

    /// <summary>
    /// Half turns from <paramref name="start"/> while before <paramref name="end"/>, each <paramref name="half"/>
    /// seconds; <paramref name="pose"/> gives the pose of half turn i (its own spin is replaced). Returns the time after the last.
    /// </summary>
    public static float Spin(Move move, float start, float end, float half, Func<int, Pose> pose)
    {
        var t = start;
        var i = 0;
        while (t + half <= end + 1e-4f)
        {
            var p = pose(i);
            var from = i % 2 == 0 ? 1f : -1f;
            move.Key(t, p with { Spin = from }, Ease.In);
            move.Key(t + half / 2f, p with { Spin = from * Narrowest }, Ease.Linear);
            move.Key(t + half / 2f, p with { Spin = -from * Narrowest }, Ease.Out);
            t += half;
            i++;
        }
        return t;
    }
}
