/*
 * Holds a colour as four bytes and computes in int or float before narrowing back. Float channels
 * pass through ToByte, which rounds and clamps, while Multiply and Lerp drop the fraction.
 */
namespace IdleBrawler.Engine;

/// <summary>A colour with 8-bit channels, straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba Red = new(230, 60, 50);
    public static readonly Rgba Yellow = new(255, 214, 64);

    /// <summary>From 0..1 channels, clamped.</summary>
    public static Rgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8)) throw new FormatException($"Colour '{hex}' is not #rrggbb or #rrggbbaa.");
        var v = Convert.ToUInt32(h, 16);
        // Six digits put red in bits 16 to 23 and leave alpha at 255; eight shift each colour up a
        // byte to make room for alpha.
        return h.Length == 6
            ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Rgba WithAlpha(float a) => this with { A = ToByte(a) };

    /// <summary>Channel-wise product, as a tint multiplies a sprite's colours.</summary>
    public Rgba Multiply(Rgba o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Keeps each channel between its two ends, so the byte casts cannot wrap.
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Clamped before the cast: 2f gives 510, which becomes 255 instead of wrapping to 254.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
