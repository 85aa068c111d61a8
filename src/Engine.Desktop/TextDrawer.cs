using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Draws text with FontStashSharp in the fonts that <see cref="TextMeasure.ForThisMachine"/> measures for each
/// <see cref="TextFace"/>, or in the built-in bitmap font. <see cref="Measurer"/> and <see cref="DisplayMeasurer"/>
/// give the metrics of what is drawn, the same in a headless run, so layout never asks FontStashSharp.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    private static readonly System.Numerics.Vector2[] ring8 = Ring(8);
    private static readonly System.Numerics.Vector2[] ring16 = Ring(16);
    // past this many pixels the gaps between eight copies show at the corners of the glyphs
    private const float ThickOutline = 2.5f;

    private readonly FontSystem fonts, displayFonts;
    private readonly StringBuilder line = new(128);

    private TextDrawer(FontSystem fonts, FontSystem displayFonts, string fontName, string displayFontName,
        ITextMeasurer measurer, ITextMeasurer displayMeasurer)
    {
        this.fonts = fonts;
        this.displayFonts = displayFonts;
        FontName = fontName;
        DisplayFontName = displayFontName;
        Measurer = measurer;
        DisplayMeasurer = displayMeasurer;
    }

    /// <summary>The file of the UI face's TrueType font, or a name for the built-in one.</summary>
    public string FontName { get; }
    public string DisplayFontName { get; }
    public ITextMeasurer Measurer { get; }
    public ITextMeasurer DisplayMeasurer { get; }

    /// <summary>Loads the fonts to draw with and says once in the log which ones they are.</summary>
    public static TextDrawer Create(bool forceBitmap)
    {
        var ui = forceBitmap ? null : Load(TextFace.Ui);
        if (ui is null)
        {
            var bitmap = new FontSystem(new FontSystemSettings { FontLoader = new BitmapFontLoader() });
            bitmap.AddFont([0]);
            EngineLog.Log(forceBitmap ? "Font: built-in bitmap font (forced)" : "Font: built-in bitmap font (no TrueType font found)");
            const string name = "built-in bitmap font";
            return new TextDrawer(bitmap, bitmap, name, name, BitmapTextMeasurer.Instance, BitmapTextMeasurer.Instance);
        }
        var display = TextMeasure.ForThisMachine(TextFace.Display) == ui.Value.Measurer ? null : Load(TextFace.Display);
        var (uiSystem, uiMeasurer) = ui.Value;
        var (displaySystem, displayMeasurer) = display ?? ui.Value;
        EngineLog.Log($"Font: {uiMeasurer.FontFile}; display font: {displayMeasurer.FontFile}");
        return new TextDrawer(uiSystem, displaySystem, uiMeasurer.FontFile ?? "TrueType font", displayMeasurer.FontFile ?? "TrueType font",
            uiMeasurer, displayMeasurer);
    }

    // the measurer has read the file already, so the font drawn is byte for byte the font measured
    private static (FontSystem System, TrueTypeTextMeasurer Measurer)? Load(TextFace face)
    {
        if (TextMeasure.ForThisMachine(face) is not TrueTypeTextMeasurer trueType) return null;
        var system = new FontSystem();
        try
        {
            system.AddFont(trueType.FontData);
            system.GetFont(16).MeasureString("Ag");
            return (system, trueType);
        }
        catch (Exception e)
        {
            system.Dispose();
            EngineLog.LogError($"Font {trueType.FontFile} cannot be drawn ({e.Message}); using the built-in bitmap font.");
            return null;
        }
    }

    public ITextMeasurer MeasurerOf(TextFace face) => face == TextFace.Display ? DisplayMeasurer : Measurer;

    // The sizes the measurers measure at: whole pixels for TrueType; for the bitmap font the size of its
    // whole-pixel unit, so that rounding the size first cannot pick another unit than the measurer does.
    private DynamicSpriteFont FontFor(float fontSize, TextFace face) => (face == TextFace.Display ? displayFonts : fonts).GetFont(
        MeasurerOf(face) is BitmapTextMeasurer
            ? Math.Min(BitmapFont.UnitFor(fontSize) * BitmapFont.UnitsPerEm, TrueTypeTextMeasurer.MaxFontSize)
            : TrueTypeTextMeasurer.DrawnSize(fontSize));

    /// <summary>
    /// Draws each line aligned on its own to the anchor (see <see cref="DrawListRenderer"/> for the
    /// convention); rotation turns the whole block around the anchor. The shadow is the outlined text again,
    /// <paramref name="shadow"/> pixels lower, under everything.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, Vector2 anchor, float fontSize, TextFace face, TextAlign align, float rotation,
        Color color, Color outlineColor, float outline, Color shadowColor = default, float shadow = 0f)
    {
        var font = FontFor(fontSize, face);
        var measurer = MeasurerOf(face);
        var factor = align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };
        var snap = rotation == 0f;
        if (snap) anchor = new Vector2(MathF.Round(anchor.X), MathF.Round(anchor.Y));
        var withOutline = outline > 0f && outlineColor.A > 0;
        var withShadow = shadow > 0f && shadowColor.A > 0;
        var ring = outline >= ThickOutline ? ring16 : ring8;
        var down = new Vector2(-MathF.Sin(rotation), MathF.Cos(rotation)) * shadow;
        if (snap) down = new Vector2(MathF.Round(down.X), MathF.Round(down.Y));
        var span = text.AsSpan();
        var index = 0;
        while (true)
        {
            var nl = span.IndexOf('\n');
            line.Clear().Append(nl < 0 ? span : span[..nl]);
            if (line.Length > 0)
            {
                var shift = factor == 0f ? 0f : measurer.LineWidth(nl < 0 ? span : span[..nl], fontSize) * factor;
                if (snap) shift = MathF.Round(shift);
                var origin = new Vector2(shift, -index * font.LineHeight);
                if (withShadow)
                {
                    var at = anchor + down;
                    if (withOutline)
                        foreach (var d in ring8)
                            font.DrawText(batch, line, at + new Vector2(d.X * outline, d.Y * outline), shadowColor, rotation, origin);
                    font.DrawText(batch, line, at, shadowColor, rotation, origin);
                }
                if (withOutline)
                {
                    foreach (var d in ring)
                        font.DrawText(batch, line, anchor + new Vector2(d.X * outline, d.Y * outline), outlineColor, rotation, origin);
                }
                font.DrawText(batch, line, anchor, color, rotation, origin);
            }
            if (nl < 0) break;
            span = span[(nl + 1)..];
            index++;
        }
    }

    private static System.Numerics.Vector2[] Ring(int count)
    {
        var ring = new System.Numerics.Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * 2f * MathF.PI / count;
            ring[i] = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }

    public void Dispose()
    {
        if (!ReferenceEquals(displayFonts, fonts)) displayFonts.Dispose();
        fonts.Dispose();
    }
}
