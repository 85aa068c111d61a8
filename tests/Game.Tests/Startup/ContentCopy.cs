using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>
/// A copy of the game's content folder made the content folder for one test, so the test may break a file of
/// it as a player or an artist might; disposing it puts the real one back.
/// </summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string previous = Resources.ContentRoot;

    public ContentCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "ib-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(previous, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(previous, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Resources.ContentRoot = Root;
    }

    public string Root { get; }

    public string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Breaks a file: "cut" keeps its first third, "empty" leaves it empty, "delete" removes it.</summary>
    public void Break(string relative, string how)
    {
        var file = PathOf(relative);
        switch (how)
        {
            case "cut": File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 3)]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "delete": File.Delete(file); break;
            default: throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    public void Dispose()
    {
        Resources.ContentRoot = previous;
        try { Directory.Delete(Root, true); } catch (IOException) { }
        // the game's folder made beside it links to the build; deleting it removes only the links
        try { if (Directory.Exists(Root + "-game")) Directory.Delete(Root + "-game", true); } catch (IOException) { }
    }
}
