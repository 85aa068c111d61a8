using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

// a form that opens over the battle: a dim over everything, a window centred on the screen, its title ribbon
public static partial class UIKit
{
    /// <summary>
    /// A translucent cover over the whole screen, to be the form's first child so all of the form draws over it.
    /// It takes the pointer, so a press beside the window reaches neither the screens below nor the street.
    /// </summary>
    public static Image Dim(Transform form, Rgba color) =>
        Fill(form, "Dim").GameObject.AddComponent(new Image { Color = color, RaycastTarget = true });

    /// <summary>The window frame, centred on the screen at <paramref name="offset"/>.</summary>
    public static RectNode Window(Transform form, Vector2 size, Vector2 offset)
    {
        var window = Centred(form, "Window", offset, size);
        Sliced(window, UIArt.PanelMain);
        return window;
    }

    /// <summary>The title ribbon astride the window's top edge.</summary>
    public static (RectNode Ribbon, Text Title) TitleRibbon(Transform window, string title, float width, float fontSize)
    {
        var ribbon = Node(window, "Header", Top, new Vector2(0f, 44f), new Vector2(width, 96f));
        return (ribbon, Ribbon(ribbon, title, fontSize));
    }
}
