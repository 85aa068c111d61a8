/*
 * Runs the built game in a child process, one command line per test case, and checks its exit
 * code, standard output and standard error. The three theories cover the three outcomes: help on
 * standard output with exit 0, a refusal with the usage on standard error with exit 2, and a real
 * headless run that ends in a JSON summary. Each test calls WaitForExit before it reads any
 * output, because that call also waits for both streams to be read to their end.
 */
using System.Text.Json;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Startup;

/// <summary>The executable's command line: what it accepts, what it refuses (exit 2 with the usage), and --help.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Each entry is looked for with two spaces before it, so the usage has to print "  --seconds
    /// N" with exactly that argument name. The check runs one way: an option the usage prints but
    /// this list lacks goes unnoticed.
    /// </summary>
    private static readonly string[] Options =
    [
        "--headless", "--seconds N", "--frames N", "--realtime", "--seed N", "--data-dir DIR", "--overlay", "--screenshot FILE",
        "--scene NAME", "--size WxH", "--wave N", "--open FORM", "--autoplay", "--log-buttons", "--log-sounds", "--record FILE", "--replay FILE", "--help",
    ];

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void Help_prints_the_usage_with_every_option_and_exits_0(string option)
    {
        using var game = GameProcess.Start(option);
        Assert.Equal(0, game.WaitForExit());
        Assert.StartsWith("Usage: IdleBrawler [options]", game.Output);
        foreach (var o in Options) Assert.Contains("  " + o, game.Output);
        Assert.Contains("forms", game.Output); // the visual test scenes are listed by name
        Assert.Empty(game.Error);
    }

    /// <summary>
    /// Each message is only the start of the expected line, so the lists after "there are: " may go
    /// on. The words after it are the arguments. An option is not taken as the value of the one
    /// before it: "--seed --headless" reports a missing value, though "-5" is accepted as a seed
    /// below.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--no-such-option'.", "--headless", "--no-such-option")]
    [InlineData("Unknown option 'foo'.", "foo")]
    [InlineData("Unknown option '-hx'.", "-hx")]
    [InlineData("Unknown option '@args.txt'.", "@args.txt")]
    [InlineData("Unknown option '2'.", "--seed", "1", "2")]
    [InlineData("--seconds needs a positive number of seconds, not '0'.", "--seconds", "0")]
    [InlineData("--seconds needs a positive number of seconds, not 'Infinity'.", "--seconds", "Infinity")]
    [InlineData("--frames needs a positive whole number, not '1.5'.", "--frames", "1.5")]
    [InlineData("--seed needs a whole number, not 'x'.", "--seed", "x")]
    [InlineData("--seed needs a value.", "--seed")]
    [InlineData("--seed needs a value.", "--seed", "--headless")]
    [InlineData("--data-dir needs a folder.", "--data-dir", " ")]
    [InlineData("No scene 'nope'; there are: ", "--scene", "nope")]
    [InlineData("--size needs a window size such as 1280x720 (320x240 to 7680x4320), not '100x100'.", "--size", "100x100")]
    [InlineData("--wave needs a wave number of 1 or more, not '0'.", "--wave", "0")]
    [InlineData("No screen 'RewardUIForm'; there are: PlayerInfoUIForm, EquipmentUIForm, ", "--open", "RewardUIForm")]
    [InlineData("--open opens a screen of the game; it does not go with --scene.", "--open", "PropUIForm", "--scene", "forms")]
    [InlineData("Give either --seconds or --frames, not both.", "--seconds", "1", "--frames", "2")]
    [InlineData("--screenshot needs the window; leave out --headless.", "--headless", "--screenshot", "a.png")]
    [InlineData("--autoplay plays the game; it does not go with --scene.", "--autoplay", "--scene", "forms")]
    [InlineData("--log-buttons plays the game; it does not go with --scene.", "--log-buttons", "--scene", "forms")]
    [InlineData("--record records the game; it does not go with --scene.", "--record", "a.replay", "--scene", "forms")]
    [InlineData("Give either --record or --replay, not both.", "--record", "a.replay", "--replay", "b.replay")]
    [InlineData("--seed comes from the replay file; leave it out with --replay.", "--replay", "a.replay", "--seed", "3")]
    [InlineData("--autoplay comes from the replay file; leave it out with --replay.", "--replay", "a.replay", "--autoplay")]
    [InlineData("--replay plays the recorded frames; leave out --seconds, --frames and --screenshot.", "--headless", "--replay", "a.replay", "--frames", "9")]
    public void A_bad_command_line_says_what_is_wrong_then_the_usage_and_exits_2(string message, params string[] args)
    {
        using var game = GameProcess.Start(args);
        Assert.Equal(2, game.WaitForExit());
        Assert.StartsWith("IdleBrawler: " + message, game.ErrorLines[0]);
        Assert.Contains("Usage:", game.Error);
        // A refusal sends its usage to standard error, where help uses standard output, so a
        // script reading the output gets nothing.
        Assert.Empty(game.Output);
    }

    /// <summary>
    /// The numbers are the frames and seed expected in the summary. 0.05 seconds has to come to 3
    /// frames, which is 60 frames a second. The last case also covers the "--frames=2" form.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "3", "--seed", "-5" }, 3, -5)]
    [InlineData(new[] { "--seconds", "0.05", "--seed", "+7" }, 3, 7)]
    [InlineData(new[] { "--seed", "1", "--seed", "2", "--frames=2" }, 2, 2)] // the last value counts
    public void A_good_command_line_runs_the_game_as_it_says(string[] args, int frames, int seed)
    {
        using var game = GameProcess.Start(["--headless", "--data-dir", data.Path, .. args]);
        Assert.Equal(0, game.WaitForExit());
        // Every collected line ends in a newline, so the split would leave an empty last entry;
        // with empty entries removed, [^1] is the last line printed, which has to be the summary.
        var summary = JsonDocument.Parse(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement.GetProperty("summary");
        Assert.Equal(frames, summary.GetProperty("frames").GetInt32());
        Assert.Equal(seed, summary.GetProperty("seed").GetInt32());
    }
}
