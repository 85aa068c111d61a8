using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes.Templates.Kit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// The three areas at once, one band each, stacked from the top: the shared back set scrolling slowly behind
/// each area's front pieces (parallax), both recycled so the scroll never ends. One camera: the bands are the
/// same world pieces scaled to a third of the view's height.
/// </summary>
internal static class BackgroundsShowcase
{
    private const float PieceWidth = 13.3f;
    private const float PieceHeight = 10.8f;
    // pieces 1..3 repeated three times: at a third of full size they cover views up to about 3.3:1
    private const int PiecesPerStrip = 9;
    private const float FrontSpeed = 4.5f;
    private const float BackSpeed = 1.125f;
    private const int BackLayer = -20;
    private const int FrontLayer = -10;

    private static readonly string[] areaNames = ["Living Street", "Factory District", "School District"];

    public static void Build(Runtime runtime)
    {
        var camera = ShowcaseScenes.AddCamera(UIPalette.Backdrop);
        var view = 2f * camera.OrthographicSize;
        var bandHeight = view / areaNames.Length;
        var scale = bandHeight / PieceHeight;

        for (var area = 1; area <= areaNames.Length; area++)
        {
            var centreY = camera.OrthographicSize - bandHeight * (area - 0.5f);
            var band = new GameObject($"Area{area}");
            band.Transform.LocalPosition = new Vector3(0f, centreY, 0f);
            band.Transform.LocalScale = new Vector3(scale, scale, 1f);
            Strip(band.Transform, "Back", i => $"UI/WorldBg/OriginBack/origin_1_back{i}", BackSpeed, BackLayer);
            Strip(band.Transform, "Front", i => $"UI/WorldBg/OriginFront/origin_{area}_front{i}", FrontSpeed, FrontLayer);
        }
        for (var edge = 1; edge < areaNames.Length; edge++)
            Seam(camera.OrthographicSize - bandHeight * edge);
        Labels();
    }

    private static void Strip(Transform band, string name, Func<int, string> path, float speed, int layer)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(band, worldPositionStays: false);
        var strip = go.AddComponent(new BackgroundsShowcaseStrip { Speed = speed, PieceWidth = PieceWidth });
        for (var i = 0; i < PiecesPerStrip; i++)
        {
            var piece = new GameObject($"{name}{i % 3 + 1}");
            piece.Transform.SetParent(go.Transform, worldPositionStays: false);
            piece.Transform.LocalPosition = new Vector3((i - PiecesPerStrip / 2) * PieceWidth, 0f, 0f);
            piece.AddComponent(new SpriteRenderer { Sprite = Sprite.Load(path(i % 3 + 1)), SortingLayer = layer });
            strip.Add(piece.Transform);
        }
    }

    private static void Seam(float y)
    {
        var go = new GameObject("Seam");
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        go.AddComponent(new RectRenderer { Size = new Vector2(200f, 0.06f), Color = UIPalette.Ink, SortingLayer = FrontLayer + 2 });
    }

    // on the canvas, anchored by thirds of the window, so they stay on their bands at any window shape
    private static void Labels()
    {
        var canvas = ShowcaseScenes.AddCanvas("Labels").Transform;
        for (var i = 0; i < areaNames.Length; i++)
        {
            var anchor = new Vector2(0f, 1f - i / (float)areaNames.Length);
            var plate = ShowcaseParts.PlateLabel(canvas, $"Area{i + 1}Name", anchor, new Vector2(24f, -22f), new Vector2(440f, 60f),
                $"Area {i + 1} · {areaNames[i]}", 32f);
            plate.Pivot = new Vector2(0f, 1f);
        }
        var legend = ShowcaseParts.PlateLabel(canvas, "Legend", new Vector2(1f, 0f), new Vector2(-20f, 14f), new Vector2(980f, 48f),
            "front pieces 1 · 2 · 3 over the shared back set, which scrolls at a quarter of their speed", 22f);
        legend.Pivot = new Vector2(1f, 0f);
    }
}
