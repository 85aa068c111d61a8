using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.UI;

/// <summary>The greyed look of an icon that is not available yet or already used.</summary>
public static class Gray
{
    public static Canvas Of(Canvas src)
    {
        var c = new Canvas(src.Width, src.Height);
        var s = src.Pixels;
        var d = c.Pixels;
        for (var i = 0; i < s.Length; i += 4)
        {
            var l = (0.3f * s[i] + 0.59f * s[i + 1] + 0.11f * s[i + 2]) * 0.8f + 0.04f * s[i + 3];
            d[i] = l;
            d[i + 1] = l;
            d[i + 2] = Math.Min(s[i + 3], l * 1.06f);
            d[i + 3] = s[i + 3];
        }
        return c;
    }
}
