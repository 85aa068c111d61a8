using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Every widget and every piece of UI art on one canvas, in three pages behind tabs (keys 1, 2, 3): the
/// controls, the panels and lists, and the icons. Laid out for the 1920 x 1080 reference inside a frame
/// centred on the canvas, so other window shapes only add margin around it.
/// </summary>
internal static class UIShowcase
{
    private static readonly string[] pageNames = ["Controls", "Panels & lists", "Icons"];

    public static void Build(Runtime runtime)
    {
        ShowcaseScenes.AddCamera(Backdrop);
        var canvas = ShowcaseScenes.AddCanvas("UI");
        var frame = Centred(canvas.Transform, "Frame", Vector2.Zero, Canvas.DefaultReferenceResolution).Transform;

        var window = At(frame, "Window", 30f, 84f, 1860f, 966f);
        Sliced(window, UIArt.PanelMain);
        var content = At(window.Transform, "Content", 36f, 34f, 1788f, 898f).Transform;

        Label(At(frame, "Text", 980f, 8f, 900f, 40f), "Idle Brawler · UI kit", 34f, Gold, TextAlign.Right, 2f);
        const string hint = "keys 1 · 2 · 3 or the tabs switch pages; every button, switch and slider is live";
        var line = Label(At(frame, "Text", 980f, 48f, 900f, 30f), hint, 21f, Muted, TextAlign.Right);
        var status = canvas.GameObject.AddComponent(new UIShowcaseStatus { Line = line });
        var pager = canvas.GameObject.AddComponent<UIShowcasePager>();

        var pages = new Transform[pageNames.Length];
        for (var i = 0; i < pageNames.Length; i++)
        {
            pages[i] = At(content, "Page" + (i + 1), 0f, 0f, 1788f, 898f).Transform;
            var index = i;
            // the tabs sit on the window's rim
            var (button, mark, label) = Tab(At(frame, "Tab" + (i + 1), 40f + i * 310f, 20f, 300f, 72f), $"{i + 1}  {pageNames[i]}", 30f);
            button.OnClick.AddListener(() => pager.Show(index));
            pager.Add(pages[i].GameObject, mark, label);
        }
        UIShowcaseControlsPage.Build(pages[0], status);
        UIShowcasePanelsPage.Build(pages[1], status);
        UIShowcaseIconsPage.Build(pages[2]);
        pager.Show(0);
    }
}
