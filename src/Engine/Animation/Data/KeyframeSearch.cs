namespace IdleBrawler.Engine.Animation;

internal static class KeyframeSearch
{
    /// <summary>
    /// The key in effect at <paramref name="time"/> (the last one at or before it, or the first) and the eased
    /// fraction of the way to the next key; the fraction is 0 before the first key and from the last key on.
    /// </summary>
    public static int Locate<T>(Keyframe<T>[] keys, float time, out float fraction) where T : struct
    {
        fraction = 0f;
        if (time <= keys[0].Time) return 0;
        int lo = 0, hi = keys.Length - 1;
        if (time >= keys[hi].Time) return hi;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var span = keys[lo + 1].Time - keys[lo].Time;
        if (span > 0f) fraction = keys[lo].Curve.Evaluate((time - keys[lo].Time) / span);
        return lo;
    }
}
