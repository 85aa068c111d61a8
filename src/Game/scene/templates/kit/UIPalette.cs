using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

/// <summary>
/// The colours the UI art is drawn in, for everything the screens write and lay over it: cream text with ink
/// outlines, gold for headings and figures, a muted blue-grey for captions and hints.
/// </summary>
public static class UIPalette
{
    public static readonly Rgba Ink = new(16, 20, 38);
    public static readonly Rgba Cream = new(255, 246, 226);
    public static readonly Rgba Gold = new(255, 204, 82);
    public static readonly Rgba Muted = new(168, 182, 214);
    /// <summary>The drop shadow under display text.</summary>
    public static readonly Rgba Shadow = new(6, 4, 14, 150);

    /// <summary>What has gone wrong: a deep red that reads on the dark plates.</summary>
    public static readonly Rgba Warning = new(156, 34, 42, 235);

    /// <summary>A price the player cannot pay yet: a bright red that reads on the gold buttons and the dark rows.</summary>
    public static readonly Rgba Short = new(255, 88, 78);

    /// <summary>The names of the equipment quality grades 1 to 5 are written in these: white, green, blue, purple, orange.</summary>
    public static readonly Rgba[] Quality =
        [new(235, 235, 235), new(120, 220, 110), new(90, 170, 255), new(200, 130, 255), new(255, 160, 60)];

    /// <summary>The colour of quality grade <paramref name="quality"/> (1 to 5; anything else reads as grade 1).</summary>
    public static Rgba QualityColour(int quality) => Quality[Math.Clamp(quality, 1, Quality.Length) - 1];

    /// <summary>Behind a window: the battle stays in view, darkened.</summary>
    public static readonly Rgba WindowDim = new(8, 10, 26, 176);
    /// <summary>Behind the game-over window: the street turns a darker red.</summary>
    public static readonly Rgba DefeatDim = new(26, 6, 12, 150);
    /// <summary>The loading cover's ground, round its picture on a window of another shape.</summary>
    public static readonly Rgba CoverInk = new(18, 12, 34);
    /// <summary>The plain navy behind the visual test scenes.</summary>
    public static readonly Rgba Backdrop = new(24, 30, 52);
}
