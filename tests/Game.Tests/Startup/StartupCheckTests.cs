/*
 * Damages files in a temporary copy of the content folder and checks how the game starts on it.
 * Some tests build the scene inside the test process, which reads the copy because ContentCopy
 * points the static Resources.ContentRoot at it; others start the executable on the copy through
 * GameProcess.StartOn. In both, the file has to be broken before the start. Dispose puts the real
 * content folder back.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>
/// The real game started on a content folder with one file broken: a file it cannot run without stops the
/// start with a message naming it; a picture or a sound becomes a placeholder with one log line.
/// </summary>
public sealed class StartupCheckTests : IDisposable
{
    /// <summary>
    /// Created first and disposed last, so the copy stays the content folder for as long as the
    /// data folder and the log capture exist.
    /// </summary>
    private readonly ContentCopy content = new();
    private readonly GameDataFolder data = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The last value is only the start of the expected problem, so a line number or parser detail
    /// may follow. A cut file keeps its first third, which breaks the JSON off midway; the form
    /// path file and the armatures word that differently.
    /// </summary>
    [Theory]
    [InlineData("UI/UIFormsConfigInfo.json", "cut", "Form path file", "not readable at line")]
    [InlineData("UI/UIFormsConfigInfo.json", "empty", "Form path file", "the file is empty")]
    [InlineData("UI/UIFormsConfigInfo.json", "delete", "Form path file", "the file is missing")]
    [InlineData("Armatures/Hero/Hero.json", "cut", "Armature file", "not valid JSON")]
    [InlineData("Armatures/Hero/Hero.json", "delete", "Armature file", "the file is missing")]
    [InlineData("Armatures/Enemy503/Enemy503.json", "empty", "Armature file", "the file is empty")]
    [InlineData("Armatures/SkillBall/SkillBall.json", "cut", "Armature file", "not valid JSON")]
    [InlineData("Armatures/Cure/Cure.json", "delete", "Armature file", "the file is missing")]
    public void A_broken_file_the_game_needs_stops_the_start_naming_it(string file, string how, string kind, string problem)
    {
        content.Break(file, how);
        using var rt = new Runtime();

        var e = Assert.Throws<DataFileException>(() => GameScene.Build(rt));

        Assert.Equal(content.PathOf(file), e.File);
        Assert.StartsWith(problem, e.Problem);
        Assert.StartsWith($"{kind} {content.PathOf(file)}: ", e.Message);
        // The start has to fail before a player controller exists; having no PlayerManager at all
        // passes too.
        Assert.Null(PlayerManager.Instance?.controller);
    }

    [UnixOnlyTheory]
    [InlineData("UI/UIFormsConfigInfo.json", "Form path file")]
    [InlineData("Armatures/Hero/Hero.json", "Armature file")]
    public void The_game_started_headless_on_a_cut_file_exits_1_naming_it(string file, string kind) =>
        The_game_started_on_a_cut_file_exits_1_naming_it(file, kind, window: false);

    [UnixOnlyTheory(NeedsDisplay = true)]
    [InlineData("UI/UIFormsConfigInfo.json", "Form path file")]
    [InlineData("Armatures/Hero/Hero.json", "Armature file")]
    public void The_game_started_in_a_window_on_a_cut_file_shows_why_and_exits_1_naming_it(string file, string kind) =>
        The_game_started_on_a_cut_file_exits_1_naming_it(file, kind, window: true);

    /// <summary>
    /// Shared by the headless and window theories, which differ only in the arguments and in the
    /// picture expected at the end. It needs links for the libraries and the content folder, hence
    /// the Unix-only callers.
    /// </summary>
    private void The_game_started_on_a_cut_file_exits_1_naming_it(string file, string kind, bool window)
    {
        content.Break(file, "cut");
        // The window run is given a frame count so that it ends with nobody there to close the
        // message.
        string[] args = window ? ["--screenshot", Path.Combine(data.Path, "message.png"), "--frames", "5"] : ["--headless", "--seconds", "5"];
        using var game = GameProcess.StartOn(content, window, [.. args, "--data-dir", data.Path]);

        Assert.Equal(1, game.WaitForExit());
        // the game's folder links to the copy, so the file is named by the path the game found it at
        var named = $"[error] {kind} {Path.Combine(content.Root + "-game", "content", file)}: ";
        // Exactly one error line may start with this file's name, so reporting the same failure
        // twice fails the test.
        Assert.Single(game.ErrorLines, l => l.StartsWith(named, StringComparison.Ordinal));
        // .NET starts each stack trace line with "   at ", so this rules out a trace shown to the
        // player.
        Assert.DoesNotContain(game.ErrorLines, l => l.Contains("   at "));
        Assert.Empty(game.Output);
        // The screenshot must be written although the game never started, which shows that the
        // window came up to give the reason.
        if (window) Assert.True(File.Exists(Path.Combine(data.Path, "message.png")), game.Error);
    }

    [Fact]
    public void Broken_pictures_and_sounds_leave_placeholders_with_one_line_each_and_the_game_plays()
    {
        // Two pictures and three sounds are damaged, with cut, empty and deleted files among them,
        // so one start has to get past them all.
        content.Break("UI/WorldBg/OriginFront/origin_1_front2.png", "empty");
        content.Break("UI/WorldBg/OriginBack/origin_1_back3.png", "cut");
        content.Break("Sounds/Music/battle_loop.wav", "cut");
        content.Break("Sounds/Hero/kick.wav", "empty");
        content.Break("Sounds/Hero/punch_jab.wav", "delete");
        using var rt = new Runtime { RethrowExceptions = true };
        GameScene.Build(rt);
        new HeadlessHost(rt).RunSeconds(4);

        Assert.Equal(GameState.GameRun, WorldManager.Instance!.gameState);
        Assert.NotNull(PlayerManager.Instance!.controller);
        // sounds are read per content folder; pictures are known by path for the whole process (their own tests are the engine's)
        foreach (var broken in new[] { "Sounds/Music/battle_loop", "Sounds/Hero/kick", "Sounds/Hero/punch_jab" })
            Assert.Single(log.Errors, line => line.Contains(broken));
        // Picture lines are allowed here but not counted: a picture already met earlier in this
        // process may not be logged again. An error about anything else fails the test, with the
        // line as its message.
        Assert.All(log.Errors, line => Assert.True(line.Contains("Sounds/") || line.Contains("origin_1_"), line));
    }
}
