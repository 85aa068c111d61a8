namespace IdleBrawler.Engine;

/// <summary>
/// Chooses the TrueType fonts the game draws with. The UI face: any font shipped in content/Fonts/UI first (a
/// player or artist may drop one in), then the first of a few well-known sans-serif fonts found in the system
/// font folders. The display face: any font in content/Fonts/Display, else the UI face's font. Null means none:
/// the host then draws with <see cref="BitmapFont"/>.
/// </summary>
public static class FontLocator
{
    /// <summary>System fonts in order of preference; names compare without case.</summary>
    public static readonly IReadOnlyList<string> PreferredSystemFonts =
    [
        "DejaVuSans.ttf",
        "LiberationSans-Regular.ttf",
        "NotoSans-Regular.ttf",
        "NotoSans-Regular.otf",
        "segoeui.ttf",
        "arial.ttf",
        "Helvetica.ttf",
    ];

    private static readonly string[] styleWords = ["bold", "italic", "oblique", "light", "condensed"];

    /// <summary>The font folders of this operating system, most specific first.</summary>
    public static IReadOnlyList<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [Path.Combine(windows, "Fonts"), Path.Combine(local, "Microsoft", "Windows", "Fonts")];
        }
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/System/Library/Fonts/Supplemental", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts")];
    }

    /// <summary>
    /// The font to use: a .ttf or .otf in <paramref name="contentFonts"/> (a regular style before bold or
    /// italic ones, then by name), else the most preferred of <see cref="PreferredSystemFonts"/> found in
    /// <paramref name="systemFolders"/> (an earlier folder wins for the same font). <paramref name="filesUnder"/>
    /// lists every file below a folder, at any depth, and is asked once per folder.
    /// </summary>
    public static string? Find(string? contentFonts, IReadOnlyList<string> systemFolders, Func<string, IEnumerable<string>> filesUnder)
    {
        if (contentFonts is not null)
        {
            string? best = null;
            foreach (var file in filesUnder(contentFonts))
            {
                if (!IsFontFile(file)) continue;
                if (best is null || Ranks(file, best)) best = file;
            }
            if (best is not null) return best;
        }

        var listed = new List<string>[systemFolders.Count];
        for (var f = 0; f < systemFolders.Count; f++) listed[f] = [.. filesUnder(systemFolders[f])];
        foreach (var wanted in PreferredSystemFonts)
            foreach (var files in listed)
                foreach (var file in files)
                    if (string.Equals(Path.GetFileName(file), wanted, StringComparison.OrdinalIgnoreCase)) return file;
        return null;
    }

    /// <summary>The folder below the content's Fonts folder that holds the fonts of a face.</summary>
    public static string FolderOf(TextFace face) => face == TextFace.Display ? "Display" : "UI";

    /// <summary>
    /// The font of <paramref name="face"/> given the content's Fonts folder: the face's own shipped font, and for
    /// the display face without one, whatever the UI face uses.
    /// </summary>
    public static string? Find(TextFace face, string contentFonts, IReadOnlyList<string> systemFolders, Func<string, IEnumerable<string>> filesUnder)
    {
        if (face == TextFace.Display)
        {
            var own = Find(Path.Combine(contentFonts, FolderOf(TextFace.Display)), [], filesUnder);
            if (own is not null) return own;
        }
        return Find(Path.Combine(contentFonts, FolderOf(TextFace.Ui)), systemFolders, filesUnder);
    }

    /// <summary>The font of a face on this machine, looking in the real folders.</summary>
    public static string? Find(TextFace face = TextFace.Ui) =>
        Find(face, Path.Combine(Resources.ContentRoot, "Fonts"), SystemFolders(), FilesUnder);

    /// <summary>Every file below a folder; a missing or unreadable folder has none.</summary>
    public static IEnumerable<string> FilesUnder(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        try
        {
            return Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static bool IsFontFile(string file)
    {
        var ext = Path.GetExtension(file);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    private static bool Ranks(string file, string before)
    {
        var styled = IsStyled(file);
        if (styled != IsStyled(before)) return !styled;
        return string.Compare(Path.GetFileName(file), Path.GetFileName(before), StringComparison.OrdinalIgnoreCase) < 0;
    }

    private static bool IsStyled(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        foreach (var word in styleWords)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
