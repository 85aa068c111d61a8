using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Draws text with FontStashSharp in the font that <see cref="TextMeasure.ForThisMachine"/> measures, or in
/// the built-in bitmap font. <see cref="Measurer"/> gives the metrics of what is drawn, the same in a
/// headless run, so layout never asks FontStashSharp.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    private static readonly System.Numerics.Vector2[] outlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontSystem fonts;
    private readonly StringBuilder line = new(128);

    private TextDrawer(FontSystem fonts, string fontName, ITextMeasurer measurer)
    {
        this.fonts = fonts;
        FontName = fontName;
        Measurer = measurer;
    }

    /// <summary>The file of the TrueType font, or a name for the built-in one.</summary>
    public string FontName { get; }
    public ITextMeasurer Measurer { get; }
    public bool IsBitmap => Measurer is BitmapTextMeasurer;

    /// <summary>Loads the font to draw with and says once in the log which one it is.</summary>
    public static TextDrawer Create(bool forceBitmap)
    {
        // the measurer has read the file already, so the font drawn is byte for byte the font measured
        if (!forceBitmap && TextMeasure.ForThisMachine() is TrueTypeTextMeasurer trueType)
        {
            var system = new FontSystem();
            try
            {
                system.AddFont(trueType.FontData);
                system.GetFont(16).MeasureString("Ag");
                EngineLog.Log($"Font: {trueType.FontFile}");
                return new TextDrawer(system, trueType.FontFile ?? "TrueType font", trueType);
            }
            catch (Exception e)
            {
                system.Dispose();
                EngineLog.LogError($"Font {trueType.FontFile} cannot be drawn ({e.Message}); using the built-in bitmap font.");
            }
        }
        var bitmap = new FontSystem(new FontSystemSettings { FontLoader = new BitmapFontLoader() });
        bitmap.AddFont([0]);
        EngineLog.Log(forceBitmap ? "Font: built-in bitmap font (forced)" : "Font: built-in bitmap font (no TrueType font found)");
        return new TextDrawer(bitmap, "built-in bitmap font", BitmapTextMeasurer.Instance);
    }

    // The sizes the measurers measure at: whole pixels for TrueType; for the bitmap font the size of its
    // whole-pixel unit, so that rounding the size first cannot pick another unit than the measurer does.
    private DynamicSpriteFont FontFor(float fontSize) => fonts.GetFont(IsBitmap
        ? Math.Min(BitmapFont.UnitFor(fontSize) * BitmapFont.UnitsPerEm, TrueTypeTextMeasurer.MaxFontSize)
        : TrueTypeTextMeasurer.DrawnSize(fontSize));

    /// <summary>
    /// Draws each line aligned on its own to the anchor (see <see cref="DrawListRenderer"/> for the
    /// convention); rotation turns the whole block around the anchor.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, Vector2 anchor, float fontSize, TextAlign align, float rotation,
        Color color, Color outlineColor, float outline)
    {
        var font = FontFor(fontSize);
        var factor = align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };
        var snap = rotation == 0f;
        if (snap) anchor = new Vector2(MathF.Round(anchor.X), MathF.Round(anchor.Y));
        var withOutline = outline > 0f && outlineColor.A > 0;
        var span = text.AsSpan();
        var index = 0;
        while (true)
        {
            var nl = span.IndexOf('\n');
            line.Clear().Append(nl < 0 ? span : span[..nl]);
            if (line.Length > 0)
            {
                var shift = factor == 0f ? 0f : Measurer.LineWidth(nl < 0 ? span : span[..nl], fontSize) * factor;
                if (snap) shift = MathF.Round(shift);
                var origin = new Vector2(shift, -index * font.LineHeight);
                if (withOutline)
                {
                    foreach (var d in outlineDirections)
                        font.DrawText(batch, line, anchor + new Vector2(d.X * outline, d.Y * outline), outlineColor, rotation, origin);
                }
                font.DrawText(batch, line, anchor, color, rotation, origin);
            }
            if (nl < 0) break;
            span = span[(nl + 1)..];
            index++;
        }
    }

    public void Dispose() => fonts.Dispose();
}
