using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Draws and measures text with FontStashSharp, using the font that <see cref="FontLocator"/> picks or the
/// built-in bitmap font. Font sizes are rounded to whole pixels so each size is rasterised once.
/// </summary>
internal sealed class TextDrawer : ITextMeasurer, IDisposable
{
    // glyphs larger than this would not fit the glyph atlas
    private const float MaxFontSize = 400f;
    private static readonly System.Numerics.Vector2[] outlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontSystem fonts;
    private readonly StringBuilder line = new(128);

    private TextDrawer(FontSystem fonts, string fontName, bool isBitmap)
    {
        this.fonts = fonts;
        FontName = fontName;
        IsBitmap = isBitmap;
    }

    /// <summary>The file of the TrueType font, or a name for the built-in one.</summary>
    public string FontName { get; }
    public bool IsBitmap { get; }

    /// <summary>Loads the font to draw with and says once in the log which one it is.</summary>
    public static TextDrawer Create(bool forceBitmap)
    {
        var path = forceBitmap ? null : FontLocator.Find();
        if (path is not null)
        {
            var system = new FontSystem();
            try
            {
                system.AddFont(File.ReadAllBytes(path));
                system.GetFont(16).MeasureString("Ag");
                EngineLog.Log($"Font: {path}");
                return new TextDrawer(system, path, isBitmap: false);
            }
            catch (Exception e)
            {
                system.Dispose();
                EngineLog.LogError($"Font {path} cannot be read ({e.Message}); using the built-in bitmap font.");
            }
        }
        var bitmap = new FontSystem(new FontSystemSettings { FontLoader = new BitmapFontLoader() });
        bitmap.AddFont([0]);
        EngineLog.Log(forceBitmap ? "Font: built-in bitmap font (forced)" : "Font: built-in bitmap font (no TrueType font found)");
        return new TextDrawer(bitmap, "built-in bitmap font", isBitmap: true);
    }

    private DynamicSpriteFont FontFor(float fontSize) => fonts.GetFont(Math.Clamp(MathF.Round(fontSize), 1f, MaxFontSize));

    public float LineWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty) return 0f;
        line.Clear().Append(text);
        return FontFor(fontSize).MeasureString(line).X;
    }

    public float LineHeight(float fontSize) => FontFor(fontSize).LineHeight;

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
                var shift = factor == 0f ? 0f : font.MeasureString(line).X * factor;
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
