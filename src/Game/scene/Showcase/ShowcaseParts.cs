using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>Furniture of the visual test scenes themselves, made of the screens' kit so the scenes look like the game.</summary>
internal static class ShowcaseParts
{
    /// <summary>The gold ribbon with the scene's name at the top of the screen, and a line under it saying what it shows.</summary>
    public static void AddTitle(Transform canvas, string title, string subtitle)
    {
        Ribbon(Node(canvas, "Title", Top, new Vector2(0f, -14f), new Vector2(760f, 80f)), title, 40f);
        Label(Node(canvas, "Subtitle", Top, new Vector2(0f, -96f), new Vector2(1400f, 36f)), subtitle, 24f, Muted, outline: 2f);
    }

    /// <summary>A gold caption and, under it, a dark well to put things in; returns the well.</summary>
    public static RectNode Section(Transform parent, string title, float x, float y, float width, float height)
    {
        Label(At(parent, title + "Caption", x + 6f, y, width, 40f), title, 30f, Gold, TextAlign.Left, 2f);
        var well = At(parent, title, x, y + 44f, width, height - 44f);
        Sliced(well, UIArt.PanelInset);
        return well;
    }

    /// <summary>A plate with a text on it, for names and counters.</summary>
    public static RectNode PlateLabel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize)
    {
        var plate = Node(parent, name, anchor, position, size);
        Plate(plate);
        Label(Fill(plate.Transform, "Label"), value, fontSize, Cream, outline: 2f);
        return plate;
    }

    /// <summary>A bar's trough with its fill cut to <paramref name="amount"/>, so every fill shows at a glance.</summary>
    public static Image FilledBar(Transform parent, string name, float x, float y, float width, string fill, float amount)
    {
        var frame = At(parent, name, x, y, width, 36f);
        Sliced(frame, UIArt.BarFrame);
        var image = Picture(Fill(frame.Transform, "Fill", BarInset), UIArt.BarFill(fill).Path, preserveAspect: false);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        return image;
    }
}
