namespace IdleBrawler.Engine;

/// <summary>
/// The measurer that matches the font on screen. Headless runs keep the bitmap font's metrics; the desktop
/// host installs the metrics of the font it draws with.
/// </summary>
public static class TextMeasure
{
    private static ITextMeasurer current = BitmapTextMeasurer.Instance;

    public static ITextMeasurer Current
    {
        get => current;
        set => current = value ?? BitmapTextMeasurer.Instance;
    }
}
