using System.Text.RegularExpressions;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Showcase;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.Scenes;

/// <summary>
/// The screens nine-slice each piece of art with the borders its README lists. The README gives them left, top,
/// right, bottom and the engine takes left, bottom, right, top, so a border written in the wrong order stretches
/// a button's lip or a ribbon's ends without any other sign.
/// </summary>
public sealed partial class SlicedArtTests
{
    public static TheoryData<string> SceneNames => new(ShowcaseScenes.Names);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_sliced_picture_of_a_scene_has_the_borders_its_art_readme_gives(string name)
    {
        var readme = ReadmeBorders();
        using var rt = new Runtime();
        Assert.True(ShowcaseScenes.TryGet(name, out var build));
        build(rt);
        // long enough for the forms scene to open its reward and game-over windows over the street
        new HeadlessHost(rt, draw: false).RunFrames(name == "forms" ? 600 : 10);

        var images = new List<Image>();
        foreach (var root in rt.Scene.Roots) root.GameObject.GetComponentsInChildren(images);
        var sliced = images.Where(i => i.Type == ImageType.Sliced && i.Sprite is not null).ToList();
        Assert.NotEmpty(sliced);
        foreach (var image in sliced)
        {
            var path = TextureCatalog.PathOf(image.Sprite!.Texture);
            Assert.True(readme.TryGetValue(path, out var border), $"{image.GameObject.Name} slices {path}, which the README draws whole");
            Assert.True(border == image.Border, $"{image.GameObject.Name} slices {path} with {image.Border}, the README gives {border}");
        }

        if (name == "forms")
        {
            var forms = new List<BaseUIForm>();
            foreach (var root in rt.Scene.Roots) root.GameObject.GetComponentsInChildren(forms);
            Assert.Equal([nameof(GameOverUIForm), nameof(MainUIForm), nameof(RewardUIForm)],
                forms.Select(f => f.GetType().Name).Order(StringComparer.Ordinal));
        }
    }

    // the tables' rows: | `UI/Common/panel_main.png` | 128x128 | 40,40,40,40 | what |
    [GeneratedRegex(@"^\| `(?<path>UI/[^`]+)\.png` \| [^|]+ \| (?<l>\d+),(?<t>\d+),(?<r>\d+),(?<b>\d+) \|")]
    private static partial Regex SlicedRow();

    private static Dictionary<string, SliceBorder> ReadmeBorders()
    {
        var borders = new Dictionary<string, SliceBorder>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(Resources.ContentRoot, "UI", "README.md")))
            if (SlicedRow().Match(line) is { Success: true } m)
                borders[m.Groups["path"].Value] = new SliceBorder(
                    Left: int.Parse(m.Groups["l"].Value), Bottom: int.Parse(m.Groups["b"].Value),
                    Right: int.Parse(m.Groups["r"].Value), Top: int.Parse(m.Groups["t"].Value));
        return borders;
    }
}
