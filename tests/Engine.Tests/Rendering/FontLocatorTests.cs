namespace IdleBrawler.Engine.Tests.Rendering;

public class FontLocatorTests
{
    private const string Content = "/game/content/Fonts";
    private static readonly string[] systemFolders = ["/usr/share/fonts", "/home/me/.fonts"];

    private static string? Find(params (string Folder, string File)[] files)
    {
        var asked = new List<string>();
        var found = FontLocator.Find(Content, systemFolders, folder =>
        {
            asked.Add(folder);
            return files.Where(f => f.Folder == folder).Select(f => f.Folder + "/" + f.File);
        });
        Assert.Equal(asked.Distinct(), asked);
        return found;
    }

    public static TheoryData<(string, string)[], string?> Cases => new()
    {
        // nothing anywhere: the bitmap font
        { [], null },
        // a shipped font beats every system font; other files in the folder do not count
        { [(Content, "readme.txt"), (Content, "Brawl.otf"), ("/usr/share/fonts", "truetype/dejavu/DejaVuSans.ttf")], Content + "/Brawl.otf" },
        // the regular style of a shipped family before its bold, whatever the names sort to
        { [(Content, "Brawl-Bold.ttf"), (Content, "Brawl-Regular.ttf")], Content + "/Brawl-Regular.ttf" },
        { [(Content, "A-Italic.ttf"), (Content, "Z.TTF")], Content + "/Z.TTF" },
        // a more preferred family wins over folder order
        { [("/usr/share/fonts", "truetype/liberation/LiberationSans-Regular.ttf"), ("/home/me/.fonts", "DejaVuSans.ttf")], "/home/me/.fonts/DejaVuSans.ttf" },
        // the same family in two folders: the earlier folder
        { [("/home/me/.fonts", "DejaVuSans.ttf"), ("/usr/share/fonts", "truetype/dejavu/DejaVuSans.ttf")], "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" },
        // bold cuts and unknown families are not picked; names compare without case
        { [("/usr/share/fonts", "DejaVuSans-Bold.ttf"), ("/usr/share/fonts", "Comic.ttf"), ("/home/me/.fonts", "ARIAL.TTF")], "/home/me/.fonts/ARIAL.TTF" },
        { [("/usr/share/fonts", "DejaVuSans-Bold.ttf")], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Picks_a_shipped_font_then_the_most_preferred_system_font((string, string)[] files, string? expected) =>
        Assert.Equal(expected, Find(files));

    [Fact]
    public void Finds_fonts_at_any_depth_of_a_real_folder()
    {
        var root = Directory.CreateTempSubdirectory("fonts");
        try
        {
            var nested = Directory.CreateDirectory(Path.Combine(root.FullName, "truetype", "noto")).FullName;
            File.WriteAllBytes(Path.Combine(nested, "NotoSans-Regular.ttf"), [0]);
            var found = FontLocator.Find(Path.Combine(root.FullName, "missing"), [root.FullName], FontLocator.FilesUnder);
            Assert.Equal(Path.Combine(nested, "NotoSans-Regular.ttf"), found);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
