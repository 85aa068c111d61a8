/*
 * Holds the shared UI colours, parsed once from hex strings when the class is first used, and the
 * names of the item qualities. UIKit draws its boxes and shadows with them, and the asset list
 * takes its health bar colours and quality names from here.
 */
using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.UI;

/// <summary>The UI colours: dark navy panels, light borders, warm gold accents.</summary>
public static class UIPalette
{
    private static Rgba H(string hex) => Rgba.Hex(hex);

    /// <summary>
    /// The outline colour of UIKit.Box, the tint of ground shadows and the ink of every painter
    /// that UIKit.Icon creates, so changing it alters all of these at once.
    /// </summary>
    public static readonly Rgba Ink = H("#0c0f1e");
    public static readonly Rgba PanelTop = H("#2c3a6b");
    public static readonly Rgba PanelBottom = H("#1a2246");
    public static readonly Rgba PanelInset = H("#131a36");
    public static readonly Rgba Border = H("#8fa5dd");
    public static readonly Rgba BorderLight = H("#d3defa");
    public static readonly Rgba Gold = H("#f6c343");
    public static readonly Rgba GoldDark = H("#b57a1c");
    public static readonly Rgba GoldLight = H("#fff0a6");
    public static readonly Rgba White = H("#ffffff");
    public static readonly Rgba Red = H("#e6463d");
    public static readonly Rgba Green = H("#4cbc4f");
    public static readonly Rgba Blue = H("#3f8ff7");
    public static readonly Rgba Cyan = H("#42d3f0");
    public static readonly Rgba Purple = H("#a45cf0");
    public static readonly Rgba Orange = H("#ff9433");
    public static readonly Rgba Skin = H("#f2b98b");
    public static readonly Rgba Grey = H("#7d879f");

    /// <summary>Item quality colours from common to legendary: white, green, blue, purple, orange.</summary>
    public static readonly Rgba[] Quality = { H("#d9dee8"), H("#5fcf5a"), H("#4a9cf5"), H("#b067f2"), H("#ff9a2e") };

    /// <summary>
    /// Runs parallel to Quality, in the same order. Callers read it with quality - 1, so quality 1
    /// is "white" and 5 is "orange".
    /// </summary>
    public static readonly string[] QualityNames = { "white", "green", "blue", "purple", "orange" };
}
