using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using static IdleBrawler.Game.Scenes.Showcase.UiShowcaseKit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Every widget and every piece of UI art on one canvas, in three pages behind tabs (keys 1, 2, 3): the
/// controls, the panels and lists, and the icons. Laid out for the 1920 x 1080 reference inside a frame
/// centred on the canvas, so other window shapes only add margin around it.
/// </summary>
internal static class UiShowcase
{
    private static readonly string[] pageNames = ["Controls", "Panels & lists", "Icons"];

    public static void Build(Runtime runtime)
    {
        ShowcaseScenes.AddCamera(Backdrop);
        var canvas = UiShowcaseKit.NewCanvas("UI");
        var frame = Node(canvas.Transform, "Frame", new Vector2(0.5f), Vector2.Zero, Canvas.DefaultReferenceResolution).Transform;

        var window = At(frame, "Window", 30f, 84f, 1860f, 966f);
        Sliced(window, PanelMain, PanelMainBorder);
        var content = At(window.Transform, "Content", 36f, 34f, 1788f, 898f).Transform;

        TextAt(frame, "Idle Brawler · UI kit", 980f, 8f, 900f, 40f, 34f, Gold, TextAlign.Right, 2f);
        var line = TextAt(frame, "keys 1 · 2 · 3 or the tabs switch pages; every button, switch and slider is live", 980f, 48f, 900f, 30f, 21f, Muted, TextAlign.Right);
        var status = canvas.GameObject.AddComponent(new UiShowcaseStatus { Line = line });
        var pager = canvas.GameObject.AddComponent<UiShowcasePager>();

        var pages = new Transform[pageNames.Length];
        for (var i = 0; i < pageNames.Length; i++)
        {
            pages[i] = At(content, "Page" + (i + 1), 0f, 0f, 1788f, 898f).Transform;
            var index = i;
            var (mark, label) = Tab(frame, i, pageNames[i], () => pager.Show(index));
            pager.Add(pages[i].GameObject, mark, label);
        }
        UiShowcaseControlsPage.Build(pages[0], status);
        UiShowcasePanelsPage.Build(pages[1], status);
        UiShowcaseIconsPage.Build(pages[2]);
        pager.Show(0);
    }

    // tabs are open at the bottom and sit on the window's rim; the "selected" art is laid over the chosen one
    private static (GameObject Mark, Text Label) Tab(Transform frame, int index, string name, Action select)
    {
        var node = At(frame, "Tab" + (index + 1), 40f + index * 310f, 20f, 300f, 72f);
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load("UI/Tabs/tab_normal"), Type = ImageType.Sliced, Border = Ltrb(24, 24, 24, 8) });
        node.GameObject.AddComponent<Button>().OnClick.AddListener(select);
        var mark = Fill(node.Transform, "Selected");
        Sliced(mark, "UI/Tabs/tab_selected", Ltrb(24, 24, 24, 12));
        var label = Label(Node(node.Transform, "Label", new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(280f, 50f)),
            $"{index + 1}  {name}", 30f, Cream, outline: 2f);
        return (mark.GameObject, label);
    }
}
