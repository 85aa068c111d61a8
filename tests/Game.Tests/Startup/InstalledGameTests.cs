/*
 * Starts the built game with an empty temporary folder as its current folder and looks at what it
 * prints and what appears there. Relative paths on the command line have to resolve against that
 * folder, while the content has to be found without it. The version test also reads the product
 * version stamped on the built assembly, which BuiltGame locates, and compares it with the line
 * matched by VersionLine.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>
/// The game as installed: started from any folder it finds its data beside itself, while the paths the player
/// types are the player's own; --version names the build.
/// </summary>
public sealed partial class InstalledGameTests : IDisposable
{
    private readonly TempFolder elsewhere = new();

    public void Dispose() => elsewhere.Dispose();

    [Theory]
    [InlineData("--version")]
    [InlineData("--headless", "--version")]
    public void Version_prints_one_line_with_the_stamped_version_and_exits_0(params string[] args)
    {
        using var game = GameProcess.StartIn(elsewhere.Path, window: false, args);
        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Error);
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var m = VersionLine().Match(line);
        Assert.True(m.Success, $"--version printed '{line}'");

        // the same version and commit the build stamped on the executable, the commit shortened
        var stamped = FileVersionInfo.GetVersionInfo(BuiltGame()).ProductVersion!;
        // A stamp of 1.2.3+0123456789abcdef has its plus at index 5: the printed version must
        // equal the first five characters, and the printed commit must be a prefix of what follows
        // the plus. Without a plus, no commit may be printed.
        var plus = stamped.IndexOf('+');
        Assert.Equal(plus < 0 ? stamped : stamped[..plus], m.Groups["version"].Value);
        if (plus < 0) Assert.False(m.Groups["commit"].Success);
        else Assert.StartsWith(m.Groups["commit"].Value, stamped[(plus + 1)..]);
        // nothing was started: no data folder, no log
        Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere.Path));
    }

    [Fact]
    public void Started_from_another_folder_the_game_finds_its_content_and_keeps_a_relative_data_folder_there()
    {
        using var game = GameProcess.StartIn(elsewhere.Path, window: false, "--headless", "--seconds", "2", "--data-dir", "saves");
        Assert.Equal(0, game.WaitForExit());
        var summary = JsonDocument.Parse(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement.GetProperty("summary");
        Assert.Equal("GameRun", summary.GetProperty("state").GetString());
        Assert.True(summary.GetProperty("loaded").GetBoolean());
        // The log below "saves" shows that the relative data folder was resolved against the
        // current folder.
        Assert.True(File.Exists(Path.Combine(elsewhere.Path, "saves", "Logs", "IdleBrawler.log")), game.Error);
        // No content folder was made here, so the content that loaded came from somewhere else.
        Assert.False(Directory.Exists(Path.Combine(elsewhere.Path, "content")));
    }

    [NeedsDisplayFact]
    public void A_window_started_from_another_folder_shows_the_game_with_its_icon_and_writes_the_screenshot_there()
    {
        using var game = GameProcess.StartIn(elsewhere.Path, window: true, "--screenshot", "shot.png", "--frames", "30", "--data-dir", "saves");
        Assert.Equal(0, game.WaitForExit());
        var shot = Path.Combine(elsewhere.Path, "shot.png");
        var (width, height, rgba) = IdleBrawler.Engine.Png.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (width, height));
        // Reads each pixel's four bytes as one integer. Take(9) ends the scan at the ninth
        // distinct colour, so the count never passes 9 and the check below asks for at least nine;
        // a window of one flat colour would give 1.
        var colours = Enumerable.Range(0, width * height).Select(i => BitConverter.ToInt32(rgba, i * 4)).Distinct().Take(9).Count();
        Assert.True(colours > 8, $"the screenshot has {colours} colours");
        Assert.DoesNotContain("icon", game.Error, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("is missing", game.Error);
    }

    /// <summary>
    /// Climbs from the tests' output folder to the one holding IdleBrawler.sln and builds the path
    /// from there, taking the configuration from the tests' own path. It does not check that the
    /// file exists; the version test has by then run the game from the same path, which GameProcess
    /// does check.
    /// </summary>
    private static string BuiltGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "IdleBrawler.sln"))) continue;
            var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            return Path.Combine(dir.FullName, "src", "IdleBrawler", "bin", configuration, "net10.0", "IdleBrawler.dll");
        }
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The version is exactly three numbers, so 1.2.3-beta would not match. The commit part is
    /// optional as a whole, but if present it must be 12 lowercase hex digits.
    /// </summary>
    [GeneratedRegex(@"^Idle Brawler (?<version>\d+\.\d+\.\d+)( \(commit (?<commit>[0-9a-f]{12})\))?$")]
    private static partial Regex VersionLine();
}
