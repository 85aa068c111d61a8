using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Visual test scenes, one subject each, opened with <c>--scene NAME</c> instead of the game. Each builds its
/// own camera and content into a fresh runtime; they work with <c>--screenshot</c> and headless.
/// </summary>
public static class ShowcaseScenes
{
    private static readonly SortedDictionary<string, Action<Runtime>> scenes = new(StringComparer.Ordinal)
    {
        ["armatures"] = ArmatureShowcase.Build,
        ["backgrounds"] = BackgroundsShowcase.Build,
        ["effects"] = EffectsShowcase.Build,
        ["fight-boss"] = FightShowcase.For(FightShowcase.Moment.Boss),
        ["fight-coins"] = FightShowcase.For(FightShowcase.Moment.Coins),
        ["fight-critical"] = FightShowcase.For(FightShowcase.Moment.Critical),
        ["fight-frenzy"] = FightShowcase.For(FightShowcase.Moment.Frenzy),
        ["fight-levelup"] = FightShowcase.For(FightShowcase.Moment.LevelUp),
        ["forms"] = FormsShowcase.Build,
        ["sounds"] = SoundsShowcase.Build,
        ["ui"] = UIShowcase.Build,
    };

    public static IEnumerable<string> Names => scenes.Keys;

    public static bool TryGet(string name, out Action<Runtime> build) => scenes.TryGetValue(name, out build!);

    /// <summary>A camera of the game's size with a plain backdrop colour, as every showcase starts.</summary>
    public static Camera AddCamera(Rgba background)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        return go.AddComponent(new Camera { OrthographicSize = GameScene.CameraHalfHeight, BackgroundColor = background });
    }

    /// <summary>A canvas at the game's reference resolution for the scene's labels and controls.</summary>
    public static Canvas AddCanvas(string name) => new GameObject(name).AddComponent<Canvas>();
}
