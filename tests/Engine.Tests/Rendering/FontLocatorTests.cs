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

    private const string Fonts = "/game/content/Fonts";

    public static TheoryData<TextFace, string[], string?> FaceCases => new()
    {
        // each face its own folder
        { TextFace.Ui, ["UI/Lato.ttf", "Display/Spartan.otf"], Fonts + "/UI/Lato.ttf" },
        { TextFace.Display, ["UI/Lato.ttf", "Display/Spartan.otf"], Fonts + "/Display/Spartan.otf" },
        // a display font never stands in for the UI face; the UI face falls back to the system
        { TextFace.Ui, ["Display/Spartan.otf", "/usr/share/fonts/DejaVuSans.ttf"], "/usr/share/fonts/DejaVuSans.ttf" },
        // no display font: the UI face's choice, shipped or from the system
        { TextFace.Display, ["UI/Lato.ttf"], Fonts + "/UI/Lato.ttf" },
        { TextFace.Display, ["/usr/share/fonts/DejaVuSans.ttf"], "/usr/share/fonts/DejaVuSans.ttf" },
        { TextFace.Display, [], null },
    };

    [Theory]
    [MemberData(nameof(FaceCases))]
    public void Each_face_has_its_shipped_folder_and_the_display_face_falls_back_to_the_ui_face(TextFace face, string[] files, string? expected)
    {
        var full = files.Select(f => f.StartsWith('/') ? f : Fonts + "/" + f).ToArray();
        var found = FontLocator.Find(face, Fonts, ["/usr/share/fonts"], folder => full.Where(f => f.StartsWith(folder + "/", StringComparison.Ordinal)));
        Assert.Equal(expected, found);
    }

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
