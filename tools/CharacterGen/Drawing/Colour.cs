using System.Globalization;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>A straight-alpha colour with float channels in 0..1, the painters' working colour.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour Transparent = new(0f, 0f, 0f, 0f);
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Ink = Hex("#1b1420");

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Hex(string hex)
    {
        var h = hex.TrimStart('#');
        float C(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Colour(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }

    public Colour WithAlpha(float a) => this with { A = a };

    public Colour Mix(Colour other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    /// <summary>The shadow tone: darker and a little cooler, as flat-shaded art does it.</summary>
    public Colour Shadow => new(R * 0.66f + 0.02f, G * 0.66f + 0.02f, B * 0.72f + 0.06f, A);

    /// <summary>The highlight tone: lighter and a little warmer.</summary>
    public Colour Light => new(R + (1f - R) * 0.32f, G + (1f - G) * 0.28f, B + (1f - B) * 0.2f, A);

    public Colour Darker(float f) => new(R * f, G * f, B * f, A);

    public string ToHex()
    {
        static int B8(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return A >= 1f
            ? $"#{B8(R):x2}{B8(G):x2}{B8(B):x2}"
            : $"#{B8(R):x2}{B8(G):x2}{B8(B):x2}{B8(A):x2}";
    }
}
