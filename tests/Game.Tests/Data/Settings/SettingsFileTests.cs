/*
 * Puts real files into a temporary folder and checks what SettingsFile.Load and SettingsFile.Save
 * make of them. xUnit builds a new instance of the class for each test, so no folder or captured
 * log is shared between tests. Most tests place raw text at FilePath through Write, load it, then
 * check the settings returned, the lines logged and whether the file is still there. Two kinds of
 * damage are kept apart: a file unusable as a whole is moved aside and gives the defaults, while a
 * single bad value loses only itself and leaves the file in place.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Settings;

/// <summary>The settings file: what is written reads back, and no content of the file can stop the game or the next write.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string FilePath => SettingsFile.PathIn(folder.Path);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Creates the parent folder first, because File.WriteAllText makes the file but not its
    /// folder. It goes around SettingsFile.Save on purpose, so that content Save would not produce
    /// can be tested.
    /// </summary>
    private void Write(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);
    }

    /// <summary>
    /// Lists folders as well as files, since a folder standing at the settings path is moved aside
    /// under the same name pattern. The parent folder must already exist or the listing throws.
    /// </summary>
    private string[] Aside() => Directory.GetFileSystemEntries(Path.GetDirectoryName(FilePath)!, "settings.json.unreadable-*");

    public static TheoryData<GameSettings> Kept() =>
    [
        GameSettings.Defaults,
        new() { SoundOn = false, MusicOn = false, MusicVolume = 0.35f, SoundVolume = 0f, FullScreen = true, WindowWidth = 1024, WindowHeight = 768 },
        new() { MusicVolume = 0.125f, SoundVolume = 1f, WindowWidth = 7680, WindowHeight = 240 },
    ];

    [Theory]
    [MemberData(nameof(Kept))]
    public void What_is_saved_loads_back_the_same_and_no_temporary_file_stays(GameSettings settings)
    {
        // Saved twice because the first call creates the file and the second has to replace an
        // existing one. Null is the result of a save that worked.
        Assert.Null(SettingsFile.Save(FilePath, settings));
        Assert.Null(SettingsFile.Save(FilePath, settings));

        Assert.Equal(settings, SettingsFile.Load(FilePath));
        // Compares the whole folder listing, so a leftover temporary file or a copy moved aside
        // would fail here.
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void No_file_gives_the_defaults_without_a_word()
    {
        Assert.Equal(GameSettings.Defaults, SettingsFile.Load(FilePath));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("  \n ", "it is empty")]
    [InlineData("{", "it is not JSON")]
    [InlineData("{\"soundOn\": fal", "it is not JSON")]
    [InlineData("sound=off", "it is not JSON")]
    [InlineData("\u0000\u0001\u0002", "it is not JSON")]
    [InlineData("[true, false]", "it holds a list, not an object of settings")]
    [InlineData("42", "it holds a number, not an object of settings")]
    [InlineData("\"loud\"", "it holds a text, not an object of settings")]
    [InlineData("null", "it holds null, not an object of settings")]
    public void A_file_that_cannot_be_used_gives_the_defaults_a_log_line_and_is_moved_aside_for_the_next_write(string content, string why)
    {
        Write(content);

        Assert.Equal(GameSettings.Defaults, SettingsFile.Load(FilePath));

        var line = Assert.Single(log.Errors);
        Assert.Contains(FilePath, line);
        Assert.Contains(why, line);
        // The path has to be free again, and the bad content must survive unchanged under its new
        // name, so nothing the player wrote is lost.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Aside())));
        // Differs from the defaults, so reading it back proves the file was written and parsed; a
        // load that fell back to the defaults would fail.
        var next = GameSettings.Defaults with { MusicOn = false };
        Assert.Null(SettingsFile.Save(FilePath, next));
        Assert.Equal(next, SettingsFile.Load(FilePath));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_moved_aside_so_the_next_write_succeeds()
    {
        Directory.CreateDirectory(FilePath);

        Assert.Equal(GameSettings.Defaults, SettingsFile.Load(FilePath));

        Assert.Contains("it is a folder", Assert.Single(log.Errors));
        Assert.True(Directory.Exists(Assert.Single(Aside())));
        Assert.Null(SettingsFile.Save(FilePath, GameSettings.Defaults));
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_file_far_larger_than_any_the_game_writes_is_not_read()
    {
        // The text is valid JSON with 71,680 characters of padding, and it turns the sound off.
        // Getting plain defaults back therefore shows the content was not used, and not that it
        // failed to parse.
        Write("{\"soundOn\": false, \"pad\": \"" + new string('x', 70 * 1024) + "\"}");

        Assert.Equal(GameSettings.Defaults, SettingsFile.Load(FilePath));
        Assert.Contains("larger than", Assert.Single(log.Errors));
        Assert.Single(Aside());
    }

    [Theory]
    [InlineData("soundOn", "\"no\"", "\"soundOn\" is a text, not true or false; using true")]
    [InlineData("fullScreen", "1", "\"fullScreen\" is a number, not true or false; using false")]
    [InlineData("musicVolume", "\"loud\"", "\"musicVolume\" is a text, not a number; using 1")]
    [InlineData("soundVolume", "null", "\"soundVolume\" is null, not a number; using 1")]
    [InlineData("windowWidth", "1280.5", "\"windowWidth\" is 1280.5, not a whole number; using 1280")]
    [InlineData("windowHeight", "[720]", "\"windowHeight\" is a list, not a number; using 720")]
    [InlineData("musicVolume", "1e400", "\"musicVolume\" is 1e400, beyond any number the game can use; using 1")]
    public void A_value_of_the_wrong_kind_takes_its_default_with_a_line_and_the_others_are_kept(string key, string value, string problem)
    {
        // The musicOn value is the good neighbour that must survive the bad one. The unknown key
        // must pass in silence, because exactly one error line is expected below.
        Write($$"""{ "musicOn": false, "{{key}}": {{value}}, "unknown": 3 }""");

        var loaded = SettingsFile.Load(FilePath);

        Assert.Equal(GameSettings.Defaults with { MusicOn = false }, loaded);
        var line = Assert.Single(log.Errors);
        Assert.Contains(FilePath, line);
        Assert.Contains(problem, line);
        Assert.True(File.Exists(FilePath));
        Assert.Empty(Aside());
    }

    /// <summary>
    /// 1.0000001 is barely over the top and must still be reported, while 1e30 fits no whole number
    /// type and has to be clamped before any conversion.
    /// </summary>
    [Theory]
    [InlineData("musicVolume", "7", 1.0)]
    [InlineData("musicVolume", "-0.5", 0.0)]
    [InlineData("soundVolume", "1.0000001", 1.0)]
    [InlineData("windowWidth", "100", 320.0)]
    [InlineData("windowWidth", "99999", 7680.0)]
    [InlineData("windowHeight", "-720", 240.0)]
    [InlineData("windowHeight", "1e30", 4320.0)]
    public void Values_out_of_range_are_clamped_and_said(string key, string value, double expected)
    {
        Write($$"""{ "{{key}}": {{value}} }""");

        var loaded = SettingsFile.Load(FilePath);

        // The cast in the last arm makes double the common type of the switch, so the volumes and
        // the window sizes can share one comparison.
        var got = key switch
        {
            "musicVolume" => loaded.MusicVolume,
            "soundVolume" => loaded.SoundVolume,
            "windowWidth" => loaded.WindowWidth,
            _ => (double)loaded.WindowHeight,
        };
        Assert.Equal(expected, got, 5);
        Assert.Contains($"\"{key}\" is {value}, outside", Assert.Single(log.Errors));
    }

    [Fact]
    public void Settings_are_clamped_before_they_are_written()
    {
        // NaN compares false with both bounds, so an ordinary clamp would let it through; here it
        // has to end as 0.
        var wild = new GameSettings { MusicVolume = float.NaN, SoundVolume = 3f, WindowWidth = 10, WindowHeight = 100_000 };

        Assert.Null(SettingsFile.Save(FilePath, wild));

        Assert.Equal(new GameSettings { MusicVolume = 0f, SoundVolume = 1f, WindowWidth = 320, WindowHeight = 4320 }, SettingsFile.Load(FilePath));
        // A silent load shows the file already held values in range. Had the clamping happened
        // only on reading, each value would have left a line.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_hand_edited_file_with_comments_and_a_trailing_comma_is_read()
    {
        // Strict JSON allows neither the comment nor the comma after the last value, so the reader
        // has to be told to accept both.
        Write("""
            {
              // turned down for the night
              "musicVolume": 0.2,
              "soundOn": false,
            }
            """);

        Assert.Equal(GameSettings.Defaults with { MusicVolume = 0.2f, SoundOn = false }, SettingsFile.Load(FilePath));
        Assert.Empty(log.Lines);
    }
}
